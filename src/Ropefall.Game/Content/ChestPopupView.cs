/*
 * Builds the chest popup's object tree once and hands its parts to a ChestPanel. Build creates the
 * controls from back to front and stores those the panel needs in one ChestPanelData, which the
 * helpers GemButton and GemConfirm fill as well. The texts for name, gold, cards and price start
 * empty, and of the buttons just the close button gets its listener here; the others reach the
 * panel through the data object. Sibling order decides what covers what, so the order of the calls
 * is part of the layout.
 */
using System.Numerics;
using _Scripts._Chest;
using Ropefall.Engine;
using S = Ropefall.Game.Content.BattleHudStyle;

namespace Ropefall.Game.Content;

/// <summary>
/// The chest details popup over a dimmed screen: the chest's name on a ribbon, its picture, the gold and
/// the number of cards it holds, and under them the open button or a note that a chest is counting down.
/// </summary>
public static class ChestPopupView
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color CardRim = Color.Hex("#c9a86a");

    public static ChestPanel Build(Transform popups)
    {
        var root = S.Fill(popups, "Chest Popup");
        var d = new ChestPanelData();

        var overlay = S.Fill(root.Transform, "Overlay");
        // The plate starts with alpha 0, so the screen is not dimmed until the colour of d.overlay
        // is changed.
        d.overlay = S.Plate(overlay, new Color(0.02f, 0.03f, 0.08f, 0f), 0f);

        var card = S.RimmedPlate(root.Transform, "Panel", Centre, new Vector2(0f, 40f), new Vector2(860f, 1180f), S.Parchment, CardRim, 52f);
        d.chestPanel = card;
        var t = card.Transform;
        var banner = S.RimmedPlate(t, "Title", new Vector2(0.5f, 1f), new Vector2(0f, 6f), new Vector2(700f, 150f), S.PlayerBlue, S.PlayerBlueDark, 44f);
        var caption = S.Fill(banner.Transform, "Caption");
        caption.RectTransform!.Stretch(30f, 16f, 30f, 6f);
        d.chestNameText = S.AddText(caption, "", 80f, Color.White);

        // The glow shares the chest's centre and is created first, so it lies behind and shows 40
        // pixels beyond the picture on each side (420 against 340).
        S.Icon(t, "Glow", ChestSprites.Glow, new Vector2(0.5f, 1f), new Vector2(0f, -330f), 420f);
        d.chestIcon = S.Icon(t, "Chest", ChestSprites.Wooden, new Vector2(0.5f, 1f), new Vector2(0f, -330f), 340f);

        // The two columns are centred at a quarter and three quarters of the 700 wide plate, at x
        // 175 and 525. Offsets inside a column count from there, so the gold icon's centre is at
        // 175 - 70 = 105.
        var lines = S.RimmedPlate(t, "Contents", new Vector2(0.5f, 1f), new Vector2(0f, -625f), new Vector2(700f, 190f), S.NightSoft, S.Night, 36f);
        d.goldIcon = S.Icon(lines.Transform, "Gold", PaintedSprites.Coin, new Vector2(0.25f, 0.5f), new Vector2(-70f, 4f), 90f);
        d.goldCountText = S.Text(lines.Transform, "GoldCount", "", 56f, S.Gold, new Vector2(0.25f, 0.5f), new Vector2(60f, 4f), new Vector2(190f, 70f));
        S.Icon(lines.Transform, "Cards", ChestSprites.Cards, new Vector2(0.75f, 0.5f), new Vector2(-80f, 4f), 96f);
        d.cardCountText = S.Text(lines.Transform, "CardCount", "", 56f, Color.White, new Vector2(0.75f, 0.5f), new Vector2(50f, 4f), new Vector2(190f, 70f));
        S.Text(lines.Transform, "GoldLabel", "Gold", 30f, new Color(1f, 1f, 1f, 0.6f), new Vector2(0.25f, 0f), new Vector2(0f, 26f), new Vector2(200f, 40f));
        S.Text(lines.Transform, "CardsLabel", "Cards", 30f, new Color(1f, 1f, 1f, 0.6f), new Vector2(0.75f, 0f), new Vector2(0f, 26f), new Vector2(200f, 40f));

        // The open button and both notes take the same place, 120 above the card's lower edge, and
        // none is hidden here. The panel has to show no more than one of them at a time.
        d.openButton = S.Button(t, "Open Button", "OPEN", new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(480f, 140f), S.ButtonGreen, Color.Hex("#23813a"));
        d.anotherChestPanel = Note(t, "Another Chest", "Another chest is opening.\nThis one can start when it is done.");
        d.chestInProgress = Note(t, "In Progress", "This chest is opening...");

        GemButton(t, d);

        var close = S.Button(t, "Close Button", "X", new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(110f, 110f), S.BotRed, S.BotRedDark);
        d.closeButton = close;

        var panel = root.AddComponent<ChestPanel>();
        panel._chestPanelData = d;
        close.OnClick.AddListener(panel.ClosePanel);
        // The question comes last among the card's children so that it covers the buttons, the
        // close button included. It can be filled in after the panel has received d because both
        // refer to the same object.
        GemConfirm(t, d);
        return panel;
    }

    /// <summary>
    /// The button is 130 high and centred 300 above the card's lower edge, so it spans 235 to 365,
    /// clear of the open button's top at 190 and the contents plate's bottom at 460. It starts
    /// hidden.
    /// </summary>
    private static void GemButton(Transform card, ChestPanelData d)
    {
        var button = S.Button(card, "Gem Button", "", new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(600f, 130f),
            Color.Hex("#8e44d8"), Color.Hex("#5b2191"));
        var t = button.Transform;
        d.gemButton = button;
        // The cast gives null when the button's target graphic is not an Image.
        d.gemButtonFace = button.TargetGraphic as Image;
        d.gemCaption = S.Text(t, "Caption", "OPEN NOW", 50f, Color.White, new Vector2(0.5f, 0.5f), new Vector2(-90f, 4f), new Vector2(380f, 80f));
        d.gemIcon = S.Icon(t, "Gem", PaintedSprites.Gem, new Vector2(0.5f, 0.5f), new Vector2(150f, 4f), 74f);
        d.gemPriceText = S.Text(t, "Price", "", 54f, Color.White, new Vector2(0.5f, 0.5f), new Vector2(230f, 4f), new Vector2(130f, 80f));
        button.SceneObject.SetActive(false);
    }

    private static void GemConfirm(Transform card, ChestPanelData d)
    {
        var shade = S.Fill(card, "Gem Confirm");
        // Taking raycasts lets the shade stop taps from reaching the controls below while the
        // question is open. Its corner radius matches the card's 52.
        S.Plate(shade, new Color(0.02f, 0.03f, 0.08f, 0.75f), 52f).RaycastTarget = true;
        var box = S.RimmedPlate(shade.Transform, "Box", new Vector2(0.5f, 0.5f), new Vector2(0f, -60f), new Vector2(720f, 420f), S.Parchment, CardRim, 40f);
        var text = S.Fill(box.Transform, "Question");
        // The second inset is the bottom one: 170 keeps the question above the two buttons, whose
        // tops are at 100 + 60 = 160.
        text.RectTransform!.Stretch(30f, 170f, 30f, 30f);
        d.gemConfirmText = S.AddText(text, "", 46f, S.Ink);
        d.gemConfirmText.Wrap = true;
        d.gemConfirmYes = S.Button(box.Transform, "Yes", "OPEN", new Vector2(0.5f, 0f), new Vector2(-170f, 100f), new Vector2(280f, 120f), S.ButtonGreen, Color.Hex("#23813a"));
        d.gemConfirmNo = S.Button(box.Transform, "No", "NO", new Vector2(0.5f, 0f), new Vector2(170f, 100f), new Vector2(280f, 120f), S.BotRed, S.BotRedDark);
        d.gemConfirm = shade;
        shade.SetActive(false);
    }

    private static SceneObject Note(Transform card, string name, string text)
    {
        var note = S.RimmedPlate(card, name, new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(700f, 140f), Color.Hex("#efe2c2"), CardRim, 36f);
        var box = S.Fill(note.Transform, "Text");
        box.RectTransform!.Stretch(20f, 16f, 20f, 8f);
        var label = S.AddText(box, text, 40f, S.Ink);
        label.Wrap = true;
        return note;
    }
}
