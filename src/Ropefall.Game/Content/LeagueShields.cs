/*
 * Paints one shield sprite per league type on a 128 by 128 canvas. Create names the sprite and
 * supplies the painter; Paint lays three nested shield polygons from back to front, then strokes
 * the letter's lines over them. Coordinates are canvas pixels with y growing downwards.
 */
using System.Numerics;
using _Scripts._LeagueSystem;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>
/// League shields: a heraldic shield filled with the league colour, a light rim, and the league's first
/// letter drawn in strokes (the sprite canvas has no fonts).
/// </summary>
public static class LeagueShields
{
    public const int Size = 128;

    /// <summary>
    /// The id depends on the type alone, so the same type in two colours gets the same id.
    /// </summary>
    public static string SpriteId(LeagueType type) => "league/" + type;

    /// <summary>
    /// The letter is the first character of the enum name, so Steel and Silver both show an S and
    /// differ only in colour.
    /// </summary>
    public static Sprite Create(LeagueType type, Color color)
        => Sprite.FromPainter(SpriteId(type), Size, Size, canvas => Paint(canvas, type.ToString()[0], color));

    private static void Paint(SpriteCanvas c, char letter, Color color)
    {
        // The three shields share the centre x of 64 and shrink inwards: the dark edge spans y 8
        // to 120, the light rim 12 to 116, the face 18 to 110. The fill order matters, as each
        // covers the middle of the one before.
        var outline = Shield(64, 8, 104, 112);
        var inner = Shield(64, 18, 84, 92);
        c.FillPolygon(outline, Color.Lerp(color, Color.Black, 0.45f));
        c.FillPolygon(Shield(64, 12, 96, 104), Color.Lerp(color, Color.White, 0.55f));
        // The gradient's ends match the face's top and bottom, so changing the inner shield's size
        // means changing these too.
        c.FillPolygon(inner, Engine.Paint.Linear(new Vector2(0, 18), new Vector2(0, 110),
            Color.Lerp(color, Color.White, 0.25f), Color.Lerp(color, Color.Black, 0.2f)));
        var ink = Color.Lerp(color, Color.Black, 0.6f);
        foreach (var stroke in Letter(letter))
            c.Stroke(stroke, 11f, ink);
    }

    // A shield: flat top with rounded shoulders, sides curving in to a point at the bottom.
    private static Vector2[] Shield(float cx, float top, float width, float height)
    {
        var pts = new List<Vector2>();
        float half = width / 2;
        pts.Add(new Vector2(cx - half, top));
        pts.Add(new Vector2(cx + half, top));
        const int steps = 12;
        // Right side, downwards: the half width shrinks with the square of t, slowly at first and
        // then fast. For the outline, t = 0.5 gives x = 64 + 39 = 103 and y = 83.6; t = 1 lands on
        // the tip at (64, 120).
        for (int i = 1; i <= steps; i++)
        {
            float t = i / (float)steps;
            float x = half * (1f - t * t);
            pts.Add(new Vector2(cx + x, top + height * (0.35f + 0.65f * t)));
        }
        // The left side mirrors the right from the bottom up, which keeps the points in order
        // around the outline. It starts one step short of the tip so that point is not added
        // twice.
        for (int i = steps - 1; i >= 1; i--)
        {
            float t = i / (float)steps;
            float x = half * (1f - t * t);
            pts.Add(new Vector2(cx - x, top + height * (0.35f + 0.65f * t)));
        }
        return pts.ToArray();
    }

    // Letters on a 40 × 48 box centred in the shield's upper body.
    private static IEnumerable<Vector2[]> Letter(char letter)
    {
        const float x0 = 46, y0 = 34, w = 36, h = 46;
        // Maps fractions of the letter box to pixels: u runs left to right and v top to bottom, so
        // P(0.5, 0.5) is (64, 57).
        Vector2 P(float u, float v) => new(x0 + u * w, y0 + v * h);
        Vector2[] Arc(float cu, float cv, float ru, float rv, float from, float to)
        {
            var pts = new Vector2[9];
            for (int i = 0; i < pts.Length; i++)
            {
                // Angles are in degrees, with 0 to the right and, as y grows downwards, 90 at the
                // bottom and -90 at the top. Nine points make eight segments, so -90 to 90
                // advances 22.5 degrees at a time.
                float a = (from + (to - from) * i / (pts.Length - 1)) * MathF.PI / 180f;
                pts[i] = P(cu + ru * MathF.Cos(a), cv + rv * MathF.Sin(a));
            }
            return pts;
        }
        // A letter with no case yields no strokes, leaving a blank shield; a league type with a
        // new initial needs a case here.
        switch (letter)
        {
            case 'P':
                yield return new[] { P(0.1f, 1), P(0.1f, 0), P(0.55f, 0) };
                // The bowl runs from v = 0 to 0.54, meeting the ends of the strokes before and
                // after it.
                yield return Arc(0.55f, 0.27f, 0.35f, 0.27f, -90, 90);
                yield return new[] { P(0.55f, 0.54f), P(0.1f, 0.54f) };
                break;
            case 'B':
                yield return new[] { P(0.55f, 0), P(0.1f, 0), P(0.1f, 1), P(0.6f, 1) };
                yield return Arc(0.55f, 0.25f, 0.3f, 0.25f, -90, 90);
                yield return Arc(0.6f, 0.75f, 0.32f, 0.25f, -90, 90);
                yield return new[] { P(0.1f, 0.5f), P(0.6f, 0.5f) };
                break;
            case 'I':
                yield return new[] { P(0.5f, 0), P(0.5f, 1) };
                yield return new[] { P(0.2f, 0), P(0.8f, 0) };
                yield return new[] { P(0.2f, 1), P(0.8f, 1) };
                break;
            case 'S':
                // Falling angles go over the top and round the left, ending at v = 0.52. The lower
                // arc starts at v = 0.48, and the 11 pixel stroke hides the step of about 2
                // pixels.
                yield return Arc(0.5f, 0.26f, 0.38f, 0.26f, -30, -270);
                yield return Arc(0.5f, 0.74f, 0.38f, 0.26f, -90, 150);
                break;
            case 'G':
                // Ends at 20 degrees, near (0.89, 0.67), where the crossbar's short downstroke
                // also ends.
                yield return Arc(0.5f, 0.5f, 0.42f, 0.5f, -45, -340);
                yield return new[] { P(0.55f, 0.55f), P(0.92f, 0.55f), P(0.92f, 0.67f) };
                break;
            case 'E':
                yield return new[] { P(0.85f, 0), P(0.15f, 0), P(0.15f, 1), P(0.85f, 1) };
                yield return new[] { P(0.15f, 0.5f), P(0.7f, 0.5f) };
                break;
            case 'D':
                yield return new[] { P(0.4f, 0), P(0.12f, 0), P(0.12f, 1), P(0.4f, 1) };
                yield return Arc(0.4f, 0.5f, 0.48f, 0.5f, -90, 90);
                break;
            case 'M':
                yield return new[] { P(0.05f, 1), P(0.1f, 0), P(0.5f, 0.6f), P(0.9f, 0), P(0.95f, 1) };
                break;
            case 'L':
                yield return new[] { P(0.2f, 0), P(0.2f, 1), P(0.85f, 1) };
                break;
        }
    }
}
