/*
 * Lets the kings' servants fight over the rope in the real battle and checks how places, forces
 * and thrones respond. The bot's king is silenced first, so the player's side wins the pull
 * without help from the test. Waiting is done with StepUntil, which steps frames until a condition
 * holds and fails the test at its time limit.
 */
using System.Numerics;
using _Scripts;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Tests.Match;

/// <summary>The tug of war of the real battle: the kings' servants, the rope and the hole.</summary>
public class MatchRopeTests
{
    private static KingHandler King(MatchTable t, bool player) => t.W.World.FindAll<KingHandler>().Single(k => k.IsPlayer == player);

    /// <summary>
    /// Builds a new list at the moment of the call, so it has to be called again after frames have
    /// been stepped.
    /// </summary>
    private static List<RopeServant> Pulling(MatchTable t, bool player)
        => t.W.World.FindAll<RopeServant>().Where(s => s.IsPlayer == player && s.CurrentState == EntityState.Pull).ToList();

    /// <summary>The bot's king sends nobody more; its first servant pulls out its time and is gone.</summary>
    private static void SilenceBotKing(MatchTable t) => King(t, false)._spawnCooldown = float.MaxValue;

    [Fact]
    public void Unopposed_servants_take_distinct_places_drag_the_bot_king_into_the_hole_and_the_next_round_counts_it_for_the_player()
    {
        using var t = new MatchTable();
        SilenceBotKing(t);
        var botKing = King(t, false);

        t.StepUntil(() => Pulling(t, true).Count >= 2, 12f, "two player servants pulling");
        t.W.Step();
        var pullers = Pulling(t, true);
        Assert.Equal(pullers.Count, pullers.Select(s => s.AvailablePosition).Distinct().Count());
        // A force on the player's side is negative, as it drags the rope towards the player's
        // throne at z -13.
        Assert.All(pullers, s => Assert.True(t.Rope.Pullers.TryGetValue(s, out float f) && f < 0f, "a puller's force is registered"));

        t.StepUntil(() => botKing.IsDead, 60f, "the bot's king dragged into the hole");
        Assert.InRange(t.Rope._enemyThrone!.Position.Z, 1.5f, 4.5f);
        // The player's throne still stands where it started, so the bot's throne did the
        // travelling, from 13 to the hole.
        Assert.Equal(-13f, t.Rope._playerThrone!.Position.Z, 2);
        t.StepUntil(() => !GameTimer.Instance!.IsRunning, 1f, "the clock stopped");
        // The king's death stops the clock before the round is counted; the cup follows within the
        // next 2.1 seconds.
        Assert.False(t.Rounds.IsRoundCounted);
        t.W.StepSeconds(2.1f);
        Assert.Equal((1, 0), (t.Rounds._playerCup, t.Rounds._enemyCup));

        t.StepUntil(() => Settings.GetInt("CurrentRound") == 2, 10f, "the next round loaded");
        t.RunLoad();
        // The score outlives the scene because it is kept in Settings, while the throne below is
        // back at 13.
        Assert.Equal((1, 0), (Settings.GetInt("PlayerCupRound"), Settings.GetInt("EnemyCupRound")));
        Assert.Equal("Game", t.Scene);
        Assert.Equal(13f, t.Rope._enemyThrone!.Position.Z, 2);
        Assert.True(GameTimer.Instance!.IsRunning);
    }

    [Fact]
    public void A_tank_servant_carried_back_to_its_own_king_is_thrown_off_the_rope()
    {
        using var t = new MatchTable();
        SilenceBotKing(t);
        t.SetEnergy(10f);
        Assert.Equal("Tank Servant", t.NameIn(3));

        t.Play(3, new Vector3(-3f, 0f, -7f));
        var tank = t.W.World.FindFirst<TankServant>()!;
        t.StepUntil(() => tank.IsPushing, 8f, "the tank gripping the rope");
        Assert.True(t.Rope.Pullers[tank] < 0f);

        t.StepUntil(() => !tank.IsPushing, 20f, "the tank thrown off");
        // The tank was placed at z -7, so a value below -9 means that it was carried backwards,
        // towards its own king.
        Assert.True(tank.Transform.Position.Z < -9f, $"thrown off at {tank.Transform.Position.Z}, near its king");
        // Being gone from the pullers or being listed with a force of zero both count as off the
        // rope.
        Assert.False(t.Rope.Pullers.TryGetValue(tank, out float force) && force != 0f);
        Assert.False(King(t, false).IsDead);
    }
}
