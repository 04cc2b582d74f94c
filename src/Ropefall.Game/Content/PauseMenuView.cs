using System.Numerics;
using _Scripts._Managers;
using _Scripts._UI;
using Ropefall.Engine;
using S = Ropefall.Game.Content.BattleHudStyle;

namespace Ropefall.Game.Content;

/// <summary>
/// The battle's pause layer, over every other piece of the battle screen but the loading screen: the
/// pause menu (Resume, Settings, Forfeit), the forfeit question and the settings popup, all hidden, and
/// the pause manager wired to them.
/// </summary>
public static class PauseMenuView
{
    public const int SortOrder = 70;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color CardRim = Color.Hex("#c9a86a");

    public static PauseManager Build()
    {
        var canvas = Canvas.Create("PauseCanvas", SortOrder);
        var root = canvas.SceneObject;

        var menu = Screen(root.Transform, "Pause Menu");
        var card = S.RimmedPlate(menu.Transform, "Card", Centre, new Vector2(0f, 40f), new Vector2(760f, 860f), S.Parchment, CardRim, 52f);
        Title(card.Transform, "PAUSED", S.PlayerBlue, S.PlayerBlueDark);
        var resume = S.Button(card.Transform, "Resume Button", "RESUME", Centre, new Vector2(0f, 110f), new Vector2(520f, 140f), S.ButtonGreen, Color.Hex("#23813a"));
        var settings = S.Button(card.Transform, "Settings Button", "SETTINGS", Centre, new Vector2(0f, -70f), new Vector2(520f, 140f), S.PlayerBlue, S.PlayerBlueDark);
        var forfeit = S.Button(card.Transform, "Forfeit Button", "FORFEIT", Centre, new Vector2(0f, -250f), new Vector2(520f, 140f), S.BotRed, S.BotRedDark);
        menu.SetActive(false);

        var confirm = Screen(root.Transform, "Forfeit Question");
        var ask = S.RimmedPlate(confirm.Transform, "Card", Centre, new Vector2(0f, 40f), new Vector2(840f, 620f), S.Parchment, CardRim, 52f);
        Title(ask.Transform, "FORFEIT?", S.BotRed, S.BotRedDark);
        var question = S.Text(ask.Transform, "Question", PauseManager.ForfeitQuestion, 46f, S.Ink, Centre, new Vector2(0f, 60f), new Vector2(720f, 120f));
        question.Wrap = true;
        var yes = S.Button(ask.Transform, "Forfeit Yes", "FORFEIT", Centre, new Vector2(-190f, -150f), new Vector2(340f, 130f), S.BotRed, S.BotRedDark);
        var no = S.Button(ask.Transform, "Forfeit No", "KEEP PLAYING", Centre, new Vector2(190f, -150f), new Vector2(340f, 130f), S.ButtonGreen, Color.Hex("#23813a"));
        confirm.SetActive(false);

        var settingsPanel = SettingsPanelView.Build(root.Transform);
        var pauseButton = PauseButton(root.Transform);

        var pause = root.AddComponent<PauseManager>();
        pause.pausePanel = menu;
        pause.confirmPanel = confirm;
        pause.settingsPanel = settingsPanel;
        pause.resumeButton = resume;
        pause.settingsButton = settings;
        pause.forfeitButton = forfeit;
        pause.confirmForfeitButton = yes;
        pause.keepPlayingButton = no;
        pause.pauseButton = pauseButton;
        pause.forfeitQuestion = question;
        root.AddComponent<ContinueKeys>().escapeContinues = true;
        LargeTextFollower.FollowAll(menu);
        LargeTextFollower.FollowAll(confirm);
        return pause;
    }

    // A round button with the two bars of a pause sign, at the top right under the tug meter, where it
    // covers only the fence; a player without the keyboard needs a way to the pause menu too.
    private static Button PauseButton(Transform parent)
    {
        var root = S.RimmedPlate(parent, PauseButtonName, new Vector2(1f, 1f), new Vector2(-78f, -300f), new Vector2(100f, 100f), S.NightSoft, S.Night, 50f);
        root.AddComponent<Image>().Color = Color.Clear;
        var button = root.AddComponent<Button>();
        var face = root.Transform.GetChild(1);
        button.TargetGraphic = face.SceneObject.GetComponent<Image>();
        foreach (float x in new[] { -15f, 15f })
            S.Plate(S.Rect(face, "Bar", new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(18f, 46f)), Color.White, 6f).RaycastTarget = false;
        root.SetActive(false);
        return button;
    }

    public const string PauseButtonName = "Pause Button";

    /// <summary>A dimmed full screen that takes every press, so nothing under a popup reacts to it.</summary>
    public static SceneObject Screen(Transform parent, string name)
    {
        var screen = S.Fill(parent, name);
        S.Plate(screen, new Color(0.03f, 0.04f, 0.1f, 0.7f), 0f);
        return screen;
    }

    public static void Title(Transform card, string text, Color face, Color rim)
    {
        var banner = S.RimmedPlate(card, "Title", new Vector2(0.5f, 1f), new Vector2(0f, 10f), new Vector2(560f, 150f), face, rim, 44f);
        var caption = S.Fill(banner.Transform, "Caption");
        caption.RectTransform!.Stretch(30f, 16f, 30f, 8f);
        S.AddText(caption, text, 84f, Color.White);
    }
}
