using _Scripts._Managers;
using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>Lobs fire shots that burst on landing and burn every unit in the blast, its own side's too.</summary>
public class FlameWizard : RangedTroop
{
    public Transform? _projectileSpawnPoint;
    public Template? _projectileTemplate;

    public override void ShootArrow()
    {
        var shot = TakeProjectile(_projectileTemplate, _projectileSpawnPoint, EventManager.OnFireWizardFired);
        shot?.InitializeExplode(Enemy!, _attackDamage, _player, _explosionRadius);
    }
}
