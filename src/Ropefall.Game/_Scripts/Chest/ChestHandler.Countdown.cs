using _Scripts._Managers;
using Ropefall.Engine;

namespace _Scripts._Chest;

/// <summary>
/// The slot's countdown: started from the popup, stepped every frame, caught up with the wall clock on
/// return, and completed into a ready chest whose tap opens the rewards. Only one slot counts at a time:
/// the menu's line holds the slots that do.
/// </summary>
public partial class ChestHandler
{
    // Set while the player is away (the app unfocused or paused, or the menu left for a battle). The wall
    // clock covers that time on return, so the frames that may still run meanwhile must not count it too.
    private bool _away;

    protected override void Update()
    {
        if (_away || IsSlotEmpty || !IsInProgress)
            return;
        float timer = ChestTimer;
        if (timer <= 0f)
            return;
        timer = Math.Max(timer - Time.DeltaTime, 0f);
        ChestTimer = timer;
        _chestUI?.UpdateChestTimeText(timer);
        if (timer <= 0f)
            CompleteChestOpening();
    }

    /// <summary>The leaving time this slot has already taken off its countdown.</summary>
    public string ExitTimeUsed
    {
        get => Settings.GetString(Key("ChestExitTimeUsed"), "");
        set => Settings.SetString(Key("ChestExitTimeUsed"), value);
    }

    /// <summary>
    /// Takes the wall-clock time since the menu was left off the stored countdown, once per leaving: the
    /// menu is built more than once after one leaving (the launch's reload, a chest summary's CONTINUE),
    /// and the frames since the first catch-up have already counted that time. Without a readable leaving
    /// time the countdown stays as stored; a leaving time in the future (the clock set back) takes nothing
    /// off. A countdown with no stored time at all cannot be resumed and completes.
    /// </summary>
    public void LoadChestTimer()
    {
        _away = false;
        float remaining = ChestTimer;
        string exit = Settings.GetString(MenuManager.ExitTimeKey, "");
        if (!string.IsNullOrEmpty(exit) && exit != ExitTimeUsed && Clock.TryParseRoundTrip(exit, out var left))
        {
            double elapsed = Math.Max(0.0, (Clock.UtcNow - left).TotalSeconds);
            remaining = Math.Max(remaining - (float)elapsed, 0f);
            ExitTimeUsed = exit;
        }
        if (remaining <= 0f)
        {
            CompleteChestOpening();
            return;
        }
        // Still in the line when it is caught up a second time (focus regained), and in it even without a
        // leaving time: it counts down either way, and no other chest may start meanwhile.
        var menu = MenuManager.Instance;
        if (menu is not null && !menu.chestsInLine.Contains(this))
            menu.chestsInLine.Add(this);
        ChestTimer = remaining;
        _chestUI?.UpdateChestTimeText(remaining);
    }

    public void OpenChest()
    {
        IsInProgress = true;
        float timer = TutorialManager.IsActiveAt((int)TutorialManager.TutorilState.CompleteTutorial)
            ? ChestUI.TutorialChestTime
            : _chestData?.chestTimer ?? 0f;
        ChestTimer = timer;
        var menu = MenuManager.Instance;
        if (menu is not null && !menu.chestsInLine.Contains(this))
            menu.chestsInLine.Add(this);
        RefreshSlots();
        _chestUI?.UpdateChestTimeText(timer);
        // A chest kind without a countdown would never be stepped to its end; it is ready at once.
        if (timer <= 0f)
            CompleteChestOpening();
    }

    public void CompleteChestOpening()
    {
        if (TutorialManager.IsActiveAt((int)TutorialManager.TutorilState.CompleteTutorial))
            TutorialManager.Instance!.NextTutorialStep();
        ChestTimer = 0f;
        IsReadyToOpen = true;
        MenuManager.Instance?.chestsInLine.Remove(this);
        RefreshSlots();
        if (_button is null)
            return;
        _button.Interactable = true;
        _button.OnClick.RemoveAllListeners();
        _button.OnClick.AddListener(OnReadyPressed);
    }

    /// <summary>The menu has been left (a battle loads): stop counting until the slot is caught up again.</summary>
    public void Leave() => _away = true;

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused)
            Return();
        else
            _away = true;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            _away = true;
        else
            Return();
    }

    private void Return()
    {
        if (!_away)
            return;
        _away = false;
        if (!IsSlotEmpty && IsInProgress)
            LoadChestTimer();
    }

    private void OnReadyPressed()
    {
        var rewards = ChestRewardHandler.Instance;
        // The rewards are granted by the reveal; without one the chest stays ready rather than vanish.
        if (rewards is null || _chestData is null)
        {
            Log.Warning("A ready chest was tapped, but there is no chest reward screen to open it.", this);
            return;
        }
        if (TutorialManager.IsActiveAt(6))
            TutorialManager.Instance!.NextTutorialStep();
        rewards.OpenRewardPanel(_chestData.chestRewards, _chestData.chestSprite);
        ResetChest();
    }

    private void RefreshSlots()
    {
        var menu = MenuManager.Instance;
        if (menu is not null)
            menu.UpdateChest();
        else
            UpdateChestUi();
    }
}
