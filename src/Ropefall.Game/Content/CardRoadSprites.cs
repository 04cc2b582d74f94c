using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>
/// The card road's painted pictures: the road badge of the menu button (lit gold when a reward waits,
/// slate when not), the tick of a claimed stop and the rays behind a freshly claimed reward.
/// </summary>
public static class CardRoadSprites
{
    private static readonly Color Outline = Color.Hex("#3a2a12");

    public static readonly Sprite BadgeCanClaim = Sprite.FromPainter("cardroad.badge-ready", 160, 160,
        c => PaintBadge(c, Color.Hex("#ffe27a"), Color.Hex("#e08a12"), Color.Hex("#fff4dc"), star: true));

    public static readonly Sprite BadgeNothing = Sprite.FromPainter("cardroad.badge-idle", 160, 160,
        c => PaintBadge(c, Color.Hex("#7f8fb8"), Color.Hex("#3c4a78"), Color.Hex("#c9d3f2"), star: false));

    public static readonly Sprite Tick = Sprite.FromPainter("cardroad.tick", 96, 96, PaintTick);

    public static readonly Sprite Rays = Sprite.FromPainter("cardroad.rays", 256, 256, PaintRays);

    public static void Register()
    {
        foreach (var sprite in new[] { BadgeCanClaim, BadgeNothing, Tick, Rays })
            SpriteLibrary.Register(sprite);
    }

    /// <summary>A round badge with a road winding up to a flag; a star on it when a reward can be claimed.</summary>
    private static void PaintBadge(SpriteCanvas c, Color light, Color deep, Color road, bool star)
    {
        c.FillCircle(80, 80, 78, Outline);
        c.FillCircle(80, 80, 71, Paint.Radial(new Vector2(60, 52), 100, light, deep));
        c.StrokeCircle(80, 80, 64, 4, new Color(1, 1, 1, 0.35f));
        var path = new[] { new Vector2(52, 140), new Vector2(60, 118), new Vector2(98, 104), new Vector2(104, 84), new Vector2(70, 70), new Vector2(66, 54), new Vector2(88, 42) };
        c.Stroke(path, 20, Outline);
        c.Stroke(path, 13, road);
        c.FillRect(87, 16, 6, 30, Outline);
        c.FillPolygon(new[] { new Vector2(93, 16), new Vector2(122, 24), new Vector2(93, 33) }, Color.Hex("#e0483f"));
        if (star)
            c.FillPolygon(PaintShapes.Star(118, 112, 30, 13, 5), Color.White);
    }

    private static void PaintTick(SpriteCanvas c)
    {
        c.FillCircle(48, 48, 46, Color.Hex("#1f7a38"));
        c.FillCircle(48, 48, 40, Color.Hex("#3dbb5a"));
        c.Stroke(new[] { new Vector2(26, 50), new Vector2(42, 65), new Vector2(70, 32) }, 11, Color.White);
    }

    private static void PaintRays(SpriteCanvas c)
    {
        const int rays = 14;
        var ray = Paint.Radial(new Vector2(128, 128), 128, new Color(1f, 0.93f, 0.6f, 0.75f), new Color(1f, 0.85f, 0.4f, 0f));
        for (int i = 0; i < rays; i++)
        {
            float a = MathF.Tau * i / rays, b = a + MathF.Tau / rays * 0.45f;
            c.FillPolygon(new[]
            {
                new Vector2(128, 128),
                new Vector2(128 + 128 * MathF.Cos(a), 128 + 128 * MathF.Sin(a)),
                new Vector2(128 + 128 * MathF.Cos(b), 128 + 128 * MathF.Sin(b)),
            }, ray);
        }
        c.FillCircle(128, 128, 70, Paint.Radial(new Vector2(128, 128), 70, new Color(1f, 1f, 0.85f, 0.8f), new Color(1f, 0.9f, 0.5f, 0f)));
    }
}
