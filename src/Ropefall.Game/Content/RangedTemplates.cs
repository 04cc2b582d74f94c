using System.Numerics;
using _Scripts._Card;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Content.Troops;

namespace Ropefall.Game.Content;

/// <summary>
/// The unit templates of the archer, the two wizards and the bomber, and what the pool must hold for
/// them: their shots and the effects where shots land and bombers blow up.
/// </summary>
public static class RangedTemplates
{
    /// <summary>Gives the card its troop template; false for cards that are not one of these troops.</summary>
    public static bool Attach(CardData card)
    {
        var template = For(card);
        if (template is null)
            return false;
        card.unitTemplate = template;
        return true;
    }

    public static Template? For(CardData card) => card.cardName switch
    {
        "Archer" => TroopBuilder.Create<Archer>(card, RangedModels.Archer, WireArcher),
        "Flame Wizard" => TroopBuilder.Create<FlameWizard>(card, RangedModels.FlameWizard, WireFlameWizard),
        "Ice Wizard" => TroopBuilder.Create<IceWizard>(card, RangedModels.IceWizard, WireIceWizard),
        "Bomberman" => TroopBuilder.Create<Bomberman>(card, RangedModels.Bomberman, WireBomberman),
        _ => null,
    };

    /// <summary>Pool entries for the shots and effects, sized for a busy field.</summary>
    public static IEnumerable<PoolItem> PoolItems()
    {
        yield return new PoolItem(RangedProjectiles.Arrow, 10);
        yield return new PoolItem(RangedProjectiles.FireShot, 6);
        yield return new PoolItem(RangedProjectiles.IceShot, 6);
        yield return new PoolItem(RangedEffects.ArrowHit, 8);
        yield return new PoolItem(RangedEffects.FireBlast, 8);
        yield return new PoolItem(RangedEffects.IceBurst, 8);
        yield return new PoolItem(RangedEffects.BombExplosion, 3);
    }

    private static readonly AnimatorController BowController = HumanoidController.Create(RangedClips.BowShot(RangedModels.Archer.AttackSeconds));
    private static readonly AnimatorController StaffController = HumanoidController.Create(RangedClips.StaffCast(RangedModels.FlameWizard.AttackSeconds));

    private static void WireArcher(Archer archer, TroopBuilder.Parts parts)
    {
        parts.Animator.Controller = BowController;
        archer._arrowSpawnPoint = SpawnPoint(archer, new Vector3(0f, 1.4f, 0.6f));
        archer._arrowTemplate = RangedProjectiles.Arrow;
    }

    private static void WireFlameWizard(FlameWizard wizard, TroopBuilder.Parts parts)
    {
        parts.Animator.Controller = StaffController;
        wizard._projectileSpawnPoint = SpawnPoint(wizard, new Vector3(0.2f, 1.8f, 0.7f));
        wizard._projectileTemplate = RangedProjectiles.FireShot;
    }

    private static void WireIceWizard(IceWizard wizard, TroopBuilder.Parts parts)
    {
        parts.Animator.Controller = StaffController;
        wizard._projectileSpawnPoint = SpawnPoint(wizard, new Vector3(0.2f, 1.7f, 0.7f));
        wizard._projectileTemplate = RangedProjectiles.IceShot;
    }

    private static void WireBomberman(Bomberman bomber, TroopBuilder.Parts parts)
    {
        bomber._explosionParticle = RangedEffects.BombExplosion;
        bomber._range = 2f;
    }

    // On the unit's root rather than on a bone, so the shot leaves from the same place whatever the pose.
    private static Transform SpawnPoint(Entity unit, Vector3 local)
    {
        var point = new SceneObject(unit.World, "ProjectileSpawnPoint");
        point.Transform.SetParent(unit.Transform, false);
        point.Transform.LocalPosition = local;
        return point.Transform;
    }
}
