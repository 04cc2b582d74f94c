/*
 * Paints the chest pictures and badges in code and keeps them as static sprites, each made from a
 * name, a pixel size and a painter method. The four chest painters work alike: they fill a Look
 * with colours, call Box, Bands and Plate in that order, and add their own ornaments between or
 * after. Each call paints over what is already there, so the order of calls is the layering.
 * Coordinates are canvas pixels with y growing downward.
 */
using System.Numerics;
using Ropefall.Engine;
using P = Ropefall.Engine.Paint;

namespace Ropefall.Game.Content;

/// <summary>
/// The chest pictures, one look per kind so a slot reads at a glance: a plank box with iron straps, a
/// riveted steel chest, a royal chest in purple and gold with a crown, and the golden victory chest with
/// its star. Also the small clock and padlock badges of the slots.
/// </summary>
public static class ChestSprites
{
    /// <summary>
    /// The chest painters use fixed coordinates made for 256, with the centre at 128, so a new
    /// value here would move the pictures off centre instead of scaling them.
    /// </summary>
    public const int Size = 256;

    public static readonly Sprite Wooden = Sprite.FromPainter("chest/wooden", Size, Size, PaintWooden);
    public static readonly Sprite Iron = Sprite.FromPainter("chest/iron", Size, Size, PaintIron);
    public static readonly Sprite Royal = Sprite.FromPainter("chest/royal", Size, Size, PaintRoyal);
    public static readonly Sprite Victory = Sprite.FromPainter("chest/victory", Size, Size, PaintVictory);
    public static readonly Sprite Clock = Sprite.FromPainter("chest/clock", 96, 96, PaintClock);
    public static readonly Sprite Padlock = Sprite.FromPainter("chest/padlock", 96, 96, PaintPadlock);
    public static readonly Sprite Cards = Sprite.FromPainter("chest/cards", 128, 128, PaintCards);
    public static readonly Sprite Glow = Sprite.FromPainter("chest/glow", Size, Size, PaintGlow);

    private readonly record struct Look(Color Body, Color Lid, Color Band, Color Plate, Color Outline);

    private static void PaintWooden(SpriteCanvas c)
    {
        var look = new Look(Color.Hex("#a8693a"), Color.Hex("#c27f45"), Color.Hex("#6f7a86"), Color.Hex("#aab4bf"), Color.Hex("#4a2c16"));
        Box(c, look);
        // Planks: darker seams across the body and the lid.
        for (int i = 1; i < 3; i++)
            c.FillRect(34, 142 + i * 26, 188, 4, Color.Hex("#7d4a24"));
        c.FillRect(34, 88, 188, 4, Color.Hex("#8f5a30"));
        // The straps follow the seams, which lie at y 168 and 194 on the body and 88 on the lid,
        // so the iron runs unbroken over the wood.
        Bands(c, look, 2);
        Plate(c, look, gem: null);
    }

    private static void PaintIron(SpriteCanvas c)
    {
        var look = new Look(Color.Hex("#6f7e8e"), Color.Hex("#8d9cab"), Color.Hex("#3c4550"), Color.Hex("#d6dde4"), Color.Hex("#222a33"));
        Box(c, look);
        Bands(c, look, 3);
        // Rivets along the rim of the lid and the foot of the body.
        for (int i = 0; i < 7; i++)
        {
            // Seven rivets run from x 46 to 209.8, about 16 pixels in from each side of the chest,
            // which spans 30 to 226. The plate painted afterwards hides the middle one of the
            // upper row.
            float x = 46 + i * 27.3f;
            c.FillCircle(x, 134, 4.5f, Color.Hex("#c9d2db"));
            c.FillCircle(x, 212, 4.5f, Color.Hex("#c9d2db"));
        }
        Plate(c, look, gem: Color.Hex("#5ec8ff"));
    }

    private static void PaintRoyal(SpriteCanvas c)
    {
        var look = new Look(Color.Hex("#6a2bb0"), Color.Hex("#8a45d6"), Color.Hex("#f2b630"), Color.Hex("#ffe07a"), Color.Hex("#2f1052"));
        Box(c, look);
        Bands(c, look, 2);
        c.FillRect(30, 126, 196, 10, Color.Hex("#f2b630"));
        c.FillRect(30, 212, 196, 8, Color.Hex("#f2b630"));
        Plate(c, look, gem: Color.Hex("#ff3d6e"));
        Crown(c, 128, 40, Color.Hex("#ffd24a"));
    }

    private static void PaintVictory(SpriteCanvas c)
    {
        var look = new Look(Color.Hex("#e0a021"), Color.Hex("#f5c542"), Color.Hex("#3f7fe0"), Color.Hex("#fff3b0"), Color.Hex("#7a4b00"));
        Box(c, look);
        Bands(c, look, 2);
        Plate(c, look, gem: null);
        // The star has a radius of 26 around y 100 and overlaps the plate's top edge at 112, so it
        // must come after the plate.
        c.FillPolygon(PaintShapes.Star(new Vector2(128, 100), 26, 11), Color.White);
        c.Stroke(PaintShapes.Star(new Vector2(128, 100), 26, 11), 3, Color.Hex("#b07800"), closed: true);
    }

    // The body, the domed lid with its light edge, the lid's shadow line and a soft floor shadow.
    private static void Box(SpriteCanvas c, Look look)
    {
        c.FillEllipse(128, 232, 104, 14, Color.Black.WithAlpha(0.28f));
        var shade = Color.Lerp(look.Body, Color.Black, 0.35f);
        c.FillRoundedRect(30, 124, 196, 104, 14, P.Linear(new(0, 124), new(0, 228), look.Body, shade));
        // The lid ends at y 138 and the body begins at 124, so they overlap by 14 pixels along the
        // joint. The gradient points are canvas coordinates and match the top and bottom of the
        // shape they fill.
        c.FillRoundedRect(30, 58, 196, 80, 40, P.Linear(new(0, 58), new(0, 138), Color.Lerp(look.Lid, Color.White, 0.3f), look.Lid));
        c.FillRoundedRect(44, 66, 168, 10, 5, Color.White.WithAlpha(0.28f));
        c.FillRect(30, 128, 196, 8, Color.Black.WithAlpha(0.25f));
        c.StrokeRoundedRect(30, 58, 196, 170, 22, 5, look.Outline);
    }

    private static void Bands(SpriteCanvas c, Look look, int count)
    {
        // Just 3 has its own layout; another count, even 1, gives two straps, at x 47 to 65 and
        // 175 to 193, clear of the plate at 104 to 152.
        float[] xs = count == 3 ? new[] { 52f, 120f, 188f } : new[] { 56f, 184f };
        foreach (float x in xs)
        {
            c.FillRect(x - 9, 60, 18, 166, P.Linear(new(x - 9, 0), new(x + 9, 0), Color.Lerp(look.Band, Color.White, 0.35f), look.Band));
            c.FillRect(x - 9, 60, 2, 166, Color.Black.WithAlpha(0.2f));
        }
    }

    /// <summary>
    /// Comes after Bands, since with three straps the middle one, at x 111 to 129, passes under the
    /// plate. The gem ends at y 137 and the keyhole starts at 140, so they do not touch; with a
    /// null gem the keyhole stands alone.
    /// </summary>
    private static void Plate(SpriteCanvas c, Look look, Color? gem)
    {
        c.FillRoundedRect(104, 112, 48, 56, 10, P.Linear(new(0, 112), new(0, 168), Color.Lerp(look.Plate, Color.White, 0.4f), look.Plate));
        c.StrokeRoundedRect(104, 112, 48, 56, 10, 3, Color.Lerp(look.Plate, Color.Black, 0.5f));
        if (gem is { } g)
        {
            c.FillCircle(128, 128, 9, g);
            c.FillCircle(125, 125, 3, Color.White.WithAlpha(0.8f));
        }
        c.FillCircle(128, 146, 6, Color.Black.WithAlpha(0.75f));
        c.FillRect(125.5f, 148, 5, 12, Color.Black.WithAlpha(0.75f));
    }

    /// <summary>
    /// The crown reaches 38 pixels to each side of x, 16 above y and 26 below. At y 40 it spans 24
    /// to 66, so its foot overlaps the lid, which starts at 58.
    /// </summary>
    private static void Crown(SpriteCanvas c, float x, float y, Color gold)
    {
        var outline = new Vector2[]
        {
            new(x - 34, y + 26), new(x - 38, y - 6), new(x - 18, y + 8), new(x, y - 16),
            new(x + 18, y + 8), new(x + 38, y - 6), new(x + 34, y + 26),
        };
        c.FillPolygon(outline, P.Linear(new(0, y - 16), new(0, y + 26), Color.Lerp(gold, Color.White, 0.35f), gold));
        c.Stroke(outline, 3, Color.Hex("#9a6a00"), closed: true);
        c.FillCircle(x, y + 12, 5, Color.Hex("#ff3d6e"));
    }

    private static void PaintClock(SpriteCanvas c)
    {
        c.FillCircle(48, 50, 40, Color.Hex("#2a2238"));
        c.FillCircle(48, 50, 33, Color.White);
        c.Stroke(new Vector2[] { new(48, 50), new(48, 28) }, 6, Color.Hex("#2a2238"));
        c.Stroke(new Vector2[] { new(48, 50), new(64, 58) }, 6, Color.Hex("#2a2238"));
        c.FillRoundedRect(40, 2, 16, 10, 3, Color.Hex("#2a2238"));
    }

    private static void PaintPadlock(SpriteCanvas c)
    {
        var shackle = new List<Vector2> { new(28, 48) };
        for (int i = 0; i <= 12; i++)
        {
            // With y growing downward, angles from pi to two pi trace the upper half circle: i 0
            // gives (28, 30), i 6 gives (48, 10) and i 12 gives (68, 30). The points before and
            // after the loop add the straight legs.
            float a = MathF.PI + i * MathF.PI / 12f;
            shackle.Add(new Vector2(48 + MathF.Cos(a) * 20, 30 + MathF.Sin(a) * 20));
        }
        shackle.Add(new Vector2(68, 48));
        c.Stroke(shackle.ToArray(), 9, Color.Hex("#c9d2db"));
        // The body starts at y 42 and hides the ends of the legs at 48, so it follows the shackle.
        c.FillRoundedRect(18, 42, 60, 48, 10, P.Linear(new(0, 42), new(0, 90), Color.Hex("#ffd24a"), Color.Hex("#d99a1e")));
        c.StrokeRoundedRect(18, 42, 60, 48, 10, 4, Color.Hex("#7a4b00"));
        c.FillCircle(48, 62, 7, Color.Hex("#5a3a00"));
        c.FillRect(45, 64, 6, 14, Color.Hex("#5a3a00"));
    }

    // Two fanned cards, for the popup's card line.
    private static void PaintCards(SpriteCanvas c)
    {
        c.FillRoundedRect(18, 26, 62, 84, 10, Color.Hex("#2a2238"));
        c.FillRoundedRect(22, 30, 54, 76, 8, P.Linear(new(0, 30), new(0, 106), Color.Hex("#9fc3ff"), Color.Hex("#3f7fe0")));
        c.FillRoundedRect(48, 18, 62, 84, 10, Color.Hex("#2a2238"));
        c.FillRoundedRect(52, 22, 54, 76, 8, P.Linear(new(0, 22), new(0, 98), Color.Hex("#ffd36b"), Color.Hex("#f39c28")));
        // The point (79, 60) is the centre of the front card's face, so the star has to move with
        // that card.
        c.FillPolygon(PaintShapes.Star(new Vector2(79, 60), 16, 7), Color.White);
    }

    /// <summary>
    /// Gradient and circle share the radius 126, so the alpha falls from 0.85 to 0 right at the
    /// circle's edge and no outline shows.
    /// </summary>
    private static void PaintGlow(SpriteCanvas c)
        => c.FillCircle(128, 128, 126, P.Radial(new Vector2(128, 128), 126, new Color(1f, 0.93f, 0.6f, 0.85f), new Color(1f, 0.85f, 0.3f, 0f)));
}
