/*
 * Checks how a match moves from round to round and how it ends. RoundEnd books a cup for one side,
 * the battle scene loads again for the next round, and a second cup opens the result panel
 * instead. What must outlive a reload is kept in Settings, so tests store values before building
 * the fixture and read them back after stepping. Scene objects do not outlive it, so b.Rounds and
 * b.Ui are asked again after each load. The other tests call the panels, the round banner and the
 * bars directly.
 */
using _Scripts._Managers;
using Ropefall.Engine;

namespace Ropefall.Game.Tests.Rounds;

public class RoundFlowTests
{
    /// <summary>
    /// Opaque white marks a won cup. The comparisons are exact, so a cup still fading towards white
    /// counts as unlit.
    /// </summary>
    private static readonly Color Lit = new(1f, 1f, 1f, 1f);

    [Fact]
    public void Two_round_wins_relight_the_first_cup_then_open_the_win_panel_with_plus_8_and_reset_the_round()
    {
        using var w = new TestWorld();
        // Left over from an abandoned match: round 1 must start from no cups.
        Settings.SetInt("PlayerCupRound", 1);
        Settings.SetInt("EnemyCupRound", 1);
        var b = new BattleFixture(w);
        b.StartRound();
        Assert.Equal(0, Settings.GetInt("PlayerCupRound"));
        Assert.Equal(0, Settings.GetInt("EnemyCupRound"));

        // Kept only to prove, after the reload, that a different RoundManager is in charge.
        var firstRound = b.Rounds;
        b.Rounds.RoundEnd(false);
        // Half a second after the end the cup is lit but the old scene is still up. By 1.1 seconds
        // in all, the next round has loaded.
        w.StepSeconds(0.5f);
        Assert.Equal(Lit, b.Ui._playerCupImage[0].Color);
        Assert.NotEqual(Lit, b.Ui._enemyCupImage[0].Color);
        Assert.Equal("Game", b.Scene);
        w.StepSeconds(0.6f);

        Assert.NotSame(firstRound, b.Rounds);
        Assert.Equal(2, Settings.GetInt("CurrentRound"));
        // The freshly built scene shows unlit cups although the store already holds one win. The
        // cup lights again only once the round has been started.
        Assert.NotEqual(Lit, b.Ui._playerCupImage[0].Color);
        b.StartRound();
        w.StepSeconds(0.3f);
        Assert.Equal(Lit, b.Ui._playerCupImage[0].Color);
        Assert.NotEqual(Lit, b.Ui._playerCupImage[1].Color);
        Assert.NotEqual(Lit, b.Ui._enemyCupImage[0].Color);

        b.Rounds.RoundEnd(false);
        w.StepSeconds(1.1f);
        var ui = b.Ui;
        Assert.True(ui.levelCompletePanel!.ActiveInHierarchy);
        Assert.False(ui.gameOverPanel!.ActiveSelf);
        Assert.Equal("<color=green>+8</color>", ui.poinText!.Text);
        Assert.True(ui.poinText.SceneObject.ActiveInHierarchy);
        Assert.False(ui.header!.ActiveSelf);
        Assert.False(ui.footer!.ActiveSelf);
        Assert.Equal(8, Settings.GetInt("CupCount"));
        Assert.Equal(1, Settings.GetInt("CurrentSession"));
        // The match counters return to round 1 with no cups, ready for another match, while
        // CupCount and CurrentSession keep what this match added.
        Assert.Equal(1, Settings.GetInt("CurrentRound"));
        Assert.Equal(0, Settings.GetInt("PlayerCupRound"));
        Assert.Equal(0, Settings.GetInt("EnemyCupRound"));
        Assert.False(ui.nextLevelButton!.ActiveSelf);

        // The button follows the panel after a delay. The draw panel test narrows that delay to
        // between 0.9 and 1.1 seconds.
        w.StepSeconds(1.05f);
        Assert.True(ui.nextLevelButton.ActiveInHierarchy);
        b.Click(ui.continueButton!);
        w.StepSeconds(0.2f);
        Assert.Equal("Menu", b.Scene);
    }

    [Fact]
    public void Lost_won_lost_takes_three_loads_and_ends_on_the_game_over_panel_with_minus_2()
    {
        using var w = new TestWorld();
        var b = new BattleFixture(w);
        // RoundEnd takes true when the player loses. One loss and one win leave both sides with a
        // cup, so neither round ends the match and the third one decides it.
        foreach (bool playerLoses in new[] { true, false })
        {
            b.StartRound();
            b.Rounds.RoundEnd(playerLoses);
            w.StepSeconds(1.1f);
            Assert.Equal("Game", b.Scene);
        }
        Assert.Equal(3, Settings.GetInt("CurrentRound"));
        b.StartRound();
        w.StepSeconds(0.3f);
        Assert.Equal(Lit, b.Ui._playerCupImage[0].Color);
        Assert.Equal(Lit, b.Ui._enemyCupImage[0].Color);
        int gameEnds = 0;
        // Subscribed after the first two rounds, so the count covers the deciding round alone and
        // must come to exactly 1.
        EventManager.OnGameEnd += () => gameEnds++;

        b.Rounds.RoundEnd(true);
        w.StepSeconds(1.1f);

        var ui = b.Ui;
        Assert.True(ui.gameOverPanel!.ActiveInHierarchy);
        Assert.False(ui.levelCompletePanel!.ActiveSelf);
        Assert.Equal("<color=red>-2</color>", ui.poinText!.Text);
        Assert.Equal(1, gameEnds);
        // The loss costs 2 cups, but the total starts at 0 and stops there instead of going to -2.
        Assert.Equal(0, Settings.GetInt("CupCount"));
        Assert.Equal(1, Settings.GetInt("CurrentSession"));
        Assert.Equal(1, Settings.GetInt("CurrentRound"));
        Assert.Equal(0, Settings.GetInt("EnemyCupRound"));
        w.StepSeconds(1.05f);
        b.Click(ui.continueButton!);
        w.StepSeconds(0.2f);
        Assert.Equal("Menu", b.Scene);
    }

    [Fact]
    public void A_second_round_manager_takes_the_slot_while_a_second_clock_removes_itself()
    {
        using var w = new TestWorld();
        var b = new BattleFixture(w);
        var clock = b.Timer;

        var rounds = w.Add<RoundManager>("Rounds 2");
        var extraClock = w.Add<_Scripts.GameTimer>("Clock 2");
        w.Step();

        // The two singletons settle a duplicate in opposite ways. The newest RoundManager takes
        // over Instance, while the first GameTimer stays and the newcomer's whole scene object is
        // destroyed.
        Assert.Same(rounds, RoundManager.Instance);
        Assert.Same(clock, _Scripts.GameTimer.Instance);
        Assert.True(extraClock.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// Gains and losses travel in separate fields, both as positive numbers: a defeat is point 0
    /// and negativePoint 2, not -2. Only a win shows the reward.
    /// </summary>
    [Theory]
    [InlineData("win", SceneLoader.Condition.Win, 8, 0, true)]
    [InlineData("lose", SceneLoader.Condition.Lose, 0, 2, false)]
    [InlineData("draw", SceneLoader.Condition.Draw, 3, 0, false)]
    public void A_result_panel_hands_its_result_to_the_scene_loader_for_the_menu_to_settle(string result, SceneLoader.Condition condition, int point, int negative, bool reward)
    {
        using var w = new TestWorld();
        var b = new BattleFixture(w);
        // A loader that is kept aside (never woken) so it does not start loading scenes of its own.
        var holder = new SceneObject(w.World, "Loader");
        // The holder must be inactive before the component is added, or the loader would wake at
        // once. That is also why Instance is set by hand below.
        holder.SetActive(false);
        var loader = holder.AddComponent<SceneLoader>();
        SceneLoader.Instance = loader;

        if (result == "win")
            b.Ui.ShowWinPanel();
        else if (result == "lose")
            b.Ui.ShowGameOverPanel();
        else
            b.Ui.ShowDrawPanel();

        Assert.Equal(condition, loader.condition);
        Assert.Equal(point, loader.point);
        Assert.Equal(negative, loader.negativePoint);
        Assert.Equal(reward, b.Ui.reward!.ActiveSelf);
    }

    [Fact]
    public void The_draw_panel_adds_3_cups_and_a_session_without_ending_the_game_itself()
    {
        using var w = new TestWorld();
        var b = new BattleFixture(w);
        // A total other than 0 shows that the panel adds to the stored cups rather than
        // overwriting them: 16 + 3 = 19.
        Settings.SetInt("CupCount", 16);
        int gameEnds = 0;
        EventManager.OnGameEnd += () => gameEnds++;

        b.Ui.ShowDrawPanel();

        var ui = b.Ui;
        Assert.True(ui.drawPanel!.ActiveInHierarchy);
        Assert.Equal("<color=green>+3</color>", ui.poinText!.Text);
        Assert.Equal(19, Settings.GetInt("CupCount"));
        Assert.Equal(1, Settings.GetInt("CurrentSession"));
        Assert.False(ui.header!.ActiveSelf);
        Assert.Equal(0, gameEnds);
        w.StepSeconds(0.9f);
        Assert.False(ui.nextLevelButton!.ActiveSelf);
        w.StepSeconds(0.2f);
        Assert.True(ui.nextLevelButton.ActiveInHierarchy);
    }

    [Fact]
    public void The_round_banner_names_the_round_drops_in_and_is_gone_after_its_hold()
    {
        using var w = new TestWorld();
        Settings.SetInt("CurrentRound", 3);
        var b = new BattleFixture(w);
        var banner = b.Ui.roundText!;

        b.Rounds.ShowRoundText();
        Assert.Equal("Round 3", banner.Text);
        Assert.True(banner.SceneObject.ActiveInHierarchy);
        w.Step();
        // One frame in, the banner is still more than one and a half times its size. It has shrunk
        // to normal by 0.4 seconds and is switched off within another 1.3.
        Assert.True(banner.Transform.LocalScale.X > 1.5f);
        w.StepSeconds(0.4f);
        Assert.Equal(1f, banner.Transform.LocalScale.X, 3);
        w.StepSeconds(1.3f);
        Assert.False(banner.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_back_button_and_the_bars_do_what_the_battle_screen_asks()
    {
        using var w = new TestWorld();
        var b = new BattleFixture(w);
        w.Step();
        var ui = b.Ui;
        ui.ColorBar(true);
        ui.ColorBar(false);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), ui.bars[0].Color);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), ui.bars[1].Color);
        // Two bars are already coloured, so this many further calls must run past the end of the
        // list. The extra ones log a warning and do not throw.
        for (int i = 0; i < ui.bars.Count; i++)
            ui.ColorBar(true);
        Assert.True(w.Logged(LogLevel.Warning, "no progress bar left"));

        ui.levelCompleteRewardsPanel!.Transform.Parent!.SceneObject.SetActive(true);
        b.Click(ui.backButton!);
        w.StepSeconds(0.2f);
        Assert.Equal("Menu", b.Scene);
    }
}
