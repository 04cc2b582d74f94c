/*
 * Tests the goblin's path from a waiting preview to a live unit, and its death in mid-swing.
 * EarlyInitialize leaves it inert and unregistered, and Initialize is what puts it into play. The
 * arena supplies the world, the registry and the units.
 */
using System.Numerics;
using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Tests.Units;

public class GoblinTests
{
    [Fact]
    public void The_goblin_never_follows_the_pointer_waits_inert_on_its_seat_and_goes_live_at_once_at_the_catapult_level()
    {
        using var a = new UnitArena();
        var goblin = a.Preview<Dwarf>("Goblin", true, new Vector3(-4f, 2f, -6f));
        Assert.Equal(EntityState.None, goblin.CurrentState);

        goblin.EarlyInitialize();
        a.W.Step(30);
        Assert.Equal(new Vector3(-4f, 2f, -6f), goblin.Transform.Position);
        Assert.Equal(EntityState.None, goblin.CurrentState);
        Assert.Empty(a.Registry.EntitiesPlayer);

        goblin.JumpAnimation();
        a.W.Step();
        Assert.Equal("Jump", goblin._animator!.CurrentStateName);

        goblin.Transform.Position = new Vector3(-4f, 0f, 4f);
        goblin.Initialize(true, 3);
        // Checked without a step in between, so Initialize itself must make the goblin live, with
        // no landing phase first.
        Assert.Equal(EntityState.Idle, goblin.CurrentState);
        Assert.Contains(goblin, a.Registry.EntitiesPlayer);
        // Three levels multiply the base by 1.08 three times: 120 becomes about 151.17.
        Assert.Equal(120f * 1.08f * 1.08f * 1.08f, goblin.MaxHealth, 2);
        Assert.True(goblin._visual!.ActiveSelf);
    }

    [Fact]
    public void A_dead_goblin_whose_swing_still_lands_deals_nothing()
    {
        using var a = new UnitArena();
        var enemy = a.Deploy("Knight", false, new Vector3(0, 0, 1f));
        enemy.Enabled = false;
        var goblin = a.Deploy<Dwarf>("Goblin", true, Vector3.Zero);
        a.StepUntil(() => goblin.IsAttacking, 1f);
        goblin.TakeDamage(10000f, false);

        // Calls the hit by hand after the death, as a late animation event would, so the guard
        // must sit in this method.
        goblin.AttackWithAnimation();

        Assert.Equal(enemy.MaxHealth, enemy.CurrentHealth);
    }
}
