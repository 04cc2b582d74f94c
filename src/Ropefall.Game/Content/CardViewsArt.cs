/*
 * Paints a square picture for each card and registers it under the card's icon id. Register wraps
 * each card in a sprite through Create, whose painter calls Paint, and Paint chooses between coin,
 * gem, portrait, burst and tower. The choice goes by card name first and by unit type only for
 * names the troop table lacks. All shapes are placed in picture pixels with y down, and later
 * shapes cover earlier ones, so the order of drawing calls is part of each picture.
 */
using System.Numerics;
using _Scripts._Card;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>
/// Card pictures, painted: a portrait of the unit in its own colours with its headgear and an emblem of
/// what it does, a tower for buildings, a burst for spells, a coin and a gem for the resources. They are
/// registered under each card's <c>cardIcon</c> id.
/// </summary>
public static class CardViewsArt
{
    /// <summary>
    /// The coin and gem are centred from this value, but the portrait, tower and burst use fixed
    /// pixels around 128. Changing it alone would leave those three at their old size and place.
    /// </summary>
    public const int Size = 256;

    private enum Head { None, Helmet, Hood, Hat, Band, Ears }

    private enum Emblem { Sword, Bow, Magic, Bomb, Rope, Bolt }

    /// <summary>
    /// Keys must match cardName exactly, case included. A name listed here gets a portrait whatever
    /// its unitType is.
    /// </summary>
    private static readonly Dictionary<string, (string Body, string Skin, Head Head, Emblem Emblem)> _troops = new()
    {
        ["Knight"] = ("#8C9BAB", "#F2C9A0", Head.Helmet, Emblem.Sword),
        ["Archer"] = ("#3F8F4F", "#F2C9A0", Head.Hood, Emblem.Bow),
        ["Bomberman"] = ("#2B2B2B", "#E8B98C", Head.Band, Emblem.Bomb),
        ["Tank Servant"] = ("#A0522D", "#D9A77A", Head.None, Emblem.Rope),
        ["Ice Wizard"] = ("#7FD3F5", "#F2C9A0", Head.Hat, Emblem.Magic),
        ["Blade Dancer"] = ("#C2185B", "#F2C9A0", Head.Band, Emblem.Sword),
        ["Giant"] = ("#C68642", "#E0A878", Head.None, Emblem.Sword),
        ["Flame Wizard"] = ("#E65100", "#F2C9A0", Head.Hat, Emblem.Magic),
        ["Shadow"] = ("#4A148C", "#B39DDB", Head.Hood, Emblem.Sword),
        ["Thunder"] = ("#3949AB", "#F2C9A0", Head.Hat, Emblem.Bolt),
        ["Rope Servant"] = ("#D9B98C", "#F2C9A0", Head.Band, Emblem.Rope),
        ["Goblin"] = ("#6FA33A", "#8BC34A", Head.Ears, Emblem.Sword),
    };

    /// <summary>
    /// Colours only: whether a card becomes a tower or a burst depends on its unitType. A name
    /// missing here still gets a picture, in the default colour given at the lookup.
    /// </summary>
    private static readonly Dictionary<string, string> _others = new()
    {
        ["Ballista Tower"] = "#8B6B4A",
        ["Catapult Tower"] = "#6D4C41",
        ["Wall"] = "#9E9E9E",
        ["Frost Field"] = "#4FC3F7",
        ["Inferno Drop"] = "#FF3D00",
        ["Stun Shock"] = "#FFD600",
    };

    /// <summary>Registers the picture of every card under its icon id.</summary>
    public static void Register(IEnumerable<CardData> cards)
    {
        // The icon id is the key the sprite is registered under, so a card with a null or empty id
        // is passed over.
        foreach (var card in cards)
            if (!string.IsNullOrEmpty(card.cardIcon))
                SpriteLibrary.Register(Create(card));
    }

    public static Sprite Create(CardData card)
        => Sprite.FromPainter(card.cardIcon, Size, Size, canvas => Paint(canvas, card));

    /// <summary>
    /// The tests run from most to least specific. Frost Field, if its type is Spell, misses the
    /// first three and becomes a burst in #4FC3F7, while a card that is neither listed as a troop
    /// nor a spell ends as a tower, brown if it has no colour of its own.
    /// </summary>
    private static void Paint(SpriteCanvas c, CardData card)
    {
        if (card.cardName == "Gold")
            CardViewsIcons.Coin(c, Size / 2f, Size / 2f, 90f);
        else if (card.cardName == "Gem")
            CardViewsIcons.Gem(c, Size / 2f, Size / 2f, 100f, Color.Hex("#E040FB"));
        else if (_troops.TryGetValue(card.cardName, out var troop))
            Portrait(c, Color.Hex(troop.Body), Color.Hex(troop.Skin), troop.Head, troop.Emblem);
        else if (card.unitType == UnitType.Spell)
            Burst(c, Color.Hex(_others.GetValueOrDefault(card.cardName, "#FFC107")));
        else
            Tower(c, Color.Hex(_others.GetValueOrDefault(card.cardName, "#8D6E63")), card.cardName == "Wall");
    }

    private static void Portrait(SpriteCanvas c, Color body, Color skin, Head head, Emblem emblem)
    {
        var dark = Color.Lerp(body, Color.Black, 0.45f);
        // The ellipse spans y 172 to 328, so the picture's lower edge at 256 cuts it and just the
        // shoulders show.
        c.FillEllipse(128, 250, 100, 78, Engine.Paint.Linear(new Vector2(0, 180), new Vector2(0, 256), body, dark));
        c.FillRoundedRect(104, 150, 48, 40, 12, Color.Lerp(skin, Color.Black, 0.15f));
        // The back of the hood must come before the face. Its radius of 66 against the face's 52
        // leaves a dark rim, about 20 pixels deep at the top and 8 under the chin.
        if (head == Head.Hood)
            c.FillCircle(128, 112, 66, dark);
        // The ears also go under the face: their inner corners lie within its circle, which hides
        // the joins. The right ear mirrors the left about x 128, for example 40 becomes 216.
        if (head == Head.Ears)
        {
            c.FillPolygon(new[] { new Vector2(80, 110), new Vector2(40, 80), new Vector2(88, 132) }, skin);
            c.FillPolygon(new[] { new Vector2(176, 110), new Vector2(216, 80), new Vector2(168, 132) }, skin);
        }
        c.FillCircle(128, 118, 52, Engine.Paint.Radial(new Vector2(112, 100), 70, Color.Lerp(skin, Color.White, 0.2f), skin));
        c.FillCircle(110, 122, 7, Color.Hex("#2B2B2B"));
        c.FillCircle(146, 122, 7, Color.Hex("#2B2B2B"));
        c.FillEllipse(128, 146, 12, 5, Color.Lerp(skin, Color.Black, 0.35f));
        // Headgear that lies over the face. None and Ears have no case, because neither adds
        // anything at this stage.
        switch (head)
        {
            case Head.Helmet:
                c.FillRoundedRect(72, 62, 112, 52, 26, Color.Hex("#B0BEC5"));
                c.FillRect(76, 104, 104, 10, Color.Hex("#78909C"));
                c.FillPolygon(new[] { new Vector2(120, 62), new Vector2(128, 30), new Vector2(136, 62) }, Color.Hex("#E53935"));
                break;
            case Head.Hood:
                c.FillPolygon(new[] { new Vector2(70, 110), new Vector2(128, 40), new Vector2(186, 110), new Vector2(170, 90), new Vector2(86, 90) }, body);
                break;
            case Head.Hat:
                c.FillEllipse(128, 78, 78, 16, dark);
                c.FillPolygon(new[] { new Vector2(84, 78), new Vector2(150, 4), new Vector2(172, 78) }, body);
                c.FillCircle(150, 10, 9, Color.Hex("#FFEB3B"));
                break;
            case Head.Band:
                c.FillRect(76, 86, 104, 18, body);
                c.FillPolygon(new[] { new Vector2(176, 90), new Vector2(206, 76), new Vector2(200, 108) }, body);
                break;
        }
        EmblemBadge(c, emblem);
    }

    /// <summary>
    /// The emblem's centre and outer radius (its rim included) in picture pixels, y down: high enough on the
    /// picture's right that the name strip along its foot leaves it whole.
    /// </summary>
    public static readonly Vector2 EmblemCentre = new(210f, 164f);
    /// <summary>
    /// The rim is a 6 pixel stroke centred on radius 36, so it covers 33 to 39, and 39 is the true
    /// outer edge.
    /// </summary>
    public const float EmblemRadius = 39f;

    /// <summary>
    /// On the card the picture is drawn at 200 units for 256 pixels, and the name strip's top falls
    /// at about pixel 211. The emblem's lowest point is 164 + 39 = 203, so moving it down by more
    /// than 8 would put it under the strip.
    /// </summary>
    private static void EmblemBadge(SpriteCanvas c, Emblem emblem)
    {
        float x = EmblemCentre.X, y = EmblemCentre.Y;
        c.FillCircle(x, y, EmblemRadius - 3f, Color.Hex("#FFF8E1"));
        c.StrokeCircle(x, y, EmblemRadius - 3f, 6, Color.Hex("#5D4037"));
        var ink = Color.Hex("#37474F");
        switch (emblem)
        {
            case Emblem.Sword:
                CardViewsIcons.Sword(c, x, y, 30);
                break;
            case Emblem.Bow:
                // The arc's ends fall at about x + 2 and 23 above and below y, which is where the
                // string on the next line is drawn. Changing the radius or the angles means moving
                // the string too.
                c.Stroke(Arc(x - 6, y, 24, -70, 70), 6, Color.Hex("#8D6E63"));
                c.Stroke(new[] { new Vector2(x + 2, y - 23), new Vector2(x + 2, y + 23) }, 2.5f, ink);
                c.Stroke(new[] { new Vector2(x - 22, y), new Vector2(x + 22, y) }, 4, ink);
                c.FillPolygon(new[] { new Vector2(x + 26, y), new Vector2(x + 14, y - 7), new Vector2(x + 14, y + 7) }, ink);
                break;
            case Emblem.Magic:
                c.FillPolygon(PaintShapes.Star(x, y, 26, 11, 5), Color.Hex("#7E57C2"));
                break;
            case Emblem.Bomb:
                CardViewsIcons.Bomb(c, x, y + 4, 20);
                break;
            case Emblem.Rope:
                c.Stroke(new[] { new Vector2(x - 24, y + 10), new Vector2(x - 8, y - 6), new Vector2(x + 8, y + 6), new Vector2(x + 24, y - 10) }, 8, Color.Hex("#A1887F"));
                break;
            case Emblem.Bolt:
                CardViewsIcons.Bolt(c, x, y, 26, Color.Hex("#FFC107"));
                break;
        }
    }

    private static void Tower(SpriteCanvas c, Color stone, bool wall)
    {
        var dark = Color.Lerp(stone, Color.Black, 0.4f);
        var light = Color.Lerp(stone, Color.White, 0.25f);
        float w = wall ? 200 : 120, x0 = 128 - w / 2;
        c.FillEllipse(128, 236, w / 2 + 24, 14, new Color(0, 0, 0, 0.3f));
        c.FillRect(x0, 96, w, 140, Engine.Paint.Linear(new Vector2(x0, 0), new Vector2(x0 + w, 0), light, dark));
        int teeth = wall ? 5 : 3;
        // Teeth and gaps share one width, with a tooth at both ends, so n teeth need 2n - 1 slots.
        // A tower has 120 / 5 = 24, placing teeth at x 68, 116 and 164, the last ending at the
        // right edge, 188.
        float tooth = w / (teeth * 2 - 1);
        // Each tooth runs from y 70 to 100, reaching 4 pixels into the body that starts at 96, so
        // no seam shows between them.
        for (int i = 0; i < teeth; i++)
            c.FillRect(x0 + i * tooth * 2, 70, tooth, 30, light);
        for (int row = 0; row < 4; row++)
            c.FillRect(x0, 126 + row * 28, w, 3, dark);
        if (!wall)
        {
            c.FillRoundedRect(110, 180, 36, 56, 16, Color.Hex("#4E342E"));
            c.Stroke(new[] { new Vector2(128, 70), new Vector2(128, 20) }, 5, Color.Hex("#5D4037"));
            c.FillPolygon(new[] { new Vector2(130, 20), new Vector2(176, 32), new Vector2(130, 46) }, Color.Hex("#3F7FE0"));
        }
    }

    private static void Burst(SpriteCanvas c, Color color)
    {
        // The glow's gradient reaches zero alpha at 120, the circle's own radius, so it fades out
        // without a visible edge.
        c.FillCircle(128, 128, 120, Engine.Paint.Radial(new Vector2(128, 128), 120, color with { A = 0.7f }, color with { A = 0f }));
        c.FillPolygon(PaintShapes.Star(128, 128, 100, 48, 10), Color.Lerp(color, Color.White, 0.15f));
        c.FillPolygon(PaintShapes.Star(128, 128, 62, 30, 10), Color.Lerp(color, Color.White, 0.55f));
        c.FillCircle(128, 128, 26, Color.White);
    }

    /// <summary>
    /// Returns steps + 1 points, both ends included. With y down, positive angles turn clockwise on
    /// the picture: 0 is right and 90 is down. The steps must be at least 1, since zero would
    /// divide zero by zero and give a NaN point.
    /// </summary>
    internal static Vector2[] Arc(float cx, float cy, float r, float fromDeg, float toDeg, int steps = 12)
    {
        var pts = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / steps) * MathF.PI / 180f;
            pts[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return pts;
    }
}
