/*
 * Follows the player's choices between three places: the controls of the settings panel, the
 * Settings store and the PlayerOptions properties that read it. Some tests click controls and read
 * the store; others fill the store first and then open the panel to see what it shows. The store
 * is static and shared, so the test that points it at a folder must return it to memory when it
 * ends. The last tests reach the same panel from the pause menu and check one effect of an option
 * on the match.
 */
using System.Numerics;
using _Scripts._Options;
using _Scripts._UI;
using Ropefall.Engine;
using Ropefall.Game.Tests.Menu;

namespace Ropefall.Game.Tests.Desktop;

/// <summary>Every choice of the settings popup goes to the store at once and comes back from it.</summary>
public class SettingsPanelTests
{
    private static SettingsPanel Panel => World.Current.FindFirst<MenuBackKey>()!.settingsPanel!;

    /// <summary>
    /// Finds a control by its object name anywhere under the panel, so renaming a choice in the
    /// panel breaks these tests. The panel is passed in, so the menu's world need not be searched
    /// again.
    /// </summary>
    private static Button Named(SettingsPanel panel, string name)
        => panel.panel!.Transform.FindDeep(name)!.SceneObject.GetComponent<Button>()!;

    [Fact]
    public void Each_control_writes_its_key_the_moment_it_changes()
    {
        using var w = MenuWorld.Open();
        var panel = Panel;
        panel.Open();
        w.Step();

        var master = panel.volumes.Single(v => v.Key == AudioKeys.MasterVolume).Slider;
        // Corners 0 and 2 lie diagonally opposite, so their mean Y is the slider's middle line,
        // and a quarter of the way between their X values should give about 0.25. With edges at
        // 100 and 500 the click lands at 200.
        var c = master.RectTransform().GetWorldCorners();
        float y = (c[0].Y + c[2].Y) / 2f;
        w.PointerDown(c[0].X + (c[2].X - c[0].X) * 0.25f, y);
        w.PointerUp(c[0].X + (c[2].X - c[0].X) * 0.25f, y);
        // The default passed here is 1, outside the accepted range, so a slider that stored
        // nothing would fail.
        Assert.InRange(Settings.GetFloat(AudioKeys.MasterVolume, 1f), 0.2f, 0.3f);

        PauseTests.Click(w, panel.muteButton!);
        PauseTests.Click(w, Named(panel, "Borderless Choice"));
        PauseTests.Click(w, Named(panel, "120 Choice"));
        PauseTests.Click(w, panel.vsyncButton!);
        PauseTests.Click(w, panel.reducedMotionButton!);
        PauseTests.Click(w, panel.colourBlindButton!);
        PauseTests.Click(w, Named(panel, "Large Choice"));

        Assert.Equal(1, Settings.GetInt(AudioKeys.Mute, 0));
        Assert.Equal(DisplayMode.Borderless, PlayerOptions.DisplayMode);
        Assert.Equal(120, PlayerOptions.FrameCap);
        Assert.True(PlayerOptions.VSync);
        Assert.True(PlayerOptions.ReducedMotion);
        Assert.True(PlayerOptions.ColourBlind);
        Assert.True(PlayerOptions.LargeText);
        Assert.Equal("On", panel.reducedMotionButton!.GetComponentInChildren<Label>()!.Text);

        // Large text applies at once to the panel's own labels.
        w.Step();
        // The label is held across both size changes, which shows that existing labels are resized
        // in place and return to 44 instead of being scaled again from the larger size.
        var caption = panel.panel!.Transform.FindDeep("Master Label")!.SceneObject.GetComponent<Label>()!;
        Assert.Equal(44f * PlayerOptions.LargeTextScale, caption.MaxFontSize, 3);
        PauseTests.Click(w, Named(panel, "Normal Choice"));
        w.Step();
        Assert.Equal(44f, caption.MaxFontSize, 3);

        // The button is a toggle: the first click above turned the option on, and this one has to
        // turn it off again.
        PauseTests.Click(w, panel.reducedMotionButton!);
        Assert.False(PlayerOptions.ReducedMotion);
    }

    [Fact]
    public void Large_text_reaches_every_popup_of_the_menu_and_the_tutorials_hints()
    {
        using var w = MenuWorld.Open();
        w.Step(); // the card road builds its stops in its first frame
        foreach (var root in new[] { "Popups", "TutorialCanvas" })
        {
            // Single makes a missing or doubled root an error. Inactive labels are included
            // because closed popups would otherwise be skipped.
            var labels = World.Current.FindAll<Transform>().Single(t => t.SceneObject.Name == root)
                .SceneObject.GetComponentsInChildren<Label>(includeInactive: true);
            Assert.NotEmpty(labels);
            Assert.All(labels, l => Assert.NotNull(l.GetComponent<LargeTextFollower>()));
        }
    }

    [Fact]
    public void Choices_are_kept_in_the_settings_file_between_launches_and_shown_when_the_panel_opens()
    {
        // A new folder name for each run keeps parallel or repeated runs from reading each other's
        // settings.
        var dir = Path.Combine(Path.GetTempPath(), "ropefall-settings-" + Guid.NewGuid().ToString("N"));
        try
        {
            Settings.Open(dir);
            Settings.SetFloat(AudioKeys.MusicVolume, 0.4f);
            Settings.SetInt(DisplayKeys.DisplayMode, (int)DisplayMode.Fullscreen);
            Settings.SetInt(DisplayKeys.FrameCap, 30);
            PlayerOptions.SetFlag(PlayerOptions.ColourBlindKey, true);
            // Closing and opening again stands for a new launch: the values below have to come
            // back from the folder.
            Settings.Close();

            Settings.Open(dir);
            Assert.Equal(0.4f, Settings.GetFloat(AudioKeys.MusicVolume, 1f), 3);
            Assert.Equal(DisplayMode.Fullscreen, PlayerOptions.DisplayMode);
            Assert.Equal(30, PlayerOptions.FrameCap);
            Assert.True(PlayerOptions.ColourBlind);
        }
        finally
        {
            // The store is switched back to memory before the folder is deleted, and also when a
            // check fails, so later tests do not go on using the folder. A folder that cannot be
            // removed is left behind without failing the test.
            Settings.UseMemory();
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Each row holds a key, the odd value stored under it and the choice that must be lit. The
    /// rows cover numbers above and below the display modes, a frame cap that reads as 60, and text
    /// where a number is expected.
    /// </summary>
    public static TheoryData<string, object, string> OddValues => new()
    {
        { DisplayKeys.DisplayMode, 7, "Windowed Choice" },
        { DisplayKeys.FrameCap, 45, "60 Choice" },
        { DisplayKeys.FrameCap, "fast", "60 Choice" },
        { DisplayKeys.DisplayMode, -1, "Windowed Choice" },
    };

    [Theory]
    [MemberData(nameof(OddValues))]
    public void An_odd_stored_value_reads_as_the_default_and_the_panel_shows_the_default(string key, object stored, string shown)
    {
        using var w = MenuWorld.Open();
        // The value travels as object so that one theory can store either type. The text row
        // checks that reading a number from a string falls back instead of throwing.
        if (stored is int i)
            Settings.SetInt(key, i);
        else
            Settings.SetString(key, (string)stored);
        // The volume lies above the slider's top, so the panel must show 1. It is stored before
        // Open, since the panel shows the stored values when it opens.
        Settings.SetFloat(AudioKeys.EffectsVolume, 3.5f);
        var panel = Panel;
        panel.Open();
        w.Step();

        Assert.Equal(panel.chosenColor, Named(panel, shown).TargetGraphic!.Color);
        Assert.Equal(1f, panel.volumes.Single(v => v.Key == AudioKeys.EffectsVolume).Slider.Value);
        // Both options are checked in every row: the one with the odd value falls back, and the
        // other was never stored and has its default anyway.
        Assert.Equal(DisplayMode.Windowed, PlayerOptions.DisplayMode);
        Assert.Equal(60, PlayerOptions.FrameCap);
    }

    [Fact]
    public void The_pause_menu_opens_the_same_settings_and_returns_to_itself_when_they_close()
    {
        using var t = new Match.MatchTable();
        t.W.Press(Key.Escape);
        var pause = _Scripts._Managers.PauseManager.Instance!;
        PauseTests.Click(t, pause.settingsButton!);
        // The buttons are indexed by the number of the enum member, so their order in the array
        // must match DisplayMode.
        PauseTests.Click(t, pause.settingsPanel!.displayModeButtons[(int)DisplayMode.Fullscreen]);
        PauseTests.Click(t, pause.settingsPanel.closeButton!);

        Assert.Equal(DisplayMode.Fullscreen, PlayerOptions.DisplayMode);
        Assert.True(pause.pausePanel!.ActiveSelf);
        Assert.True(pause.IsPaused);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Reduced_motion_keeps_the_wins_confetti_off(bool reduced, bool shown)
    {
        using var t = new Match.MatchTable();
        // The option is set after the match is built, so it has to be read when the confetti is
        // asked for, not once at the start.
        PlayerOptions.SetFlag(PlayerOptions.ReducedMotionKey, reduced);
        t.Ui.ConfettiEnable();
        Assert.Equal(shown, t.Ui.confetti!.ActiveSelf);
    }
}
