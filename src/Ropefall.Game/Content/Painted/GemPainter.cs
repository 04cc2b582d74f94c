/*
 * Fills the whole gem with a light-to-dark gradient, then lays translucent white and black facets
 * over it, so one routine suits whatever two colours are passed.
 */
using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>A cut gem: crown and pavilion facets in graded greens or blues, and a sparkle.</summary>
internal static class GemPainter
{
    public static void Draw(SpriteCanvas c, Color light, Color dark)
    {
        float s = c.Width;
        Vector2 P(float x, float y) => new(x * s, y * s);
        var outline = new[] { P(0.28f, 0.16f), P(0.72f, 0.16f), P(0.94f, 0.4f), P(0.5f, 0.9f), P(0.06f, 0.4f) };
        c.FillPolygon(outline, Paint.Linear(P(0, 0.16f), P(0, 0.9f), light, dark));
        // The facets reuse the outline's corners plus two inner points at 0.38 and 0.62, so they
        // meet without gaps; move a corner in one and the others must follow.
        c.FillPolygon(new[] { P(0.28f, 0.16f), P(0.72f, 0.16f), P(0.62f, 0.4f), P(0.38f, 0.4f) }, Color.White.WithAlpha(0.35f));
        c.FillPolygon(new[] { P(0.06f, 0.4f), P(0.38f, 0.4f), P(0.5f, 0.9f) }, Color.White.WithAlpha(0.18f));
        c.FillPolygon(new[] { P(0.62f, 0.4f), P(0.94f, 0.4f), P(0.5f, 0.9f) }, Color.Black.WithAlpha(0.18f));
        c.Stroke(new[] { P(0.06f, 0.4f), P(0.94f, 0.4f) }, s * 0.02f, Color.White.WithAlpha(0.4f));
        c.Stroke(outline, s * 0.03f, dark * new Color(0.7f, 0.7f, 0.7f), closed: true);
        c.FillPolygon(PaintShapes.Star(P(0.36f, 0.28f), s * 0.08f, s * 0.025f), Color.White.WithAlpha(0.9f));
    }
}
