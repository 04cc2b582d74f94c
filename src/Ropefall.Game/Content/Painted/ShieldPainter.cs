/*
 * Stacks three copies of one outline, each further inset, to give rim, bevel and face, then adds a
 * star.
 */
using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>A league shield: a pointed heater shape in the league's colour with a rim and a star.</summary>
internal static class ShieldPainter
{
    public static void Draw(SpriteCanvas c, Color colour)
    {
        float s = c.Width;
        Vector2[] Shape(float inset)
        {
            // The tip rises 1.4 times as fast as the sides move in: inset 0.12 gives l 0.24, r
            // 0.76, t 0.2 and b 0.772. The lower side corners stay at height 0.7, so an inset
            // above about 0.17 would lift the tip past them.
            float l = 0.12f + inset, r = 0.88f - inset, t = 0.08f + inset, b = 0.94f - inset * 1.4f;
            return new[]
            {
                new Vector2(l, t + 0.06f) * s, new Vector2(0.5f, t) * s, new Vector2(r, t + 0.06f) * s,
                new Vector2(r, 0.5f) * s, new Vector2(r - 0.08f, 0.7f) * s, new Vector2(0.5f, b) * s,
                new Vector2(l + 0.08f, 0.7f) * s, new Vector2(l, 0.5f) * s,
            };
        }
        var dark = colour * new Color(0.55f, 0.55f, 0.55f);
        c.FillPolygon(Shape(0f), Color.Lerp(dark, Color.Black, 0.2f));
        c.FillPolygon(Shape(0.05f), Paint.Linear(new(0, 0), new(0, s), Color.Lerp(colour, Color.White, 0.35f), dark));
        c.FillPolygon(Shape(0.12f), Paint.Radial(new(s * 0.42f, s * 0.35f), s * 0.55f, Color.Lerp(colour, Color.White, 0.2f), colour));
        c.FillPolygon(PaintShapes.Star(new Vector2(s * 0.5f, s * 0.46f), s * 0.17f, s * 0.07f), Color.Hex("#ffe066"));
        // Takes the same star arguments as the fill, so the line follows its edge.
        c.Stroke(PaintShapes.Star(new Vector2(s * 0.5f, s * 0.46f), s * 0.17f, s * 0.07f), s * 0.015f, Color.Hex("#b07800"), closed: true);
    }
}
