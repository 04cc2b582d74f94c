using System.Collections;
using _Scripts._Helpers;
using _Scripts._LeagueSystem;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>
/// Setting up the menu (and any scene that is not the battle): the pool's entries, the league's player,
/// and settling the cups of the match just played exactly once.
/// </summary>
public partial class SceneLoader
{
    public const string LeaderBoardActiveKey = "LeaderBoardActive";

    // The menu's footer buttons; the main menu hands them over once it exists.
    private readonly List<SceneObject> _footerButtons = new();

    private IEnumerator InitializeMenu()
    {
        yield return FillPool();
        IsSceneReady = true;
        // Joins with the deck page: CardPageManager.Instance?.InitializeCardPage().

        while (LeagueManager.Instance is null)
            yield return null;
        LeagueManager.Instance.InitializePlayer();
        _footerButtons.Clear();

        yield return SettleMatch();
        yield return Helpers.GetWait(0.5f);
        _footerButtons.Clear();
    }

    private IEnumerator SettleMatch()
    {
        var result = condition;
        if (result == Condition.None)
            yield break;
        condition = Condition.None;
        bool leaderboard = Settings.GetInt(LeaderBoardActiveKey, 0) == 1;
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
            yield return Helpers.GetWait(0.5f);
        }

        SettleCups(result);
        if (leaderboard)
        {
            yield return MenuTutorial();
            ZeroPoints();
            yield break;
        }
        // Joins with the main menu: after a win, wait for MenuManager and UpdateLeaguePanel.
        ZeroPoints();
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

    private void ZeroPoints()
    {
        point = 0;
        negativePoint = 0;
    }

    // Joins with the main menu: wait for its footer panel, then 0.5 s, then for MenuManager. A menu
    // without a MenuManager is settled at once.
    private static IEnumerator MenuReady()
    {
        yield break;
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
