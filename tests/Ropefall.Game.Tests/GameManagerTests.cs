/*
 * Covers the match state machine and the small angle, money and pointer helpers on the same
 * manager. A match moves from Idle to Game through the round start event, and ends through Win or
 * Lose, which also drive the UI, haptics, stored level and game end event. Each test adds only the
 * managers it needs to a fresh TestWorld, acts, then reads the state and side effects.
 */
using _Scripts._Managers;
using QuillfenFramework.Scripts;
using Ropefall.Engine;
using STATE = QuillfenFramework.Scripts.Managers.GameManager<_Scripts._Managers.EX_GameManager>.STATE;

namespace Ropefall.Game.Tests;

public class GameManagerTests
{
    [Theory]
    [InlineData(STATE.Idle, false)]
    [InlineData(STATE.Game, false)]
    [InlineData(STATE.Lose, true)]
    [InlineData(STATE.Win, true)]
    public void IsGameEnd_follows_the_state(STATE state, bool ended)
    {
        using var w = new TestWorld();
        var game = w.Add<EX_GameManager>("Game");
        game.state = state;
        Assert.Equal(ended, game.IsGameEnd);
    }

    [Fact]
    public void Win_lights_the_confetti_stores_the_next_level_plays_success_and_shows_the_panel()
    {
        using var w = new TestWorld();
        var game = w.Add<EX_GameManager>("Game");
        var confetti = w.Object("Confetti");
        // The confetti and the panel are switched off first; otherwise the ActiveSelf checks would
        // pass even if Win did nothing.
        confetti.SetActive(false);
        var panel = w.Object("Win Panel");
        panel.SetActive(false);
        w.Add<EX_UIManager>("UI", ui => { ui.confetti = confetti; ui.levelCompletePanel = panel; });
        // Level 4 is being played, so Win must store 4 + 1 = 5 under the "level" key.
        w.Add<EX_LevelManager>("Levels", l => l.currentLevelNumber = 4);
        int gameEnds = 0;
        EventManager.OnGameEnd += () => gameEnds++;

        game.Win();

        Assert.Equal(STATE.Win, game.state);
        Assert.True(confetti.ActiveSelf);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(5, Settings.GetInt("level"));
        Assert.Equal(new[] { Haptics.Preset.Success }, w.HapticsPlayed);
        Assert.Equal(1, gameEnds);
    }

    [Fact]
    public void A_match_ends_once_Win_or_Lose_after_an_end_change_nothing()
    {
        using var w = new TestWorld();
        var game = w.Add<EX_GameManager>("Game");
        var ui = w.Add<EX_UIManager>("UI", u => u.gameOverPanel = new SceneObject("Game Over"));

        game.Lose();
        Assert.Equal(STATE.Lose, game.state);
        Assert.Equal(new[] { Haptics.Preset.Failure }, w.HapticsPlayed);

        // Both calls come after the match is lost and must stop before any side effect. The state
        // stays Lose, the single failure haptic stays alone, and the missing "level" key shows
        // that Win did not get as far as storing progress.
        game.Win();
        game.Lose();
        Assert.Equal(STATE.Lose, game.state);
        Assert.Single(w.HapticsPlayed);
        Assert.False(Settings.HasKey("level"));
    }

    [Fact]
    public void Round_start_event_puts_the_match_in_Game_only_while_the_manager_is_enabled()
    {
        using var w = new TestWorld();
        var game = w.Add<EX_GameManager>("Game");

        // Disabling must detach the manager from the static event, so this raise leaves it Idle.
        // Enabling attaches it again, without a new manager being made.
        game.Enabled = false;
        EventManager.OnRoundStart?.Invoke();
        Assert.Equal(STATE.Idle, game.state);

        game.Enabled = true;
        EventManager.OnRoundStart?.Invoke();
        Assert.Equal(STATE.Game, game.state);
    }

    /// <summary>
    /// Only angles above 180 are shifted by a full turn: 270 - 360 = -90, while 180 itself stays
    /// positive.
    /// </summary>
    [Theory]
    [InlineData(270f, -90f)]
    [InlineData(180f, 180f)]
    [InlineData(10f, 10f)]
    public void ConvertAngle(float angle, float expected)
    {
        using var w = new TestWorld();
        Assert.Equal(expected, w.Add<EX_GameManager>("Game").ConvertAngle(angle));
    }

    /// <summary>
    /// One decimal is kept from a thousand up, even when it is zero. 999.9 rounds to 1000 and so
    /// moves to the next unit as $1.0K, unlike ConvertToText, which can cut it to 999.
    /// </summary>
    [Theory]
    [InlineData(1500f, "$1.5K")]
    [InlineData(999f, "$999")]
    [InlineData(999.9f, "$1.0K")]
    [InlineData(2_500_000f, "$2.5M")]
    [InlineData(3e9f, "$3.0B")]
    [InlineData(4e12f, "$4.0T")]
    public void ReturnMoneyText(float money, string expected)
    {
        using var w = new TestWorld();
        Assert.Equal(expected, w.Add<EX_GameManager>("Game").ReturnMoneyText(money));
    }

    /// <summary>
    /// Results are folded into 0 to 360. For an arc of -40 to 40 the folded limits are 320 and 40,
    /// so min is larger than max and a plain clamp would fail. The input -60 folds to 300, lies
    /// below 320 and is moved there.
    /// </summary>
    [Theory]
    [InlineData(30f, 10f, 60f, 30f)]   // inside the arc
    [InlineData(5f, 10f, 60f, 10f)]    // below min
    [InlineData(80f, 10f, 60f, 60f)]   // above max
    [InlineData(-20f, -40f, 40f, 340f)] // arc across 0°, angle kept (folded to [0, 360])
    [InlineData(-60f, -40f, 40f, 320f)] // arc across 0°, below min
    public void ClampAngle(float angle, float min, float max, float expected)
    {
        using var w = new TestWorld();
        Assert.Equal(expected, w.Add<EX_GameManager>("Game").ClampAngle(angle, min, max), 3);
    }

    [Fact]
    public void GetMousePosition_is_a_fraction_of_the_virtual_screen()
    {
        using var w = new TestWorld();
        var game = w.Add<EX_GameManager>("Game");
        // The expected fractions follow from a virtual screen of 1080 by 1920: 540 / 1080 = 0.5
        // and 480 / 1920 = 0.25.
        w.PointerMove(540f, 480f);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.25f), game.GetMousePosition());
    }
}
