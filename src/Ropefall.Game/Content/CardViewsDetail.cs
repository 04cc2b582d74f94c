/*
 * Assembles the card detail popup and hands its parts to the CardDetailPanel that drives it. Build
 * makes the overlay, body, header, card and texts, calls BuildStats and BuildButtons to add the
 * rest, then hides the body and returns the panel. Texts start empty and no stat rows are made
 * here. Later children cover earlier ones, so shadows and backs are created before what lies on
 * them.
 */
using System.Numerics;
using _Scripts._Card;
using Ropefall.Engine;
using static Ropefall.Game.Content.CardViewsParts;

namespace Ropefall.Game.Content;

/// <summary>
/// The card detail popup: a dimming overlay and a panel with the card, its name, rarity, level, type and
/// description, a scrolling list of stat rows, and the upgrade (with its gold cost), use and swap buttons.
/// </summary>
public static class CardViewsDetail
{
    private static readonly Color Ink = Color.Hex("#1B1B2F");
    private static readonly Color Navy = Color.Hex("#2E3B55");

    /// <summary>Builds the popup, hidden, over the whole of <paramref name="canvas"/>.</summary>
    public static CardDetailPanel Build(Transform canvas)
    {
        // The root holds the component and stays active. Only the overlay and body beneath it are
        // switched off, so the popup can be hidden without disabling its own panel component.
        var root = Fill("CardDetailPanel", canvas);
        var panel = root.SceneObject.AddComponent<CardDetailPanel>();

        var overlay = Fill("Overlay", root);
        panel._overlay = Image(overlay, Color.Clear, raycast: true);
        overlay.SceneObject.SetActive(false);

        var body = Rect("Panel", root, new Vector2(0f, 40f), new Vector2(960f, 1560f));
        panel._panel = body.SceneObject;
        Image(Rect("Shadow", body, new Vector2(0f, -14f), new Vector2(960f, 1560f)), new Color(0f, 0f, 0f, 0.4f), 48f);
        Image(Fill("Back", body), Color.Hex("#FBF7EE"), 48f);
        Image(Rect("Header", body, new Vector2(0f, 560f), new Vector2(960f, 440f)), Navy, 48f);
        // Squares off the header's lower corners. The header spans y 340 to 780 with a corner
        // radius of 48, and this plain strip covers 340 to 400, hiding the rounding at the foot
        // while the top stays round.
        Image(Rect("HeaderFoot", body, new Vector2(0f, 370f), new Vector2(960f, 60f)), Navy);

        var card = canvas.World.Instantiate(CardViews.Card, body).RectTransform!;
        card.AnchoredPosition = new Vector2(-260f, 520f);
        // Scaled, the card is 252 by 336 and spans x -386 to -134, clear of the texts on its
        // right, which begin at -90.
        card.LocalScale = new Vector3(1.05f);
        panel._cardHandler = card.SceneObject.GetComponent<CardHandler>();

        panel._cardNameText = FitLabel(Rect("Name", body, new Vector2(170f, 650f), new Vector2(520f, 90f)), "", 68f, Color.White);
        panel._rarityText = Label(Rect("Rarity", body, new Vector2(170f, 570f), new Vector2(520f, 56f)), "", 42f, Color.Hex("#FFD54A"));
        panel._levelText = Label(Rect("Level", body, new Vector2(170f, 505f), new Vector2(520f, 56f)), "", 40f, Color.Hex("#C9D3E6"));
        panel._typeText = Label(Rect("Type", body, new Vector2(170f, 445f), new Vector2(520f, 56f)), "", 36f, Color.Hex("#9FB0CC"));
        panel._descriptionText = Label(Rect("Description", body, new Vector2(0f, 250f), new Vector2(860f, 150f)), "", 38f, Ink);

        BuildStats(panel, body);
        BuildButtons(panel, body);

        var close = Rect("Close", body, new Vector2(420f, 720f), new Vector2(96f, 96f));
        Image(close, Color.Hex("#E85D4A"), 48f, raycast: true);
        Label(Fill("X", close), "X", 52f, Color.White);
        close.SceneObject.AddComponent<Button>().OnClick.AddListener(panel.ClosePanel);

        body.SceneObject.SetActive(false);
        return panel;
    }

    private static void BuildStats(CardDetailPanel panel, RectTransform body)
    {
        var viewport = Rect("Stats", body, new Vector2(0f, -200f), new Vector2(880f, 600f));
        Image(viewport, Color.Hex("#E3E8F0"), 24f, raycast: true);
        var content = Rect("Content", viewport, Vector2.Zero, new Vector2(880f, 600f));
        // Pinning the content to the viewport's top makes it grow downward as rows are added. A
        // row's 840 width plus 20 of padding on each side fills the 880. Five rows need 5 * 92 + 4
        // * 12 + 40 = 548 and fit in the 600 high viewport; a sixth brings it to 652 and needs
        // scrolling.
        content.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        var layout = content.SceneObject.AddComponent<VerticalLayout>();
        layout.Spacing = 12f;
        layout.Padding = new UiPadding(20f, 20f, 20f, 20f);
        layout.ChildAlignment = TextAlignment.Top;
        content.SceneObject.AddComponent<ContentSizeFitter>();
        var scroll = viewport.SceneObject.AddComponent<ScrollView>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        panel._scrollRect = scroll;
        panel._statCotainer = content;
        panel._statTemplate = CardViews.StatRow;
    }

    private static void BuildButtons(CardDetailPanel panel, RectTransform body)
    {
        var upgrade = Button(body, "Upgrade", new Vector2(-220f, -650f), Color.Hex("#43A047"));
        // Child 1 is the button's face, because Button creates the shade first and the face
        // second. Adding a child ahead of the face there would put the cost on the wrong object.
        var cost = Rect("Cost", upgrade.Transform.GetChild(1), new Vector2(20f, -34f), new Vector2(160f, 50f));
        Image(Rect("Coin", cost, new Vector2(-70f, 0f), new Vector2(46f, 46f)), Color.White, sprite: SpriteLibrary.Get(CardViewsIcons.CoinId));
        panel._costText = Label(cost, "", 40f, Color.White);
        panel._upgradeButton = upgrade;
        panel._upgradeFace = upgrade.TargetGraphic as Image;
        // Keep this equal to the colour passed for the Upgrade button above, as the panel holds it
        // separately from the face.
        panel._upgradeColor = Color.Hex("#43A047");
        // The line fits the gap between the stat list, which ends at y -500, and the buttons,
        // which start at -575.
        var reason = Rect("UpgradeReason", body, new Vector2(-220f, -544f), new Vector2(420f, 50f));
        panel._upgradeReasonText = FitLabel(reason, "", 34f, Color.Hex("#C62828"));
        reason.SceneObject.SetActive(false);
        // This box covers nearly the same area as the button row, y -705 to -575 against -725 to
        // -575, and starts hidden.
        var found = Rect("HowFound", body, new Vector2(0f, -640f), new Vector2(860f, 130f));
        Image(found, Color.Hex("#2E3B55"), 30f);
        panel._howFoundText = Label(Fill("Text", found, 16f), "", 40f, Color.White);
        found.SceneObject.SetActive(false);
        // Use and Swap share one spot, so one must be switched off for the other to stand alone.
        // Both are built active, and neither they nor Upgrade get a click handler here.
        panel._useButton = Button(body, "Use", new Vector2(220f, -650f), Color.Hex("#1E88E5"));
        panel._swapButton = Button(body, "Swap", new Vector2(220f, -650f), Color.Hex("#FB8C00"));
    }

    /// <summary>
    /// The text serves as object name, caption and switch: exactly "Upgrade" lifts the caption by
    /// 26 to leave room for the cost below it. Renaming that button would centre its caption over
    /// the cost.
    /// </summary>
    private static Button Button(RectTransform body, string text, Vector2 at, Color color)
    {
        var rect = Rect(text, body, at, new Vector2(380f, 150f));
        Image(Rect("Shade", rect, new Vector2(0f, -8f), new Vector2(380f, 150f)), Color.Lerp(color, Color.Black, 0.4f), 30f);
        var face = Image(Fill("Face", rect), color, 30f, raycast: true);
        bool withCost = text == "Upgrade";
        Label(Rect("Label", face.RectTransform, new Vector2(0f, withCost ? 26f : 0f), new Vector2(360f, 70f)), text, 54f, Color.White);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }
}
