using _Scripts._Managers;
using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>Ranged support: arrows that deal its damage and stay stuck in the target for a moment.</summary>
public class Archer : RangedTroop
{
    public Transform? _arrowSpawnPoint;
    public Template? _arrowTemplate;

    public override void ShootArrow()
    {
        var arrow = TakeProjectile(_arrowTemplate, _arrowSpawnPoint, EventManager.OnArcherFiredArrow);
        arrow?.Initialize(Enemy!, _attackDamage, _player, projectileStick: true, isExplode: false);
    }
}
