/*
 * Layers a coin from dark edge to glint, each shape over the last, with lengths taken as fractions
 * of the canvas width.
 */
using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>A gold coin: rim, warm face, a raised inner ring with a star, and a glint.</summary>
internal static class CoinPainter
{
    public static void Draw(SpriteCanvas c)
    {
        float s = c.Width, m = s / 2;
        // Set 0.03 lower than the face of equal radius, so only a crescent shows below it; it ends
        // at 0.99 of the width, still inside.
        c.FillCircle(m, m + s * 0.03f, s * 0.46f, new Color(0.55f, 0.35f, 0.05f));
        c.FillCircle(m, m, s * 0.46f, Paint.Linear(new(0, 0), new(0, s), Color.Hex("#ffd84a"), Color.Hex("#d98e04")));
        c.FillCircle(m, m, s * 0.36f, Paint.Radial(new(m * 0.8f, m * 0.7f), s * 0.45f, Color.Hex("#fff1a8"), Color.Hex("#f0a800")));
        c.StrokeCircle(m, m, s * 0.36f, s * 0.035f, Color.Hex("#c77c00"));
        c.FillPolygon(PaintShapes.Star(new Vector2(m, m), s * 0.22f, s * 0.09f), Color.Hex("#e39400"));
        c.FillEllipse(m - s * 0.17f, m - s * 0.2f, s * 0.1f, s * 0.05f, Color.White.WithAlpha(0.65f));
    }
}
