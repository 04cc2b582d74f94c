using _Scripts._Card;
using _Scripts._Chest;
using _Scripts._LeagueSystem;
using _Scripts._Managers;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._UI;

/// <summary>
/// Esc in the menu closes the topmost thing open, one per press: the quit question, settings, the chest
/// reward summary, a league promotion, the card road's reward, a card's detail, the gem question, a
/// chest's popup, the name change, the league ladder, the developer panel, the card road, the opponent
/// search (back to the menu). With nothing open it asks
/// whether to quit. While the tutorial walks the player through the menu, the popups it opened are
/// left to it: Esc only closes settings and the quit question.
/// </summary>
public class MenuBackKey : Behaviour
{
    public SettingsPanel? settingsPanel;
    public SceneObject? quitPanel;
    public Button? quitButton;
    public Button? stayButton;

    public bool IsAskingToQuit => quitPanel is not null && quitPanel.ActiveSelf;

    protected override void Awake()
    {
        quitButton?.OnClick.AddListener(() => World.RequestQuit());
        stayButton?.OnClick.AddListener(() => quitPanel?.SetActive(false));
    }

    protected override void Update()
    {
        if (!Input.IsTyping && Input.GetKeyDown(Key.Escape))
            Back();
    }

    /// <summary>One step back; returns what it closed, for the log and for tests.</summary>
    public string Back()
    {
        if (IsAskingToQuit)
            return Close("quit question", () => quitPanel!.SetActive(false));
        if (settingsPanel is { IsOpen: true })
            return Close("settings", settingsPanel.Close);
        if (!TutorialWalking && TopPopup() is { } popup)
            return Close(popup.Name, popup.Close);
        if (SceneLoader.Instance is { IsLoading: true })
            return "";
        quitPanel?.SetActive(true);
        return "asked to quit";
    }

    private static bool TutorialWalking
        => TutorialManager.Instance is { TutorialActive: true } tutorial && tutorial.CurrentTutorialStep <= TutorialManager.LastHintStep;

    private static (string Name, Action Close)? TopPopup()
    {
        var rewards = ChestRewardHandler.Instance;
        if (rewards is { IsPanelActive: true })
            return rewards.IsEnded ? ("chest rewards", rewards.CloseChestPanel) : ("chest rewards", () => { });
        if (LeaguePromotionPanel.Instance is { IsPanelActive: true } promotion)
            return ("league promotion", promotion.ClosePanel);
        var road = CardRoad.Instance;
        if (road is { IsRewardPanelOpen: true })
            return ("card road reward", road.CloseRewardPanel);
        if (CardDetailPanel.instance is { IsPanelActive: true } detail)
            return ("card detail", detail.ClosePanel);
        if (ChestPanel.Instance is { IsAskingForGems: true } asking)
            return ("gem question", asking.CancelGems);
        if (ChestPanel.Instance is { IsOpen: true } chest)
            return ("chest", chest.ClosePanel);
        var menu = MenuManager.Instance;
        if (menu?.changeNamePanelData.changeNamePanel is { ActiveSelf: true })
            return ("change name", menu.CloseChangeNamePanel);
        if (LeagueLadderPanel.Instance is { IsPanelActive: true } ladder)
            return ("league ladder", ladder.ClosePanel);
        if (Singleton<CheatManager>.TryGetInstance(out var cheats) && cheats.IsPanelOpen)
            return ("developer panel", cheats.CloseCheatPanel);
        if (road is { IsPanelOpen: true })
            return ("card road", road.ClosePanel);
        if (menu?.searchEnemy is { } search && search.SceneObject.ActiveSelf)
            return ("opponent search", () => search.CancelSearch());
        return null;
    }

    private static string Close(string what, Action close)
    {
        close();
        return what;
    }
}
