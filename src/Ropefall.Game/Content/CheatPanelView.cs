using System.Numerics;
using _Scripts._Managers;
using Ropefall.Engine;
using S = Ropefall.Game.Content.BattleHudStyle;

namespace Ropefall.Game.Content;

/// <summary>
/// The developer panel: a card of buttons over the menu for resources, cards, a faster clock and a full
/// reset, and the two invisible tap spots in the top corners whose sequence opens it.
/// </summary>
public static class CheatPanelView
{
    /// <summary>
    /// The taps on the top-left (L) and top-right (R) corners that open the panel. Only the last six taps are
    /// kept and all of them are compared, so a code of exactly six taps can be entered after any others.
    /// </summary>
    public const string PanelCode = "LLRRLR";

    public const float TapSize = 110f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// The panel goes on top of <paramref name="panelParent"/>; the tap spots go under everything else in
    /// <paramref name="popups"/>, so an open screen's own controls in the corners stay tappable.
    /// </summary>
    public static void Build(Transform popups, Transform panelParent, CheatManager cheats)
    {
        cheats.PanelCode = PanelCode;
        cheats.Buttons = TapButtons(popups, cheats);
        cheats.Buttons.Transform.SetAsFirstSibling();
        cheats.CheatPanel = Panel(panelParent, cheats);
        cheats.CheatPanel.SetActive(false);
    }

    private static SceneObject TapButtons(Transform popups, CheatManager cheats)
    {
        var buttons = S.Fill(popups, "Cheat Buttons");
        TapSpot(buttons.Transform, "L", new Vector2(0f, 1f), new Vector2(TapSize / 2f, -TapSize / 2f), cheats.AddLeft);
        TapSpot(buttons.Transform, "R", new Vector2(1f, 1f), new Vector2(-TapSize / 2f, -TapSize / 2f), cheats.AddRight);
        return buttons;
    }

    private static void TapSpot(Transform parent, string name, Vector2 anchor, Vector2 position, Action onTap)
    {
        var spot = S.Rect(parent, name, anchor, position, new Vector2(TapSize));
        spot.AddComponent<Image>().Color = Color.White;
        spot.AddComponent<Button>().OnClick.AddListener(onTap);
    }

    private static SceneObject Panel(Transform popups, CheatManager cheats)
    {
        var screen = S.Fill(popups, "Cheat Panel");
        S.Plate(screen, new Color(0.03f, 0.04f, 0.1f, 0.7f), 0f).RaycastTarget = true;
        var card = S.RimmedPlate(screen.Transform, "Card", Centre, new Vector2(0f, 40f), new Vector2(860f, 1160f), S.NightSoft, S.Night, 48f);
        var ribbon = S.Rect(card.Transform, "Ribbon", new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(700f, 110f));
        S.Plate(ribbon, S.Orange, 36f);
        S.AddText(ribbon, "DEVELOPER", 64f, Color.White);
        S.Text(card.Transform, "Hint", "Press C to close", 34f, Color.Hex("#c9d3f2"), new Vector2(0.5f, 1f), new Vector2(0f, -175f), new Vector2(700f, 44f));

        var green = (S.ButtonGreen, Color.Hex("#23813a"));
        var blue = (S.PlayerBlue, S.PlayerBlueDark);
        Action(card.Transform, 0, "+5000 GOLD & GEMS", green, cheats.AddResource);
        Action(card.Transform, 1, "ALL CARDS +100", green, cheats.AddCard);
        var boost = Action(card.Transform, 2, "TIME x10", blue, () => { });
        var caption = boost.SceneObject.GetComponentInChildren<Label>()!;
        boost.OnClick.AddListener(() =>
        {
            cheats.TimeBoost(!cheats.IsBoosted);
            caption.Text = cheats.IsBoosted ? "NORMAL TIME" : "TIME x10";
        });
        Action(card.Transform, 3, "RESET GAME", (S.BotRed, S.BotRedDark), cheats.ResetGame);
        Action(card.Transform, 4, "CLOSE", (S.ButtonGrey, Color.Hex("#454b63")), cheats.CloseCheatPanel);
        return screen;
    }

    private static Button Action(Transform card, int row, string caption, (Color Face, Color Rim) look, Action onClick)
    {
        var button = S.Button(card, caption, caption, new Vector2(0.5f, 1f), new Vector2(0f, -320f - row * 175f), new Vector2(700f, 140f), look.Face, look.Rim);
        button.OnClick.AddListener(onClick);
        return button;
    }
}
