/*
 * Paints a front-facing chest from back to front, each shape covering part of the ones before, so
 * the order of calls matters. Heights as well as widths are fractions of the canvas width, so the
 * picture suits a square canvas.
 */
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>A treasure chest seen from the front: body, domed lid, metal bands and a lock plate, in the kind's colours.</summary>
internal static class ChestPainter
{
    public static void Draw(SpriteCanvas c, Color body, Color trim)
    {
        float s = c.Width;
        var shade = body * new Color(0.7f, 0.7f, 0.7f);
        c.FillEllipse(s * 0.5f, s * 0.88f, s * 0.42f, s * 0.06f, Color.Black.WithAlpha(0.25f));
        c.FillRoundedRect(s * 0.1f, s * 0.44f, s * 0.8f, s * 0.42f, s * 0.06f, Paint.Linear(new(0, s * 0.44f), new(0, s * 0.86f), body, shade));
        c.FillRoundedRect(s * 0.1f, s * 0.18f, s * 0.8f, s * 0.3f, s * 0.14f, Paint.Linear(new(0, s * 0.18f), new(0, s * 0.48f), Color.Lerp(body, Color.White, 0.25f), body));
        // The lid reaches down to 0.48 while the body starts at 0.44; this strip, from 0.44 to
        // 0.49, hides the join.
        c.FillRect(s * 0.1f, s * 0.44f, s * 0.8f, s * 0.05f, trim * new Color(0.8f, 0.8f, 0.8f));
        foreach (float x in new[] { 0.2f, 0.72f })
            c.FillRect(s * x, s * 0.2f, s * 0.08f, s * 0.66f, trim);
        c.FillRoundedRect(s * 0.41f, s * 0.38f, s * 0.18f, s * 0.22f, s * 0.04f, Paint.Linear(new(0, s * 0.38f), new(0, s * 0.6f), Color.Lerp(trim, Color.White, 0.3f), trim));
        c.FillCircle(s * 0.5f, s * 0.47f, s * 0.03f, Color.Black.WithAlpha(0.7f));
        c.FillRect(s * 0.49f, s * 0.48f, s * 0.02f, s * 0.06f, Color.Black.WithAlpha(0.7f));
        c.StrokeRoundedRect(s * 0.1f, s * 0.18f, s * 0.8f, s * 0.68f, s * 0.08f, s * 0.025f, shade * new Color(0.6f, 0.6f, 0.6f));
    }
}
