/*
 * Covers the life of a chest in the menu's slots: granting, waiting, counting down, becoming ready
 * and being emptied, plus the notices for full slots. Two kinds of time are at work and tests move
 * them separately: stepping the world runs the countdown frame by frame, while Clock.Advance moves
 * the wall clock used for time spent away. Slot state lives in Settings under keys starting with
 * the slot number, so Load or a scene load brings it back as a new launch would. State seeded by
 * hand must be written before the menu is built.
 */
using _Scripts._Chest;
using _Scripts._Managers;
using Ropefall.Engine;

namespace Ropefall.Game.Tests.Chests;

public class ChestSlotTests
{
    /// <summary>
    /// An hour outlasts the waits in the tests that use it, so the remaining time can be compared
    /// without the chest becoming ready.
    /// </summary>
    private static ChestData Hour() => new() { chestID = "hour", chestName = "Hour Chest", chestTimer = 3600f };

    [Fact]
    public void Granted_chests_fill_the_slots_in_order_and_one_earned_with_every_slot_full_is_dropped()
    {
        using var w = new TestWorld();
        var m = new ChestMenu(w);
        Assert.All(m.Menu.chestHandlers, s => Assert.False(s._chestPanel!.ActiveSelf));
        Assert.All(m.Menu.chestHandlers, s => Assert.False(s.Button!.Interactable));

        // One grant more than the four slots can hold.
        for (int i = 0; i < 5; i++)
            m.Menu.AddChest();

        var stored = Enumerable.Range(0, 4).Select(i => Settings.GetString(i + "ChestData")).ToList();
        Assert.All(stored, id => Assert.Contains(id, new[] { "wooden", "iron", "royal" }));
        Assert.All(m.Menu.chestHandlers, s => Assert.Equal(ChestState.StartProgress, s._chestUI!.ChestState));
        // The fifth chest must vanish without being stored under a slot number that does not
        // exist.
        Assert.False(Settings.HasKey("4ChestData"));
    }

    [Theory]
    [InlineData(1, false, "wooden")]
    [InlineData(1, true, "wooden")]
    [InlineData(2, false, "")]
    public void After_the_first_match_the_tutorial_chest_lands_whatever_the_result_and_later_losses_earn_nothing(int session, bool won, string expected)
    {
        using var w = new TestWorld();
        var m = new ChestMenu(w);
        // The session number decides the tutorial chest: in session 1 it is granted on a loss as
        // well as a win, while a loss in session 2 earns nothing.
        Settings.SetInt(SceneLoader.CurrentSessionKey, session);
        m.Menu.GrantMatchChest(won);
        Assert.Equal(expected, m.Slot(0).ChestDataKey);
        Assert.True(m.Slot(1).IsSlotEmpty);
    }

    [Fact]
    public void With_one_chest_counting_the_others_wait_and_each_popup_says_which_chest_is_opening()
    {
        using var w = new TestWorld();
        var m = new ChestMenu(w);
        m.Menu.AddChest(m.Kind("wooden"));
        m.Menu.AddChest(m.Kind("royal"));

        m.TapSlot(1);
        // Lets the popup finish opening before its buttons are tapped.
        w.StepSeconds(0.3f);
        var parts = m.PopupParts;
        Assert.True(parts.chestPanel!.ActiveSelf);
        Assert.Equal("Royal Chest", parts.chestNameText!.Text);
        Assert.Equal("100 - 160", parts.goldCountText!.Text);
        Assert.Equal("18 - 32", parts.cardCountText!.Text);
        Assert.True(parts.closeButton!.Interactable);
        m.Tap(parts.openButton!);

        Assert.False(parts.chestPanel.ActiveSelf);
        // Starting one countdown locks the other waiting chest, as just one may count at a time.
        Assert.Equal((ChestState.Locked, ChestState.InProgress), (m.State(0), m.State(1)));
        Assert.InRange(m.Slot(1).ChestTimer, 1199.9f, 1200f);
        w.StepSeconds(1f);
        Assert.InRange(m.Slot(1).ChestTimer, 1198.9f, 1199.1f);
        // Just over 1199 seconds remain after one second of frames: 19 × 60 + 59.
        Assert.Equal("19m 59s", m.Slot(1)._chestUI!._inProgressTimeText!.Text);

        // Tapping a waiting chest still opens the popup, but with the notice about the other chest
        // in place of the open button.
        m.TapSlot(0);
        Assert.True(parts.anotherChestPanel!.ActiveSelf);
        Assert.False(parts.openButton!.SceneObject.ActiveSelf);
        m.Popup.ClosePanel();
        m.TapSlot(1);
        Assert.True(parts.chestInProgress!.ActiveSelf);
        Assert.False(parts.anotherChestPanel!.ActiveSelf);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("focus")]
    public void Time_away_is_taken_off_by_the_wall_clock_once_even_when_frames_run_while_away(string away)
    {
        using var w = new TestWorld();
        var m = new ChestMenu(w);
        m.Menu.AddChest(Hour());
        // Starts the countdown directly, without the popup.
        m.Slot(0).OpenChest();

        Leave(w, away, true);
        Assert.Equal(Clock.ToRoundTrip(Clock.UtcNow), m.Menu.ExitTime);
        // A desktop window keeps drawing while unfocused or minimised: those frames must not count too.
        w.StepSeconds(10f);
        // 3600 - 1000 = 2600. If the ten seconds of frames drawn while away also counted, the
        // result would be near 2590.
        Clock.Advance(TimeSpan.FromSeconds(1000));
        Leave(w, away, false);
        Assert.InRange(m.Slot(0).ChestTimer, 2599.9f, 2600.1f);

        // Both returns arriving (focus and resume) still take the time off once.
        w.World.Focus(true);
        // The first return has used up the leaving time, so a second signal for the same return
        // must subtract nothing.
        w.World.Pause(false);
        Assert.InRange(m.Slot(0).ChestTimer, 2599.9f, 2600.1f);
        // After the return the frames drive the countdown again.
        w.StepSeconds(1f);
        Assert.InRange(m.Slot(0).ChestTimer, 2598.9f, 2599.1f);
    }

    [Fact]
    public void Returning_after_the_countdown_ran_out_leaves_the_chest_ready_and_its_tap_opens_the_rewards_and_empties_the_slot()
    {
        using var w = new TestWorld();
        var m = new ChestMenu(w);
        m.Menu.AddChest(m.Kind("wooden"));
        m.Menu.AddChest(m.Kind("iron"));
        m.Slot(0).OpenChest();
        // Stores the countdown together with the leaving moment; the reload below works out the
        // time away from that pair.
        m.Menu.SaveChestTimer();
        Clock.Advance(TimeSpan.FromMinutes(5));
        m.Load();

        // Five minutes cover the wooden chest's whole countdown. With it done the line is free, so
        // the iron chest may be started and is no longer locked.
        Assert.Equal((ChestState.ReadyToOpen, ChestState.StartProgress), (m.State(0), m.State(1)));
        Assert.Empty(m.Menu.chestsInLine);
        m.TapSlot(0);
        Assert.True(m.Reveal.IsPanelActive);
        Assert.Equal(3, m.Reveal.ChestRewards.Count);
        Assert.True(m.Slot(0).IsSlotEmpty);
        Assert.False(m.Slot(0).IsInProgress);
        Assert.False(m.Slot(0)._chestPanel!.ActiveSelf);
    }

    [Fact]
    public void A_battle_in_between_counts_by_the_wall_clock_and_without_a_leaving_time_the_countdown_stays_and_still_holds_the_line()
    {
        using var w = new TestWorld();
        var m = new ChestMenu(w);
        m.Menu.AddChest(m.Kind("iron"));
        m.Menu.AddChest(m.Kind("wooden"));
        m.Slot(0).OpenChest();
        m.Menu.SaveChestTimer();
        // The battle's load takes a while, and the menu's frames run on behind the cover.
        w.StepSeconds(2f);
        Clock.Advance(TimeSpan.FromSeconds(100));
        m.Load();
        // The iron chest takes 480 seconds, less the 100 on the wall clock. The two seconds of
        // frames after saving are not taken off as well.
        Assert.InRange(m.Slot(0).ChestTimer, 379.9f, 380.1f);

        // Without a leaving time there is nothing to measure from, so the next 100 seconds are not
        // counted, yet the chest must still come back as counting and keep the other one locked.
        Settings.DeleteKey(MenuManager.ExitTimeKey);
        Clock.Advance(TimeSpan.FromSeconds(100));
        m.Load();
        Assert.InRange(m.Slot(0).ChestTimer, 379.9f, 380.1f);
        Assert.Equal((ChestState.InProgress, ChestState.Locked), (m.State(0), m.State(1)));
    }

    [Fact]
    public void The_tutorial_chest_shows_five_seconds_at_step_2_and_its_slot_and_open_button_lead_to_a_five_second_countdown()
    {
        using var w = new TestWorld();
        var tutorial = w.Add<TutorialManager>("Tutorial");
        tutorial.CurrentTutorialStep = 2;
        var m = new ChestMenu(w);
        m.Menu.AddChest(m.Kind("iron"));
        // The iron chest normally takes 480 seconds; the tutorial step makes the slot show five
        // instead.
        Assert.Equal("5s", m.Slot(0)._chestUI!._timeText!.Text);

        // From here the step moves with the player's actions: 4 when the slot is tapped, 5 on
        // open, 6 when the countdown ends and 7 when the ready chest is tapped.
        tutorial.CurrentTutorialStep = 3;
        m.TapSlot(0);
        Assert.Equal(4, tutorial.CurrentTutorialStep);
        // Still pressable: a popup closed without Open can be opened again.
        Assert.True(m.Slot(0).Button!.Interactable);
        w.StepSeconds(0.3f);
        m.Tap(m.PopupParts.openButton!);
        Assert.Equal(5, tutorial.CurrentTutorialStep);
        Assert.InRange(m.Slot(0).ChestTimer, 4.9f, 5f);
        w.StepSeconds(5.1f);
        Assert.Equal(ChestState.ReadyToOpen, m.State(0));
        Assert.Equal(6, tutorial.CurrentTutorialStep);
        m.TapSlot(0);
        Assert.Equal(7, tutorial.CurrentTutorialStep);
    }

    [Fact]
    public void A_stored_chest_of_a_kind_that_no_longer_exists_shows_as_the_first_kind_with_a_warning()
    {
        using var w = new TestWorld();
        // Seeded before the menu exists, since the slots read their stored state while being
        // built.
        ChestMenu.Seed(2, "golden", opened: false);
        var m = new ChestMenu(w);
        Assert.True(w.Logged(LogLevel.Warning, "no chest kind 'golden'"));
        // Falling back to the first kind keeps the slot usable instead of leaving it with a chest
        // that has no data.
        Assert.Same(m.Menu.chests[0], m.Slot(2).ChestData);
        Assert.Equal(ChestState.StartProgress, m.State(2));
    }

    [Fact]
    public void The_leaving_time_follows_each_flush_of_a_running_countdown_so_a_crash_counts_only_the_time_since()
    {
        using var w = new TestWorld();
        var m = new ChestMenu(w);
        m.Menu.AddChest(Hour());
        m.Slot(0).OpenChest();
        // A clean leave and return early on leaves a leaving time that a crash later would make stale.
        Leave(w, "focus", true);
        // The return uses up its time away; the loop below must then keep moving the leaving time
        // forward with each Settings.Save.
        Leave(w, "focus", false);

        // Frames move the countdown and Clock.Advance moves the wall clock, so both go forward by
        // the same second, as they do in a running game.
        for (int second = 0; second < 120; second++)
        {
            w.StepSeconds(1f);
            Clock.Advance(TimeSpan.FromSeconds(1));
            Settings.Save();
        }
        Assert.Equal(Clock.ToRoundTrip(Clock.UtcNow), m.Menu.ExitTime);
        Assert.InRange(m.Slot(0).ChestTimer, 3479.5f, 3480.5f);

        // The process dies here: nothing of it runs again, and a minute passes before the next launch.
        m.Menu.Enabled = false;
        Clock.Advance(TimeSpan.FromSeconds(60));
        m.Load();

        // 3480 less the minute since the last flush gives 3420. A leaving time still at the start
        // would take off 180 seconds and give about 3300.
        Assert.InRange(m.Slot(0).ChestTimer, 3419.5f, 3420.5f);
    }

    [Fact]
    public void Once_the_menu_is_left_a_flush_keeps_the_leaving_moment()
    {
        using var w = new TestWorld();
        var m = new ChestMenu(w);
        m.Menu.AddChest(Hour());
        m.Slot(0).OpenChest();
        // Marks the menu as left. A flush after this must not move the leaving time, or the 30
        // seconds since would be lost from the time away.
        m.Menu.SaveChestTimer();
        string left = m.Menu.ExitTime;

        Clock.Advance(TimeSpan.FromSeconds(30));
        w.StepSeconds(1f);
        Settings.SetInt("CurrentRound", 2);
        Settings.Save();

        Assert.Equal(left, m.Menu.ExitTime);
    }

    /// <summary>
    /// Not-a-number, huge and infinite values fall back to the chest's full time, so the countdown
    /// can still end. A negative value means that the time has run out, so the chest is ready.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, true)]
    [InlineData(1e30f, true)]
    [InlineData(float.PositiveInfinity, true)]
    [InlineData(-50f, false)]
    public void A_stored_countdown_that_is_not_a_number_or_runs_past_the_chest_is_bounded_with_a_warning(float stored, bool full)
    {
        using var w = new TestWorld();
        ChestMenu.Seed(0, "iron", opened: true, timer: stored);
        var m = new ChestMenu(w);

        Assert.True(w.Logged(LogLevel.Warning, "Chest slot 0: a stored countdown"));
        if (full)
            Assert.InRange(m.Slot(0).ChestTimer, m.Kind("iron").chestTimer - 1f, m.Kind("iron").chestTimer);
        else
            Assert.Equal(ChestState.ReadyToOpen, m.State(0));
    }

    /// <summary>
    /// Pause takes true for leaving while Focus takes true for returning, hence the negation in the
    /// second case.
    /// </summary>
    private static void Leave(TestWorld w, string how, bool leaving)
    {
        if (how == "pause")
            w.World.Pause(leaving);
        else
            w.World.Focus(!leaving);
    }
}

/// <summary>The menu is built more than once after one leaving; the time away comes off once all the same.</summary>
public class ChestTimeAwayTests
{
    [Fact]
    public void A_cold_launch_and_a_later_menu_reload_take_the_time_away_off_once()
    {
        using var w = Ropefall.Game.Tests.Scenes.LoaderWorld.Create();
        ChestMenu.Seed(0, "royal", opened: true, timer: 1200f);
        // 1000 of the 1200 seconds are over at launch, leaving 200. Taking them off a second time
        // would finish the chest, which makes a double count easy to see.
        Settings.SetString(MenuManager.ExitTimeKey, Clock.ToRoundTrip(Clock.UtcNow - TimeSpan.FromSeconds(1000)));
        // The first scene's menu is set up, then the loader reloads it for the launch.
        w.LoadScene(Ropefall.Game.Scenes.MenuScene.Name);
        w.Step(2);
        Ropefall.Game.Tests.Scenes.LoaderWorld.RunLoad(w);
        // Frames run during the loads count down too, so their time widens the lower bound of the
        // check.
        float frames = Time.UnscaledTime;
        float afterLaunch = MenuManager.Instance!.chestHandlers[0].ChestTimer;
        Assert.InRange(afterLaunch, 200f - frames - 0.1f, 200.1f);

        // The chest summary's CONTINUE builds the menu again without leaving it.
        Ropefall.Game.Tests.Scenes.LoaderWorld.Loader.LoadScene(Ropefall.Game.Scenes.MenuScene.Name);
        Ropefall.Game.Tests.Scenes.LoaderWorld.RunLoad(w);
        float elapsed = Time.UnscaledTime - frames;
        // Between the two readings no more than the elapsed frame time may be missing.
        Assert.InRange(MenuManager.Instance!.chestHandlers[0].ChestTimer, afterLaunch - elapsed - 0.1f, afterLaunch + 0.1f);
    }
}

/// <summary>A chest earned with every slot taken is dropped; the player is told so before and after the match.</summary>
public class SlotsFullTests
{
    /// <summary>
    /// Writes the stored state of the first slots, so it affects menus built afterwards and not
    /// slots that are already on screen.
    /// </summary>
    private static void FillSlots(int count)
    {
        for (int i = 0; i < count; i++)
            ChestMenu.Seed(i, "wooden");
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void The_battle_button_is_tagged_and_the_win_panel_says_so_only_while_every_slot_is_taken(int filled, bool full)
    {
        // The slots are filled through a callback so that their state is stored before the menu
        // reads it.
        using var w = Ropefall.Game.Tests.Menu.MenuWorld.Open(seed: () => FillSlots(filled));
        w.Step(2);
        var mark = w.World.FindFirst<SlotsFullMark>()!;
        Assert.Equal(full, mark.mark!.ActiveSelf);
        if (full)
        {
            // Emptying any one slot must clear the mark by the next frame, without a reload.
            MenuManager.Instance!.chestHandlers[2].ResetChest();
            w.Step();
            Assert.False(mark.mark.ActiveSelf);
            // The reset also emptied the stored slot, so it is filled again before the battle
            // loads; the win panel is expected to find every slot taken.
            FillSlots(filled);
        }

        Ropefall.Game.Tests.Scenes.LoaderWorld.Loader.LoadScene(Ropefall.Game.Scenes.GameScene.Name);
        Ropefall.Game.Tests.Scenes.LoaderWorld.RunLoad(w);
        var ui = w.World.FindFirst<EX_UIManager>()!;
        ui.ShowWinPanel();
        // The same condition as the mark in the menu, this time checked from the battle scene.
        Assert.Equal(full, ui.slotsFullText!.SceneObject.ActiveSelf);
    }
}
