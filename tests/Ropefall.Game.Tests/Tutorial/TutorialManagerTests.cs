/*
 * Tests the tutorial manager on a bare canvas: which hint shows at which step, after what delay,
 * and when none may show. A test puts the manager at a step through CurrentTutorialStep, calls one
 * of its show or next methods, steps the world and compares the Shown list with the expected
 * indices. The step and the on/off switch live in Settings, so some tests read or write them there
 * by key. Delays are tested by looking shortly before and shortly after they run out.
 */
using _Scripts._Managers;
using _Scripts._UI;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace Ropefall.Game.Tests.Tutorial;

public class TutorialManagerTests
{
    private sealed class Fixture
    {
        /// <summary>
        /// Without the interface Ui stays null, and Shown must not be read, because it goes
        /// straight through Ui to the panels.
        /// </summary>
        public Fixture(TestWorld w, bool withUi = true)
        {
            Tutorial = w.Add<TutorialManager>("Tutorial");
            if (withUi)
                Ui = MakeUi(w);
        }

        public TutorialManager Tutorial { get; }
        public EX_UIManager? Ui { get; }

        /// <summary>The steps whose hints are showing.</summary>
        public int[] Shown => Enumerable.Range(0, TutorialHints.PanelCount)
            .Where(i => Ui!.TutorialParent!.GetChild(i).SceneObject.ActiveSelf).ToArray();
    }

    /// <summary>
    /// Builds the panels first and assigns them inside the same deferred build that adds the
    /// manager component, so the finished object already has its TutorialParent.
    /// </summary>
    private static EX_UIManager MakeUi(TestWorld w) => w.World.BuildDeferred(() =>
    {
        var canvas = Canvas.Create("Canvas");
        var parent = TutorialHints.Build(canvas.Transform);
        var ui = canvas.SceneObject.AddComponent<EX_UIManager>();
        ui.TutorialParent = parent;
        return ui;
    });

    [Fact]
    public void A_fresh_store_starts_active_at_step_zero_and_the_battle_hint_waits_five_seconds()
    {
        using var w = new TestWorld();
        var f = new Fixture(w);
        Assert.True(f.Tutorial.TutorialActive);
        Assert.Equal(TutorialManager.TutorilState.InitialeTutorial, f.Tutorial.CurrentTutorialState);

        f.Tutorial.CurrentTutorialStep = 1;
        f.Tutorial.ShowTutorial();
        Assert.True(w.Logged(LogLevel.Info, "TutorialIndex 1, InitialUnit"));
        // 4.9 s and then 5.1 s in total bracket the five-second delay.
        w.StepSeconds(4.9f);
        Assert.Empty(f.Shown);
        w.StepSeconds(0.2f);
        Assert.Equal(new[] { 1 }, f.Shown);
        Assert.Equal(TutorialHints.TextOf(1), f.Ui!.TutorialParent!.GetChild(1).SceneObject.GetComponent<TutorialHint>()!.Text);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(7)]
    public void Show_tutorial_skips_steps_that_their_own_callers_show(int step)
    {
        using var w = new TestWorld();
        var f = new Fixture(w);
        f.Tutorial.CurrentTutorialStep = step;
        f.Tutorial.ShowTutorial();
        // Longer than the five-second delay of the battle hint, so an empty list means that
        // nothing was scheduled, not that it is late.
        w.StepSeconds(6f);
        Assert.Empty(f.Shown);

        f.Tutorial.ShowTutorialImmediate();
        // Steps 2 and 7 have a hint that shows on direct request, while step 5 shows none even
        // then.
        Assert.Equal(step == 5 ? Array.Empty<int>() : new[] { step }, f.Shown);
    }

    [Fact]
    public void A_trigger_at_step_five_still_advances_and_hint_six_shows_without_delay()
    {
        using var w = new TestWorld();
        var f = new Fixture(w);
        f.Tutorial.CurrentTutorialStep = 5;
        // Step 5 has no visible hint, yet its trigger must be allowed to fire; otherwise the
        // tutorial could not get from 5 to 6.
        Assert.True(TutorialManager.IsActiveAt(5));

        f.Tutorial.NextTutorialStep();
        w.Step();
        // Reads the store by its literal key, so renaming the key, which would lose players' saved
        // progress, fails here.
        Assert.Equal(6, Settings.GetInt("TutorialStep"));
        Assert.Equal(new[] { 6 }, f.Shown);
    }

    [Fact]
    public void Hint_three_waits_half_a_second_and_the_next_step_hides_it()
    {
        using var w = new TestWorld();
        var f = new Fixture(w);
        f.Tutorial.CurrentTutorialStep = 2;
        // Hint 2 is put up first, so the empty list right after the next step proves that the old
        // hint goes at once and does not wait for the new one.
        f.Tutorial.ShowTutorialImmediate();

        f.Tutorial.NextTutorialStep();
        Assert.Empty(f.Shown);
        // 0.4 s and then 0.6 s in total bracket the half-second delay of hint 3.
        w.StepSeconds(0.4f);
        Assert.Empty(f.Shown);
        w.StepSeconds(0.2f);
        Assert.Equal(new[] { 3 }, f.Shown);

        f.Tutorial.NextTutorialStep();
        w.Step();
        Assert.Equal(new[] { 4 }, f.Shown);
    }

    [Fact]
    public void The_ok_buttons_walk_seven_to_eight_to_the_empty_last_panel_quietly()
    {
        using var w = new TestWorld();
        var f = new Fixture(w);
        f.Tutorial.CurrentTutorialStep = 7;
        f.Tutorial.ShowTutorialImmediate();

        Hint(f, 7)._button!.OnClick.Invoke();
        // No frame is stepped in between: the button must swap the panels within the click itself.
        Assert.Equal(new[] { 8 }, f.Shown);
        Hint(f, 8)._button!.OnClick.Invoke();
        Assert.Equal(9, f.Tutorial.CurrentTutorialStep);

        // Past the last panel there is nothing to show, and nothing to complain about.
        f.Tutorial.NextTutorialImmediate();
        f.Tutorial.NextTutorialStep();
        f.Tutorial.ShowTutorialImmediate();
        w.StepSeconds(1f);
        // The step is not held at 9. NextTutorialImmediate takes it to 10 and NextTutorialStep to
        // 11, while ShowTutorialImmediate leaves it alone.
        Assert.Equal(11, f.Tutorial.CurrentTutorialStep);
        Assert.DoesNotContain(w.Logs, e => e.Level is LogLevel.Warning or LogLevel.Error);
    }

    private static TutorialHint Hint(Fixture f, int step) => f.Ui!.TutorialParent!.GetChild(step).SceneObject.GetComponent<TutorialHint>()!;

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Switched_off_no_hint_shows_and_no_trigger_may_fire(int stored)
    {
        using var w = new TestWorld();
        var f = new Fixture(w);
        // Both 0 and 2 must count as off. The value is written after the manager was added, so the
        // manager has to go by the stored value when a hint is asked for.
        Settings.SetInt("TutorialActive", stored);
        f.Tutorial.CurrentTutorialStep = 1;
        f.Tutorial.ShowTutorial();
        f.Tutorial.ShowTutorialImmediate();
        w.StepSeconds(6f);
        Assert.Empty(f.Shown);
        Assert.False(TutorialManager.IsActiveAt(1));
    }

    [Fact]
    public void Initial_tutorial_waits_for_the_interface_manager_and_the_first_manager_survives_loads()
    {
        using var w = new TestWorld();
        var f = new Fixture(w, withUi: false);
        f.Tutorial.CurrentTutorialStep = 4;
        var routine = f.Tutorial.StartRoutine(f.Tutorial.InitialTutorial());
        // With no interface in the world the routine has to keep waiting; three frames show that
        // it neither ends nor throws.
        w.Step(3);
        Assert.True(routine.IsRunning);

        w.RegisterScene("Menu", _ => MakeUi(w));
        // Loading the scene brings the interface the routine waits for. The manager must outlive
        // the load, or its routine would be lost with it.
        w.LoadScene("Menu");
        w.Step(3);
        Assert.False(routine.IsRunning);
        Assert.True(f.Tutorial.SceneObject.ActiveInHierarchy);
        var ui = EX_UIManager.Instance!;
        Assert.True(ui.TutorialParent!.GetChild(4).SceneObject.ActiveSelf);

        // A second manager has to remove its own object within a frame and leave Instance pointing
        // at the first, which holds the running tutorial.
        var second = w.Add<TutorialManager>("Tutorial again");
        w.Step();
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Same(f.Tutorial, TutorialManager.Instance);
    }
}
