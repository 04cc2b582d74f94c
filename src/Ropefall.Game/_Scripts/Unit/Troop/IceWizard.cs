using _Scripts._Managers;
using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>Control: ice shots that hurt and freeze their target in place.</summary>
public class IceWizard : RangedTroop
{
    public Transform? _projectileSpawnPoint;
    public Template? _projectileTemplate;

    public override void ShootArrow()
    {
        var shot = TakeProjectile(_projectileTemplate, _projectileSpawnPoint, EventManager.OnIceWizardFired);
        shot?.InitializeFreeze(Enemy!, _attackDamage, _player, _freezeDuration);
    }
}
