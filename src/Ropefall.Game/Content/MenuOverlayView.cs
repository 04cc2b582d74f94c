/*
 * Puts the settings popup and the quit question on a canvas of their own and gives both to
 * MenuBackKey, along with the quit and stay buttons. Those two buttons get no click action here,
 * only references on that component. Build has to run after MenuHeader.Build, because it looks for
 * the gear in the finished header.
 */
using System.Numerics;
using _Scripts._UI;
using Ropefall.Engine;
using S = Ropefall.Game.Content.BattleHudStyle;

namespace Ropefall.Game.Content;

/// <summary>
/// The menu's top layer, over its popups and the tutorial's hints: the settings popup (opened by the
/// header's gear) and the quit question, both hidden, and the Esc key's handler wired to them.
/// </summary>
public static class MenuOverlayView
{
    /// <summary>
    /// Tied to the pause menu's order, so moving that layer moves this one as well.
    /// </summary>
    public const int SortOrder = PauseMenuView.SortOrder;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static MenuBackKey Build(RectTransform header)
    {
        var canvas = Canvas.Create("MenuOverlayCanvas", SortOrder);
        var root = canvas.SceneObject;
        var settings = SettingsPanelView.Build(root.Transform);

        var quit = PauseMenuView.Screen(root.Transform, "Quit Question");
        var card = S.RimmedPlate(quit.Transform, "Card", Centre, new Vector2(0f, 40f), new Vector2(840f, 560f), S.Parchment, Color.Hex("#c9a86a"), 52f);
        PauseMenuView.Title(card.Transform, "QUIT?", S.PlayerBlue, S.PlayerBlueDark);
        S.Text(card.Transform, "Question", "Leave Ropefall for now?", 50f, S.Ink, Centre, new Vector2(0f, 50f), new Vector2(720f, 100f));
        var yes = S.Button(card.Transform, "Quit Yes", "QUIT", Centre, new Vector2(-190f, -130f), new Vector2(340f, 130f), S.BotRed, S.BotRedDark);
        var no = S.Button(card.Transform, "Quit No", "STAY", Centre, new Vector2(190f, -130f), new Vector2(340f, 130f), S.ButtonGreen, Color.Hex("#23813a"));
        // Comes after the title, question and both buttons are added, so the complete card is
        // there for it to go through.
        LargeTextFollower.FollowAll(quit);
        quit.SetActive(false);

        var back = root.AddComponent<MenuBackKey>();
        root.AddComponent<ContinueKeys>();
        back.settingsPanel = settings;
        back.quitPanel = quit;
        back.quitButton = yes;
        back.stayButton = no;

        // The lookup is by name, and a missing gear or Button raises no error: the listener is
        // just not added and settings will not open from the header.
        var gear = header.Find(MenuHeader.SettingsButtonName)?.SceneObject.GetComponent<Button>();
        gear?.OnClick.AddListener(settings.Open);
        return back;
    }
}
