/*
 * Tests the tank servant on the rope: the place it takes, the force it adds, and what slows,
 * freezes, stuns, its own king, the end of the round and death do to both. Many tests start from
 * PullingTank, which returns a tank already gripping, then step frames and read ForceOf. That
 * force is negative for the player and positive for the bot, zero for a tank that holds on without
 * pulling, and null once it is no longer a puller.
 */
using System.Numerics;
using _Scripts._Managers;
using _Scripts._Unit;
using QuillfenFramework.Scripts.Managers;
using Ropefall.Engine;
using Ropefall.Game.Content;
using Ropefall.Game.Tests.Servants;

namespace Ropefall.Game.Tests.Tank;

public class TankServantTests
{
    /// <summary>
    /// The size of a tank's full pull; the tests add the sign of its side.
    /// </summary>
    private const float Pull = 50f;

    [Fact]
    public void Behind_two_servants_a_tank_takes_the_first_place_its_wide_berth_allows_and_the_next_servant_queues_behind_it()
    {
        using var a = new RopeArena();
        // A pull the other way that always cancels the line's, so nobody slides while places are handed out.
        var balance = TestUnit.Make(a.W, false, new Vector3(9f, 0f, 9f));
        // The balance is set to zero first so that PullForce holds only the line's own sum, which
        // is then cancelled. Without that, the sum would still include the last counter-pull and
        // come out as zero, and the balance would drop away.
        void Step()
        {
            a.Rope.ApplyForce(balance, 0f);
            a.Rope.ApplyForce(balance, -a.Rope.PullForce);
            a.W.Step();
        }
        // Steps through the local Step, so the counter-pull is renewed each frame; gives up after
        // 600 frames.
        void StepUntil(Func<bool> done)
        {
            for (int i = 0; i < 600 && !done(); i++)
                Step();
            Assert.True(done());
        }

        var front = a.Servant(true, new Vector3(1f, 0f, -4.5f));
        StepUntil(() => front.CurrentState == EntityState.Pull);
        var second = a.Servant(true, new Vector3(1f, 0f, -5f));
        StepUntil(() => second.CurrentState == EntityState.Pull);
        Step();
        // Servants stand one unit apart, starting three from the middle.
        Assert.Equal(new[] { -3f, -4f }, new[] { front.AvailablePosition.Z, second.AvailablePosition.Z });

        var tank = a.Tank(true, new Vector3(2f, 0f, -7f));
        StepUntil(() => tank.CurrentState == EntityState.Pull);
        var last = a.Servant(true, new Vector3(-2f, 0f, -8f));
        // A zero position means no place has been given yet. The wait is for the place, not for
        // the grip.
        StepUntil(() => last.AvailablePosition != Vector3.Zero);

        // The tank stands 1.5 behind the servant at -4, where another servant would need only 1.
        Assert.Equal(new Vector3(0f, 0f, -5.5f), tank.AvailablePosition);
        // Behind the tank and clear of its body; the capsules' rounded feet decide between the two.
        Assert.InRange(last.AvailablePosition.Z, -7f, -6.5f);
        Assert.Equal(EntityState.Pull, front.CurrentState);
    }

    [Fact]
    public void Played_from_its_card_a_tank_grips_the_rope_in_its_colours_and_pulls_without_tiring()
    {
        using var a = new RopeArena();
        var player = a.PullingTank(true);
        var bot = a.PullingTank(false);

        Assert.Equal(new Vector3(0f, 0f, -3f), player.AvailablePosition);
        Assert.Equal(new Vector3(0f, 0f, 3f), bot.AvailablePosition);
        Assert.Equal(-Pull, a.ForceOf(player));
        Assert.Equal(Pull, a.ForceOf(bot));
        Assert.True(player._ropeHandler!.IsAttached && player._ikController!.ikActive);
        Assert.Equal(TankServant.PullerTag, player.SceneObject.Tag);
        Assert.NotEmpty(player._liveryRenderers);
        Assert.All(player._liveryRenderers, r => Assert.Equal(TankServantModels.PlayerSide, r.Material!.BaseColor));
        Assert.All(bot._liveryRenderers, r => Assert.Equal(TankServantModels.BotSide, r.Material!.BaseColor));

        // Thirty seconds of pulling must leave state and force as they were.
        a.StepSeconds(30f);
        Assert.Equal(EntityState.Pull, player.CurrentState);
        Assert.Equal(-Pull, a.ForceOf(player));
        Assert.True(player.SpineLerpFactor > 0.99f);
    }

    /// <summary>
    /// A tank left standing in Idle near its place grips at once only when almost on it; a little
    /// farther it walks the last step first and grips on arrival.
    /// </summary>
    [Theory]
    [InlineData(0.3f, new[] { EntityState.Idle, EntityState.Pull })]
    [InlineData(0.6f, new[] { EntityState.Idle, EntityState.Walk, EntityState.Pull })]
    public void Near_its_place_a_tank_in_idle_grips_at_once_or_walks_there_first(float offset, EntityState[] path)
    {
        using var a = new RopeArena();
        var tank = a.PullingTank(true);
        tank.Transform.Position = tank.AvailablePosition + new Vector3(offset, 0f, 0f);

        // The tank was moved while pulling, so Idle is set by hand to make it decide again from
        // its new distance: 0.3 away it grips, 0.6 away it walks.
        tank.ChangeState(EntityState.Idle);
        var seen = new List<EntityState> { tank.CurrentState };
        for (int i = 0; i < 120 && tank.CurrentState != EntityState.Pull; i++)
        {
            a.W.Step();
            // Notes a state only when it differs from the last one, so the list is the path taken,
            // sampled once per frame.
            if (seen[^1] != tank.CurrentState)
                seen.Add(tank.CurrentState);
        }

        Assert.Equal(path, seen);
        Assert.Equal(-Pull, a.ForceOf(tank));
    }

    [Fact]
    public void A_slow_on_the_rope_scales_the_pull_and_its_end_restores_it_without_counting_the_tank_twice()
    {
        using var a = new RopeArena();
        var tank = a.PullingTank(true);

        // One second at half strength: the force is -25 when checked at 0.5 s and back to -50 by
        // 1.1 s.
        tank.Slow(1f, 0.5f);
        a.StepSeconds(0.5f);
        Assert.Equal(-Pull * 0.5f, a.ForceOf(tank));
        Assert.Equal(-Pull * 0.5f, a.Rope.PlayerForce);

        a.StepSeconds(0.6f);
        Assert.Equal(-Pull, a.ForceOf(tank));
        // The side's total must equal the one tank's force. If the restored pull were added to the
        // slowed one, it would be -75.
        Assert.Equal(-Pull, a.Rope.PlayerForce);
        Assert.Equal(-Pull, a.Rope.PullForce);
        Assert.Single(a.Rope.Pullers);
    }

    [Fact]
    public void Frozen_or_stunned_on_the_rope_a_tank_holds_on_with_no_force_and_pulls_again_afterwards()
    {
        using var a = new RopeArena();
        var frozen = a.PullingTank(true);
        var stunned = a.PullingTank(false);
        frozen.Freeze(0f, 1f);
        stunned.Stun(1f);

        a.StepSeconds(0.5f);
        Assert.Equal(EntityState.Freeze, frozen.CurrentState);
        Assert.Equal(EntityState.Stun, stunned.CurrentState);
        // Zero and not null: both are still listed as pullers and attached to the rope.
        Assert.Equal(0f, a.ForceOf(frozen));
        Assert.Equal(0f, a.ForceOf(stunned));
        Assert.True(frozen._ropeHandler!.IsAttached && stunned._ropeHandler!.IsAttached);

        a.StepSeconds(0.6f);
        Assert.Equal(EntityState.Pull, frozen.CurrentState);
        Assert.Equal(EntityState.Pull, stunned.CurrentState);
        Assert.Equal(-Pull, a.ForceOf(frozen));
        Assert.Equal(Pull, a.ForceOf(stunned));
    }

    /// <summary>Overlapping freezes and stuns, in either order: once the last ends the tank pulls again.</summary>
    [Theory]
    [InlineData("freeze", 1f, "stun", 1f)]
    [InlineData("stun", 1f, "freeze", 1f)]
    [InlineData("stun", 2f, "freeze", 0.5f)]
    [InlineData("freeze", 2f, "stun", 0.5f)]
    public void After_overlapping_freezes_and_stuns_a_tank_on_the_rope_pulls_again(string first, float firstSeconds, string second, float secondSeconds)
    {
        using var a = new RopeArena();
        var tank = a.PullingTank(true);
        RopeArena.Apply(tank, first, firstSeconds);
        a.StepSeconds(0.5f);
        RopeArena.Apply(tank, second, secondSeconds);
        // This is 1.3 s after the first effect. With one second each, the first ended at 1.0 and
        // the second lasts until 1.5; with 2 and 0.5, the second ended at 1.0 and the first lasts
        // until 2.0. One effect is left in each row, so there is still no force.
        a.StepSeconds(0.8f);
        Assert.Equal(0f, a.ForceOf(tank));

        // Brings the total to 2.6 s, past the latest end at 2.0.
        a.StepSeconds(1.3f);

        Assert.False(tank.IsFrozen || tank.IsStunned);
        Assert.Equal(EntityState.Pull, tank.CurrentState);
        Assert.Equal(-Pull, a.ForceOf(tank));
    }

    /// <summary>
    /// Here the effects strike during the walk, before there is a grip to return to, so the tanks
    /// must take up their way again and reach the rope.
    /// </summary>
    [Fact]
    public void A_tank_stunned_or_frozen_on_its_way_walks_on_to_its_place_afterwards()
    {
        using var a = new RopeArena();
        var stunned = a.Tank(true, new Vector3(3f, 0f, -11f));
        var frozen = a.Tank(false, new Vector3(3f, 0f, 11f));
        a.StepUntil(() => stunned.CurrentState == EntityState.Walk && frozen.CurrentState == EntityState.Walk, 3f);

        stunned.Stun(0.5f);
        frozen.Freeze(0f, 0.5f);
        a.W.Step();
        Assert.Equal(EntityState.Stun, stunned.CurrentState);
        Assert.Equal(EntityState.Freeze, frozen.CurrentState);

        a.StepUntil(() => stunned.CurrentState == EntityState.Pull && frozen.CurrentState == EntityState.Pull, 10f);
    }

    [Fact]
    public void Carried_into_its_own_king_a_pulling_tank_is_thrown_off_and_walks_back_to_grip_again()
    {
        using var a = new RopeArena();
        var king = a.King(true);
        var tank = a.PullingTank(true);
        var helper = TestUnit.Make(a.W, true, new Vector3(9f, 0f, -9f));
        // Far stronger than the tank's own 50 and in the same direction, so the rope drags the
        // tank back into its king.
        a.Rope.ApplyForce(helper, -2000f);

        a.StepUntil(() => tank.IsJumping, 2f);
        // Taken off once the tank is in the air; otherwise the rope would go on being dragged
        // while it walks back.
        a.Rope.RemoveEntity(helper);
        Assert.False(tank.IsPushing);
        Assert.Null(a.ForceOf(tank));
        Assert.False(tank._ropeHandler!.IsAttached);
        Assert.True(king.Exists());

        a.StepUntil(() => !tank.IsJumping, 1.2f);
        // Landing must not put it straight back on the rope; it has to walk to its place first.
        Assert.NotEqual(EntityState.Pull, tank.CurrentState);
        a.StepUntil(() => tank.CurrentState == EntityState.Pull, 10f);
        Assert.Equal(-Pull, a.ForceOf(tank));
        Assert.True(tank._ropeHandler.IsAttached);
    }

    [Fact]
    public void At_the_end_of_the_round_a_pulling_tank_lets_go_and_stays_inert()
    {
        using var a = new RopeArena();
        var tank = a.PullingTank(false);
        // Set before the event is raised, so a handler that looks at the game state finds the
        // round already over.
        a.Game.state = GameManager<EX_GameManager>.STATE.Win;

        EventManager.OnGameEnd?.Invoke();
        // Neither effect may wake the tank. The half second stepped outlasts both, so their
        // endings are covered as well.
        tank.Stun(0.2f);
        tank.Slow(0.2f, 0.5f);
        a.StepSeconds(0.5f);

        Assert.Equal(EntityState.None, tank.CurrentState);
        Assert.Empty(a.Rope.Pullers);
        Assert.False(tank._ropeHandler!.IsAttached);
        Assert.False(tank._ikController!.ikActive);
    }

    /// <summary>
    /// One row takes all its health in a single hit; the other has a bot unit pull with 2000
    /// against its 50, dragging it towards the hole.
    /// </summary>
    [Theory]
    [InlineData("cut down")]
    [InlineData("dragged into the hole")]
    public void A_tank_that_dies_on_the_rope_lets_go_of_it(string how)
    {
        using var a = new RopeArena();
        var tank = a.PullingTank(true);
        if (how == "cut down")
            tank.TakeDamage(tank.MaxHealth, true);
        else
            a.Rope.ApplyForce(TestUnit.Make(a.W, false, new Vector3(9f, 0f, 9f)), 2000f);

        a.StepUntil(() => tank.CurrentState == EntityState.Die, 2f);

        Assert.Null(a.ForceOf(tank));
        Assert.False(tank._ropeHandler!.IsAttached);
        // Leaves time after the death for the body to be removed.
        a.StepSeconds(5.2f);
        Assert.True(tank.IsDestroyed);
    }
}
