using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>A rounded frame with a soft inner edge, for card borders and selection rings.</summary>
internal static class FramePainter
{
    public static void Draw(SpriteCanvas c, Color colour)
    {
        float w = c.Width, h = c.Height, t = MathF.Min(w, h) * 0.07f, r = MathF.Min(w, h) * 0.14f;
        c.StrokeRoundedRect(t, t, w - 2 * t, h - 2 * t, r, t, colour);
        c.StrokeRoundedRect(t * 1.6f, t * 1.6f, w - 3.2f * t, h - 3.2f * t, r * 0.8f, t * 0.35f, Color.White.WithAlpha(0.45f));
    }
}
