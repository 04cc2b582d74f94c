/*
 * Checks what an ice wizard's and a flame wizard's shots do when they land, in a ranged arena
 * whose pool holds the shots. Each test subscribes to the hit events first, then deploys targets
 * and lastly the wizard, and steps until a hit is reported. Health, state and event counts are
 * read at that moment. Targets made with Still are switched off, so they stay where the distances
 * in the test need them.
 */
using System.Numerics;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Tests.Units;

namespace Ropefall.Game.Tests.Ranged;

public class WizardTests
{
    [Fact]
    public void An_ice_shot_damages_its_target_without_a_flash_and_freezes_it_for_the_wizards_freeze_duration()
    {
        using var a = RangedArena.Create();
        int fired = 0, iceHits = 0, plainHits = 0;
        EventManager.OnIceWizardFired += () => fired++;
        EventManager.OnIceWizardHitEnemy += () => iceHits++;
        EventManager.OnArrowHitEnemy += () => plainHits++;
        var enemy = a.Deploy<Knight>("Knight", false, new Vector3(0, 0, 5));
        var wizard = a.Deploy<IceWizard>("Ice Wizard", true, Vector3.Zero);

        // Stopping on the hit itself gives the moment the freeze begins, from which its length is
        // measured below.
        a.StepUntil(() => iceHits == 1, 2f);
        float frozenAt = a.Now;

        Assert.Equal(1, fired);
        Assert.Equal(0, plainHits);
        Assert.Equal(EntityState.Freeze, enemy.CurrentState);
        Assert.Equal(enemy.MaxHealth - wizard.AttackDamage, enemy.CurrentHealth, 3);
        Assert.Equal(new Color(0f, 1f, 1f, 1f), enemy._visual!.GetComponentInChildren<MeshRenderer>()!.EmissionColor);
        a.StepUntil(() => enemy.CurrentState != EntityState.Freeze, 2f);
        // Freeze duration 1.2 s at level 0.
        Assert.Equal(1.2f, a.Now - frozenAt, 1);
    }

    [Fact]
    public void An_ice_shot_on_a_building_that_cannot_freeze_deals_plain_damage()
    {
        using var a = RangedArena.Create();
        int iceHits = 0, plainHits = 0;
        EventManager.OnIceWizardHitEnemy += () => iceHits++;
        EventManager.OnArrowHitEnemy += () => plainHits++;
        var tower = TestBuilding.Make(a, false, new Vector3(0, 0, 5), new Vector3(2f, 2f, 2f));
        // The shots aim above the target's first child, its body.
        new SceneObject(a.W.World, "Body").Transform.SetParent(tower.Transform, false);
        var wizard = a.Deploy<IceWizard>("Ice Wizard", true, Vector3.Zero);

        // The wait is on the plain hit event, since a target that cannot freeze reports its damage
        // that way.
        a.StepUntil(() => plainHits == 1, 2f);

        Assert.Equal(0, iceHits);
        Assert.Equal(tower.MaxHealth - wizard.AttackDamage, tower.CurrentHealth, 3);
        Assert.Equal(EntityState.Idle, tower.CurrentState);
    }

    [Fact]
    public void A_fire_blast_burns_every_unit_in_its_radius_once_whatever_its_side_or_number_of_colliders()
    {
        using var a = RangedArena.Create();
        int fired = 0, burnt = 0;
        EventManager.OnFireWizardFired += () => fired++;
        EventManager.OnFireWizardHitEnemy += () => burnt++;
        var target = a.Still<Knight>("Knight", false, new Vector3(0, 0, 5));
        // Measured on the ground from the target at z 5, this knight is about 1.13 units away, the
        // friend about 1.77 and the far one 4, so the blast radius must lie between the last two.
        var twoColliders = a.Still<Knight>("Knight", false, new Vector3(0.8f, 0, 5.8f));
        var extra = twoColliders.SceneObject.AddComponent<SphereCollider>();
        extra.Radius = 0.5f;
        extra.Center = new Vector3(0, 1.5f, 0);
        var friend = a.Still<Knight>("Knight", true, new Vector3(1.3f, 0, 3.8f));
        var far = a.Still<Knight>("Knight", false, new Vector3(0, 0, 9f));
        var wizard = a.Deploy<FlameWizard>("Flame Wizard", true, Vector3.Zero);

        a.StepUntil(() => burnt > 0, 2f);

        Assert.Equal(1, fired);
        // Target, two-collider knight and friend make three; counting colliders instead of units
        // would give four.
        Assert.Equal(3, burnt);
        foreach (var unit in new[] { target, twoColliders, friend })
            Assert.Equal(unit.MaxHealth - wizard.AttackDamage, unit.CurrentHealth, 3);
        Assert.Equal(far.MaxHealth, far.CurrentHealth);
    }
}
