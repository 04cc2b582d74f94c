/*
 * Checks the software sprite painter by reading pixels back: shapes, blending, fallback for
 * sprites that cannot be painted, and the camera framing used for model snapshots. Sprites go
 * through SpriteRasterizer, which returns a canvas, while the blending test paints on a
 * SpriteCanvas directly. Tests about failures capture the log, because a placeholder looks like a
 * normal result and only the warning gives it away.
 */
using Ropefall.Engine;

namespace Ropefall.Engine.Tests;

public class UiSpriteTests
{
    [Fact]
    public void A_filled_circle_covers_its_centre_and_leaves_the_corners_clear()
    {
        var canvas = SpriteRasterizer.Rasterize(Sprite.FromPainter("test-circle", 64, 64, c => c.FillCircle(32, 32, 30, Color.Red)));
        Assert.Equal(Color.Red, canvas.GetPixel(32, 32));
        Assert.Equal(0f, canvas.GetPixel(0, 0).A);
        Assert.Equal(0f, canvas.GetPixel(63, 63).A);
        // The circle's rim passes through this pixel (32 - 30 = 2), so partial cover is accepted
        // instead of an exact alpha.
        var edge = canvas.GetPixel(32, 2).A;
        Assert.InRange(edge, 0.2f, 1f);
    }

    [Fact]
    public void Shapes_blend_and_gradients_run_from_start_to_end()
    {
        var canvas = new SpriteCanvas(100, 10);
        canvas.FillRect(0, 0, 100, 10, Paint.Linear(new(0, 0), new(100, 0), Color.Black, Color.White));
        canvas.FillRect(50, 0, 50, 10, Color.Red.WithAlpha(0.5f));
        Assert.True(canvas.GetPixel(1, 5).R < 0.05f);
        Assert.True(canvas.GetPixel(45, 5).R is > 0.4f and < 0.5f);
        // The gradient is about 0.98 here. Half-transparent red over it gives red 0.5 + 0.49 =
        // 0.99 and green 0.49, while alpha stays at 1.
        var blended = canvas.GetPixel(98, 5);
        Assert.InRange(blended.R, 0.95f, 1f);
        Assert.InRange(blended.G, 0.45f, 0.55f);
        Assert.Equal(1f, blended.A, 3);

        // Four bytes per pixel with alpha last, so index 3 is the first pixel's alpha.
        var rgba = canvas.ToRgba();
        Assert.Equal(100 * 10 * 4, rgba.Length);
        Assert.Equal(255, rgba[3]);
    }

    [Fact]
    public void A_missing_or_failing_sprite_draws_the_placeholder_with_one_warning()
    {
        using var log = Log.Capture();
        var missing = SpriteLibrary.Get("test-not-registered");
        var a = SpriteRasterizer.Rasterize(missing);
        SpriteRasterizer.Rasterize(missing);
        // Painting the same missing sprite twice must not repeat the warning. The broken sprite
        // below adds just one more, making two.
        Assert.Single(log.Warnings);
        Assert.True(a.GetPixel(32, 32).A > 0.9f);

        var broken = Sprite.FromPainter("test-broken", 8, 8, _ => throw new InvalidOperationException("no paint"));
        SpriteRasterizer.Rasterize(broken);
        SpriteRasterizer.Rasterize(broken);
        Assert.Equal(2, log.Warnings.Count());
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_widgets_own_sprites_all_paint()
    {
        using var log = Log.Capture();
        foreach (var sprite in UiSprites.All)
        {
            var canvas = SpriteRasterizer.Rasterize(sprite);
            var rgba = canvas.ToRgba();
            // Counts pixels whose alpha is above 128; more than a twentieth must pass, such as 205
            // of 4096 for a 64 by 64 sprite.
            int opaque = Enumerable.Range(0, rgba.Length / 4).Count(i => rgba[i * 4 + 3] > 128);
            Assert.True(opaque > rgba.Length / 4 / 20, $"{sprite.Id} painted only {opaque} pixels");
        }
        // A failing painter would yield a placeholder that could pass the count, so the empty
        // warning list is what proves the real sprite was painted.
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void Framing_holds_the_whole_model_whatever_its_size()
    {
        // A 1 × 3 × 1 column standing on the ground, seen from straight in front.
        var column = System.Numerics.Matrix4x4.CreateScale(1, 3, 1) * System.Numerics.Matrix4x4.CreateTranslation(0, 1.5f, 0);
        Assert.True(SnapshotFraming.TryFit(new[] { column }, new System.Numerics.Vector3(0, 0, -1), out var centre, out float half));
        Assert.Equal(1.5f, centre.Y, 3);
        Assert.Equal(1.5f * SnapshotFraming.Margin, half, 3);
        // With no parts there is nothing to frame, and the result is false.
        Assert.False(SnapshotFraming.TryFit(Array.Empty<System.Numerics.Matrix4x4>(), System.Numerics.Vector3.UnitZ, out _, out _));
    }
}

