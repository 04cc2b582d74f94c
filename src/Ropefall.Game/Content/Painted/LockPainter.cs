/*
 * Draws the shackle first and the body over it, so the body hides the shackle's open ends.
 */
using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>A padlock badge for locked cards and rewards.</summary>
internal static class LockPainter
{
    public static void Draw(SpriteCanvas c)
    {
        float s = c.Width;
        var arc = new Vector2[17];
        for (int i = 0; i < arc.Length; i++)
        {
            // Runs from pi to two pi in 16 steps. As y grows downwards, the arc bulges up: i = 0
            // gives (0.3, 0.42), i = 8 the top at (0.5, 0.2) and i = 16 gives (0.7, 0.42).
            float a = MathF.PI + i * MathF.PI / (arc.Length - 1);
            arc[i] = new Vector2(s * 0.5f + MathF.Cos(a) * s * 0.2f, s * 0.42f + MathF.Sin(a) * s * 0.22f);
        }
        // The legs go down to 0.5, past the body's top at 0.45.
        var shackle = arc.Prepend(new Vector2(s * 0.3f, s * 0.5f)).Append(new Vector2(s * 0.7f, s * 0.5f)).ToArray();
        c.Stroke(shackle, s * 0.1f, Color.Hex("#5d6470"));
        c.Stroke(shackle, s * 0.05f, Color.Hex("#aab2bd"));
        c.FillRoundedRect(s * 0.18f, s * 0.45f, s * 0.64f, s * 0.47f, s * 0.1f, Paint.Linear(new(0, s * 0.45f), new(0, s * 0.92f), Color.Hex("#ffd54f"), Color.Hex("#e09a00")));
        c.StrokeRoundedRect(s * 0.18f, s * 0.45f, s * 0.64f, s * 0.47f, s * 0.1f, s * 0.03f, Color.Hex("#a06a00"));
        c.FillCircle(s * 0.5f, s * 0.63f, s * 0.07f, Color.Hex("#5a3b00"));
        c.FillPolygon(new[] { new Vector2(s * 0.46f, s * 0.65f), new Vector2(s * 0.54f, s * 0.65f), new Vector2(s * 0.56f, s * 0.8f), new Vector2(s * 0.44f, s * 0.8f) }, Color.Hex("#5a3b00"));
    }
}
