using _Scripts._Options;
using Ropefall.Engine;

namespace _Scripts._UI;

/// <summary>
/// The settings popup, the same in the menu and in the pause menu. Every control writes its choice to the
/// settings store the moment it changes, and whoever reads that choice (the mixer, the window, the
/// battle's camera and side rings, the labels) picks it up on the next frame: there is no apply step.
/// Opening reads the store afresh, so a choice made elsewhere (the fullscreen key) shows correctly.
/// </summary>
public class SettingsPanel : Behaviour
{
    /// <summary>The face colour of a chosen option, and of one not chosen.</summary>
    public Color chosenColor = Color.Hex("#3dbb5a");
    public Color otherColor = Color.Hex("#6b7391");

    public SceneObject? panel;
    public Button? closeButton;

    /// <summary>One slider per sound volume key (<see cref="AudioKeys"/>), 0 to 1.</summary>
    public readonly List<(string Key, Slider Slider)> volumes = new();

    public Button? muteButton;

    /// <summary>Display modes in the order of <see cref="DisplayMode"/>'s values.</summary>
    public readonly List<Button> displayModeButtons = new();

    /// <summary>Frame caps in the order of <see cref="DisplayKeys.FrameCaps"/>.</summary>
    public readonly List<Button> frameCapButtons = new();

    public Button? vsyncButton;
    public Button? reducedMotionButton;
    public Button? colourBlindButton;

    /// <summary>Normal text, then large text.</summary>
    public readonly List<Button> textSizeButtons = new();

    private bool _wired;

    /// <summary>Raised when the panel closes, so whoever opened it can show itself again.</summary>
    public event Action? Closed;

    public bool IsOpen => panel is not null && panel.ActiveSelf;

    protected override void Awake() => Wire();

    public void Open()
    {
        Wire();
        // Shown first: the toggles' captions are looked up among active objects.
        panel?.SetActive(true);
        Refresh();
    }

    public void Close()
    {
        if (!IsOpen)
            return;
        panel?.SetActive(false);
        Settings.Save();
        Closed?.Invoke();
    }

    /// <summary>Shows what the store holds now on every control, without writing anything.</summary>
    public void Refresh()
    {
        foreach (var (key, slider) in volumes)
            slider.SetValueWithoutNotify(Math.Clamp(Settings.GetFloat(key, 1f), 0f, 1f));
        ShowToggle(muteButton, Settings.GetInt(AudioKeys.Mute, 0) == 1);
        ShowChoice(displayModeButtons, (int)PlayerOptions.DisplayMode);
        ShowChoice(frameCapButtons, Array.IndexOf(DisplayKeys.FrameCaps, PlayerOptions.FrameCap));
        ShowToggle(vsyncButton, PlayerOptions.VSync);
        ShowToggle(reducedMotionButton, PlayerOptions.ReducedMotion);
        ShowToggle(colourBlindButton, PlayerOptions.ColourBlind);
        ShowChoice(textSizeButtons, PlayerOptions.LargeText ? 1 : 0);
    }

    public void SetVolume(string key, float value) => Settings.SetFloat(key, Math.Clamp(value, 0f, 1f));

    public void SetDisplayMode(DisplayMode mode)
    {
        Settings.SetInt(DisplayKeys.DisplayMode, (int)mode);
        Refresh();
    }

    public void SetFrameCap(int cap)
    {
        if (Array.IndexOf(DisplayKeys.FrameCaps, cap) < 0)
            return;
        Settings.SetInt(DisplayKeys.FrameCap, cap);
        Refresh();
    }

    public void Toggle(string key)
    {
        PlayerOptions.SetFlag(key, Settings.GetInt(key, 0) != 1);
        Refresh();
    }

    public void SetLargeText(bool large)
    {
        PlayerOptions.SetFlag(PlayerOptions.LargeTextKey, large);
        Refresh();
    }

    private void Wire()
    {
        if (_wired)
            return;
        _wired = true;
        closeButton?.OnClick.AddListener(Close);
        foreach (var (key, slider) in volumes)
        {
            string k = key;
            slider.OnValueChanged.AddListener(v => SetVolume(k, v));
        }
        muteButton?.OnClick.AddListener(() => Toggle(AudioKeys.Mute));
        for (int i = 0; i < displayModeButtons.Count; i++)
        {
            var mode = (DisplayMode)i;
            displayModeButtons[i].OnClick.AddListener(() => SetDisplayMode(mode));
        }
        for (int i = 0; i < frameCapButtons.Count && i < DisplayKeys.FrameCaps.Length; i++)
        {
            int cap = DisplayKeys.FrameCaps[i];
            frameCapButtons[i].OnClick.AddListener(() => SetFrameCap(cap));
        }
        vsyncButton?.OnClick.AddListener(() => Toggle(DisplayKeys.VSync));
        reducedMotionButton?.OnClick.AddListener(() => Toggle(PlayerOptions.ReducedMotionKey));
        colourBlindButton?.OnClick.AddListener(() => Toggle(PlayerOptions.ColourBlindKey));
        if (textSizeButtons.Count == 2)
        {
            textSizeButtons[0].OnClick.AddListener(() => SetLargeText(false));
            textSizeButtons[1].OnClick.AddListener(() => SetLargeText(true));
        }
    }

    private void ShowChoice(List<Button> buttons, int chosen)
    {
        for (int i = 0; i < buttons.Count; i++)
            Paint(buttons[i], i == chosen);
    }

    private void ShowToggle(Button? button, bool on)
    {
        if (button is null)
            return;
        Paint(button, on);
        var label = button.GetComponentInChildren<Label>();
        if (label is not null)
            label.Text = on ? "On" : "Off";
    }

    private void Paint(Button button, bool chosen)
    {
        if (button.TargetGraphic is { } face)
            face.Color = chosen ? chosenColor : otherColor;
    }
}
