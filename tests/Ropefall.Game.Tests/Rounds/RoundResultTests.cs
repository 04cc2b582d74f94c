/*
 * Checks what tells the player how a round stands and why it ended: the result banner and the tug
 * meter. The banner is reached by a clock that runs out, by a king falling into the pit, or by a
 * direct call, and is read through Title, Reason and IsShown. Time-outs, result cards and the
 * meter use a BattleFixture, where Drag sets how far each throne has been pulled. The falls use a
 * RopeArena, where a throne is moved to the pit and the world is stepped until its king is dead.
 */
using _Scripts._Options;
using _Scripts._UI;
using Ropefall.Engine;
using Ropefall.Game.Scenes;
using Ropefall.Game.Tests.Servants;

namespace Ropefall.Game.Tests.Rounds;

/// <summary>The banner that closes a round says who took it and why, and the tug meter reads the rope.</summary>
public class RoundResultTests
{
    /// <summary>
    /// The side whose throne was dragged less wins, and a tie goes to the bot. The reason gives the
    /// difference, 3.4 - 1 = 2.4 m. A lead of 0.02 m reads as an even rope when the player loses,
    /// but as 0.1 m when the player wins, so a win never claims 0.0 m.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, RoundResultText.Lost, RoundResultText.EvenRope)]
    [InlineData(1f, 3.4f, RoundResultText.Won, "Their throne was dragged 2.4 m farther")]
    [InlineData(5f, 2f, RoundResultText.Lost, "Your throne was dragged 3.0 m farther")]
    [InlineData(2.02f, 2f, RoundResultText.Lost, RoundResultText.EvenRope)]
    [InlineData(2f, 2.02f, RoundResultText.Won, "Their throne was dragged 0.1 m farther")]
    public void A_time_out_banner_names_the_side_that_pulled_farther_and_by_how_much(float playerDragged, float botDragged, string title, string reason)
    {
        using var w = new TestWorld();
        var b = new BattleFixture(w, gameTime: 3f);
        var banner = RoundResultBanner.Instance!;
        b.StartRound();
        // A 3 s clock runs sped up: 1.9 real seconds are 2.85 of game time. The thrones are set just
        // before the end, as they drift back while nobody pulls.
        w.StepSeconds(1.9f);
        Assert.False(banner.IsShown);
        b.Drag(playerDragged, botDragged);
        // At the same rate these 0.2 seconds are 0.3 of game time, which takes the clock from 2.85
        // past its 3 seconds.
        w.StepSeconds(0.2f);

        Assert.True(banner.IsShown);
        Assert.Equal(title, banner.Title);
        Assert.Equal(reason, banner.Reason);
        // Still up while the round's cup lights, right until the next round loads.
        w.StepSeconds(2.5f);
        Assert.True(b.Timer.timeUpPanel!.ActiveSelf is false);
        Assert.True(banner.IsShown);
        // The cup must go to the side the title names. An even rope therefore gives the enemy the
        // cup.
        Assert.Equal(1, title == RoundResultText.Won ? b.Rounds._playerCup : b.Rounds._enemyCup);
    }

    [Theory]
    [InlineData(true, RoundResultText.Lost, RoundResultText.YourKingFell)]
    [InlineData(false, RoundResultText.Won, RoundResultText.TheirKingFell)]
    public void A_fallen_king_brings_up_the_banner_for_his_side(bool playerKing, string title, string reason)
    {
        using var a = new RopeArena();
        var holders = BattleCanvas.Build();
        // The banner is part of the battle HUD, so the HUD has to be filled and the world stepped
        // once before Instance is read.
        Content.BattleHud.Fill(holders.Ui, holders.Header, holders.Clock, holders.Footer, holders.Banners, holders.Panels);
        var king = a.King(playerKing);
        a.W.Step();
        var banner = RoundResultBanner.Instance!;

        (playerKing ? a.PlayerThrone : a.EnemyThrone).Position = new System.Numerics.Vector3(0f, 0f, playerKing ? -2.5f : 2.5f);
        a.StepUntil(() => king.IsDead, 0.5f);
        a.StepSeconds(0.5f);

        Assert.True(banner.IsShown);
        Assert.Equal(title, banner.Title);
        Assert.Equal(reason, banner.Reason);
        // A later time-out in the same scene does not overwrite what the round ended with.
        banner.ShowTimeOut(!playerKing, 0f, 0f);
        Assert.Equal(reason, banner.Reason);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_match_result_card_takes_the_last_rounds_banner_away(int result)
    {
        using var w = new TestWorld();
        var b = new BattleFixture(w);
        var banner = RoundResultBanner.Instance!;
        b.StartRound();
        // The argument says whether the player's king fell, so it is true only for the lost match,
        // result 1.
        banner.ShowFall(result == 1);
        Assert.True(banner.IsShown);

        Action show = result switch { 0 => b.Ui.ShowWinPanel, 1 => b.Ui.ShowGameOverPanel, _ => b.Ui.ShowDrawPanel };
        show();
        w.Step();

        Assert.False(banner.IsShown);
    }

    [Fact]
    public void With_reduced_motion_a_fall_leaves_the_camera_where_it_was()
    {
        using var a = new RopeArena();
        Settings.SetInt(PlayerOptions.ReducedMotionKey, 1);
        var king = a.King(false);
        var camera = new SceneObject(a.W.World, "Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.OrthographicSize = 20f;
        a.W.Step();

        a.EnemyThrone.Position = new System.Numerics.Vector3(0f, 0f, 2.5f);
        a.StepUntil(() => king.IsDead, 0.5f);
        a.StepSeconds(1.5f);

        // Compared without tolerance, as even a small zoom would count as motion. The throne still
        // tips by 20 degrees: the setting stills the camera, not the fall itself.
        Assert.Equal(20f, camera.OrthographicSize);
        Assert.Equal(20f, a.EnemyThrone.LocalEulerAngles.X, 1);
    }

    /// <summary>
    /// The target is the bot's distance minus the player's, divided by the reach of 10 and held
    /// between -1 and 1. So 1 - 4 gives -0.3, and 14 - 0 gives 1.4, which is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 5f, 0.5f)]
    [InlineData(4f, 1f, -0.3f)]
    [InlineData(0f, 14f, 1f)]
    [InlineData(12f, 0f, -1f)]
    public void The_tug_meter_follows_the_rope_from_the_thrones_dragged_distances(float playerDragged, float botDragged, float expected)
    {
        using var w = new TestWorld();
        var b = new BattleFixture(w);
        var meter = w.World.FindFirst<TugMeter>()!;
        Assert.Equal(10f, meter.reach);
        w.Step();

        b.Drag(playerDragged, botDragged);
        Assert.Equal(expected, meter.Target(), 3);
        // It glides there rather than jumping, and settles within a second on wherever the (drifting) rope is.
        w.Step();
        // After one frame the needle must have left 0 without having arrived. An even rope has
        // nowhere to glide, so it is skipped.
        if (expected != 0f)
            Assert.InRange(MathF.Abs(meter.Shown), 0.001f, MathF.Abs(expected) - 0.001f);
        w.StepSeconds(1.5f);
        // Compared with the live target, not with expected, because the thrones have drifted back
        // in the meantime.
        Assert.Equal(meter.Target(), meter.Shown, 2);
    }
}
