/*
 * Paints four interface icons in code and publishes each as a static sprite that the header and
 * result screen share. Each sprite pairs a key and a pixel size with a painter, and the painter
 * draws on the canvas it is handed, in coordinates whose y grows downward. Painters layer from
 * back to front, usually a dark shape and then a smaller bright one, so the order of calls forms
 * the outlines.
 */
using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>The painted icons of the battle interface: league trophy, round cup, clock and the victory chest.</summary>
public static class BattleHudIcons
{
    private static readonly Color GoldLight = Color.Hex("#ffe27a");
    private static readonly Color GoldDeep = Color.Hex("#d4921c");
    private static readonly Color Outline = Color.Hex("#5a3a10");

    /// <summary>
    /// Static fields initialise from top to bottom, so the colours the painters use must stay
    /// declared above the sprites.
    /// </summary>
    public static readonly Sprite Trophy = Sprite.FromPainter("hud.trophy", 128, 128, PaintTrophy);
    public static readonly Sprite RoundCup = Sprite.FromPainter("hud.roundcup", 128, 128, PaintRoundCup);
    public static readonly Sprite Clock = Sprite.FromPainter("hud.clock", 96, 96, PaintClock);
    public static readonly Sprite Chest = Sprite.FromPainter("hud.chest", 160, 128, PaintChest);

    /// <summary>The league cup: a two-handled gold cup on a stepped base.</summary>
    private static void PaintTrophy(SpriteCanvas c)
    {
        // One gradient spans the cup from x 20 to 108, so bowl and base share the same light from
        // the left.
        var gold = Paint.Linear(new Vector2(20, 0), new Vector2(108, 0), GoldLight, GoldDeep);
        c.StrokeCircle(26, 42, 15, 9, Outline);
        c.StrokeCircle(102, 42, 15, 9, Outline);
        c.StrokeCircle(26, 42, 15, 5, GoldDeep);
        c.StrokeCircle(102, 42, 15, 5, GoldDeep);
        c.FillPolygon(Bowl(64, 14, 44, 68), Outline);
        c.FillPolygon(Bowl(64, 18, 39, 61), gold);
        // Covers y 10 to 22 and so hides the flat tops of both bowls, at y 14 and 18.
        c.FillRoundedRect(22, 10, 84, 12, 5, Outline);
        c.FillRoundedRect(25, 12, 78, 8, 3, GoldLight);
        c.FillRect(56, 76, 16, 22, Outline);
        c.FillRect(59, 76, 10, 22, GoldDeep);
        c.FillRoundedRect(36, 96, 56, 12, 4, Outline);
        c.FillRoundedRect(39, 98, 50, 8, 3, gold);
        c.FillRoundedRect(28, 106, 72, 18, 5, Outline);
        c.FillRoundedRect(31, 108, 66, 13, 4, gold);
        c.FillEllipse(50, 46, 7, 14, new Color(1, 1, 1, 0.55f));
    }

    /// <summary>A round won: a small cup with a star, painted gold so a dim tint reads as "not yet".</summary>
    private static void PaintRoundCup(SpriteCanvas c)
    {
        c.FillCircle(64, 64, 62, Outline);
        c.FillCircle(64, 64, 56, Paint.Radial(new Vector2(52, 48), 70, GoldLight, GoldDeep));
        c.FillPolygon(PaintShapes.Star(64, 66, 36, 15), Color.White);
        c.StrokeCircle(64, 64, 50, 4, new Color(1, 1, 1, 0.45f));
    }

    private static void PaintClock(SpriteCanvas c)
    {
        c.FillRoundedRect(38, 2, 20, 12, 4, Color.White);
        c.FillCircle(48, 54, 40, Color.White);
        c.FillCircle(48, 54, 32, Color.Hex("#2c3760"));
        c.Stroke(new[] { new Vector2(48, 54), new Vector2(48, 32) }, 7, Color.White);
        // The hands run 22 up and about 17 to the lower right, which reads as roughly four
        // o'clock.
        c.Stroke(new[] { new Vector2(48, 54), new Vector2(63, 62) }, 7, Color.White);
    }

    private static void PaintChest(SpriteCanvas c)
    {
        var wood = Color.Hex("#b5793f");
        var woodDark = Color.Hex("#7a4a22");
        c.FillRoundedRect(10, 24, 140, 96, 14, woodDark);
        c.FillRoundedRect(16, 30, 128, 40, 12, wood);
        c.FillRoundedRect(16, 74, 128, 40, 8, wood);
        // Drawn after the two panels to cover the dark gap between them, at y 70 to 74.
        c.FillRect(10, 66, 140, 10, GoldDeep);
        c.FillRect(36, 24, 12, 96, GoldDeep);
        c.FillRect(112, 24, 12, 96, GoldDeep);
        c.FillRoundedRect(66, 58, 28, 34, 6, GoldLight);
        c.FillCircle(80, 72, 5, Outline);
    }

    /// <summary>The lower half of an ellipse closed by its top edge: a cup's bowl.</summary>
    private static Vector2[] Bowl(float cx, float top, float rx, float depth)
    {
        const int steps = 24;
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            // The angle runs from 0 to pi, so the sine is never negative and the points pass below
            // the top edge from right to left. Bowl(64, 14, 44, 68) starts at (108, 14), reaches
            // (64, 82) at step 12 and ends at (20, 14).
            float a = MathF.PI * i / steps;
            points[i] = new Vector2(cx + rx * MathF.Cos(a), top + depth * MathF.Sin(a));
        }
        return points;
    }
}
