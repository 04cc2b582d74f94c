/*
 * Checks freeze, slow and stun on a troop, alone, repeated and combined. Each effect is applied by
 * a direct call, then frames are stepped to just before and just after its expected end, while
 * state, animator speed, emission colour and stun markers are read. Effects overlap in time, so
 * most checks concern which timer may release the troop and which state it goes back to.
 */
using System.Numerics;
using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Tests.Units;

public class UnitEffectTests
{
    /// <summary>
    /// With no enemy on the field the knight rests in Idle, so that is the state it should return
    /// to after an effect.
    /// </summary>
    private static Knight LoneKnight(UnitArena a) => a.Deploy("Knight", true, new Vector3(0, 0, -6));

    [Fact]
    public void A_freeze_damages_without_a_flash_holds_the_unit_and_returns_it_to_its_state()
    {
        using var a = new UnitArena();
        var knight = LoneKnight(a);
        var part = knight._visual!.GetComponentInChildren<MeshRenderer>()!;

        knight.Freeze(20f, 1f);
        Assert.Equal(400f, knight.CurrentHealth);
        Assert.Equal(EntityState.Freeze, knight.CurrentState);
        Assert.Equal(0f, knight._animator!.Speed);
        Assert.Equal(new Color(0, 1, 1, 1), part.EmissionColor);
        // A hit during a freeze still counts, but its grey flash must not replace the cyan, and it
        // must not wake the unit.
        knight.TakeDamage(10f, true);
        Assert.Equal(new Color(0, 1, 1, 1), part.EmissionColor);
        Assert.Equal(EntityState.Freeze, knight.CurrentState);

        a.StepSeconds(1.05f);
        Assert.Equal(EntityState.Idle, knight.CurrentState);
        Assert.Equal(1f, knight._animator.Speed);
        Assert.Equal(new Color(0, 0, 0, 1), part.EmissionColor);
    }

    [Fact]
    public void A_second_freeze_lasts_its_own_time_from_when_it_hit_and_keeps_the_state_before_the_first()
    {
        using var a = new UnitArena();
        // An enemy that stands still puts the knight in Walk, so the state restored later can be
        // told apart from the default Idle.
        a.Deploy("Knight", false, new Vector3(0, 0, 6)).Enabled = false;
        var knight = LoneKnight(a);
        a.W.Step();
        Assert.Equal(EntityState.Walk, knight.CurrentState);

        knight.Freeze(0f, 1f);
        a.StepSeconds(0.5f);
        // The first freeze would end at 1.0 s and the second ends at 1.5 s. The checks at 1.4 s
        // and 1.55 s show that the old timer no longer releases the unit, and that Walk is
        // restored rather than the Freeze it was in when hit again.
        knight.Freeze(0f, 1f);
        a.StepSeconds(0.9f);
        Assert.Equal(EntityState.Freeze, knight.CurrentState);
        a.StepSeconds(0.15f);
        Assert.Equal(EntityState.Walk, knight.CurrentState);
    }

    [Fact]
    public void A_freeze_whose_damage_kills_starts_no_freeze()
    {
        using var a = new UnitArena();
        var knight = LoneKnight(a);

        // The damage comes first and 1000 exceeds the knight's 420 health. An animator speed of 1
        // shows that no freeze followed, so the death animation can play.
        knight.Freeze(1000f, 2f);

        Assert.Equal(EntityState.Die, knight.CurrentState);
        Assert.Equal(1f, knight._animator!.Speed);
    }

    [Fact]
    public void Slows_compound_and_only_the_second_end_restores_full_speed()
    {
        using var a = new UnitArena();
        var knight = LoneKnight(a);

        knight.Slow(1f, 0.5f);
        a.StepSeconds(0.5f);
        knight.Slow(1f, 0.5f);
        Assert.Equal(0.25f, knight._animator!.Speed);
        // At 1.25 s the first slow is over but the second runs until 1.5 s. Speed stays at 0.5 ×
        // 0.5 = 0.25 rather than rising halfway, then returns to 1 in one go.
        a.StepSeconds(0.75f);
        Assert.Equal(0.25f, knight._animator.Speed);
        a.StepSeconds(0.3f);
        Assert.Equal(1f, knight._animator.Speed);
    }

    [Fact]
    public void A_stun_holds_the_troop_shows_the_marker_over_it_and_ends_in_Idle()
    {
        using var a = new UnitArena();
        // At 1.2 units the enemy is already within reach, so the knight attacks without having to
        // walk.
        var enemy = a.Deploy("Knight", false, new Vector3(0, 0, 1.2f));
        enemy.Enabled = false;
        var knight = a.Deploy("Knight", true, Vector3.Zero);
        a.StepUntil(() => knight.IsAttacking, 1f);

        knight.Stun(1f);
        Assert.Equal(EntityState.Stun, knight.CurrentState);
        Assert.Null(knight.Enemy);
        var marker = a.Pool.poolDictionary[a.Game.stunParticleTemplate!][0];
        Assert.True(marker.ActiveSelf);
        Assert.Equal(new Vector3(0, 3, 0), marker.Transform.Position);
        // Taken after the stun begins, so an attack already under way that still landed would show
        // up as lost health.
        float health = enemy.CurrentHealth;

        a.StepSeconds(0.9f);
        Assert.Equal(EntityState.Stun, knight.CurrentState);
        Assert.Equal(health, enemy.CurrentHealth);
        a.StepUntil(() => knight.CurrentState != EntityState.Stun, 0.2f);
        Assert.Equal(EntityState.Idle, knight.CurrentState);
        Assert.False(marker.ActiveSelf);
        // The stun cleared the target, so attacking again proves the knight searched for it anew.
        a.StepUntil(() => knight.IsAttacking, 0.5f);
    }

    [Fact]
    public void A_second_stun_restarts_the_wait_with_a_marker_of_its_own_while_the_first_marker_keeps_its_time()
    {
        using var a = new UnitArena();
        var knight = a.Deploy("Knight", true, Vector3.Zero);
        var markers = a.Pool.poolDictionary[a.Game.stunParticleTemplate!];

        knight.Stun(1f);
        a.StepSeconds(0.5f);
        knight.Stun(1f);
        // The pool holds exactly two stun markers, and overlapping stuns use one each.
        Assert.Equal(2, markers.Count(m => m.ActiveSelf));

        // At 1.1 s the first marker has run out while the second stun holds until 1.5 s, so the
        // troop's wait and the markers are timed separately.
        a.StepSeconds(0.6f);
        Assert.Equal(EntityState.Stun, knight.CurrentState);
        Assert.Equal(1, markers.Count(m => m.ActiveSelf));
        a.StepSeconds(0.45f);
        Assert.Equal(EntityState.Idle, knight.CurrentState);
        Assert.DoesNotContain(markers, m => m.ActiveSelf);
    }

    /// <summary>
    /// Stun and freeze on one troop, ending in either order: it is never left stunned or frozen once
    /// neither runs, and it stays held while one still does.
    /// </summary>
    [Theory]
    [InlineData("stun", 1.0f, "freeze", 2.0f)]
    [InlineData("stun", 2.0f, "freeze", 1.0f)]
    [InlineData("freeze", 1.0f, "stun", 2.0f)]
    [InlineData("freeze", 2.0f, "stun", 1.0f)]
    public void Stacked_stun_and_freeze_leave_the_troop_free_once_both_are_over(string first, float firstSeconds, string second, float secondSeconds)
    {
        using var a = new UnitArena();
        var knight = LoneKnight(a);
        void Apply(string effect, float seconds)
        {
            if (effect == "stun")
                knight.Stun(seconds);
            else
                knight.Freeze(0f, seconds);
        }

        Apply(first, firstSeconds);
        a.StepSeconds(0.5f);
        Apply(second, secondSeconds);
        // The second effect starts 0.5 s in. For stun 2.0 then freeze 1.0 the ends are 2.0 and
        // 1.5, so the checks fall at 1.6 s, with one effect left, and at 2.1 s, with none.
        float firstEnd = firstSeconds, secondEnd = 0.5f + secondSeconds;
        a.StepSeconds(MathF.Min(firstEnd, secondEnd) + 0.1f - 0.5f);
        Assert.True(knight.CurrentState is EntityState.Stun or EntityState.Freeze, $"held while one effect runs, was {knight.CurrentState}");

        a.StepSeconds(MathF.Abs(firstEnd - secondEnd));
        Assert.Equal(EntityState.Idle, knight.CurrentState);
        // One more second shows that no leftover timer puts the troop back into an effect.
        a.StepSeconds(1f);
        Assert.Equal(EntityState.Idle, knight.CurrentState);
        Assert.Equal(1f, knight._animator!.Speed);
    }

    [Theory]
    [InlineData("stun")]
    [InlineData("freeze")]
    public void A_troop_stopped_by_the_game_end_during_an_effect_stays_inert(string effect)
    {
        using var a = new UnitArena();
        var knight = LoneKnight(a);
        if (effect == "stun")
            knight.Stun(1f);
        else
            knight.Freeze(0f, 1f);

        _Scripts._Managers.EventManager.OnGameEnd?.Invoke();
        // The effect's 1 s timer runs out during this wait and must not lift the troop from None
        // back to Idle.
        a.StepSeconds(1.5f);

        Assert.Equal(EntityState.None, knight.CurrentState);
        // None also refuses new effects, so a stopped troop stays stopped.
        knight.Stun(1f);
        Assert.Equal(EntityState.None, knight.CurrentState);
    }
}
