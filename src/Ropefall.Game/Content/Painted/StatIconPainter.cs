/*
 * Paints one stat icon per method, each independent of the others and sized by the canvas width
 * alone, which suits a square canvas. Shapes are laid from back to front, so later calls cover
 * earlier ones.
 */
using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>Small flat icons for card stats: health, damage, speed, range, attack rate and energy.</summary>
internal static class StatIconPainter
{
    public static void Heart(SpriteCanvas c)
    {
        float s = c.Width;
        // One gradient in canvas coordinates serves both lobes and the triangle, so they blend
        // without a visible join.
        var red = Paint.Linear(new(0, s * 0.15f), new(0, s * 0.9f), Color.Hex("#ff6b6b"), Color.Hex("#c81e3a"));
        c.FillCircle(s * 0.33f, s * 0.37f, s * 0.21f, red);
        c.FillCircle(s * 0.67f, s * 0.37f, s * 0.21f, red);
        c.FillPolygon(new[] { new Vector2(s * 0.13f, s * 0.43f), new Vector2(s * 0.87f, s * 0.43f), new Vector2(s * 0.5f, s * 0.88f) }, red);
        c.FillEllipse(s * 0.3f, s * 0.3f, s * 0.08f, s * 0.05f, Color.White.WithAlpha(0.6f));
    }

    public static void Sword(SpriteCanvas c)
    {
        float s = c.Width;
        Vector2 P(float x, float y) => new(x * s, y * s);
        c.FillPolygon(new[] { P(0.82f, 0.1f), P(0.9f, 0.18f), P(0.42f, 0.66f), P(0.34f, 0.58f) }, Paint.Linear(P(0.3f, 0.6f), P(0.9f, 0.1f), Color.Hex("#cfd8dc"), Color.White));
        // The guard crosses the blade at right angles; its middle, (0.37, 0.63), lies about where
        // the blade ends and the grip begins.
        c.Stroke(new[] { P(0.24f, 0.5f), P(0.5f, 0.76f) }, s * 0.08f, Color.Hex("#e0a100"));
        c.Stroke(new[] { P(0.38f, 0.62f), P(0.16f, 0.84f) }, s * 0.07f, Color.Hex("#6d4c41"));
        c.FillCircle(s * 0.14f, s * 0.86f, s * 0.06f, Color.Hex("#e0a100"));
    }

    public static void Lightning(SpriteCanvas c)
    {
        float s = c.Width;
        Vector2 P(float x, float y) => new(x * s, y * s);
        c.FillPolygon(new[] { P(0.58f, 0.06f), P(0.22f, 0.56f), P(0.46f, 0.56f), P(0.38f, 0.94f), P(0.78f, 0.4f), P(0.54f, 0.4f) },
            Paint.Linear(P(0, 0.06f), P(0, 0.94f), Color.Hex("#fff176"), Color.Hex("#ffb300")));
    }

    public static void Target(SpriteCanvas c)
    {
        float s = c.Width, m = s / 2;
        // Largest first, or the smaller discs would be covered; the radii drop by 0.11 each time,
        // giving rings of equal width.
        c.FillCircle(m, m, s * 0.42f, Color.Hex("#e53935"));
        c.FillCircle(m, m, s * 0.31f, Color.White);
        c.FillCircle(m, m, s * 0.2f, Color.Hex("#e53935"));
        c.FillCircle(m, m, s * 0.09f, Color.White);
    }

    public static void Clock(SpriteCanvas c)
    {
        float s = c.Width, m = s / 2;
        c.FillCircle(m, m, s * 0.42f, Color.Hex("#4fc3f7"));
        c.FillCircle(m, m, s * 0.33f, Color.White);
        c.Stroke(new[] { new Vector2(m, m), new Vector2(m, s * 0.26f) }, s * 0.06f, Color.Hex("#37474f"));
        // The shorter hand points to about four o'clock, and both hands stay inside the 0.33 face.
        c.Stroke(new[] { new Vector2(m, m), new Vector2(s * 0.68f, s * 0.6f) }, s * 0.06f, Color.Hex("#37474f"));
    }

    public static void Energy(SpriteCanvas c)
    {
        float s = c.Width;
        var pink = Paint.Linear(new(0, s * 0.1f), new(0, s * 0.9f), Color.Hex("#f48fb1"), Color.Hex("#c2185b"));
        c.FillPolygon(new[] { new Vector2(s * 0.5f, s * 0.08f), new Vector2(s * 0.78f, s * 0.56f), new Vector2(s * 0.22f, s * 0.56f) }, pink);
        // The circle spans 0.21 to 0.79, just wider than the triangle's base of 0.22 to 0.78, so
        // it covers the base corners and leaves a drop.
        c.FillCircle(s * 0.5f, s * 0.62f, s * 0.29f, pink);
        c.FillEllipse(s * 0.4f, s * 0.58f, s * 0.07f, s * 0.1f, Color.White.WithAlpha(0.55f));
    }
}
