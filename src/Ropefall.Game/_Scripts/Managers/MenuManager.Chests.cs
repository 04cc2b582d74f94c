using _Scripts._Chest;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>The menu's chest slots, the chest kinds and the countdown line; only one chest counts down at a time.</summary>
public partial class MenuManager
{
    public const string ExitTimeKey = "ExitTime";

    /// <summary>The chest every player gets after the first match, won or lost, so the tutorial has a chest to open.</summary>
    public const string TutorialChestID = "wooden";

    public List<ChestData> chests = new();
    public List<ChestHandler> chestHandlers = new();
    public List<ChestHandler> chestsInLine = new();

    // True from the moment the leaving time is stored until the player is back, so a focus loss followed
    // by a pause (or a quit during a battle's load) keeps the first, true leaving moment.
    private bool _chestsLeft;

    // The store whose flushes carry the leaving time along (the one open when the menu came up).
    private SettingsStore? _flushingStore;

    /// <summary>When the player last left the menu, as round-trip UTC text; empty when never.</summary>
    public string ExitTime
    {
        get => Settings.GetString(ExitTimeKey, "");
        set => Settings.SetString(ExitTimeKey, value);
    }

    /// <summary>A chest kind picked uniformly from <see cref="chests"/> into the first empty slot; dropped when every slot is full.</summary>
    public void AddChest()
    {
        if (chests.Count == 0)
            return;
        AddChest(chests[Rng.Range(0, chests.Count)]);
    }

    /// <summary>This chest kind into the first empty slot; dropped when every slot is full.</summary>
    public void AddChest(ChestData chestData)
    {
        foreach (var slot in chestHandlers)
        {
            if (slot.Exists() && slot.IsSlotEmpty)
            {
                slot.SetChest(chestData);
                return;
            }
        }
    }

    /// <summary>
    /// The chest a finished match earns: after the very first match the tutorial's wooden chest, whatever
    /// the result; after any other won match a random kind; nothing after a loss or a draw.
    /// </summary>
    public void GrantMatchChest(bool won)
    {
        if (Settings.GetInt(SceneLoader.CurrentSessionKey, 0) == 1 && GetChestData(TutorialChestID) is { } tutorialChest)
        {
            AddChest(tutorialChest);
            return;
        }
        if (won)
            AddChest();
    }

    public ChestData? GetChestData(string ID) => chests.FirstOrDefault(c => c.chestID == ID);

    public void UpdateChest()
    {
        foreach (var slot in chestHandlers)
            if (slot.Exists())
                slot.UpdateChestUi();
    }

    /// <summary>Stores the leaving moment and flushes the store; the slots stop counting until they are caught up.</summary>
    public void SaveChestTimer()
    {
        ExitTime = Clock.ToRoundTrip(Clock.UtcNow);
        Settings.Save();
        _chestsLeft = true;
        foreach (var slot in chestHandlers)
            if (slot.Exists())
                slot.Leave();
    }

    protected override void OnEnable()
    {
        _flushingStore = Settings.Store;
        _flushingStore.Flushing += KeepExitTimeCurrent;
    }

    protected override void OnDisable()
    {
        if (_flushingStore is not null)
            _flushingStore.Flushing -= KeepExitTimeCurrent;
        _flushingStore = null;
    }

    // A running countdown reaches the file with every flush, so the leaving time goes with it: after a crash
    // the catch-up then counts only the time since the last flush, not the whole run since the last clean
    // leave. Only a countdown already caught up is in the line, and once the menu is left the leaving
    // moment must stay as it was.
    private void KeepExitTimeCurrent()
    {
        if (!_chestsLeft && chestsInLine.Count > 0)
            ExitTime = Clock.ToRoundTrip(Clock.UtcNow);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            LeaveChests();
        else
            _chestsLeft = false;
    }

    // A desktop window loses focus far more often than it is paused; the countdown is handed to the wall
    // clock either way, and closing the window counts as leaving too.
    protected override void OnApplicationFocus(bool focused)
    {
        if (focused)
            _chestsLeft = false;
        else
            LeaveChests();
    }

    protected override void OnApplicationQuit() => LeaveChests();

    private void LeaveChests()
    {
        if (!_chestsLeft)
            SaveChestTimer();
    }
}
