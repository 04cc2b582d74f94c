/*
 * Checks how troops find, reach and strike enemies, and how they steer their navigation agent.
 * Scenarios take a UnitArena, usually deploy units on its walkable ground, switch off enemies that
 * must stay put, then step frames and read state, position and agent speed. Deploy returns only
 * after the drop has been stepped through, so a test that must watch the first moments uses
 * Preview and Initialize instead.
 */
using System.Numerics;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Tests.Units;

public class TroopNavigationTests
{
    [Fact]
    public void A_knight_walks_to_the_nearest_enemy_attacks_it_at_its_rate_and_kills_it()
    {
        using var a = new UnitArena().WithGround();
        var hits = new List<float>();
        EventManager.OnKnightHitEnemy += () => hits.Add(a.Now);
        var far = a.Deploy("Knight", false, new Vector3(6, 0, 10));
        var near = a.Deploy("Knight", false, new Vector3(-5, 0, 4));
        // Disabled enemies neither walk nor hit back, so the distances stay fixed: near is 10
        // units from the knight's start and far about 19.4.
        far.Enabled = near.Enabled = false;
        var knight = a.Deploy("Knight", true, new Vector3(-5, 0, -6));

        a.W.Step();
        Assert.Equal(EntityState.Walk, knight.CurrentState);
        Assert.Same(near, knight.Enemy);
        Assert.Equal(2.5f, knight.Agent!.Speed);
        // Ten units at speed 2.5 take 4 s at most, so 6 s leaves a margin without hiding a stalled
        // walk.
        a.StepUntil(() => knight.CurrentState == EntityState.Attack, 6f);
        Assert.InRange(Vector3.Distance(knight.Transform.Position, near.Transform.Position), 0.5f, 1.5f);

        a.StepUntil(() => near.IsDead, 10f);
        // A knight has 420 health, so dying on the seventh equal hit means each takes at least 60
        // and less than 70.
        Assert.Equal(7, hits.Count);
        // Hits are stamped with the game time of a frame, so the gaps match the 1.2 s rate only to
        // one decimal.
        for (int i = 1; i < hits.Count; i++)
            Assert.Equal(1.2f, hits[i] - hits[i - 1], 1);
        // The wait is longer than one attack interval, giving the knight time to drop the dead
        // target and pick the remaining one.
        a.StepSeconds(1.5f);
        Assert.Equal(EntityState.Walk, knight.CurrentState);
        Assert.Same(far, knight.Enemy);
    }

    [Fact]
    public void A_troop_with_no_enemy_in_range_stands_in_Idle_and_never_walks_off()
    {
        using var a = new UnitArena().WithGround();
        var knight = a.Deploy("Knight", true, new Vector3(-5, 0, -6));
        a.StepSeconds(2f);
        Assert.Equal(EntityState.Idle, knight.CurrentState);
        Assert.Equal(new Vector3(-5, 0, -6), knight.Transform.Position);
    }

    /// <summary>
    /// The two rows sit on either side of the limit: exactly 5 does not trigger a teleport, 5.01
    /// does, so the comparison must stay strict.
    /// </summary>
    [Theory]
    [InlineData(5.0f, false)]
    [InlineData(5.01f, true)]
    public void A_shadow_teleports_beside_an_enemy_only_when_it_is_more_than_5_away(float distance, bool teleports)
    {
        using var a = new UnitArena().WithGround();
        var enemy = a.Deploy("Knight", false, new Vector3(-6, 0, -10f + distance));
        enemy.Enabled = false;
        // Deploy would step 25 frames blindly. Starting the unit by hand lets StepUntil look after
        // each frame, so the smoke is counted soon after the teleport.
        var shadow = a.Preview<Shadow>("Shadow", true, new Vector3(-6, 0, -10));
        shadow.Initialize(true);
        var smoke = a.Pool.poolDictionary[shadow._smokeParticleTemplate!];

        // Either outcome ends the wait: walking or attacking means the shadow chose not to
        // teleport, and CanTeleport turning false means it has just done so.
        a.StepUntil(() => shadow.CurrentState is EntityState.Walk or EntityState.Attack || !shadow.CanTeleport(), 1f);
        a.W.Step();

        Assert.Equal(teleports, !shadow.CanTeleport());
        Assert.Equal(teleports ? 2 : 0, smoke.Count(s => s.ActiveSelf));
        if (teleports)
            Assert.InRange(Vector3.Distance(shadow.Transform.Position, enemy.Transform.Position), 0f, 1.6f);
    }

    [Fact]
    public void A_shadow_teleports_at_most_once_per_cooldown()
    {
        using var a = new UnitArena().WithGround();
        var enemy = a.Deploy("Knight", false, new Vector3(-6, 0, -2));
        enemy.Enabled = false;
        var shadow = a.Deploy<Shadow>("Shadow", true, new Vector3(-6, 0, -10));
        // The enemy is 8 units away, beyond the limit of 5, so the first teleport happens here and
        // starts the cooldown.
        a.StepUntil(() => !shadow.CanTeleport(), 1f);

        // The new spot is roughly 15 units off, far enough to call for a teleport, so only the
        // running cooldown can hold the shadow back.
        enemy.Transform.Position = new Vector3(6, 0, 8);
        var before = shadow.Transform.Position;
        a.StepSeconds(3f);

        Assert.Equal(EntityState.Walk, shadow.CurrentState);
        // Three seconds of walking cover 5 to 10 units; a second teleport would have carried it
        // well past that.
        Assert.InRange(Vector3.Distance(before, shadow.Transform.Position), 5f, 10f);
        Assert.False(shadow.CanTeleport());
    }

    [Fact]
    public void A_teleport_with_no_walkable_ground_near_the_target_only_warns()
    {
        using var a = new UnitArena().WithGround();
        var shadow = a.Deploy<Shadow>("Shadow", true, new Vector3(-6, 0, -10));

        // The field ends at x 10 and z 15, so no ground lies near this point.
        shadow.TryTeleport(new Vector3(40, 0, 40));

        Assert.True(a.W.Logged(LogLevel.Warning, "NavMesh üzerinde uygun bir pozisyon bulunamadı!"));
        // A failed attempt must not use up the cooldown, or the shadow would lose its teleport
        // without having moved.
        Assert.True(shadow.CanTeleport());
        Assert.Equal(new Vector3(-6, 0, -10), shadow.Transform.Position);
    }

    [Fact]
    public void Agent_steps_tolerate_a_disabled_agent_and_resuming_restores_the_troop_speed()
    {
        using var a = new UnitArena().WithGround();
        var knight = a.Deploy("Knight", true, new Vector3(-5, 0, -6));
        var agent = knight.Agent!;

        knight.DisableAgent();
        // A speed of 1 differs from the troop's own 2.5, so it would show if any of the following
        // calls wrote to the agent while it is disabled.
        agent.Speed = 1f;
        knight.StopAgent();
        knight.ResumeAgent();
        knight.AgentSetDestination(new Vector3(5, 0, -6));
        Assert.False(agent.Enabled);
        Assert.Equal(1f, agent.Speed);
        Assert.False(knight.IsTargetReachable());

        knight.EnableAgent();
        knight.ResumeAgent();
        Assert.Equal(2.5f, agent.Speed);
        Assert.False(agent.IsStopped);
    }

    [Fact]
    public void A_slowed_walker_compounds_its_agent_speed_until_the_next_walk_or_the_slow_ends()
    {
        using var a = new UnitArena().WithGround();
        // The enemy gives the knight something to walk to. It is 16 units away, so the knight is
        // still walking when the slows end.
        a.Deploy("Knight", false, new Vector3(-5, 0, 8)).Enabled = false;
        var knight = a.Deploy("Knight", true, new Vector3(-5, 0, -8));
        a.W.Step();
        Assert.Equal(EntityState.Walk, knight.CurrentState);

        knight.Slow(2f, 0.5f);
        knight.Slow(2f, 0.5f);
        // Each slow multiplies the current speed: 2.5 × 0.5 × 0.5 = 0.625.
        Assert.Equal(2.5f * 0.25f, knight.Agent!.Speed, 4);
        a.StepSeconds(2.05f);
        Assert.Equal(2.5f, knight.Agent.Speed, 4);
    }

    /// <summary>
    /// The first point lies on the ground. The second is 6 units outside the edge at x -10, just
    /// beyond the reach of 5.
    /// </summary>
    [Theory]
    [InlineData(-5f, -3f, true)]
    [InlineData(-16f, 0f, false)]
    public void Placing_on_the_walkable_ground_moves_a_unit_within_5_units_onto_it_and_leaves_a_farther_one(float x, float z, bool placed)
    {
        using var a = new UnitArena().WithGround();
        var knight = a.Preview<Knight>("Knight", true, new Vector3(x, 0, z));
        a.W.Step();
        knight.Transform.Position = new Vector3(x, 0, z) + (placed ? new Vector3(0, 0, 0.1f) : Vector3.Zero);

        knight.SetAgentOnNavMesh();

        // The agent's enabled flag doubles as the result: it is on only when ground was found.
        Assert.Equal(placed, knight.Agent!.Enabled);
        if (!placed)
            Assert.Equal(new Vector3(x, 0, z), knight.Transform.Position);
    }
}
