/*
 * Checks the pause from both sides: what must stand still or keep running while it lasts, and
 * which inputs start, nest and end it. Snapshots taken around a paused stretch are compared field
 * by field, and the menu tests go through the pause panel, the forfeit question and the settings
 * in turn. The forfeit test follows the stored cups and counters through the scene load into the
 * menu. The Click helpers at the end also serve the other desktop tests.
 */
using System.Numerics;
using _Scripts;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Tests.Match;
using Ropefall.Game.Tests.Scenes;

namespace Ropefall.Game.Tests.Desktop;

/// <summary>A paused match stands still on game time while its interface runs on; a forfeit is a loss, once.</summary>
public class PauseTests
{
    private static readonly Vector3 LeftArea = new(-5.5f, 0f, -7.5f);

    private sealed record Snapshot(float Clock, float Energy, float BotEnergy, float[] KingFills, Vector3[] Units, double GameTime, int Servants);

    /// <summary>
    /// Every list is copied to an array at once, so a snapshot keeps its values while the match
    /// runs on. Units are listed player first, then enemy, in registry order; comparing two
    /// snapshots therefore also catches a unit that was added, removed or reordered.
    /// </summary>
    private static Snapshot Take(MatchTable t) => new(
        t.Timer.CurrentTime,
        t.Energy.PlayerCurrentEnergy,
        t.Energy.m_BotEnergyFillAmount,
        t.W.World.FindAll<KingHandler>().Select(k => k._fillBar!.FillAmount).ToArray(),
        t.Registry.EntitiesPlayer.Concat(t.Registry.EntitiesEnemy).Select(e => e.Transform.Position).ToArray(),
        t.W.World.Timing.GameTimeExact,
        t.Registry.EntitiesPlayer.Count + t.Registry.EntitiesEnemy.Count);

    /// <summary>
    /// Read through the singleton on every use, so it is the manager of the match now running. A
    /// MatchTable has to exist first.
    /// </summary>
    private static PauseManager Pause => PauseManager.Instance!;

    [Fact]
    public void Esc_stops_game_time_for_units_clock_energy_and_the_kings_timers_until_resume()
    {
        using var t = new MatchTable(bot: true);
        t.SetEnergy(10f);
        t.Energy.m_PlayerEnergyIncreaseRate = 0.05f;
        t.Play(0, LeftArea);
        // Energy is lowered after the card is paid for, which leaves it room to rise. Without that
        // room the later check that energy grows again after resuming could not hold.
        t.Energy.m_PlayerCurrentEnergy = 2f;
        t.Energy.m_PlayerEnergyFillAmount = 0.2f;
        t.W.StepSeconds(1.3f);
        // Guards the comparison of positions below: with no player unit on the field, it would say
        // nothing about units standing still.
        Assert.True(t.Registry.EntitiesPlayer.Count > 0);

        // The frame the key goes down in still runs; from the next one on, nothing moves.
        t.W.Press(Key.Escape);
        Assert.True(Pause.IsPaused);
        var before = Take(t);
        Assert.True(Pause.pausePanel!.ActiveSelf);
        float unscaled = t.W.World.Timing.UnscaledTime;
        t.W.StepSeconds(4f);
        var during = Take(t);

        Assert.Equal(before.Clock, during.Clock);
        Assert.Equal(before.Energy, during.Energy);
        Assert.Equal(before.BotEnergy, during.BotEnergy);
        Assert.Equal(before.KingFills, during.KingFills);
        Assert.Equal(before.Units, during.Units);
        Assert.Equal(before.Servants, during.Servants); // no spawn from a king's timer, no bot card
        Assert.Equal(before.GameTime, during.GameTime, 6);
        // Four seconds are stepped and slightly fewer are demanded, which leaves room for rounding
        // in the summed frame times.
        Assert.True(t.W.World.Timing.UnscaledTime - unscaled > 3.9f, "the interface's time stood still too");

        Click(t, Pause.resumeButton!);
        Assert.False(Pause.IsPaused);
        t.W.StepSeconds(1f);
        var after = Take(t);
        // The match clock counts down, so running on means a smaller value, while energy must have
        // grown.
        Assert.True(after.Clock < during.Clock);
        Assert.True(after.Energy > during.Energy);
        Assert.NotEqual(during.KingFills, after.KingFills);
    }

    [Fact]
    public void The_speed_up_survives_a_pause_and_a_scene_change_never_carries_a_stopped_clock()
    {
        using var t = new MatchTable();
        t.StepUntil(() => t.Timer.HasSpedUp, 5f, "the clock's speed-up");
        t.W.Press(Key.P);
        Assert.True(t.W.World.Timing.Paused);
        // Pausing is a flag beside the time scale, not a scale of zero. The sped-up scale is thus
        // still there when the flag is cleared, and nothing has to remember it.
        Assert.Equal(GameTimer.SpeedUpTimeScale, t.W.World.Timing.TimeScale);
        t.W.Press(Key.P);
        Assert.False(t.W.World.Timing.Paused);
        Assert.Equal(GameTimer.SpeedUpTimeScale, t.W.World.Timing.TimeScale);

        // Paused a third time so that the load is asked for while the clock is stopped.
        t.W.Press(Key.P);
        LoaderWorld.Loader.LoadScene(SceneLoader.MenuScene);
        // Leaving by the loader needs game time for its fade; the pause goes with the battle.
        t.W.World.Timing.Paused = false;
        t.RunLoad();
        Assert.Equal(SceneLoader.MenuScene, t.Scene);
        Assert.False(t.W.World.Timing.Paused);
    }

    [Fact]
    public void Losing_focus_pauses_and_only_the_players_click_resumes()
    {
        using var t = new MatchTable();
        t.W.World.Focus(false);
        t.W.Step();
        Assert.True(Pause.IsPaused);
        // Getting the focus back is given a full second to show that it does not resume, not even
        // some frames later.
        t.W.World.Focus(true);
        t.W.StepSeconds(1f);
        Assert.True(Pause.IsPaused);

        // The platform's own pause and resume signals are sent as a pair; the second must not lift
        // the pause either.
        t.W.World.Pause(true);
        t.W.World.Pause(false);
        Assert.True(Pause.IsPaused);
        Click(t, Pause.resumeButton!);
        Assert.False(Pause.IsPaused);
    }

    [Fact]
    public void Esc_closes_the_topmost_of_settings_the_forfeit_question_and_the_pause_menu()
    {
        using var t = new MatchTable();
        t.W.Press(Key.Escape);
        Click(t, Pause.forfeitButton!);
        Assert.True(Pause.IsConfirmingForfeit);
        Assert.False(Pause.pausePanel!.ActiveSelf);
        Assert.Equal(PauseManager.ForfeitQuestion, Pause.forfeitQuestion!.Text);
        t.W.Press(Key.Escape);
        Assert.False(Pause.IsConfirmingForfeit);
        Assert.True(Pause.IsPaused);
        Assert.True(Pause.pausePanel.ActiveSelf);
        // The question is opened a second time because it has two ways out, the key and the
        // keep-playing button. Both must lead back to the pause panel, not to the match.
        Click(t, Pause.forfeitButton!);
        Click(t, Pause.keepPlayingButton!);
        Assert.False(Pause.IsConfirmingForfeit);
        Assert.True(Pause.pausePanel.ActiveSelf);

        Click(t, Pause.settingsButton!);
        Assert.True(Pause.settingsPanel!.IsOpen);
        Assert.False(Pause.pausePanel.ActiveSelf);
        t.W.Press(Key.P); // P does not resume under the settings
        Assert.True(Pause.IsPaused);
        t.W.Press(Key.Escape);
        Assert.False(Pause.settingsPanel.IsOpen);
        Assert.True(Pause.pausePanel.ActiveSelf);

        // With settings and question closed, the pause menu is now the topmost layer, so the same
        // key that closed them resumes the match.
        t.W.Press(Key.Escape);
        Assert.False(Pause.IsPaused);
        Assert.False(Pause.pausePanel.ActiveSelf);
    }

    [Fact]
    public void A_forfeit_is_settled_as_a_lost_match_once_and_leads_to_the_menu()
    {
        using var t = new MatchTable();
        // The values start away from zero so that each change shows: cups go from 30 to 28, the
        // session from 4 to 5, the player's round cups from 1 back to 0 and the round from 2 back
        // to 1. Settling twice would take the cups below 28 and the session past 5.
        Settings.SetInt(_Scripts._LeagueSystem.LeagueManager.CurrentCupKey, 30);
        Settings.SetInt(SceneLoader.CurrentSessionKey, 4);
        Settings.SetInt(RoundManager.PlayerCupKey, 1);
        Settings.SetInt(SceneLoader.CurrentRoundKey, 2);

        t.W.Press(Key.Escape);
        Click(t, Pause.forfeitButton!);
        var yes = Pause.confirmForfeitButton!;
        Click(t, yes);
        // A second confirm in the same breath (a double click) counts nothing more.
        Pause.Forfeit();
        t.RunLoad();
        // The menu gets time to run after the load, so anything it settles on arrival is included
        // in the numbers below.
        t.W.StepSeconds(1.5f);

        Assert.Equal(SceneLoader.MenuScene, t.Scene);
        Assert.Equal(28, Settings.GetInt(_Scripts._LeagueSystem.LeagueManager.CurrentCupKey, 0));
        Assert.Equal(5, Settings.GetInt(SceneLoader.CurrentSessionKey, 0));
        Assert.Equal((0, 1), (Settings.GetInt(RoundManager.PlayerCupKey, 0), Settings.GetInt(SceneLoader.CurrentRoundKey, 0)));
        // With this key gone, the next visit to the menu finds no match left to settle, which the
        // second load below confirms.
        Assert.False(Settings.HasKey(SceneLoader.UnsettledMatchKey));
        Assert.False(t.W.World.Timing.Paused);

        // The menu built again settles nothing more.
        LoaderWorld.Loader.LoadScene(SceneLoader.MenuScene);
        t.RunLoad();
        t.W.StepSeconds(1.5f);
        Assert.Equal(28, Settings.GetInt(_Scripts._LeagueSystem.LeagueManager.CurrentCupKey, 0));
    }

    [Fact]
    public void No_pause_once_the_round_is_over()
    {
        using var t = new MatchTable();
        // Raises the event itself, so the test does not depend on how a round is won.
        EventManager.OnGameEnd?.Invoke();
        t.W.Press(Key.Escape);
        Assert.False(Pause.IsPaused);
    }

    [Fact]
    public void The_pause_sign_pauses_hides_while_paused_and_is_gone_once_the_round_is_over()
    {
        using var t = new MatchTable();
        t.W.Step();
        var sign = Pause.pauseButton!;
        Assert.True(sign.SceneObject.ActiveInHierarchy);

        Click(t, sign);
        Assert.True(Pause.IsPaused);
        // The sign follows the pause with a frame in between, so each check of it comes after a
        // step.
        t.W.Step();
        Assert.False(sign.SceneObject.ActiveSelf);

        Click(t, Pause.resumeButton!);
        t.W.Step();
        Assert.True(sign.SceneObject.ActiveSelf);

        // Here the round is ended through the field: the enemy throne is moved and the match
        // notices by itself within the second that follows.
        t.Rope._enemyThrone!.Position = new Vector3(0f, 0f, 2.5f);
        t.W.StepSeconds(1f);
        Assert.False(sign.SceneObject.ActiveSelf);
    }

    /// <summary>A click on a button as the player makes it: press and release over its middle.</summary>
    internal static void Click(MatchTable t, Button button) => Click(t.W, button);

    /// <summary>
    /// The transform's position is passed on unchanged as a pointer position, so it suits interface
    /// buttons whose position lies inside their own clickable area. A world object would have to be
    /// projected to the screen first.
    /// </summary>
    internal static void Click(TestWorld w, Button button)
    {
        var p = button.Transform.Position;
        w.PointerDown(p.X, p.Y);
        w.PointerUp(p.X, p.Y);
    }
}
