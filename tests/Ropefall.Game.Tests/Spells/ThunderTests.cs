/*
 * Runs the thunder unit against still knights, which move only when a test moves them, so
 * distances and damage can be checked exactly. Strikes are counted through the shared
 * OnArcherFiredArrow event: the first test looks at where one strike lands and whom it hurts, the
 * second at the walk into reach and the time between strikes.
 */
using System.Numerics;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Game.Content.Spells;
using Ropefall.Game.Tests.Units;

namespace Ropefall.Game.Tests.Spells;

public class ThunderTests
{
    [Fact]
    public void Thunder_strikes_the_spot_its_target_stood_on_hitting_every_opposing_collider_the_bolt_touches()
    {
        using var a = new UnitArena();
        var target = a.StillKnight(false, new Vector3(0, 0, 5));
        // Capsules of radius 0.4: 1.85 away the body reaches into the bolt, 1.95 away it does not.
        var touched = a.StillKnight(false, new Vector3(1.85f, 0, 5));
        // Less the 0.4 radius, the near body starts 1.45 from the centre and this one 1.55, so the
        // two pin the bolt's reach between those values.
        var clear = a.StillKnight(false, new Vector3(-1.95f, 0, 5));
        var own = a.StillKnight(true, new Vector3(0, 0, 5.5f));
        var thunder = a.Deploy<Thunder>("Thunder", true, Vector3.Zero);
        int strikes = 0;
        EventManager.OnArcherFiredArrow += () => strikes++;

        a.StepUntil(() => thunder.IsAttacking, 1f);
        // The strike spot is already fixed when the attack begins, which is why moving the target
        // afterwards saves it.
        Assert.Equal(new Vector3(0, 0, 5), thunder._lightningSpawnPosition);
        var marker = a.Pool.poolDictionary[SpellEffects.LightningMarker].Single(m => m.ActiveSelf);
        Assert.Equal(new Vector3(3f), marker.Transform.LocalScale);

        // The target steps out of the bolt's way while the call is under way.
        target.Transform.Position = new Vector3(0, 0, 9);
        a.StepUntil(() => strikes == 1, 2f);

        Assert.False(SpellArena.Hurt(target));
        Assert.Equal(420f - 120f, touched.CurrentHealth);
        Assert.False(SpellArena.Hurt(clear));
        Assert.False(SpellArena.Hurt(own));
        var bolt = a.Pool.poolDictionary[SpellEffects.Lightning].Single(m => m.ActiveSelf);
        Assert.Equal(new Vector3(0, 0, 5), bolt.Transform.Position);
        Assert.Equal(new Vector3(2.25f), bolt.Transform.LocalScale);
    }

    [Fact]
    public void Thunder_walks_into_reach_returns_to_Idle_after_each_call_and_calls_again_on_its_cooldown()
    {
        using var a = new UnitArena();
        a.WithGround();
        var target = a.StillKnight(false, new Vector3(0, 0, 10));
        var thunder = a.Deploy<Thunder>("Thunder", true, new Vector3(0, 0, -5));
        int strikes = 0;
        EventManager.OnArcherFiredArrow += () => strikes++;

        a.StepUntil(() => thunder.CurrentState == EntityState.Walk, 0.5f);
        a.StepUntil(() => strikes == 1, 10f);
        // Past z = 2 it has walked over 7 units and stands less than 8 from its target.
        Assert.True(thunder.Transform.Position.Z > 2f);
        float first = a.Now;
        a.StepUntil(() => thunder.CurrentState == EntityState.Idle, 1f);
        a.StepUntil(() => strikes == 2, 4f);
        // Compared to one decimal place.
        Assert.Equal(2.8f, a.Now - first, 1);
        // Two strikes of 120 each.
        Assert.Equal(420f - 240f, target.CurrentHealth);
    }
}
