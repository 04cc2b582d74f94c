using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Render;

/// <summary>
/// The window's icon: a sky tile with the dark hole, a rope sagging over it and a blue and a red throne
/// at its ends, readable down to a taskbar's 16 pixels.
/// </summary>
internal static class WindowIconPainter
{
    public static void Draw(SpriteCanvas c)
    {
        float s = c.Width;
        c.FillRoundedRect(0, 0, s, s, s * 0.2f, Paint.Linear(new(0, 0), new(0, s), Color.Hex("#8fd3ff"), Color.Hex("#3f9d4a")));
        c.FillEllipse(s * 0.5f, s * 0.74f, s * 0.24f, s * 0.1f, Color.Hex("#1b1d26"));
        Throne(c, s * 0.08f, s, Color.Hex("#2f6fe4"));
        Throne(c, s * 0.72f, s, Color.Hex("#e0473c"));
        var rope = new Vector2[9];
        for (int i = 0; i < rope.Length; i++)
        {
            float t = i / (float)(rope.Length - 1);
            float sag = 4f * t * (1f - t);
            rope[i] = new Vector2(s * (0.2f + 0.6f * t), s * (0.4f + 0.2f * sag));
        }
        c.Stroke(rope, s * 0.07f, Color.Hex("#7a4a1d"));
        c.Stroke(rope, s * 0.035f, Color.Hex("#d9a35b"));
    }

    private static void Throne(SpriteCanvas c, float x, float s, Color colour)
    {
        c.FillRoundedRect(x, s * 0.3f, s * 0.2f, s * 0.42f, s * 0.04f, colour);
        c.FillRoundedRect(x + s * 0.03f, s * 0.22f, s * 0.14f, s * 0.12f, s * 0.03f, Color.Hex("#ffd84a"));
    }
}
