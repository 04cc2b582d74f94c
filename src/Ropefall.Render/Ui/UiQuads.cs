using System.Numerics;
using Raylib_cs;
using Ropefall.Engine;
using Color = Ropefall.Engine.Color;

namespace Ropefall.Render.Ui;

/// <summary>
/// Textured quads and fans placed inside an element's on-screen quad by fractions of its rect, so
/// scaled, rotated and world-space elements all draw through the same few calls. The quad's corners are
/// virtual screen points (y up): bottom-left, top-left, top-right, bottom-right.
/// </summary>
internal static class UiQuads
{
    /// <summary>The point at fractions (fx, fy) of the element: (0, 0) its bottom-left, (1, 1) its top-right.</summary>
    public static Vector2 At(ReadOnlySpan<Vector2> q, float fx, float fy) => q[0] + (q[3] - q[0]) * fx + (q[1] - q[0]) * fy;

    /// <summary>Draws the region [fx0, fx1] × [fy0, fy1] of the element with the texture's [u0, u1] × [v0, v1] (v down).</summary>
    public static void Quad(ReadOnlySpan<Vector2> q, float fx0, float fy0, float fx1, float fy1,
        Texture2D texture, float u0, float v0, float u1, float v1, Color colour)
        => Quad(q, fx0, fy0, fx1, fy1, texture.Id, u0, v0, u1, v1, colour);

    /// <summary>
    /// A plain colour over the region. It samples the batch's own 1 × 1 white texture: a software GL driver
    /// pays for filtering at every pixel, and a filtered fetch from a mipmapped sprite costs several times
    /// one unfiltered texel, which on the big panels is most of the interface's cost.
    /// </summary>
    public static void Solid(ReadOnlySpan<Vector2> q, float fx0, float fy0, float fx1, float fy1, Color colour)
        => Quad(q, fx0, fy0, fx1, fy1, Rlgl.GetTextureIdDefault(), 0f, 0f, 1f, 1f, colour);

    private static void Quad(ReadOnlySpan<Vector2> q, float fx0, float fy0, float fx1, float fy1,
        uint textureId, float u0, float v0, float u1, float v1, Color colour)
    {
        if (fx1 <= fx0 || fy1 <= fy0)
            return;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        SetColour(colour);
        Vertex(At(q, fx0, fy1), u0, v0);
        Vertex(At(q, fx0, fy0), u0, v1);
        Vertex(At(q, fx1, fy0), u1, v1);
        Vertex(At(q, fx1, fy1), u1, v0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// A rounded rectangle filling the region, its corners cut from a rounded-corner texture whose corner
    /// takes <paramref name="textureCorner"/> of its width; <paramref name="size"/> is the region's size in
    /// rect units, so the corner radius stays round whatever the region's shape.
    /// </summary>
    public static void NineSlice(ReadOnlySpan<Vector2> q, float fx0, float fy0, float fx1, float fy1, Vector2 size, float radius,
        Texture2D texture, float textureCorner, Color colour, bool centre = true)
    {
        float w = size.X * (fx1 - fx0), h = size.Y * (fy1 - fy0);
        if (w <= 0 || h <= 0)
            return;
        float r = MathF.Min(radius, MathF.Min(w, h) / 2f);
        float kx = r / size.X, ky = r / size.Y;
        Span<float> xs = stackalloc float[] { fx0, fx0 + kx, fx1 - kx, fx1 };
        Span<float> ys = stackalloc float[] { fy0, fy0 + ky, fy1 - ky, fy1 };
        Span<float> us = stackalloc float[] { 0f, textureCorner, 1f - textureCorner, 1f };
        // The middle of the texture is plain white, so the middle piece is plain colour. It goes first, so
        // the panel changes texture once (each change ends a draw of the batch); the pieces do not overlap.
        if (centre)
            Solid(q, xs[1], ys[1], xs[2], ys[2], colour);
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                if (i != 1 || j != 1)
                    Quad(q, xs[i], ys[j], xs[i + 1], ys[j + 1], texture, us[i], 1f - us[j + 1], us[i + 1], 1f - us[j], colour);
            }
    }

    /// <summary>A pie of <paramref name="amount"/> of a full turn from <paramref name="startDegrees"/> (0 = right, 90 = top), over the region, textured or (null) plain.</summary>
    public static void Radial(ReadOnlySpan<Vector2> q, float fx0, float fy0, float fx1, float fy1, float amount, float startDegrees, bool clockwise,
        Texture2D? texture, Color colour)
    {
        if (amount <= 0f)
            return;
        // Without a texture of its own the pie is plain colour (see Solid).
        bool textureFollowsRegion = texture is not null;
        uint textureId = texture?.Id ?? Rlgl.GetTextureIdDefault();
        int steps = Math.Max(2, (int)MathF.Ceiling(amount * 96));
        float sweep = amount * 360f * (clockwise ? -1f : 1f);
        var centre = new Vector2(0.5f, 0.5f);
        Vector2 previous = Boundary(startDegrees);
        Rlgl.SetTexture(textureId);
        for (int i = 1; i <= steps; i++)
        {
            var next = Boundary(startDegrees + sweep * i / steps);
            // Each slice is a quad with its last corner doubled: quads are what the 2D batch draws best.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);
            SetColour(colour);
            FanPoint(q, fx0, fy0, fx1, fy1, centre, textureFollowsRegion);
            FanPoint(q, fx0, fy0, fx1, fy1, previous, textureFollowsRegion);
            FanPoint(q, fx0, fy0, fx1, fy1, next, textureFollowsRegion);
            FanPoint(q, fx0, fy0, fx1, fy1, next, textureFollowsRegion);
            Rlgl.End();
            previous = next;
        }
        Rlgl.SetTexture(0);
    }

    private static void FanPoint(ReadOnlySpan<Vector2> q, float fx0, float fy0, float fx1, float fy1, Vector2 f, bool textureFollowsRegion)
    {
        var p = At(q, fx0 + (fx1 - fx0) * f.X, fy0 + (fy1 - fy0) * f.Y);
        if (textureFollowsRegion)
            Vertex(p, f.X, 1f - f.Y);
        else
            Vertex(p, 0f, 0f);
    }

    /// <summary>Where a ray from the centre of the unit square at this angle leaves it.</summary>
    private static Vector2 Boundary(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        float t = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + d * t;
    }

    private static void SetColour(Color c)
    {
        var b = c.ToRaylib();
        Rlgl.Color4ub(b.R, b.G, b.B, b.A);
    }

    private static void Vertex(Vector2 virtualPoint, float u, float v)
    {
        var p = ScreenViewport.ToDrawSpace(virtualPoint);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
