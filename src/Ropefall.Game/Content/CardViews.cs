using System.Numerics;
using _Scripts._Card;
using _Scripts._UI;
using Ropefall.Engine;
using static Ropefall.Game.Content.CardViewsParts;

namespace Ropefall.Game.Content;

/// <summary>
/// The card view as an interface template: a frame in the rarity's colour around the card's picture,
/// the energy cost in a drop-shaped badge, the name ribbon of a selected card, the copies bar and level
/// of the collection, the lock of a card not yet owned, and the grey-out that drains as energy fills.
/// Also the stat row template of the detail panel.
/// </summary>
public static class CardViews
{
    public static readonly Vector2 CardSize = new(240f, 320f);

    /// <summary>Where the cost badge sits: hanging under the card in the hand, in the top-left corner elsewhere.</summary>
    public static readonly Vector2 CostAtBottom = new(0f, -150f);
    public static readonly Vector2 CostAtCorner = new(-96f, 136f);

    public static Template Card { get; } = new("Card", BuildCard, ui: true);

    public static Template StatRow { get; } = new("StatRow", BuildStatRow, ui: true);

    /// <summary>The painted pictures the views draw: card art, frames, badges and stat icons.</summary>
    public static void RegisterSprites(IEnumerable<CardData> cards)
    {
        CardViewsIcons.Register();
        CardViewsArt.Register(cards);
    }

    private static void BuildCard(SceneObject root)
    {
        var rect = root.RectTransform!;
        rect.SizeDelta = CardSize;
        var frame = Image(rect, Color.White, 28f, raycast: true);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = frame;
        var view = root.AddComponent<CardHandler>();
        view.inGameSize = CardSize;
        view._cardCoerner = CostAtCorner;
        view._cardBottom = CostAtBottom;
        var rarityFrame = root.AddComponent<CardRarityFrame>();
        rarityFrame._frame = frame;
        rarityFrame._frames = Enum.GetValues<Rarity>().Select(r => SpriteLibrary.Get(CardViewsIcons.FrameId(r))).ToArray();

        var art = Rect("Art", rect, new Vector2(0f, 28f), new Vector2(212f, 236f));
        Image(art, Color.White, 16f, sprite: SpriteLibrary.Get(CardViewsIcons.ArtBackId));
        var icon = Rect("Icon", art, Vector2.Zero, new Vector2(200f, 200f));
        view._icon = Image(icon, Color.White);
        view._icon.PreserveAspect = true;

        BuildNameAndLevel(view, rect);

        var grey = Fill("EnergyFill", rect);
        view.m_EnergyFillBar = Image(grey, new Color(0.08f, 0.08f, 0.12f, 0.62f), 28f);
        view.m_EnergyFillBar.FillMethod = FillMethod.Vertical;
        view.m_EnergyFillBar.FillOrigin = FillOrigin.Top;

        BuildLevelAndCount(view, rect);
        BuildNameRibbon(view, rect);

        var count = Rect("Count", rect, new Vector2(0f, -128f), new Vector2(220f, 64f));
        view._countText = Label(count, "x0", 56f, Color.White);

        var locked = Fill("Locked", rect);
        Image(locked, new Color(0.05f, 0.05f, 0.1f, 0.6f), 28f);
        Image(Rect("Padlock", locked, new Vector2(0f, 30f), new Vector2(110f, 110f)), Color.White, sprite: SpriteLibrary.Get(CardViewsIcons.PadlockId));
        view._locked = locked.SceneObject;

        var ready = Rect("UpgradeReady", rect, new Vector2(90f, 130f), new Vector2(72f, 72f));
        Image(ready, Color.White, sprite: SpriteLibrary.Get(CardViewsIcons.UpgradeReadyId));
        view._upgradeReady = ready.SceneObject;
        ready.SceneObject.SetActive(false);

        var selected = Fill("Selected", rect, -14f);
        Image(selected, Color.White, sprite: SpriteLibrary.Get(CardViewsIcons.SelectedId));
        view._selected = selected.SceneObject;

        BuildCostBadge(view, rect);
        BuildMissingBadge(view, rect);
    }

    // Over the art, in the energy colour: what a press on a card the player cannot pay for says.
    private static void BuildMissingBadge(CardHandler view, RectTransform card)
    {
        var badge = Rect("Missing", card, new Vector2(0f, 40f), new Vector2(236f, 74f));
        Image(badge, Color.Hex("#b0208f"), 20f);
        view._missingText = FitLabel(Fill("Text", badge, 6f), "", 40f, Color.White);
        view._missing = badge.SceneObject;
        view._missing.SetActive(false);
    }

    private static void BuildCostBadge(CardHandler view, RectTransform card)
    {
        var block = Rect("Cost", card, CostAtBottom, new Vector2(84f, 98f));
        var drop = Rect("Energy", block, Vector2.Zero, new Vector2(84f, 98f));
        Image(drop, Color.White, sprite: SpriteLibrary.Get(CardViewsIcons.EnergyDropId));
        // Two numbers: the energy number sits as the dark shadow under the cost, so the digit reads on any art.
        view._energyText = Label(Rect("Shadow", drop, new Vector2(3f, -14f), new Vector2(84f, 60f)), "0", 50f, new Color(0.15f, 0f, 0.3f, 0.85f));
        view._costText = Label(Rect("Value", block, new Vector2(0f, -10f), new Vector2(84f, 60f)), "0", 50f, Color.White);
    }

    private static void BuildLevelAndCount(CardHandler view, RectTransform card)
    {
        var level = Rect("Level", card, new Vector2(0f, -104f), new Vector2(150f, 40f));
        view._levelText = Label(level, "Level 1", 32f, Color.White);

        var panel = Rect("CountPanel", card, new Vector2(0f, -140f), new Vector2(212f, 36f));
        Image(panel, Color.Hex("#6F7D99"), 18f);
        var fill = Fill("Fill", panel, 4f);
        view._fillBar = Image(fill, Color.White, 14f);
        view._fillBar.FillMethod = FillMethod.Horizontal;
        view._currentCountText = Label(Fill("Text", panel), "0/3", 28f, Color.Hex("#0E1220"));
        view._cardCountPanel = panel.SceneObject;
    }

    // The name sits on the foot of the picture in every view, large enough to read on a hand card; the level
    // rides in the top corner wherever the collection's level line is not shown.
    private static void BuildNameAndLevel(CardHandler view, RectTransform card)
    {
        var strip = Rect("NameStrip", card, new Vector2(0f, -62f), new Vector2(212f, 50f));
        Image(strip, new Color(0.06f, 0.07f, 0.13f, 0.72f), 10f);
        view._nameText = FitLabel(Fill("Text", strip, 4f), "", 36f, Color.White);

        var badge = Rect("LevelBadge", card, new Vector2(50f, 126f), new Vector2(128f, 44f));
        Image(badge, new Color(0.06f, 0.07f, 0.13f, 0.78f), 22f);
        view._levelBadgeText = FitLabel(Fill("Text", badge, 3f), "", 32f, Color.Hex("#FFE27A"));
    }

    private static void BuildNameRibbon(CardHandler view, RectTransform card)
    {
        var ribbon = Rect("Name", card, new Vector2(0f, -84f), new Vector2(228f, 52f));
        Image(ribbon, new Color(0.08f, 0.08f, 0.14f, 0.82f), 12f);
        view._cardTypeText = FitLabel(Fill("Text", ribbon, 6f), "", 34f, Color.White);
    }

    private static void BuildStatRow(SceneObject root)
    {
        var rect = root.RectTransform!;
        rect.SizeDelta = new Vector2(840f, 92f);
        rect.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        rect.Pivot = new Vector2(0.5f, 1f);
        Image(rect, Color.Hex("#EEF2F8"), 20f);
        var row = root.AddComponent<StatUI>();
        var iconBack = Rect("IconBack", rect, new Vector2(-370f, 0f), new Vector2(76f, 76f));
        Image(iconBack, Color.White, 38f);
        row._statIcon = Image(Rect("Icon", iconBack, Vector2.Zero, new Vector2(60f, 60f)), Color.White);
        row._statNameText = Label(Rect("Name", rect, new Vector2(-120f, 0f), new Vector2(400f, 80f)), "", 38f, Color.Hex("#3A4660"), TextAlignment.Left);
        var value = Label(Rect("Value", rect, new Vector2(200f, 0f), new Vector2(400f, 80f)), "", 40f, Color.Hex("#1B1B2F"), TextAlignment.Right);
        // "37.8 dmg \u2192 40.8 dmg" is wider than the column: it shrinks on one line rather than wrapping out of the row.
        value.BestFit = true;
        value.MaxFontSize = 40f;
        value.MinFontSize = 24f;
        value.Wrap = false;
        row._statValueText = value;
    }
}
