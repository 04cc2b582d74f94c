using Ropefall.Engine;
using Ropefall.Game.Content;

namespace _Scripts._Managers;

/// <summary>The result panels that close a match, with what each result writes to the store and tells the loader.</summary>
public partial class EX_UIManager
{
    public const int WinCups = 8;
    public const int DrawCups = 3;
    public const int LossCups = 2;

    /// <summary>The store entry of the player's lifetime cups, which the result panels add to.</summary>
    public const string CupCountKey = "CupCount";

    public const string SlotsFullNotice = "All chest slots are full: this win brings no chest.";

    /// <summary>How long a result panel stands before its continue button appears (game time).</summary>
    public const float ContinueDelay = 1f;

    public void ShowWinPanel()
    {
        EventManager.OnGameEnd?.Invoke();
        if (IsPractice)
        {
            ShowPracticeResult(levelCompletePanel);
            return;
        }
        pointParent?.SetActive(true);
        AddSession();
        SceneLoader.MarkMatchFinished();
        footer?.SetActive(false);
        header?.SetActive(false);
        Settings.SetInt(CupCountKey, Settings.GetInt(CupCountKey, 0) + WinCups);
        if (SceneLoader.Instance is { } loader)
        {
            loader.condition = SceneLoader.Condition.Win;
            loader.point = WinCups;
            reward?.SetActive(true);
        }
        ShowResult(levelCompletePanel);
        GameAudio.Play(Cue.WinStinger);
        SetText(poinText, "<color=green>+" + WinCups + "</color>");
        // The menu drops a chest that finds no empty slot; the player hears it here, not never.
        bool slotsFull = _Scripts._Chest.ChestHandler.AllSlotsFull();
        slotsFullText?.SceneObject.SetActive(slotsFull);
        if (slotsFull)
            Log.Info("Every chest slot is full: the match's chest is not kept.");
        AfterPause(() =>
        {
            if (continueButton is not null)
            {
                continueButton.OnClick.RemoveAllListeners();
                continueButton.OnClick.AddListener(() =>
                {
                    nextLevelButton?.SetActive(false);
                    OpenChestReward();
                });
            }
            nextLevelButton?.SetActive(true);
        });
    }

    public void ShowGameOverPanel()
    {
        EventManager.OnGameEnd?.Invoke();
        if (IsPractice)
        {
            ShowPracticeResult(gameOverPanel);
            return;
        }
        pointParent?.SetActive(true);
        if (SceneLoader.Instance is { } loader)
        {
            loader.condition = SceneLoader.Condition.Lose;
            loader.negativePoint = LossCups;
        }
        footer?.SetActive(false);
        header?.SetActive(false);
        ShowResult(gameOverPanel);
        GameAudio.Play(Cue.LossStinger);
        SetText(poinText, "<color=red>-" + LossCups + "</color>");
        AddSession();
        // Closing the game on this panel still costs the cups: the next launch settles the loss.
        SceneLoader.MarkMatchLost();
        AfterPause(() =>
        {
            if (continueButton is not null)
            {
                continueButton.OnClick.RemoveAllListeners();
                continueButton.OnClick.AddListener(() => BackToMenu());
            }
            nextLevelButton?.SetActive(true);
        });
    }

    public void ShowDrawPanel()
    {
        header?.SetActive(false);
        footer?.SetActive(false);
        pointParent?.SetActive(true);
        Settings.SetInt(CupCountKey, Settings.GetInt(CupCountKey, 0) + DrawCups);
        if (SceneLoader.Instance is { } loader)
        {
            loader.condition = SceneLoader.Condition.Draw;
            loader.point = DrawCups;
        }
        AddSession();
        SceneLoader.MarkMatchFinished();
        ShowResult(drawPanel);
        SetText(poinText, "<color=green>+" + DrawCups + "</color>");
        AfterPause(() => nextLevelButton?.SetActive(true));
    }

    private static bool IsPractice => SceneLoader.Instance is { IsPractice: true };

    // A practice match only says who won: no cups, no chest, no session counted, straight back to the menu.
    private void ShowPracticeResult(SceneObject? panel)
    {
        footer?.SetActive(false);
        header?.SetActive(false);
        ShowResult(panel);
        AfterPause(() =>
        {
            if (continueButton is not null)
            {
                continueButton.OnClick.RemoveAllListeners();
                continueButton.OnClick.AddListener(() => BackToMenu());
            }
            nextLevelButton?.SetActive(true);
        });
    }

    private void ShowResult(SceneObject? panel)
    {
        _Scripts._UI.RoundResultBanner.Instance?.Hide();
        panel?.SetActive(true);
        levelCompleteRewardsPanel?.Transform.Parent?.SceneObject.SetActive(true);
    }

    // The loader's session count lives in the store, so a battle run without a loader still counts its match.
    private static void AddSession() => Settings.SetInt(SceneLoader.CurrentSessionKey, Settings.GetInt(SceneLoader.CurrentSessionKey, 0) + 1);

    // Game time: the panel's own end-of-game raise has already put the clock back to normal speed.
    private void AfterPause(Action step) => Tweens.DelayedCall(ContinueDelay, step, unscaled: false, target: this);
}
