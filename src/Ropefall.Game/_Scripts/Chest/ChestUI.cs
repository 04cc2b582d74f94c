/*
 * Turns a slot's chest and state into what is visible. Assigning either property stores the value
 * and redraws its part at once, while the running countdown is pushed in separately as a time to
 * format. Nothing here advances the state or counts time; the caller does both.
 */
using _Scripts._Helpers;
using _Scripts._Managers;
using Ropefall.Engine;

namespace _Scripts._Chest;

/// <summary>A slot's look: one panel per <see cref="ChestState"/>, the chest's picture, its full time and the time left.</summary>
public class ChestUI : Behaviour
{
    /// <summary>The countdown the tutorial's first chest runs, and so the time its slot shows at the tutorial's chest step.</summary>
    public const float TutorialChestTime = 5f;

    public SceneObject? _lockedPanel;
    public SceneObject? _inProgressPanel;
    public SceneObject? _startProgressPanel;
    public SceneObject? _readyToOpenPanel;
    public SceneObject? _timePanel;
    public Image? _chestIcon;
    public Label? _timeText;
    public Label? _inProgressTimeText;
    private ChestState _chestState;
    private ChestData? _chestData;

    public ChestState ChestState
    {
        get => _chestState;
        // Redraws even when the value is unchanged. Until the first assignment the panels stay as
        // they were built, although the field already reads Locked.
        set
        {
            _chestState = value;
            UpdateState();
        }
    }

    public ChestData? ChestData
    {
        get => _chestData;
        set
        {
            _chestData = value;
            UpdateChestData();
        }
    }

    public void UpdateChestData()
    {
        // Clearing the chest leaves the old picture and time in place.
        if (_chestData is null)
            return;
        if (_chestIcon is not null)
            _chestIcon.Sprite = _chestData.chestSprite;
        float shown = TutorialManager.IsActiveAt((int)TutorialManager.TutorilState.OpenCardPage) ? TutorialChestTime : _chestData.chestTimer;
        SetText(_timeText, shown.ToFormattedTime());
    }

    public void UpdateState()
    {
        _lockedPanel?.SetActive(_chestState == ChestState.Locked);
        _startProgressPanel?.SetActive(_chestState == ChestState.StartProgress);
        _inProgressPanel?.SetActive(_chestState == ChestState.InProgress);
        _readyToOpenPanel?.SetActive(_chestState == ChestState.ReadyToOpen);
        // The full time is shown only before the countdown starts; after that the in-progress
        // label takes over.
        _timePanel?.SetActive(_chestState is ChestState.Locked or ChestState.StartProgress);
    }

    public void UpdateChestTimeText(float time) => SetText(_inProgressTimeText, time.ToFormattedTime());

    private static void SetText(Label? label, string text)
    {
        // Skips the write while the formatted time still reads the same.
        if (label is not null && label.Text != text)
            label.Text = text;
    }
}
