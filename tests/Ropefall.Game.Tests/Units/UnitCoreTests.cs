/*
 * Follows a unit through its life: preview, drop, landing, damage and healing, death and removal.
 * Preview gives a copy that has not been started, Initialize begins the drop, and Deploy does both
 * and steps until the unit has landed. The tests read the unit's public state together with the
 * visible parts that must agree with it, such as hologram, health bar, collider and renderer
 * colours, and they check the registry and the events that other systems depend on.
 */
using System.Numerics;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Tests.Units;

public class UnitCoreTests
{
    [Fact]
    public void A_fresh_copy_is_a_preview_showing_its_ghost_and_reach_and_taking_no_hits()
    {
        using var a = new UnitArena();
        var knight = a.Preview<Knight>("Knight", true, new Vector3(0, 0, -6));
        a.W.Step();

        Assert.Equal(EntityState.Preview, knight.CurrentState);
        // A preview counts as dead although it was never alive, so code that skips dead units
        // skips it too.
        Assert.True(knight.IsDead);
        Assert.False(knight._visual!.ActiveSelf);
        Assert.True(knight._hologram!.ActiveSelf);
        Assert.False(knight._indicatorParent!.ActiveSelf);
        Assert.Equal(new Vector3(1.5f), knight._rangeIndicatorParent!.Transform.LocalScale);
        Assert.False(knight.Collider!.Enabled);
        Assert.Empty(a.Registry.EntitiesPlayer);
    }

    /// <summary>
    /// Health grows by 8% a level: 420 × 1.08² = 489.888 at level 2, and 420 × 1.08³ = 529.079 at
    /// level 3. The last row shows a forced level 3 winning over the stored 2; a forced level of 0
    /// means none is passed.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 420f)]
    [InlineData(2, 0, 489.888f)]
    [InlineData(2, 3, 529.079f)]
    public void Stats_come_from_the_card_at_the_stored_level_unless_a_level_is_forced(int storedLevel, int forcedLevel, float health)
    {
        using var a = new UnitArena();
        a.Cards.Find("Knight")!.Level = storedLevel;
        var knight = a.Preview<Knight>("Knight", true, Vector3.Zero);
        if (forcedLevel > 0)
            knight.Initialize(true, forcedLevel);
        else
            knight.Initialize(true);

        Assert.Equal(health, knight.MaxHealth, 2);
        Assert.Equal(health, knight.CurrentHealth, 2);
        // Attack rate and search range are the same in all three rows, so the level changes
        // neither.
        Assert.Equal(1.2f, knight.AttackRate);
        Assert.Equal(40f, knight.TargetFindRange);
    }

    [Fact]
    public void A_dropping_unit_is_registered_at_once_but_cannot_be_hurt_until_it_lands_in_Idle()
    {
        using var a = new UnitArena();
        int landed = 0;
        EventManager.OnUnitLand += () => landed++;
        var knight = a.Preview<Knight>("Knight", false, new Vector3(2, 0, 6));

        knight.Initialize(false);
        // The landing event fires inside Initialize, when the drop starts, not when the unit
        // touches the ground.
        Assert.Equal(1, landed);
        Assert.Contains(knight, a.Registry.EntitiesEnemy);
        Assert.Equal(EntityState.None, knight.CurrentState);
        Assert.Equal(10f, knight.Transform.Position.Y, 3);

        // Five frames leave the unit in mid-air, where both a plain hit and the damage of a freeze
        // must be ignored.
        a.W.Step(5);
        Assert.InRange(knight.Transform.Position.Y, 0.01f, 9.9f);
        knight.TakeDamage(100f, true);
        knight.Freeze(100f, 1f);
        Assert.Equal(420f, knight.CurrentHealth);

        a.StepUntil(() => knight.CurrentState == EntityState.Idle, 1f);
        Assert.Equal(new Vector3(2, 0, 6), knight.Transform.Position);
        Assert.True(knight._visual!.ActiveSelf);
        Assert.False(knight._hologram!.ActiveSelf);
        Assert.False(knight._rangeIndicatorParent!.ActiveSelf);
        // Red marks the enemy side, on the ground indicator as well as the health bar.
        Assert.Equal(new Color(1, 0, 0, 1), knight._indicator!.BaseColor);
        Assert.Equal(new Color(1, 0, 0, 1), knight._healthBar!.Color);
        knight.TakeDamage(100f, true);
        Assert.Equal(320f, knight.CurrentHealth);
    }

    [Fact]
    public void Damage_shows_the_bar_heals_only_up_to_full_and_a_double_kill_dies_once()
    {
        using var a = new UnitArena();
        int died = 0;
        EventManager.OnUnitDie += () => died++;
        var knight = a.Deploy("Knight", true, new Vector3(0, 0, -6));
        Assert.False(knight._healthBarParent!.ActiveSelf);

        // 210 is half of 420, so the main bar drops to 0.5 at once while the second bar starts
        // near full and catches up within 0.6 s.
        knight.TakeDamage(210f, true);
        Assert.True(knight._healthBarParent.ActiveSelf);
        Assert.Equal(0.5f, knight._healthBar!.FillAmount, 4);
        Assert.Equal(1f, knight._healthFillBar!.FillAmount, 1);
        a.StepSeconds(0.6f);
        Assert.Equal(0.5f, knight._healthFillBar.FillAmount, 4);

        // Negative damage heals. 210 + 1000 is capped at 420, and a full unit hides its bar again.
        knight.TakeDamage(-1000f, false);
        Assert.Equal(420f, knight.CurrentHealth);
        Assert.False(knight._healthBarParent.ActiveSelf);

        knight.TakeDamage(5000f, true);
        // The second blow lands on a unit already in Die. It must not raise the death event again,
        // or listeners would count one unit twice.
        knight.TakeDamage(5000f, true);
        Assert.Equal(0f, knight.CurrentHealth);
        Assert.Equal(EntityState.Die, knight.CurrentState);
        Assert.Equal(1, died);
        Assert.Empty(a.Registry.EntitiesPlayer);
        Assert.False(knight._healthBarParent.ActiveSelf);
        Assert.False(knight._indicatorParent!.ActiveSelf);
        Assert.False(knight.Collider!.Enabled);
        var torso = knight._visual!.GetComponentInChildren<MeshRenderer>()!;
        // A corpse is darkened through the renderer's own colour, at half the material's red,
        // green and blue with alpha unchanged.
        Assert.Equal(torso.Material!.BaseColor * new Color(0.5f, 0.5f, 0.5f, 1f), torso.BaseColor);
    }

    [Fact]
    public void A_hit_flashes_for_a_tenth_of_a_second_and_a_second_hit_restarts_the_flash()
    {
        using var a = new UnitArena();
        var knight = a.Deploy("Knight", true, Vector3.Zero);
        var part = knight._visual!.GetComponentInChildren<MeshRenderer>()!;

        knight.TakeDamage(1f, true);
        Assert.Equal(new Color(0.35f, 0.35f, 0.35f, 1f), part.EmissionColor);
        // Four frames pass before each check point. The flash still shows 8 frames after the first
        // hit, yet is gone 7 frames after the second, which proves that the second hit restarted
        // the timer.
        a.W.Step(4);
        knight.TakeDamage(1f, true);
        a.W.Step(4);
        Assert.Equal(new Color(0.35f, 0.35f, 0.35f, 1f), part.EmissionColor);
        a.W.Step(3);
        Assert.Equal(new Color(0, 0, 0, 1), part.EmissionColor);
    }

    [Theory]
    [InlineData(false, 4f)]
    [InlineData(true, 5f)]
    public void A_dead_unit_plays_its_death_sinks_and_is_removed_after_4_s_or_5_s_after_a_fall(bool fall, float seconds)
    {
        using var a = new UnitArena();
        // The puller can grip the rope, which the fall case needs; a unit without a grip passes
        // over the hole.
        var puller = a.Deploy<TestPuller>(TestPuller.CardName, true, new Vector3(0, 0, -3));
        a.W.Step();
        if (fall)
        {
            var hole = new SceneObject(a.W.World, "Hole") { Tag = Entity.HOLE, Layer = Layers.Get("Hole") };
            var trigger = hole.AddComponent<CapsuleCollider>();
            trigger.IsTrigger = true;
            trigger.Radius = 1.5f;
            trigger.Height = 6f;
            puller.Grip();
            // One unit from the centre is inside the trigger's radius of 1.5, so the next step
            // reports the contact.
            puller.Transform.Position = new Vector3(0, 0, -1f);
        }
        else
        {
            puller.TakeDamage(10000f, true);
        }
        a.W.Step();
        Assert.Equal(EntityState.Die, puller.CurrentState);
        // The state changes in the first step; the animator gets one more frame to enter the
        // matching clip.
        a.W.Step();
        Assert.Equal(fall ? "Fall" : "Die", puller._animator!.CurrentStateName);

        // The two waits bracket the removal, from about 0.1 s before the expected time to 0.1 s
        // after it.
        a.StepSeconds(seconds - 0.1f);
        Assert.False(puller.IsDestroyed);
        a.StepSeconds(0.2f);
        Assert.True(puller.IsDestroyed);
    }

    [Fact]
    public void A_unit_that_does_not_grip_the_rope_walks_through_the_hole_unharmed()
    {
        using var a = new UnitArena();
        var knight = a.Deploy("Knight", true, new Vector3(0, 0, -5));
        var hole = new SceneObject(a.W.World, "Hole") { Tag = Entity.HOLE };
        var trigger = hole.AddComponent<CapsuleCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 1.5f;
        trigger.Height = 6f;

        // The knight stands at the very centre of the trigger for three frames, so staying in Idle
        // is not due to a missed contact.
        knight.Transform.Position = Vector3.Zero;
        a.W.Step(3);
        Assert.Equal(EntityState.Idle, knight.CurrentState);
    }
}
