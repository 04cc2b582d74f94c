using System.Globalization;
using _Scripts._Managers;
using Ropefall.Engine;

namespace _Scripts._Chest;

/// <summary>
/// One chest slot of the menu. Its chest and countdown live in the settings store under the slot's index,
/// so a slot is rebuilt from the store each time the menu opens; the countdown itself is in ChestHandler.Countdown.
/// </summary>
public partial class ChestHandler : Behaviour
{
    /// <summary>Chest slots on the menu's battle page.</summary>
    public const int SlotCount = 4;

    public int _slotIndex;
    public SceneObject? _chestPanel;
    public SceneObject? _chestSlotText;
    public ChestUI? _chestUI;
    private ChestData? _chestData;
    private Button? _button;

    public string ChestDataKey
    {
        get => Settings.GetString(Key("ChestData"), "");
        set => Settings.SetString(Key("ChestData"), value);
    }

    /// <summary>
    /// Seconds left, bounded where it is read: a stored value that is not a number or runs past the chest's
    /// own length (an edited or damaged store) would leave the chest counting for ever or never. It is put
    /// back within the chest's length once, with a warning; a negative one means done.
    /// </summary>
    public float ChestTimer
    {
        get
        {
            float stored = Settings.GetFloat(Key("ChestTimer"), 0f);
            // Only the chest's own kind knows its length; a slot shown with a stand-in kind keeps its time.
            float longest = _chestData is { chestTimer: > 0f and < float.PositiveInfinity } kind && kind.chestID == ChestDataKey
                ? kind.chestTimer : float.MaxValue;
            float bounded = float.IsNaN(stored) ? (longest < float.MaxValue ? longest : 0f) : Math.Clamp(stored, 0f, longest);
            if (bounded.Equals(stored))
                return stored;
            Log.Warning($"Chest slot {_slotIndex}: a stored countdown of {stored} s is outside 0 to {longest} s; it is set to {bounded} s.", this);
            Settings.SetFloat(Key("ChestTimer"), bounded);
            return bounded;
        }
        set => Settings.SetFloat(Key("ChestTimer"), value);
    }

    public bool IsInProgress
    {
        get => Settings.GetInt(Key("IsChestOpened"), 0) == 1;
        set => Settings.SetInt(Key("IsChestOpened"), value ? 1 : 0);
    }

    public bool IsReadyToOpen
    {
        get => Settings.GetInt(Key("IsReadyToOpen"), 0) == 1;
        set => Settings.SetInt(Key("IsReadyToOpen"), value ? 1 : 0);
    }

    public bool IsSlotEmpty => string.IsNullOrEmpty(ChestDataKey);

    /// <summary>Whether every slot holds a chest, read from the store (the battle has no slots to ask).</summary>
    public static bool AllSlotsFull()
    {
        for (int i = 0; i < SlotCount; i++)
            if (string.IsNullOrEmpty(Settings.GetString(i.ToString(CultureInfo.InvariantCulture) + "ChestData", "")))
                return false;
        return true;
    }

    public ChestData? ChestData => _chestData;

    /// <summary>The slot's own button.</summary>
    public Button? Button => _button;

    protected override void Awake() => _button = GetComponent<Button>();

    public void Initialize()
    {
        if (string.IsNullOrEmpty(ChestDataKey))
            SetChestInactive();
        else
            HandleChest();
    }

    public void SetChestInactive()
    {
        _chestPanel?.SetActive(false);
        _chestSlotText?.SetActive(true);
        if (_button is not null)
            _button.Interactable = false;
    }

    public void HandleChest()
    {
        _chestData = FindChestData(ChestDataKey);
        if (_chestData is null)
        {
            ResetChest();
            return;
        }
        ShowChest();
        if (_button is not null)
        {
            _button.OnClick.RemoveAllListeners();
            _button.OnClick.AddListener(OnSlotPressed);
        }
        if (IsInProgress)
            LoadChestTimer();
    }

    public void SetChest(ChestData chestData)
    {
        _chestData = chestData;
        ChestDataKey = chestData.chestID;
        ShowChest();
        if (_chestUI is not null)
        {
            _chestUI.ChestState = Line.Count == 0 ? ChestState.StartProgress : ChestState.Locked;
            _chestUI.UpdateState();
        }
        if (_button is not null)
        {
            _button.Interactable = true;
            _button.OnClick.AddListener(OnSlotPressed);
        }
    }

    public void UpdateChestUi()
    {
        if (IsSlotEmpty || _chestUI is null)
            return;
        var line = Line;
        ChestState state;
        if (IsReadyToOpen)
            state = ChestState.ReadyToOpen;
        else if (IsInProgress)
            state = ChestState.InProgress;
        else if (line.Count > 0)
            state = line.Contains(this) ? ChestState.InProgress : ChestState.Locked;
        else
            state = ChestState.StartProgress;
        _chestUI.ChestState = state;
    }

    public void ResetChest()
    {
        ChestDataKey = "";
        ChestTimer = 0f;
        Settings.DeleteKey(Key("ChestExitTimeUsed"));
        IsReadyToOpen = false;
        IsInProgress = false;
        SetChestInactive();
        _button?.OnClick.RemoveAllListeners();
    }

    private void ShowChest()
    {
        _chestPanel?.SetActive(true);
        _chestSlotText?.SetActive(false);
        if (_chestUI is not null)
        {
            _chestUI.ChestData = _chestData;
            _chestUI.UpdateChestData();
        }
    }

    // The slot stays pressable after the tutorial's step: a popup closed without Open must be able to
    // open again, or the tutorial's "start the chest" could not be done in this menu visit.
    private void OnSlotPressed()
    {
        if (TutorialManager.IsActiveAt((int)TutorialManager.TutorilState.ClickCard))
            TutorialManager.Instance!.NextTutorialStep();
        ChestPanel.Instance?.OpenChestPanel(this);
    }

    // A slot whose stored chest kind no longer exists keeps its chest as the first kind the menu knows,
    // rather than lose it; with no kinds at all the slot is emptied.
    private ChestData? FindChestData(string id)
    {
        var menu = MenuManager.Instance;
        var found = menu?.GetChestData(id);
        if (found is not null)
            return found;
        var fallback = menu?.chests.FirstOrDefault();
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "Chest slot {0}: no chest kind '{1}'; {2}.", _slotIndex, id,
            fallback is null ? "the slot is emptied" : "it shows as " + fallback.chestName), this);
        return fallback;
    }

    private static List<ChestHandler> Line => MenuManager.Instance?.chestsInLine ?? NoLine;

    private static readonly List<ChestHandler> NoLine = new();

    private string Key(string name) => _slotIndex.ToString(CultureInfo.InvariantCulture) + name;
}
