using System.Numerics;
using _Scripts._Managers;
using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>The slow heavy hitter: each blow shakes the ground with a smash effect in front of it.</summary>
public class Giant : Knight
{
    public Transform? _smashSpawnPoint;
    public Template? _smashParticle;

    public override void AttackWithAnimation()
    {
        if (Enemy is null)
            return;
        EventSource.Mark(this);
        EventManager.OnBigGuyPunch?.Invoke();
        Enemy.TakeDamage(_attackDamage, true);
        if (_smashParticle is not null)
        {
            var at = _smashSpawnPoint?.Position ?? Transform.Position;
            Pool.Instance?.InstantiatePoolItemWithDelay(_smashParticle, at, Quaternion.Identity, 2f);
        }
    }
}
