/*
 * Ends rounds of the real battle by a fall into the hole, by time-out or by the bot's own play,
 * and checks the score, the reload and the result panel. DragIntoHole moves a throne and lets the
 * game do the rest. MatchTable's properties look up the current scene's managers on every use, so
 * they stay valid after a reload, whereas a manager kept in a local does not. The score passes
 * from one round to the next through Settings.
 */
using System.Numerics;
using _Scripts;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Scenes;
using Ropefall.Game.Tests.Chests;

namespace Ropefall.Game.Tests.Match;

/// <summary>Rounds of the real battle, each ended the way play ends it, and the scene reloads between them.</summary>
public class MatchRoundsTests
{
    /// <summary>Drags the losing side's throne to the rim of the hole, where its king falls in.</summary>
    private static void DragIntoHole(MatchTable t, bool playerLoses)
    {
        // Each throne stops on its own side, 2.5 from the centre: the player's at negative z, the
        // bot's at positive z.
        if (playerLoses)
            t.Rope._playerThrone!.Position = new Vector3(0f, 0f, -2.5f);
        else
            t.Rope._enemyThrone!.Position = new Vector3(0f, 0f, 2.5f);
    }

    private static void Click(MatchTable t, Button button)
    {
        // Presses the middle of the button, taken as the mean of two opposite corners, so the
        // click goes through the pointer like a player's.
        var c = button.SceneObject.RectTransform!.GetWorldCorners();
        var centre = (c[0] + c[2]) / 2f;
        t.W.PointerDown(centre.X, centre.Y);
        t.W.PointerUp(centre.X, centre.Y);
    }

    /// <summary>
    /// The letters are the rounds as the player sees them. A win brings 8 cups; a loss shows -2 but
    /// leaves 0, so the count does not drop below zero.
    /// </summary>
    [Theory]
    [InlineData("WW", true, "<color=green>+8</color>", 8)]
    [InlineData("LWL", false, "<color=red>-2</color>", 0)]
    [InlineData("WLW", true, "<color=green>+8</color>", 8)]
    public void Rounds_end_in_the_hole_reload_the_battle_and_two_wins_open_the_result_panel_with_the_round_keys_reset(
        string rounds, bool won, string points, int cups)
    {
        using var t = new MatchTable();
        for (int i = 0; i < rounds.Length; i++)
        {
            Assert.Equal(i + 1, t.Rounds._currentRound);
            Assert.True(t.Timer.IsRunning, "the round's clock runs");
            // Kept to prove the reload: after it the round manager must be a different object.
            var scene = t.Rounds;
            DragIntoHole(t, playerLoses: rounds[i] == 'L');
            t.W.StepSeconds(3.2f);
            // The deciding round loads nothing, because the result panel opens in the same scene.
            if (i == rounds.Length - 1)
                break;
            t.RunLoad();
            Assert.NotSame(scene, t.Rounds);
            // Counts the letters played so far: in WLW after the second round the prefix is WL, so
            // both keys hold 1.
            Assert.Equal(rounds[..(i + 1)].Count(c => c == 'W'), Settings.GetInt("PlayerCupRound"));
            Assert.Equal(rounds[..(i + 1)].Count(c => c == 'L'), Settings.GetInt("EnemyCupRound"));
        }

        var ui = t.Ui;
        Assert.Equal(won, ui.levelCompletePanel!.ActiveInHierarchy);
        Assert.Equal(!won, ui.gameOverPanel!.ActiveInHierarchy);
        Assert.Equal(points, ui.poinText!.Text);
        Assert.Equal(cups, Settings.GetInt("CupCount"));
        // The round keys are already reset while the panel is open, so the next match starts from
        // round 1.
        Assert.Equal((1, 0, 0), (Settings.GetInt("CurrentRound"), Settings.GetInt("PlayerCupRound"), Settings.GetInt("EnemyCupRound")));
        Assert.Equal("Game", t.Scene);

        t.W.StepSeconds(2.5f);
        Click(t, ui.continueButton!);
        if (won)
        {
            // A won match's chest opens in the battle first; its summary leads on to the menu.
            var reveal = _Scripts._Chest.ChestRewardHandler.Instance!;
            Assert.True(reveal.IsPanelActive);
            Assert.Equal(3, RevealDriver.ToSummary(t.W, reveal));
            Assert.Equal("Game", t.Scene);
            Click(t, reveal.chestRewardPanel.nextButton!);
        }
        t.RunLoad();
        Assert.Equal(MenuScene.Name, t.Scene);
    }

    /// <summary>
    /// With 3 and 0 the thrones stand at 10 and -13: the bot was dragged farther and loses. With 0
    /// and 3 they stand at 13 and -10, and the player loses.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, false)]
    [InlineData(0f, 3f, true)]
    public void At_the_time_out_the_side_dragged_farther_loses_the_round(float botDragged, float playerDragged, bool playerLoses)
    {
        using var t = new MatchTable();
        // With no further servants sent from either side, the thrones should stay close to where
        // the test puts them.
        foreach (var k in t.W.World.FindAll<KingHandler>())
            k._spawnCooldown = float.MaxValue;
        t.Timer.gameTime = 4f;
        // The timer is set up again after gameTime is changed, which makes the round short enough
        // for the wait of 5 seconds below.
        t.Timer.InitializeTimer();
        t.Rope._enemyThrone!.Position = new Vector3(0f, 0f, 13f - botDragged);
        t.Rope._playerThrone!.Position = new Vector3(0f, 0f, -13f + playerDragged);

        t.StepUntil(() => t.Timer.timeUpPanel!.ActiveSelf, 5f, "the time-up panel");
        Assert.False(t.Timer.IsRunning);
        Assert.Equal(1f, Time.TimeScale);
        t.W.StepSeconds(3.2f);

        t.RunLoad();
        Assert.Equal(2, Settings.GetInt("CurrentRound"));
        Assert.Equal(playerLoses ? (0, 1) : (1, 0), (Settings.GetInt("PlayerCupRound"), Settings.GetInt("EnemyCupRound")));
    }

    [Fact]
    public void A_round_left_to_the_bot_ends_before_the_clock_runs_out_against_the_idle_player_and_the_next_round_loads()
    {
        using var t = new MatchTable(bot: true);

        t.StepUntil(() => t.Rounds.IsRoundCounted, 130f, "the round's end");
        Assert.Equal((0, 1), (t.Rounds._playerCup, t.Rounds._enemyCup));
        // The dead king shows that the round ended in the hole and not by the clock.
        Assert.Contains(t.W.World.FindAll<KingHandler>(), k => k.IsPlayer && k.IsDead);
        t.StepUntil(() => t.Rounds._currentRound == 2, 3f, "the next round");
        t.RunLoad();
        Assert.True(t.Timer.IsRunning);
        Assert.Equal(1f, Time.TimeScale, 2);
    }
}
