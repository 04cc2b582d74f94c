/*
 * Checks the tug of war in the rope manager, which keeps a force for each puller and a sum for
 * each side. Player forces are negative and bot forces positive; the sign of the total decides
 * which throne moves, at 0.005 units per second for each unit of force. Registered pullers are
 * carried along with the rope. With no pullers, a displaced throne drifts back to its start. The
 * thrones begin at z -13 and 13 around a hole in the middle.
 */
using System.Numerics;
using _Scripts;
using _Scripts._Managers;
using Ropefall.Engine;
using PullState = _Scripts.RopeManager.PullState;

namespace Ropefall.Game.Tests;

public class RopeManagerTests
{
    private sealed class Arena
    {
        public required RopeManager Rope;
        public required Transform PlayerThrone;
        public required Transform EnemyThrone;
    }

    private static Arena Build(TestWorld w)
    {
        var player = w.Object("Player Throne", new Vector3(0, 0, -13)).Transform;
        var enemy = w.Object("Bot Throne", new Vector3(0, 0, 13)).Transform;
        // The throne references are set in the setup callback, and no rope is given because these
        // tests need only forces and thrones.
        var rope = w.Add<RopeManager>("Rope", r => { r._playerThrone = player; r._enemyThrone = enemy; });
        return new Arena { Rope = rope, PlayerThrone = player, EnemyThrone = enemy };
    }

    [Theory]
    [InlineData(new float[0], 0f, PullState.None)]
    [InlineData(new[] { -4f, 4f }, 0f, PullState.None)]
    [InlineData(new[] { 10f }, 10f, PullState.PullingPlayer)]
    [InlineData(new[] { -40f, 10f }, -30f, PullState.PullingEnemy)]
    public void The_sum_of_forces_decides_which_throne_is_dragged(float[] forces, float sum, PullState state)
    {
        using var w = new TestWorld();
        var a = Build(w);
        // The sign of the force picks the side, so -40 and 10 become a player unit and a bot unit
        // with a total of -30, which drags the bot's throne.
        foreach (var f in forces)
            a.Rope.ApplyForce(TestUnit.Make(w, f < 0, Vector3.Zero), f);

        Assert.Equal(sum, a.Rope.PullForce);
        Assert.Equal(state, a.Rope.CurrentPullState);
    }

    [Fact]
    public void A_bot_force_of_10_drags_the_player_throne_and_every_puller_at_005_per_second()
    {
        using var w = new TestWorld();
        var a = Build(w);
        var botPuller = TestUnit.Make(w, false, new Vector3(0, 0, 3));
        var playerPuller = TestUnit.Make(w, true, new Vector3(0, 0, -3));
        a.Rope.ApplyForce(botPuller, 10f);
        // A puller with zero force is still registered, which is what makes it move with the rope
        // below.
        a.Rope.ApplyForce(playerPuller, 0f);

        w.StepSeconds(2f);

        // 10 times 0.005 is 0.05 per second, or 0.1 after two seconds. The throne and both pullers
        // move by that much in the same direction, while the bot's throne stays.
        Assert.Equal(-13f + 0.1f, a.PlayerThrone.Position.Z, 3);
        Assert.Equal(13f, a.EnemyThrone.Position.Z, 5);
        Assert.Equal(3.1f, botPuller.Transform.Position.Z, 3);
        Assert.Equal(-2.9f, playerPuller.Transform.Position.Z, 3);
        // In spite of its name the method returns how far the throne has been dragged from its
        // start, so an untouched throne gives 0.
        Assert.Equal(0.1f, a.Rope.GetThroneDistanceToHole(true), 3);
        Assert.Equal(0f, a.Rope.GetThroneDistanceToHole(false), 5);
    }

    [Fact]
    public void Equal_sides_hold_both_thrones_where_they_are_even_when_dragged()
    {
        using var w = new TestWorld();
        var a = Build(w);
        // The throne is put off its start by hand: balanced pullers must hold it there, where an
        // empty rope would let it drift back.
        a.PlayerThrone.Position = new Vector3(0, 0, -12);
        a.Rope.ApplyForce(TestUnit.Make(w, true, Vector3.Zero), -4f);
        a.Rope.ApplyForce(TestUnit.Make(w, false, Vector3.Zero), 4f);

        w.StepSeconds(1f);

        Assert.Equal(-12f, a.PlayerThrone.Position.Z, 5);
        Assert.Equal(13f, a.EnemyThrone.Position.Z, 5);
    }

    [Fact]
    public void Without_pullers_a_dragged_throne_drifts_back_at_02_per_second_and_stops_at_its_start()
    {
        using var w = new TestWorld();
        var a = Build(w);
        a.PlayerThrone.Position = new Vector3(0, 0, -12.5f);
        a.EnemyThrone.Position = new Vector3(0, 0, 12f);

        w.StepSeconds(1f);
        Assert.Equal(-12.7f, a.PlayerThrone.Position.Z, 3);
        Assert.Equal(12.2f, a.EnemyThrone.Position.Z, 3);

        w.StepSeconds(10f);
        // The drift moves in whole frames and may overshoot the start by one of them, 0.2 / 60
        // units, so a small range is accepted beyond the start but none short of it.
        Assert.InRange(a.PlayerThrone.Position.Z, -13f - 0.2f / 60f - 1e-4f, -13f);
        Assert.InRange(a.EnemyThrone.Position.Z, 13f, 13f + 0.2f / 60f + 1e-4f);
    }

    [Fact]
    public void A_unit_without_force_is_still_carried_until_it_is_removed()
    {
        using var w = new TestWorld();
        var a = Build(w);
        var stunned = TestUnit.Make(w, true, new Vector3(0, 0, -3));
        a.Rope.ApplyForce(stunned, -40f);
        a.Rope.ApplyForce(TestUnit.Make(w, false, new Vector3(0, 0, 3)), 50f);

        a.Rope.RemoveForce(stunned);
        // RemoveForce sets the unit's share to zero but leaves its entry, so the unit is still
        // carried; RemoveEntity takes out the entry as well.
        Assert.Equal(0f, a.Rope.Pullers[stunned]);
        Assert.Equal(0f, a.Rope.PlayerForce);
        w.StepSeconds(1f);
        // The bot's 50 alone gives 0.25 units in the second.
        Assert.Equal(-3f + 0.25f, stunned.Transform.Position.Z, 3);

        a.Rope.RemoveEntity(stunned);
        Assert.False(a.Rope.Pullers.ContainsKey(stunned));
        // The bot's pull goes on here, so a unit that stays at -2.75 is really no longer carried.
        w.StepSeconds(1f);
        Assert.Equal(-2.75f, stunned.Transform.Position.Z, 3);
    }

    [Fact]
    public void Re_registering_a_unit_replaces_its_share_of_the_side_sum()
    {
        using var w = new TestWorld();
        var a = Build(w);
        var servant = TestUnit.Make(w, true, Vector3.Zero);

        a.Rope.ApplyForce(servant, -40f);
        a.Rope.ApplyForce(servant, -20f); // slowed
        a.Rope.ApplyForce(servant, -40f); // slow over
        // Each call replaces the unit's earlier force; adding them up would give -100.
        Assert.Equal(-40f, a.Rope.PlayerForce);
        Assert.Equal(-40f, a.Rope.PullForce);

        a.Rope.RemoveEntity(servant);
        Assert.Equal(0f, a.Rope.PlayerForce);
        Assert.Equal(PullState.None, a.Rope.CurrentPullState);
    }

    [Fact]
    public void RemoveAllEntities_stops_all_dragging_and_keeps_the_side_sums()
    {
        using var w = new TestWorld();
        var a = Build(w);
        a.Rope.ApplyForce(TestUnit.Make(w, false, Vector3.Zero), 40f);

        a.Rope.RemoveAllEntities();
        w.StepSeconds(1f);

        Assert.Equal(PullState.None, a.Rope.CurrentPullState);
        // The side sum stays at 40 although the total no longer pulls, so EnemyForce alone does
        // not tell whether the rope is moving.
        Assert.Equal(40f, a.Rope.EnemyForce);
        Assert.Equal(-13f, a.PlayerThrone.Position.Z, 5);
    }

    [Fact]
    public void Destroyed_pullers_are_skipped_and_nothing_moves_after_the_match_ended()
    {
        using var w = new TestWorld();
        var a = Build(w);
        var gone = TestUnit.Make(w, false, Vector3.Zero);
        a.Rope.ApplyForce(gone, 20f);
        w.World.Destroy(gone.SceneObject);
        // The step must get past the destroyed puller without an exception, and the throne must
        // still have moved.
        w.Step();
        float z = a.PlayerThrone.Position.Z;
        Assert.True(z > -13f);

        w.Add<EX_GameManager>("Game").state = EX_GameManager.STATE.Lose;
        w.StepSeconds(1f);
        // Compared without a tolerance, since a decided match must stop the throne entirely.
        Assert.Equal(z, a.PlayerThrone.Position.Z);
    }
}
