/*
 * Builds the menu's card page and connects its parts to a CardPageManager through the manager's
 * fields. Build registers the card pictures, adds the manager and creates the scrolling column,
 * then has one method per section add a block to that column; the order of these calls is the
 * order on screen. The deck slots get their card views at once, while the unlocked and locked
 * grids are left empty and handed to the manager. The layout pieces and shared widths come from
 * DeckPageParts.
 */
using System.Numerics;
using _Scripts._Card;
using _Scripts._Managers;
using Ropefall.Engine;
using static Ropefall.Game.Content.CardViewsParts;
using static Ropefall.Game.Content.DeckPageParts;

namespace Ropefall.Game.Content;

/// <summary>
/// The "Cards" page of the menu: one scrolling column with the deck's eight slots and its average cost on
/// top, the bar of an open use or swap selection (the lifted card and the stop button), the unlocked cards
/// outside the deck, and the locked cards last. The card popup is built with it, over the whole menu.
/// </summary>
public static class DeckPage
{
    public const int SlotCount = 8;
    public const string EmptyCollectionText = "Every card you own is in your deck. Unlock more on the Card Road!";
    public const string LockedCaption = "Unlock them on the Card Road";

    /// <summary>Builds the page into the menu's "Cards" page and the card popup into its popup layer.</summary>
    public static CardPageManager Build(MenuLayout layout) => Build(layout.DeckPage, layout.Popups);

    /// <summary>Builds the page into <paramref name="page"/> and the card popup into <paramref name="popups"/>.</summary>
    public static CardPageManager Build(RectTransform page, RectTransform popups)
    {
        // The pictures are named after the cards, so the kept collection serves when there is one.
        var kept = DeckManager.Instance?.allCards;
        // The pattern fails for null and for an empty list alike, and both cases fall back to a
        // fresh catalog.
        CardViews.RegisterSprites(kept is { Count: > 0 } ? kept : CardCatalog.Create().AllCards);
        var root = Fill("CardPage", page);
        var manager = root.SceneObject.AddComponent<CardPageManager>();
        manager._cardTemplate = CardViews.Card;

        var content = Scroll(manager, root);
        DeckSection(manager, content);
        SelectionBar(manager, content);
        var collection = CollectionSection(manager, content);
        var locked = LockedSection(manager, content);
        manager._collected = collection;
        // The locked section stands in both arrays, the collection only in this one.
        manager._contents = new[] { collection.SceneObject, locked.SceneObject };
        manager._lockedContents = new[] { locked.SceneObject };

        manager._detailPanel = CardViewsDetail.Build(popups);
        return manager;
    }

    private static RectTransform Scroll(CardPageManager manager, RectTransform root)
    {
        var viewport = Rect("Viewport", root, Vector2.Zero, new Vector2(Width, 0f));
        // The anchors meet in the middle across but span the page's full height, so in the size
        // delta 1080 is the width itself while 0 means exactly as tall as the page.
        viewport.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f));
        viewport.SizeDelta = new Vector2(Width, 0f);
        // Clear but hit, so a drag between the cards still scrolls the list.
        Image(viewport, Color.Clear, raycast: true);
        var content = Row("Content", viewport, new Vector2(Width, 0f));
        Column(content, 28f, new UiPadding(0f, 0f, 24f, 60f));
        // The content starts with no height, and the fitter gives it the height its rows need,
        // which is what the list scrolls over.
        content.SceneObject.AddComponent<ContentSizeFitter>();
        var scroll = viewport.SceneObject.AddComponent<ScrollView>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        manager._scrollRect = scroll;
        manager._scrollContent = content;
        return content;
    }

    private static void DeckSection(CardPageManager manager, RectTransform content)
    {
        var section = Section("DeckSection", content, DeckFace, DeckRim);
        Column(section, 8f, new UiPadding(0f, 0f, 12f, 34f));
        var heading = Heading("DeckHeading", section, "Battle Deck");
        Caption(heading, "AverageCaption", "Average cost", new Vector2(170f, 0f), new Vector2(300f, 60f));
        // The pill spans x 320 to 500 in a row that ends at 505, and the caption before it ends at
        // 320, so widening either one makes them overlap.
        var pill = Rect("Average", heading, new Vector2(InnerWidth / 2f - 95f, 0f), new Vector2(180f, 84f));
        Image(pill, BattleHudStyle.Night, 42f);
        Image(Rect("Drop", pill, new Vector2(-52f, 2f), new Vector2(60f, 70f)), Color.White, sprite: SpriteLibrary.Get(CardViewsIcons.EnergyDropId));
        manager._energyAverageText = Label(Rect("Value", pill, new Vector2(26f, 0f), new Vector2(110f, 70f)), "0.0", 52f, Color.White);

        DeckTabs(manager, section);
        var slots = Grid("DeckSlots", section);
        for (int i = 0; i < SlotCount; i++)
        {
            // The grid places the sockets, and each card hangs centred inside its own, so the
            // socket stays a separate picture behind the card.
            var socket = Rect("Slot" + i, slots, Vector2.Zero, CardViews.CardSize);
            Image(socket, Socket, 28f);
            var view = slots.World.Instantiate(CardViews.Card, socket).GetComponent<CardHandler>()!;
            var rect = view.SceneObject.RectTransform!;
            rect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
            rect.AnchoredPosition = Vector2.Zero;
            // Added in loop order, so a handler's index in this list is its slot number, from 0 to
            // 7.
            manager.cardHandlers.Add(view);
        }
    }

    private static void DeckTabs(CardPageManager manager, RectTransform section)
    {
        var row = Row("DeckTabs", section, new Vector2(InnerWidth, 96f));
        manager._tabOn = BattleHudStyle.Gold;
        manager._tabOff = Color.Hex("#24468c");
        var tabs = new Button[DeckManager.DeckCount];
        var faces = new Image[DeckManager.DeckCount];
        // Two gaps of 20 are taken off, which fits three tabs: (1010 - 40) / 3 is about 323.3, and
        // the centres below fall at -343.3, 0 and 343.3. Another DeckCount needs its own number of
        // gaps.
        float width = (InnerWidth - 2f * 20f) / DeckManager.DeckCount;
        for (int i = 0; i < DeckManager.DeckCount; i++)
        {
            // The loop variable is shared by all passes, so a listener that captured i would pass
            // DeckCount after the loop; the copy keeps each tab's own number.
            int slot = i;
            float x = -InnerWidth / 2f + width / 2f + i * (width + 20f);
            tabs[i] = Button("DeckTab" + i, row, "Deck " + (i + 1), new Vector2(x, 0f), new Vector2(width, 88f), manager._tabOff);
            tabs[i].OnClick.AddListener(() => manager.SelectDeckTab(slot));
            // The cast holds because the Button helper sets its face image as the target graphic.
            faces[i] = (Image)tabs[i].TargetGraphic!;
        }
        manager._deckTabs = tabs;
        manager._deckTabFaces = faces;
    }

    private static void SelectionBar(CardPageManager manager, RectTransform content)
    {
        var bar = Section("SelectionBar", content, Color.Hex("#fff4dc"), Color.Hex("#c9a45c"));
        Column(bar, 0f, new UiPadding(0f, 0f, 10f, 24f));
        var prompt = Row("Prompt", bar, new Vector2(InnerWidth, 130f));
        // The text ends at x 195 and the stop button starts at 235, which leaves 40 units between
        // them.
        manager._selectionText = FitLabel(Rect("Text", prompt, new Vector2(-150f, 0f), new Vector2(690f, 100f)), "", 44f, BattleHudStyle.Ink);
        manager._selectionText.Alignment = TextAlignment.Left;
        manager._stopSwapButton = Button("Stop", prompt, "Cancel", new Vector2(InnerWidth / 2f - 140f, 0f), new Vector2(260f, 100f), BattleHudStyle.BotRed);

        // The row is 40 taller than a card, just the height of the glow, which shows 30 past the
        // card at each side and 20 above and below.
        var holder = Row("Holder", bar, new Vector2(InnerWidth, CardViews.CardSize.Y + 40f));
        Image(Rect("Glow", holder, Vector2.Zero, CardViews.CardSize + new Vector2(60f, 40f)), new Color(1f, 0.85f, 0.35f, 0.45f), 40f);
        manager._selectedCardTransform = Rect("SelectedCard", holder, Vector2.Zero, CardViews.CardSize);
        manager._selectedCardHolder = holder.SceneObject;
        manager._selectionBar = bar.SceneObject;
        // The bar starts hidden and is switched off last, once the manager holds its parts.
        bar.SceneObject.SetActive(false);
    }

    private static RectTransform CollectionSection(CardPageManager manager, RectTransform content)
    {
        var section = Section("CollectionSection", content, CollectionFace, CollectionRim);
        Column(section, 8f, new UiPadding(0f, 0f, 12f, 34f));
        var heading = Heading("CollectionHeading", section, "Collection");
        // The text is right-aligned up to x 495 and the sort button ends at 215, so it has 280
        // units before it reaches the button.
        manager._collectionCountText = Caption(heading, "Found", "", new Vector2(InnerWidth / 4f - 10f, 0f), new Vector2(InnerWidth / 2f, 60f));
        var sort = Button("Sort", heading, "Sort", new Vector2(90f, 0f), new Vector2(250f, 80f), Color.Hex("#5c6fa8"));
        // The button builds its caption in a child of its face, so the label has to be looked up
        // among the descendants.
        manager._sortText = sort.SceneObject.GetComponentInChildren<Label>();
        sort.OnClick.AddListener(manager.NextSort);
        manager._unlockedContent = Grid("Unlocked", section);
        var hint = Row("EmptyHint", section, new Vector2(InnerWidth, 130f));
        Label(Fill("Text", hint, 20f), EmptyCollectionText, 38f, CaptionColor);
        manager._emptyCollectionHint = hint.SceneObject;
        return section;
    }

    private static RectTransform LockedSection(CardPageManager manager, RectTransform content)
    {
        var section = Section("LockedSection", content, LockedFace, LockedRim);
        Column(section, 8f, new UiPadding(0f, 0f, 12f, 34f));
        // The padlock ends at x -423, and the indent moves the title's start from -495 to -415,
        // just clear of it.
        var heading = Heading("LockedHeading", section, "Locked", indent: 80f);
        Image(Rect("Padlock", heading, new Vector2(-InnerWidth / 2f + 50f, 2f), new Vector2(64f, 64f)), Color.White,
            sprite: SpriteLibrary.Get(CardViewsIcons.PadlockId));
        Caption(heading, "Hint", LockedCaption, new Vector2(InnerWidth / 4f - 10f, 0f), new Vector2(InnerWidth / 2f, 60f));
        manager._lockedContent = Grid("Locked", section);
        manager._lockedSection = section.SceneObject;
        return section;
    }
}
