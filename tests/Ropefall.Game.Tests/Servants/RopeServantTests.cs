/*
 * Checks the life of a servant on the rope: choosing a place, gripping, pulling, being slowed or
 * held, being thrown off and dying. RopeArena supplies the ground, the thrones and the rope, and
 * its PullingServant returns a servant that already grips, so most tests start there. Forces are
 * read from the rope manager through ForceOf, where null means not registered and zero means
 * registered without pulling. The player's side stands at negative Z and pulls with negative
 * force, the bot's side the reverse.
 */
using System.Numerics;
using _Scripts._Managers;
using _Scripts._Unit;
using QuillfenFramework.Scripts.Managers;
using Ropefall.Engine;

namespace Ropefall.Game.Tests.Servants;

public class RopeServantTests
{
    [Fact]
    public void Servants_of_a_side_claim_distinct_places_grip_the_rope_and_drag_the_other_throne()
    {
        using var a = new RopeArena();
        var first = a.Servant(true, new Vector3(-2f, 0f, -9f));
        var second = a.Servant(true, new Vector3(2f, 0f, -9f));

        a.StepUntil(() => first.CurrentState == EntityState.Pull && second.CurrentState == EntityState.Pull, 10f);
        a.W.Step();

        // The nearer place may go to either servant, so the places are sorted before they are
        // compared. Descending Z puts the one closest to the pit first on the player's side.
        var slots = new[] { first.AvailablePosition.Z, second.AvailablePosition.Z }.OrderByDescending(z => z).ToArray();
        Assert.Equal(-3f, slots[0]);
        Assert.InRange(slots[1], -5f, -4f);
        Assert.Equal(-a.Pull, a.ForceOf(first));
        Assert.Equal(-a.Pull, a.ForceOf(second));
        Assert.Equal(-2f * a.Pull, a.Rope.PullForce);
        Assert.True(first.IsPushing && first._ikController!.ikActive && first._ropeHandler!.IsAttached);
        Assert.True(first._energyParent!.ActiveSelf);

        a.StepSeconds(1f);
        // The bot's throne starts at Z 13 and must come at least 0.35 closer within a second,
        // while the winning side's own throne stays where it was.
        Assert.True(a.EnemyThrone.Position.Z < 13f - 0.35f, $"bot throne at {a.EnemyThrone.Position.Z}");
        Assert.Equal(-13f, a.PlayerThrone.Position.Z, 3);
    }

    [Fact]
    public void A_puller_leans_back_with_both_hands_on_the_rope()
    {
        using var a = new RopeArena();
        var servant = a.PullingServant(true);
        a.StepSeconds(1f);

        var animator = servant._animator!;
        var spine = animator.GetBoneTransform(HumanBodyBones.Spine)!;
        Assert.True(servant.SpineLerpFactor > 0.9f);
        Assert.True(Rotations.Angle(spine.LocalRotation, Rotations.Euler(-30f, 0f, 0f)) < 3f, $"spine at {spine.LocalEulerAngles}");
        var targets = servant._ikController!.hands;
        // The order must match that of the hand targets, right before left, because the loop pairs
        // the two by index.
        var hands = new[] { HumanBodyBones.RightHand, HumanBodyBones.LeftHand };
        for (int i = 0; i < 2; i++)
        {
            float off = Vector3.Distance(animator.GetBoneTransform(hands[i])!.Position, targets[i]!.Position);
            Assert.True(off < 0.08f, $"{hands[i]} is {off} off the rope");
        }

        servant.KingPush();
        a.StepSeconds(0.2f);
        // Letting go is proved by a gap well above the 0.08 allowed while gripping, so a hand that
        // merely trembles on the rope does not pass.
        Assert.True(Vector3.Distance(animator.GetBoneTransform(HumanBodyBones.RightHand)!.Position, targets[0]!.Position) > 0.15f);
    }

    [Fact]
    public void A_servant_pulls_for_its_pulling_time_then_dies_and_lets_go()
    {
        using var a = new RopeArena();
        var servant = a.PullingServant(false);
        float started = a.Now;

        a.StepUntil(() => servant.CurrentState == EntityState.Die, 6f);

        // The window lies around five seconds and is wider below, because PullingServant has
        // already spent a frame of the pulling time before the clock is read.
        Assert.InRange(a.Now - started, 4.8f, 5.1f);
        Assert.Null(a.ForceOf(servant));
        Assert.False(servant.IsPushing);
        Assert.False(servant._ropeHandler!.IsAttached);
        Assert.False(servant._energyParent!.ActiveSelf);
    }

    [Fact]
    public void Thrown_off_the_rope_a_servant_keeps_using_its_time_and_may_run_out_in_the_air()
    {
        using var a = new RopeArena();
        var servant = a.PullingServant(true);
        // Less than 0.4 s of pulling time is left at the push and 0.5 s pass afterwards, so the
        // servant can only be dead if its time also runs off the rope.
        a.StepUntil(() => servant.CurrentEnergy < 0.4f, 6f);

        servant.KingPush();
        a.StepSeconds(0.5f);

        Assert.Equal(EntityState.Die, servant.CurrentState);
        Assert.Null(a.ForceOf(servant));
    }

    [Fact]
    public void A_servant_whose_place_is_taken_searches_again_and_the_first_to_stand_there_keeps_it()
    {
        using var a = new RopeArena();
        var near = a.Servant(true, new Vector3(0.5f, 0f, -5f));
        var far = a.Servant(true, new Vector3(4f, 0f, -10f));
        // A zero position means that no place has been chosen yet. Both servants choose before
        // anyone stands on the rope, which is why they pick the same one.
        a.StepUntil(() => near.AvailablePosition != Vector3.Zero && far.AvailablePosition != Vector3.Zero, 3f);
        Assert.Equal(near.AvailablePosition, far.AvailablePosition);

        a.StepUntil(() => far.CurrentState == EntityState.Pull, 10f);

        // The near servant has the shorter way and arrives first, so it keeps the place at -3, and
        // the far one has to settle for the next place behind it.
        Assert.Equal(new Vector3(0f, 0f, -3f), near.AvailablePosition);
        Assert.InRange(far.AvailablePosition.Z, -5f, -4f);
    }

    [Fact]
    public void Frozen_or_stunned_on_the_rope_a_servant_holds_on_with_no_force_and_keeps_its_time()
    {
        using var a = new RopeArena();
        var frozen = a.PullingServant(true);
        var stunned = a.PullingServant(false);
        frozen.Freeze(0f, 1f);
        stunned.Stun(1f);
        // Read right after the effects begin, with no frame in between, so the later comparison
        // can ask for exact equality.
        float frozenTime = frozen.CurrentEnergy, stunnedTime = stunned.CurrentEnergy;

        a.StepSeconds(0.5f);
        Assert.Equal(EntityState.Freeze, frozen.CurrentState);
        Assert.Equal(EntityState.Stun, stunned.CurrentState);
        // Zero and not null: a held servant stays registered on the rope and merely adds nothing
        // to the pull.
        Assert.Equal(0f, a.ForceOf(frozen));
        Assert.Equal(0f, a.ForceOf(stunned));
        Assert.True(frozen._ropeHandler!.IsAttached && stunned._ropeHandler!.IsAttached);
        Assert.Equal(frozenTime, frozen.CurrentEnergy);
        Assert.Equal(stunnedTime, stunned.CurrentEnergy);

        // Together with the first half second this makes 1.1 s, just past the one-second effects.
        a.StepSeconds(0.6f);
        Assert.Equal(EntityState.Pull, frozen.CurrentState);
        Assert.Equal(EntityState.Pull, stunned.CurrentState);
        Assert.Equal(-a.Pull, a.ForceOf(frozen));
        Assert.Equal(a.Pull, a.ForceOf(stunned));
        Assert.True(frozen.CurrentEnergy < frozenTime);
    }

    [Fact]
    public void A_slowed_puller_pulls_at_the_slowed_strength_while_its_time_runs()
    {
        using var a = new RopeArena();
        var servant = a.PullingServant(true);
        float time = servant.CurrentEnergy;

        servant.Slow(1f, 0.5f);
        a.StepSeconds(0.5f);
        Assert.Equal(-a.Pull / 2f, a.ForceOf(servant));
        // More than 0.4 s must be used up in half a second. A clock slowed along with the force
        // would have used only about 0.25 s.
        Assert.True(servant.CurrentEnergy < time - 0.4f);

        a.StepSeconds(0.6f);
        Assert.Equal(-a.Pull, a.ForceOf(servant));
    }

    /// <summary>Overlapping freezes and stuns, in either order: once the last ends the servant pulls again with its time running.</summary>
    [Theory]
    [InlineData("freeze 1, freeze 1 at 0.5")]
    [InlineData("freeze 1, stun 1 at 0.5")]
    [InlineData("stun 1, freeze 1 at 0.5")]
    [InlineData("stun 2, freeze 0.5 at 0.5")]
    [InlineData("freeze 2, stun 0.5 at 0.5")]
    public void After_any_run_of_freezes_and_stuns_a_servant_on_the_rope_pulls_again(string plan)
    {
        using var a = new RopeArena();
        var servant = a.PullingServant(true);
        // "freeze 1, stun 1 at 0.5" becomes "freeze 1" and "stun 1 at 0.5", and the second loses
        // its tail before it is applied. The start time is not read from the text: the fixed
        // half-second step stands for it, so a plan with another time needs that step changed too.
        var parts = plan.Split(", ");
        Apply(servant, parts[0]);
        a.StepSeconds(0.5f);
        Apply(servant, parts[1].Split(" at ")[0]);

        // 2.6 s have passed in all by then. Even if two effects were added end to end, the longest
        // plans come to 2.5 s, so every one of them is over.
        a.StepSeconds(2.1f);

        Assert.False(servant.IsFrozen || servant.IsStunned);
        Assert.Equal(EntityState.Pull, servant.CurrentState);
        Assert.Equal(-a.Pull, a.ForceOf(servant));
        float time = servant.CurrentEnergy;
        a.W.Step();
        Assert.True(servant.CurrentEnergy < time, "pulling time stopped");
    }

    private static void Apply(RopeServant servant, string effect)
    {
        var words = effect.Split(' ');
        // Parsed with the invariant culture, so that 0.5 reads the same on a machine that writes
        // decimals with a comma.
        float seconds = float.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture);
        if (words[0] == "freeze")
            servant.Freeze(0f, seconds);
        else
            servant.Stun(seconds);
    }

    [Fact]
    public void A_servant_stunned_or_frozen_on_its_way_goes_back_to_its_place_afterwards()
    {
        using var a = new RopeArena();
        var stunned = a.Servant(true, new Vector3(3f, 0f, -10f));
        var frozen = a.Servant(false, new Vector3(3f, 0f, 10f));
        // Both must already be walking, or the effects would hit them before they have a place to
        // return to.
        a.StepUntil(() => stunned.CurrentState == EntityState.Walk && frozen.CurrentState == EntityState.Walk, 3f);

        stunned.Stun(0.5f);
        frozen.Freeze(0f, 0.5f);
        a.W.Step();
        Assert.Equal(EntityState.Stun, stunned.CurrentState);
        Assert.Equal(EntityState.Freeze, frozen.CurrentState);

        a.StepUntil(() => stunned.CurrentState == EntityState.Pull && frozen.CurrentState == EntityState.Pull, 8f);
    }

    /// <summary>An effect that runs out after a puller lost its grip, or after the round ended, must not put force on the rope.</summary>
    [Theory]
    [MemberData(nameof(EffectsEndingOffTheRope))]
    public void An_effect_ending_off_the_rope_registers_nothing_and_leaves_the_puller_free(string puller, string effect, string then)
    {
        using var a = new RopeArena();
        RopePuller servant = puller == "tank" ? a.PullingTank(true) : a.PullingServant(true);
        RopeArena.Apply(servant, effect, 0.5f);
        a.W.Step();

        if (then == "knocked off")
        {
            servant.KingPush();
        }
        else
        {
            // The state is set before the event is raised, so that whatever listens to the event
            // already finds the round lost.
            a.Game.state = GameManager<EX_GameManager>.STATE.Lose;
            EventManager.OnGameEnd?.Invoke();
        }
        Assert.Null(a.ForceOf(servant));

        // The effect lasts 0.5 s, so it runs out during this step, when the puller is already off
        // the rope.
        a.StepSeconds(0.6f);
        Assert.Null(a.ForceOf(servant));
        Assert.False(servant.IsPushing);
        Assert.False(servant.IsFrozen || servant.IsStunned);
        if (then == "round over")
        {
            // After the round the puller must stay idle for good, so the check for getting back on
            // its feet does not apply.
            Assert.Equal(EntityState.None, servant.CurrentState);
            return;
        }
        // Thrown off while held: once free again and landed it is back on its feet, not left held.
        a.StepSeconds(0.6f);
        Assert.Contains(servant.CurrentState, new[] { EntityState.Idle, EntityState.Walk });
        Assert.Null(a.ForceOf(servant));
    }

    /// <summary>
    /// Two pullers, two endings and three effects give 12 cases. The words must match the branches
    /// that read them: RopeArena.Apply treats an unknown effect as a stun, so a misspelt one would
    /// still run.
    /// </summary>
    public static TheoryData<string, string, string> EffectsEndingOffTheRope()
    {
        var cases = new TheoryData<string, string, string>();
        foreach (var puller in new[] { "servant", "tank" })
            foreach (var then in new[] { "knocked off", "round over" })
                foreach (var effect in new[] { "slow", "freeze", "stun" })
                    cases.Add(puller, effect, then);
        return cases;
    }

    [Fact]
    public void At_the_end_of_the_round_a_puller_lets_go_of_the_rope()
    {
        using var a = new RopeArena();
        var servant = a.PullingServant(false);

        // No frame is stepped after the event, so letting go has to happen within the call itself.
        EventManager.OnGameEnd?.Invoke();

        Assert.Equal(EntityState.None, servant.CurrentState);
        Assert.Null(a.ForceOf(servant));
        Assert.False(servant._ropeHandler!.IsAttached);
        Assert.False(servant._ikController!.ikActive);
    }

    [Fact]
    public void A_puller_dragged_into_the_hole_falls_and_is_gone()
    {
        using var a = new RopeArena();
        var servant = a.PullingServant(true);
        // A huge positive force, entered for a unit standing far from the rope, outweighs the
        // servant's negative one. The rope runs toward positive Z and carries the servant from its
        // place at -3 into the hole at the centre.
        a.Rope.ApplyForce(TestUnit.Make(a.W, false, new Vector3(9f, 0f, 9f)), 2000f);

        a.StepUntil(() => servant.CurrentState == EntityState.Die, 2f);

        Assert.Null(a.ForceOf(servant));
        // The fallen body stays for a while after the state changes, so its removal is checked
        // about five seconds later.
        a.StepSeconds(5.2f);
        Assert.True(servant.IsDestroyed);
    }
}
