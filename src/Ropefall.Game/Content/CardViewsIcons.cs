/*
 * Paints the card views' small pictures in code and files them in the SpriteLibrary under string
 * ids. Register pairs each id with a canvas size and a painter, and walks both enums so that each
 * rarity gets a frame and each stat an icon. Most painters hold fixed pixel coordinates that match
 * the sizes given in Register, so the two must change together. Coin, Gem, Sword, Bomb and Bolt
 * scale from a centre and a radius instead, so they fit a canvas of another size. Y grows
 * downwards and later shapes cover earlier ones, so the order of calls inside a painter matters.
 */
using System.Numerics;
using _Scripts._Card;
using Ropefall.Engine;
using static Ropefall.Game.Content.CardViewsArt;

namespace Ropefall.Game.Content;

/// <summary>
/// The small painted pictures of the card views: stat icons, the energy drop, the padlock, the coin and
/// the gem, and the frames of the four rarities.
/// </summary>
public static class CardViewsIcons
{
    public const string EnergyDropId = "cardview/energy";
    public const string PadlockId = "cardview/padlock";
    public const string CoinId = "cardview/coin";
    public const string SelectedId = "cardview/selected";
    public const string ArtBackId = "cardview/artback";
    public const string UpgradeReadyId = "cardview/upgradeready";

    /// <summary>
    /// The enum name becomes part of the id: Rarity.Epic gives "cardview/frame/Epic", so renaming a
    /// rarity also changes the id of its frame.
    /// </summary>
    public static string FrameId(Rarity rarity) => "cardview/frame/" + rarity;

    /// <summary>The frame colour of a rarity: grey-blue, orange, purple and teal-gold.</summary>
    public static Color RarityColor(Rarity rarity) => rarity switch
    {
        Rarity.Rare => Color.Hex("#F39C28"),
        Rarity.Epic => Color.Hex("#A24BE0"),
        Rarity.Legendary => Color.Hex("#2EC4B6"),
        _ => Color.Hex("#7F9DB9"),
    };

    /// <summary>Registers every picture of the card views, the stat icons included.</summary>
    public static void Register()
    {
        SpriteLibrary.Register(Sprite.FromPainter(EnergyDropId, 96, 112, c => Drop(c)));
        SpriteLibrary.Register(Sprite.FromPainter(PadlockId, 96, 96, c => Padlock(c)));
        SpriteLibrary.Register(Sprite.FromPainter(CoinId, 64, 64, c => Coin(c, 32, 32, 28)));
        SpriteLibrary.Register(Sprite.FromPainter(ArtBackId, 212, 236, c => ArtBack(c)));
        SpriteLibrary.Register(Sprite.FromPainter(SelectedId, 268, 348, c => Selected(c)));
        SpriteLibrary.Register(Sprite.FromPainter(UpgradeReadyId, 72, 72, c => UpgradeReady(c)));
        // The loop variable is new on each pass, so every painter keeps its own rarity even if it
        // runs after the loop has ended. A rarity added to the enum gets a frame without a change
        // here, in the default colour of RarityColor.
        foreach (var rarity in Enum.GetValues<Rarity>())
            SpriteLibrary.Register(Sprite.FromPainter(FrameId(rarity), 240, 320, c => Frame(c, RarityColor(rarity), rarity == Rarity.Legendary)));
        foreach (var type in Enum.GetValues<StatType>())
            SpriteLibrary.Register(Sprite.FromPainter(CardCatalog.StatIconId(type), 64, 64, c => StatIcon(c, type)));
    }

    /// <summary>
    /// Builds the frame from nested plates: a dark one over the full 240 x 320, then a gradient one
    /// inset by 4, which leaves the dark one visible as a rim.
    /// </summary>
    private static void Frame(SpriteCanvas c, Color color, bool legendary)
    {
        var top = Color.Lerp(color, Color.White, 0.35f);
        var bottom = Color.Lerp(color, Color.Black, 0.35f);
        c.FillRoundedRect(0, 0, 240, 320, 28, Color.Lerp(color, Color.Black, 0.55f));
        c.FillRoundedRect(4, 4, 232, 312, 25, Engine.Paint.Linear(new Vector2(0, 0), new Vector2(0, 320), top, bottom));
        if (legendary)
            c.StrokeRoundedRect(10, 10, 220, 300, 20, 4, Color.Hex("#FFD54F"));
        // The portrait window has the size and corner radius of the ArtBack picture, 212 x 236 and
        // 16, so that picture covers it exactly when placed at (14, 14). Below it a strip of 320 -
        // 250 = 70 pixels of the frame stays free.
        c.FillRoundedRect(14, 14, 212, 236, 16, Color.Lerp(color, Color.Black, 0.6f));
    }

    // A sky behind the portrait, lighter where the head is, and a grassy floor.
    private static void ArtBack(SpriteCanvas c)
    {
        c.FillRoundedRect(0, 0, 212, 236, 16, Engine.Paint.Radial(new Vector2(106, 90), 200, Color.Hex("#CFEFFF"), Color.Hex("#5DA9E0")));
        // The ellipse's centre is 14 pixels below the 236 high canvas, so just its upper part
        // shows, as a curved horizon.
        c.FillEllipse(106, 250, 170, 60, Color.Hex("#7CC95A"));
    }

    /// <summary>
    /// The canvas is 28 pixels larger than a frame both ways (268 x 348 against 240 x 320), so a
    /// centred outline has 14 pixels to spare on each side. The wide faint stroke goes first and
    /// reads as a glow around the narrow solid one.
    /// </summary>
    private static void Selected(SpriteCanvas c)
    {
        c.StrokeRoundedRect(8, 8, 252, 332, 34, 14, new Color(1f, 0.95f, 0.5f, 0.35f));
        c.StrokeRoundedRect(10, 10, 248, 328, 32, 7, Color.Hex("#FFE066"));
    }

    // A green coin with a white arrow: the card's copies and the player's gold both cover the next level.
    private static void UpgradeReady(SpriteCanvas c)
    {
        // The dark disc is larger and sits 3 pixels lower than the green one. Its edge shows by 5
        // pixels at the bottom (71 against 66) but by 1 at the top, which gives the coin its
        // thickness.
        c.FillCircle(36, 38, 33, Color.Hex("#1B5E20"));
        c.FillCircle(36, 35, 31, Engine.Paint.Radial(new Vector2(28, 24), 44, Color.Hex("#B9F6CA"), Color.Hex("#2E9E48")));
        c.FillPolygon(new[] { new Vector2(36, 12), new Vector2(58, 36), new Vector2(45, 36), new Vector2(45, 56), new Vector2(27, 56), new Vector2(27, 36), new Vector2(14, 36) }, Color.White);
    }

    /// <summary>
    /// Each outline is a tip point followed by an arc that runs from the right shoulder, through
    /// the bottom, to the left shoulder; closing the polygon draws the left flank back to the tip.
    /// For the outer shape the arc goes from about (81, 51) through (48, 108) to (15, 51). The
    /// inner shape has a lower tip and a smaller radius, so the dark outer one remains as an
    /// outline.
    /// </summary>
    private static void Drop(SpriteCanvas c)
    {
        var outline = new List<Vector2> { new(48, 4) };
        outline.AddRange(Arc(48, 70, 38, -30, 210, 20));
        c.FillPolygon(outline.ToArray(), Color.Hex("#4A148C"));
        var inner = new List<Vector2> { new(48, 14) };
        inner.AddRange(Arc(48, 70, 31, -30, 210, 20));
        c.FillPolygon(inner.ToArray(), Engine.Paint.Linear(new Vector2(0, 14), new Vector2(0, 104), Color.Hex("#F48FFF"), Color.Hex("#AA00FF")));
        c.FillEllipse(34, 58, 7, 13, new Color(1f, 1f, 1f, 0.55f));
    }

    private static void Padlock(SpriteCanvas c)
    {
        // The half circle ends at (26, 40) and (70, 40), exactly where the two straight legs
        // begin. A change to its centre or radius must move the legs too.
        c.Stroke(Arc(48, 40, 22, 180, 360), 10, Color.Hex("#B0BEC5"));
        c.Stroke(new[] { new Vector2(26, 40), new Vector2(26, 50) }, 10, Color.Hex("#B0BEC5"));
        c.Stroke(new[] { new Vector2(70, 40), new Vector2(70, 50) }, 10, Color.Hex("#B0BEC5"));
        // The body starts at y 46 while the legs reach 50, so it has to be painted after them to
        // hide their ends.
        c.FillRoundedRect(14, 46, 68, 46, 10, Color.Hex("#FFB300"));
        c.FillCircle(48, 64, 7, Color.Hex("#5D4037"));
        c.FillRect(45, 66, 6, 14, Color.Hex("#5D4037"));
    }

    /// <summary>
    /// All offsets are shares of r, so the coin keeps its proportions at any size. The shadow
    /// reaches 1.08 r below the centre: with y 32 and r 28 that is about 62, still inside the 64
    /// pixel canvas.
    /// </summary>
    internal static void Coin(SpriteCanvas c, float x, float y, float r)
    {
        c.FillCircle(x, y + r * 0.08f, r, Color.Hex("#B8860B"));
        c.FillCircle(x, y, r, Engine.Paint.Radial(new Vector2(x - r * 0.3f, y - r * 0.3f), r * 1.4f, Color.Hex("#FFF59D"), Color.Hex("#FFB300")));
        c.StrokeCircle(x, y, r * 0.72f, r * 0.1f, Color.Hex("#E69500"));
        c.FillPolygon(PaintShapes.Star(x, y, r * 0.45f, r * 0.2f, 5), Color.Hex("#E69500"));
    }

    /// <summary>
    /// The dark outline stays visible as the two side facets once the light crown and the middle
    /// facet are painted over it.
    /// </summary>
    internal static void Gem(SpriteCanvas c, float x, float y, float r, Color color)
    {
        var outline = new[] { new Vector2(x - r * 0.8f, y - r * 0.3f), new Vector2(x - r * 0.45f, y - r * 0.75f), new Vector2(x + r * 0.45f, y - r * 0.75f), new Vector2(x + r * 0.8f, y - r * 0.3f), new Vector2(x, y + r * 0.85f) };
        c.FillPolygon(outline, Color.Lerp(color, Color.Black, 0.3f));
        // The crown takes the first four outline points, so their order matters: left corner, top
        // left, top right, right corner. The fifth is the bottom tip.
        c.FillPolygon(new[] { outline[0], outline[1], outline[2], outline[3] }, Color.Lerp(color, Color.White, 0.35f));
        c.FillPolygon(new[] { new Vector2(x - r * 0.3f, y - r * 0.3f), new Vector2(x + r * 0.3f, y - r * 0.3f), new Vector2(x, y + r * 0.85f) }, color);
    }

    /// <summary>
    /// The blade runs up and to the right from the hilt. The guard's midpoint is the hilt point and
    /// its direction is at right angles to the blade, so moving the hilt means moving the guard's
    /// ends as well.
    /// </summary>
    internal static void Sword(SpriteCanvas c, float x, float y, float r)
    {
        var tip = new Vector2(x + r * 0.8f, y - r * 0.8f);
        var hilt = new Vector2(x - r * 0.35f, y + r * 0.35f);
        c.Stroke(new[] { hilt, tip }, r * 0.3f, Color.Hex("#CFD8DC"));
        c.Stroke(new[] { new Vector2(x - r * 0.65f, y + r * 0.05f), new Vector2(x - r * 0.05f, y + r * 0.65f) }, r * 0.18f, Color.Hex("#8D6E63"));
        c.Stroke(new[] { hilt, new Vector2(x - r * 0.8f, y + r * 0.8f) }, r * 0.2f, Color.Hex("#5D4037"));
    }

    /// <summary>
    /// Here r is the radius of the body alone. The spark reaches 1.65 r above the centre (1.4 +
    /// 0.25) and 1.1 r to the right, so a caller must leave that room.
    /// </summary>
    internal static void Bomb(SpriteCanvas c, float x, float y, float r)
    {
        c.FillCircle(x, y, r, Engine.Paint.Radial(new Vector2(x - r * 0.4f, y - r * 0.4f), r * 1.5f, Color.Hex("#757575"), Color.Hex("#212121")));
        c.Stroke(new[] { new Vector2(x + r * 0.5f, y - r * 0.8f), new Vector2(x + r * 0.8f, y - r * 1.3f) }, r * 0.18f, Color.Hex("#8D6E63"));
        c.FillCircle(x + r * 0.85f, y - r * 1.4f, r * 0.25f, Color.Hex("#FF9800"));
    }

    internal static void Bolt(SpriteCanvas c, float x, float y, float r, Color color)
    {
        c.FillPolygon(new[]
        {
            new Vector2(x + r * 0.2f, y - r), new Vector2(x - r * 0.6f, y + r * 0.15f), new Vector2(x - r * 0.05f, y + r * 0.15f),
            new Vector2(x - r * 0.25f, y + r), new Vector2(x + r * 0.6f, y - r * 0.2f), new Vector2(x + r * 0.05f, y - r * 0.2f),
        }, color);
    }

    /// <summary>
    /// Draws for the 64 x 64 canvas set in Register. Stats that share a case share a picture, and a
    /// stat without a case gets the round face of the default branch, so no enum value is left
    /// blank.
    /// </summary>
    private static void StatIcon(SpriteCanvas c, StatType type)
    {
        switch (type)
        {
            case StatType.Health:
                c.FillCircle(22, 24, 14, Color.Hex("#E53935"));
                c.FillCircle(42, 24, 14, Color.Hex("#E53935"));
                c.FillPolygon(new[] { new Vector2(9, 30), new Vector2(55, 30), new Vector2(32, 56) }, Color.Hex("#E53935"));
                c.FillCircle(20, 20, 4, new Color(1, 1, 1, 0.6f));
                break;
            case StatType.AttackPower:
                Sword(c, 32, 32, 26);
                break;
            case StatType.PullPower:
            case StatType.PushImpulse:
                c.Stroke(new[] { new Vector2(8, 32), new Vector2(56, 32) }, 8, Color.Hex("#A1887F"));
                c.FillPolygon(new[] { new Vector2(4, 32), new Vector2(20, 18), new Vector2(20, 46) }, Color.Hex("#6D4C41"));
                c.FillPolygon(new[] { new Vector2(60, 32), new Vector2(44, 18), new Vector2(44, 46) }, Color.Hex("#6D4C41"));
                break;
            case StatType.MoveSpeed:
                c.Stroke(new[] { new Vector2(12, 14), new Vector2(28, 32), new Vector2(12, 50) }, 8, Color.Hex("#42A5F5"));
                c.Stroke(new[] { new Vector2(32, 14), new Vector2(48, 32), new Vector2(32, 50) }, 8, Color.Hex("#1E88E5"));
                break;
            case StatType.AttackRate:
            case StatType.SlowDuration:
                c.FillCircle(32, 32, 26, Color.Hex("#FFF8E1"));
                c.StrokeCircle(32, 32, 26, 5, Color.Hex("#F9A825"));
                // One bent line makes both clock hands, because its middle point is the centre of
                // the dial.
                c.Stroke(new[] { new Vector2(32, 14), new Vector2(32, 32), new Vector2(46, 38) }, 5, Color.Hex("#5D4037"));
                break;
            case StatType.AttackRange:
            case StatType.PushRange:
            case StatType.TargetFindRange:
                // The rings are full discs, so they must go from largest to smallest or the big
                // one would hide the rest.
                c.FillCircle(32, 32, 27, Color.Hex("#E53935"));
                c.FillCircle(32, 32, 19, Color.White);
                c.FillCircle(32, 32, 11, Color.Hex("#E53935"));
                c.FillCircle(32, 32, 4, Color.White);
                break;
            case StatType.FreezeDuration:
                for (int i = 0; i < 3; i++)
                {
                    // Each line passes through the centre, so three lines at 0, 60 and 120 degrees
                    // give six arms. For i = 1, d is about (13, 22.5) and the line runs from (19,
                    // 9.5) to (45, 54.5).
                    float a = i * MathF.PI / 3;
                    var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 26;
                    c.Stroke(new[] { new Vector2(32, 32) - d, new Vector2(32, 32) + d }, 6, Color.Hex("#4FC3F7"));
                }
                c.FillCircle(32, 32, 7, Color.Hex("#E1F5FE"));
                break;
            case StatType.ExplosionRadius:
            case StatType.ExplosionDamage:
                c.FillPolygon(PaintShapes.Star(32, 32, 30, 15, 8), Color.Hex("#FF7043"));
                c.FillPolygon(PaintShapes.Star(32, 32, 18, 9, 8), Color.Hex("#FFEB3B"));
                break;
            case StatType.StunDuration:
                Bolt(c, 32, 32, 28, Color.Hex("#FFC107"));
                break;
            case StatType.SlowAmount:
                c.FillPolygon(new[] { new Vector2(12, 8), new Vector2(52, 8), new Vector2(32, 32) }, Color.Hex("#81D4FA"));
                c.FillPolygon(new[] { new Vector2(12, 56), new Vector2(52, 56), new Vector2(32, 32) }, Color.Hex("#0288D1"));
                break;
            default:
                c.FillCircle(32, 32, 24, Color.Hex("#8BC34A"));
                c.FillPolygon(new[] { new Vector2(10, 26), new Vector2(0, 12), new Vector2(16, 20) }, Color.Hex("#8BC34A"));
                c.FillPolygon(new[] { new Vector2(54, 26), new Vector2(64, 12), new Vector2(48, 20) }, Color.Hex("#8BC34A"));
                c.FillCircle(24, 30, 4, Color.Hex("#212121"));
                c.FillCircle(40, 30, 4, Color.Hex("#212121"));
                break;
        }
    }
}
