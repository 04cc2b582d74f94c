/*
 * Checks the round clock in the battle scene: its speed-up, its stop at a game end and the
 * decision when time runs out. The clock changes the global time scale and fixed step, so the
 * tests also check that both return to normal. StepSeconds counts real seconds, which pass 1.5
 * times as fast on the clock once the speed-up is on. Cup counts are read from the settings, where
 * the round manager keeps them.
 */
using _Scripts._Managers;
using Ropefall.Engine;

namespace Ropefall.Game.Tests.Rounds;

public class GameTimerTests
{
    /// <summary>
    /// A 120-second game is at the threshold from the start, while a 180-second game first has 60
    /// calm seconds.
    /// </summary>
    [Theory]
    [InlineData(120f, "2:00", 0f)]
    [InlineData(180f, "3:00", 60f)]
    public void The_speed_up_starts_once_120_s_are_left_and_its_banner_stays_2_real_seconds(float gameTime, string shown, float calmSeconds)
    {
        using var w = new TestWorld();
        var b = new BattleFixture(w, gameTime);
        var banner = b.Timer._leftTime!;
        Assert.Equal(shown, b.Timer.timerText!.Text);

        b.Timer.InitializeTimer();
        if (calmSeconds > 0f)
        {
            // Stops 0.1 s before the threshold to see normal speed, then goes 0.1 s past it.
            w.StepSeconds(calmSeconds - 0.1f);
            Assert.Equal(1f, Time.TimeScale);
            Assert.False(banner.ActiveSelf);
            w.StepSeconds(0.2f);
        }
        else
        {
            w.Step();
        }

        Assert.Equal(1.5f, Time.TimeScale);
        // The fixed step grows with the time scale, 0.02 times 1.5, so physics keeps the same
        // number of steps per real second.
        Assert.Equal(0.03f, Time.FixedDeltaTime, 5);
        Assert.True(banner.ActiveInHierarchy);
        // On scaled time the 2 seconds would be over after about 1.33 real ones, so a banner still
        // up here shows that it runs on real time.
        w.StepSeconds(1.7f);
        Assert.True(banner.ActiveSelf);
        w.StepSeconds(0.5f);
        Assert.False(banner.ActiveSelf);
        Assert.Equal(1.5f, Time.TimeScale);
    }

    [Fact]
    public void Any_game_end_stops_the_clock_and_puts_the_time_scale_back()
    {
        using var w = new TestWorld();
        var b = new BattleFixture(w);
        b.Timer.InitializeTimer();
        w.StepSeconds(1f);

        EventManager.OnGameEnd?.Invoke();
        // Read after the game end, so the later comparison shows that the clock stood still from
        // then on.
        string stopped = b.Timer.timerText!.Text;
        w.StepSeconds(3f);

        Assert.False(b.Timer.IsRunning);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0.02f, Time.FixedDeltaTime, 5);
        Assert.Equal(stopped, b.Timer.timerText.Text);
    }

    [Fact]
    public void Leaving_the_battle_mid_round_does_not_carry_the_speed_up_into_the_next_scene()
    {
        using var w = new TestWorld();
        var b = new BattleFixture(w);
        // The default round of 120 s is sped up from its first moment, so leaving after one second
        // is leaving at 1.5x.
        b.StartRound();
        w.StepSeconds(1f);
        Assert.Equal(1.5f, Time.TimeScale);

        w.LoadScene("Menu");

        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_banners_over_the_field_at_the_start_of_a_round_let_the_finger_through()
    {
        using var w = new TestWorld();
        var b = new BattleFixture(w);
        b.StartRound();
        w.Step();
        var banners = new[] { b.Timer._leftTime!, b.Ui.roundText!.SceneObject };

        // A card dropped on the field under a banner is played, not taken back to the hand.
        foreach (var banner in banners)
        {
            Assert.True(banner.ActiveInHierarchy, banner.Name);
            var c = banner.RectTransform!.GetWorldCorners();
            // Opposite corners averaged give the middle of the banner, the spot where it would
            // most surely catch the pointer.
            var centre = (c[0] + c[2]) / 2f;
            Assert.False(EventSystem.IsPointerOverUI(new System.Numerics.Vector2(centre.X, centre.Y)), banner.Name);
        }
    }

    /// <summary>
    /// The rows with equal drags, 0 and 0 or 3 and 3, show that a tie goes against the player.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(2f, 1f, true)]
    [InlineData(1f, 2f, false)]
    [InlineData(3f, 3f, true)]
    public void A_time_out_goes_against_the_side_whose_throne_was_dragged_farther(float playerDrag, float botDrag, bool playerLoses)
    {
        using var w = new TestWorld();
        var b = new BattleFixture(w, gameTime: 1f);
        int gameEnds = 0;
        EventManager.OnGameEnd += () => gameEnds++;
        b.StartRound();
        b.Drag(playerDrag, botDrag);

        // 1 game second at 1.5x; then the time-up panel stands for 2 s at normal speed.
        w.StepSeconds(0.7f);
        Assert.Equal(1, gameEnds);
        Assert.True(b.Timer.timeUpPanel!.ActiveInHierarchy);
        Assert.Equal(1f, Time.TimeScale);
        // Neither side has been given the round while the panel stands; that happens when it
        // closes.
        Assert.Equal(0, Settings.GetInt("EnemyCupRound") + Settings.GetInt("PlayerCupRound"));

        w.StepSeconds(2f);
        Assert.False(b.Timer.timeUpPanel.ActiveSelf);
        Assert.Equal(playerLoses ? 1 : 0, Settings.GetInt("EnemyCupRound"));
        Assert.Equal(playerLoses ? 0 : 1, Settings.GetInt("PlayerCupRound"));
    }

    [Fact]
    public void A_throne_that_falls_while_the_time_up_panel_shows_does_not_count_the_round_again()
    {
        using var w = new TestWorld();
        var b = new BattleFixture(w, gameTime: 1f);
        b.StartRound();
        // The bot's throne is dragged farther, so the time-out gives the round to the player.
        b.Drag(0f, 2f);
        w.StepSeconds(0.7f);
        Assert.True(b.Timer.timeUpPanel!.ActiveInHierarchy);

        // The player's throne drifts on into the hole: the king ends the game and gives his round away 2 s later.
        EventManager.OnGameEnd?.Invoke();
        var rounds = b.Rounds;
        // Plays the king's part: passing true would give the bot the round. The time-out counts
        // its own round at about 2.67 s and this call comes at about 2.7 s, so it arrives second
        // and must be refused.
        Tweens.DelayedCall(2f, () => rounds.RoundEnd(true), unscaled: true, target: rounds);
        w.StepSeconds(2.2f);

        Assert.Equal(1, Settings.GetInt("PlayerCupRound"));
        Assert.Equal(0, Settings.GetInt("EnemyCupRound"));
        Assert.True(w.Logged(LogLevel.Info, "already been counted"));
        w.StepSeconds(1f);
        // The refused call must not disturb what follows either: the next round is number 2 in the
        // same scene.
        Assert.Equal("Game", b.Scene);
        Assert.Equal(2, Settings.GetInt("CurrentRound"));
    }
}
