/*
 * Paints five 128 × 128 sprites, each through Make, which registers it in SpriteLibrary under a
 * "menu." id. The painters work from back to front: a dark shape first, then a smaller coloured
 * one over it, so the uncovered edge becomes the outline. Y grows downwards, so a smaller y is
 * higher in the picture. Sword, Card and Rotated compute the slanted shapes from a few points and
 * an angle.
 */
using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>The menu's painted icons: the footer's podium, crossed swords and card fan, and the name plate's pencil.</summary>
public static class MenuIcons
{
    /// <summary>
    /// Static fields are initialised from top to bottom, so the colours must stay above the
    /// sprites. A painter that ran during Make would otherwise read colours not yet set.
    /// </summary>
    private static readonly Color Outline = Color.Hex("#2a2238");
    private static readonly Color Steel = Color.Hex("#e6ecf2");
    private static readonly Color SteelDark = Color.Hex("#8fa3b8");
    private static readonly Color Hilt = Color.Hex("#b5793f");
    private static readonly Color GoldLight = Color.Hex("#ffe27a");
    private static readonly Color GoldDeep = Color.Hex("#d4921c");

    public static readonly Sprite Podium = Make("menu.podium", PaintPodium);
    public static readonly Sprite Swords = Make("menu.swords", PaintSwords);
    public static readonly Sprite Cards = Make("menu.cards", PaintCards);
    public static readonly Sprite Pencil = Make("menu.pencil", PaintPencil);
    public static readonly Sprite Gear = Make("menu.gear", PaintGear);

    /// <summary>
    /// An id that is already registered returns the existing sprite and its painter is ignored. Two
    /// icons sharing an id would therefore show the same picture.
    /// </summary>
    private static Sprite Make(string id, Action<SpriteCanvas> paint)
    {
        if (SpriteLibrary.TryGet(id, out var existing))
            return existing;
        var sprite = Sprite.FromPainter(id, 128, 128, paint);
        SpriteLibrary.Register(sprite);
        return sprite;
    }

    /// <summary>A cog of eight teeth round a hole: the settings.</summary>
    private static void PaintGear(SpriteCanvas c)
    {
        var centre = new Vector2(64, 64);
        // Eight teeth with four points each: two on the tip and two in the gap.
        var teeth = new Vector2[32];
        for (int i = 0; i < teeth.Length; i++)
        {
            float a = i * MathF.Tau / teeth.Length;
            // Points 0 and 1 lie at radius 58, points 2 and 3 at 44, points 4 and 5 at 58 again.
            // Pairing them gives flat tips and gaps; alternating single points would give spikes.
            float r = (i / 2) % 2 == 0 ? 58f : 44f;
            teeth[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        c.FillPolygon(teeth, Outline);
        // Pulls the same points towards the centre, so 58 becomes about 50 and 44 about 38,
        // leaving a rim 6 to 8 units wide. The array is overwritten, so the outline has to be
        // drawn before this.
        for (int i = 0; i < teeth.Length; i++)
            teeth[i] = centre + (teeth[i] - centre) * 0.86f;
        c.FillPolygon(teeth, Paint.Linear(new Vector2(0, 10), new Vector2(0, 118), Steel, SteelDark));
        // The hole is a disc in the outline colour, not a transparent opening.
        c.FillCircle(64, 64, 20, Outline);
    }

    /// <summary>Three steps, the middle one highest, with a star over it.</summary>
    private static void PaintPodium(SpriteCanvas c)
    {
        // All three steps stand on y = 122 (70 + 52, 46 + 76, 84 + 38). A step's height is changed
        // by moving y and height in opposite directions.
        c.FillRoundedRect(6, 70, 40, 52, 6, Outline);
        c.FillRoundedRect(44, 46, 40, 76, 6, Outline);
        c.FillRoundedRect(82, 84, 40, 38, 6, Outline);
        c.FillRoundedRect(10, 74, 32, 44, 4, Color.Hex("#8fa3b8"));
        c.FillRoundedRect(48, 50, 32, 68, 4, Paint.Linear(new Vector2(0, 50), new Vector2(0, 118), GoldLight, GoldDeep));
        c.FillRoundedRect(86, 88, 32, 30, 4, Color.Hex("#cc8033"));
        c.FillPolygon(PaintShapes.Star(64, 24, 20, 8), Outline);
        c.FillPolygon(PaintShapes.Star(64, 24, 15, 6), GoldLight);
    }

    /// <summary>Two swords crossed, blades up.</summary>
    private static void PaintSwords(SpriteCanvas c)
    {
        // The two swords mirror each other about x = 64 (22 and 106). The second is drawn later
        // and so passes over the first where they cross.
        Sword(c, new Vector2(22, 106), new Vector2(106, 18));
        Sword(c, new Vector2(106, 106), new Vector2(22, 18));
    }

    /// <summary>
    /// Builds a sword along the line from hilt to tip, with the guard 22 units up from the hilt.
    /// The points must be further apart than that, and equal points would make Normalize return
    /// NaN. For the first sword the guard lands near (37, 90).
    /// </summary>
    private static void Sword(SpriteCanvas c, Vector2 hilt, Vector2 tip)
    {
        var dir = Vector2.Normalize(tip - hilt);
        var side = new Vector2(-dir.Y, dir.X);
        var guard = hilt + dir * 22f;
        c.Stroke(new[] { guard, tip }, 18, Outline);
        // Stops 4 units short of the outline's end, so the dark edge also closes round the point.
        c.Stroke(new[] { guard, tip - dir * 4f }, 10, Paint.Linear(guard, tip, Steel, SteelDark));
        c.Stroke(new[] { guard - side * 20f, guard + side * 20f }, 14, Outline);
        c.Stroke(new[] { guard - side * 17f, guard + side * 17f }, 7, GoldDeep);
        c.Stroke(new[] { hilt, guard }, 12, Outline);
        c.Stroke(new[] { hilt + dir * 3f, guard }, 6, Hilt);
        c.FillCircle(hilt.X, hilt.Y, 8, Outline);
        c.FillCircle(hilt.X, hilt.Y, 5, GoldLight);
    }

    /// <summary>A fan of three cards, the front one blue with a star.</summary>
    private static void PaintCards(SpriteCanvas c)
    {
        Card(c, 40, 62, -0.35f, Color.Hex("#e0483f"));
        Card(c, 88, 62, 0.35f, Color.Hex("#3dbb5a"));
        Card(c, 64, 58, 0f, Color.Hex("#3f7fe0"));
        c.FillPolygon(PaintShapes.Star(64, 58, 16, 7), Color.White);
    }

    /// <summary>
    /// The sizes are half extents: 30 × 44 for the outline and 24 × 38 for the face, a border of 6.
    /// The angle is in radians; -0.35, about 20 degrees, leans the card's top to the left.
    /// </summary>
    private static void Card(SpriteCanvas c, float cx, float cy, float angle, Color face)
    {
        var corners = Rotated(cx, cy, 30, 44, angle);
        c.FillPolygon(corners, Outline);
        c.FillPolygon(Rotated(cx, cy, 24, 38, angle), face);
    }

    private static void PaintPencil(SpriteCanvas c)
    {
        var a = new Vector2(28, 100);
        var b = new Vector2(100, 28);
        c.Stroke(new[] { a, b }, 30, Outline);
        // Starts 8 units in from the lower end so that the outline shows there. The pink stroke
        // after it covers the last stretch at the upper right.
        c.Stroke(new[] { a + new Vector2(8, -8), b }, 20, GoldDeep);
        c.Stroke(new[] { b - new Vector2(12, -12), b }, 20, Color.Hex("#e8798a"));
        c.FillPolygon(new[] { new Vector2(14, 114), new Vector2(20, 86), new Vector2(42, 108) }, Outline);
    }

    /// <summary>
    /// Turns a box about its centre, given half its width and height. The corners come out in order
    /// around the edge, since a crossed order would make the polygon fold over itself.
    /// </summary>
    private static Vector2[] Rotated(float cx, float cy, float hw, float hh, float angle)
    {
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        Vector2 R(float x, float y) => new(cx + x * cos - y * sin, cy + x * sin + y * cos);
        return new[] { R(-hw, -hh), R(hw, -hh), R(hw, hh), R(-hw, hh) };
    }
}
