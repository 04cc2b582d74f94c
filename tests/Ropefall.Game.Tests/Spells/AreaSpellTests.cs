/*
 * Casts the inferno, stun shock and frost field in a UnitArena and checks whom each one touches
 * and how long it lasts. Units stand just inside, on or beyond the limit of the area, so their
 * positions are what tests its shape. The flag given to Deploy, StillKnight and Cast is the side,
 * and a spell touches only units of the other side. Time moves only when the arena is stepped, so
 * the checks between steps pin down when an effect happens.
 */
using System.Numerics;
using _Scripts._Card;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Content.Spells;
using Ropefall.Game.Tests.Units;

namespace Ropefall.Game.Tests.Spells;

public class AreaSpellTests
{
    [Fact]
    public void An_inferno_falls_for_a_second_and_burns_only_opposing_units_strictly_inside_its_radius()
    {
        using var a = new UnitArena();
        // The radius is 2.5: 2.49 is burnt and exactly 2.5 is not. The caster's own knight stands
        // at distance 1, so only its side spares it.
        var inside = a.StillKnight(false, new Vector3(2.49f, 0, 0));
        var onEdge = a.StillKnight(false, new Vector3(0, 0, 2.5f));
        var own = a.StillKnight(true, new Vector3(-1, 0, 0));
        int hits = 0;
        EventManager.OnFireSpellHit += () => hits++;

        var drop = a.Cast<InfernoDrop>("Inferno Drop", true, Vector3.Zero);
        Assert.Equal(30f, drop.Transform.Position.Y);
        Assert.True(drop._fireBall!.ActiveSelf);
        Assert.False(drop._indicator!.ActiveSelf);
        // The checks at 0.9 and 1.1 seconds enclose the one-second fall, so a hit that comes too
        // early or too late fails.
        a.StepSeconds(0.9f);
        Assert.Equal(0, hits);
        Assert.Equal(420f, inside.CurrentHealth);

        a.StepSeconds(0.2f);
        Assert.Equal(1, hits);
        Assert.Equal(420f - 330f, inside.CurrentHealth);
        Assert.False(SpellArena.Hurt(onEdge));
        Assert.False(SpellArena.Hurt(own));
        Assert.True(drop.IsDestroyed);
        // Single demands exactly one active blast in the pool. It is switched off after five more
        // seconds and not destroyed, which leaves it ready for reuse.
        var blast = a.Pool.poolDictionary[SpellEffects.InfernoBlast].Single(b => b.ActiveSelf);
        Assert.Equal(new Vector3(0, 0.01f, 0), blast.Transform.Position);
        a.StepSeconds(5f);
        Assert.False(blast.ActiveSelf);
    }

    [Fact]
    public void An_inferno_that_kills_a_unit_still_burns_the_rest()
    {
        using var a = new UnitArena();
        var first = a.StillKnight(false, new Vector3(0.5f, 0, 0));
        var second = a.StillKnight(false, new Vector3(-0.5f, 0, 0));
        // This leaves 20 of 420 health, so the burn of 330 kills the first knight, while the
        // second keeps 420 - 330 = 90. A death among the victims must not end the burning early.
        first.TakeDamage(400f, false);

        a.Cast<InfernoDrop>("Inferno Drop", true, Vector3.Zero);
        a.StepSeconds(1.1f);

        Assert.Equal(EntityState.Die, first.CurrentState);
        Assert.Equal(90f, second.CurrentHealth);
    }

    [Fact]
    public void A_stun_shock_stuns_troops_strictly_inside_without_damage_passes_buildings_by_and_the_stunned_return_to_Idle()
    {
        using var a = new UnitArena();
        var inside = a.Deploy("Knight", false, new Vector3(1, 0, 1));
        var onEdge = a.Deploy("Knight", false, new Vector3(-2.5f, 0, 0));
        // The building stands 1.5 from the centre, well within reach, so it is passed by for being
        // a building and not for its distance.
        var building = TestBuilding.Make(a, false, new Vector3(0, 0, 1.5f), new Vector3(1, 1, 1));
        int hits = 0;
        EventManager.OnStunSpellHit += () => hits++;

        var shock = a.Cast<StunShock>("Stun Shock", true, Vector3.Zero);
        a.W.Step();

        Assert.Equal(1, hits);
        Assert.True(shock.IsDestroyed);
        Assert.Equal(EntityState.Stun, inside.CurrentState);
        Assert.NotEqual(EntityState.Stun, onEdge.CurrentState);
        Assert.False(SpellArena.Hurt(inside));
        Assert.Equal(1000f, building.CurrentHealth);
        var ring = a.Pool.poolDictionary[SpellEffects.StunBlast].Single(b => b.ActiveSelf);
        // The one-argument Vector3 sets all three axes, so the ring is scaled to the radius of the
        // shock.
        Assert.Equal(new Vector3(2.5f), ring.Transform.LocalScale);

        a.StepSeconds(2.05f);
        Assert.Equal(EntityState.Idle, inside.CurrentState);
    }

    /// <summary>
    /// The animator's speed becomes 1 - slowAmount / 100, so 30 gives 0.7 and 100 stops it
    /// altogether.
    /// </summary>
    [Theory]
    [InlineData(50f, 0.5f)]
    [InlineData(30f, 0.7f)]
    [InlineData(100f, 0f)]
    public void A_frost_field_hurts_and_slows_each_opposing_unit_in_its_box_once(float slowAmount, float speedFactor)
    {
        using var a = new UnitArena();
        // This corner is about 4.1 from the centre, farther than the untouched knight at 3.5,
        // which shows that the area is a box and not a circle.
        var inside = a.Deploy("Knight", false, new Vector3(2.9f, 0, -2.9f));
        var outside = a.Deploy("Knight", false, new Vector3(3.5f, 0, 0));
        var own = a.Deploy("Knight", true, new Vector3(0, 0, 0));
        // A second collider on one unit must not make the field touch it twice.
        var extra = new SceneObject(a.W.World, "Shield") { Layer = Layers.Get("Unit") };
        extra.Transform.SetParent(inside.Transform, false);
        extra.AddComponent<SphereCollider>().Radius = 0.3f;

        var field = a.Cast<FrostField>("Frost Field", true, Vector3.Zero, f => f._slowAmount = slowAmount);
        a.W.Step();

        // One touch of 50 leaves 370 health; a second one through the extra collider would leave
        // 320.
        Assert.Equal(420f - 50f, inside.CurrentHealth);
        Assert.Equal(speedFactor, inside._animator!.Speed, 3);
        Assert.False(SpellArena.Hurt(outside));
        Assert.Equal(1f, outside._animator!.Speed);
        Assert.False(SpellArena.Hurt(own));
        Assert.False(field._indicator!.ActiveSelf);
        Assert.True(field._frostFieldParticle!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_unit_that_walks_onto_the_frost_after_the_cast_is_untouched_and_the_field_melts_after_its_slow_in_real_time()
    {
        using var a = new UnitArena();
        var field = a.Cast<FrostField>("Frost Field", true, Vector3.Zero);
        // The knight stands well inside the box but arrives after Cast has returned, so only its
        // lateness can spare it.
        var late = a.Deploy("Knight", false, new Vector3(1, 0, 1));
        a.W.Step();
        Assert.False(SpellArena.Hurt(late));
        Assert.Equal(1f, late._animator!.Speed);

        // Even with the clock running fast, the field lasts its slow's length of real time.
        a.W.World.Timing.TimeScale = 2f;
        // The field must still be there at this check and gone 0.3 seconds later, so melting too
        // early fails as surely as melting too late.
        a.StepSeconds(3.4f);
        Assert.False(field.IsDestroyed);
        a.StepSeconds(0.3f);
        Assert.True(field.IsDestroyed);
    }

    [Fact]
    public void A_spell_cast_by_the_bot_touches_the_player_side_at_the_level_the_players_collection_holds_for_it()
    {
        using var a = new UnitArena();
        var card = a.Cards.Find("Stun Shock")!;
        // The level is set on the collection's card before the cast, and the bot's spell must then
        // take its duration from level 3.
        card.Level = 3;
        // The caster is the bot here, so the sides swap: the player's knight is stunned and the
        // bot's own is not, though both stand 0.5 from the centre.
        var player = a.Deploy("Knight", true, new Vector3(0.5f, 0, 0));
        var bot = a.Deploy("Knight", false, new Vector3(-0.5f, 0, 0));

        var spell = a.Cast<StunShock>("Stun Shock", false, Vector3.Zero);
        a.W.Step();

        Assert.Equal(EntityState.Stun, player.CurrentState);
        Assert.NotEqual(EntityState.Stun, bot.CurrentState);
        Assert.Equal(card.GetStat(StatType.StunDuration)!.GetValue(3), spell._duration);
    }
}
