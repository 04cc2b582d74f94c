using System.Collections;
using _Scripts._Helpers;
using _Scripts._LeagueSystem;
using _Scripts._UI;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>
/// Setting up the menu (and any scene that is not the battle): the pool's entries, the deck page, the
/// league's player, and settling the match just played exactly once: its cups, its chest, the league
/// panel and the tutorial's next hint.
/// </summary>
public partial class SceneLoader
{
    public const string LeaderBoardActiveKey = MenuManager.LeaderBoardActiveKey;

    // The menu's footer buttons, collected for the settlement to open the first page with.
    private readonly List<FooterButton> _footerButtons = new();

    private IEnumerator InitializeMenu()
    {
        EndPractice();
        yield return FillPool();
        IsSceneReady = true;
        CardPageManager.Instance?.InitializeCardPage();

        while (LeagueManager.Instance is null)
            yield return null;
        LeagueManager.Instance.InitializePlayer();
        // The header read the name on the menu's first frame, before a nameless player got one.
        MenuManager.Instance?.RefreshPlayerName();
        CollectFooterButtons();

        yield return SettleMatch();
        yield return Helpers.GetWait(0.5f);
        _footerButtons.Clear();
    }

    private void CollectFooterButtons()
    {
        _footerButtons.Clear();
        if (MenuManager.Instance?.footerPanel is { } footer)
            _footerButtons.AddRange(footer.GetComponentsInChildren<FooterButton>());
    }

    private IEnumerator SettleMatch()
    {
        var result = condition;
        if (result == Condition.None)
        {
            yield return ResumeTutorial();
            yield break;
        }
        condition = Condition.None;
        MoveTutorialPastTheBattle();
        bool leaderboard = MenuManager.LeaderBoardActive;
        yield return MenuReady();
        if (leaderboard)
        {
            // Without footer buttons there is no first page to open; the cups stay as they are.
            if (_footerButtons.Count == 0)
            {
                Log.Warning("No footer buttons found!", this);
                yield break;
            }
            Log.Info("Found footer button at index 0, simulating click...");
            for (int i = 1; i < _footerButtons.Count; i++)
                _footerButtons[i].SetActiveState(false);
            _footerButtons[0].SimulateClick();
            yield return Helpers.GetWait(0.5f);
        }

        SettleCups(result);
        GrantChest(result);
        CloseSettlement();
        // The menu drew its league panel on its first frame, before the cups moved.
        MenuManager.Instance?.UpdateLeaguePanel();
        if (leaderboard)
        {
            yield return MenuTutorial();
            ZeroPoints();
            yield break;
        }
        ZeroPoints();
        yield return MenuTutorial();
        TutorialManager.Instance?.ShowTutorialImmediate();
    }

    // A first match in which no hand card was ever tapped still leaves the battle's hint behind: the
    // menu's steps begin once the match is played, whatever was done in it.
    private static void MoveTutorialPastTheBattle()
    {
        var tutorial = TutorialManager.Instance;
        if (tutorial is not null && tutorial.TutorialActive && tutorial.CurrentTutorialStep == (int)TutorialManager.TutorilState.InitialUnit)
            tutorial.CurrentTutorialStep = (int)TutorialManager.TutorilState.OpenCardPage;
    }

    // A menu built with no match to settle (a relaunch in the middle of the tutorial) still shows the
    // hint of the step the player is at, or the tutorial would wait for a hint that never comes. The
    // battle's own step is left to the battle.
    private static IEnumerator ResumeTutorial()
    {
        var tutorial = TutorialManager.Instance;
        if (tutorial is null || !tutorial.TutorialActive
            || tutorial.CurrentTutorialStep < (int)TutorialManager.TutorilState.OpenCardPage || tutorial.CurrentTutorialStep > TutorialManager.LastHintStep)
            yield break;
        yield return MenuReady();
        yield return MenuTutorial();
        TutorialManager.Instance?.ShowTutorialImmediate();
    }

    private void SettleCups(Condition result)
    {
        var league = LeagueManager.Instance;
        if (result is Condition.Win or Condition.Draw && point > 0)
            league?.IncreaseCup(point);
        else if (result == Condition.Lose && negativePoint > 0)
            league?.DecreaseCup(negativePoint);
    }

    // One chest per won match. The very first match, won or lost, brings the tutorial's Wooden chest
    // instead, so the tutorial's chest steps always have a chest to open.
    // Joins with the chest slots: that Wooden chest goes into the first empty slot.
    private void GrantChest(Condition result)
    {
        MenuManager.Instance?.GrantMatchChest(result == Condition.Win);
    }

    private void ZeroPoints()
    {
        point = 0;
        negativePoint = 0;
    }

    // The menu's manager and footer come with the scene; once they are there the menu gets half a second
    // to draw its first frame. A scene without a menu manager (a bare stand-in) is settled at once.
    private static IEnumerator MenuReady()
    {
        if (MenuManager.Instance is null)
            yield break;
        while (MenuManager.Instance?.footerPanel is null)
            yield return null;
        yield return Helpers.GetWait(0.5f);
        while (MenuManager.Instance is null)
            yield return null;
    }

    // The hints live under the scene's interface manager; a menu without one has no hints to show.
    private static IEnumerator MenuTutorial()
    {
        if (Singleton<EX_UIManager>.Exists)
            yield return InitialTutorial();
    }

    private IEnumerator FillPool()
    {
        var pool = Pool.Instance;
        if (pool is null)
        {
            Log.Warning("Object Pool bulunamadı!", this);
            yield break;
        }
        Log.Info("Object Pool yükleniyor...");
        var entries = pool.items.ToArray();
        for (int i = 0; i < entries.Length; i++)
        {
            pool.AddPoolItem(entries[i].template, entries[i].amount);
            SetProgress(Lerp(0.5f, 1f, (i + 1f) / entries.Length));
            yield return null;
        }
        Log.Info("Object Pool başarıyla yüklendi!");
    }
}
