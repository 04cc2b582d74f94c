using _Scripts._Card;
using _Scripts._Managers;
using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>
/// The troop cycle of the troops that fight from a distance: every distance is centre to centre
/// (buildings included), they walk straight at their enemy, and the hit moment of the shot animation
/// fires a pooled projectile instead of landing a blow.
/// </summary>
public abstract class RangedTroop : Knight
{
    protected override float AttackDistance(Entity enemy) => DistanceToTarget(enemy.Transform);

    protected override void ExitState(EntityState state, EntityState next)
    {
        base.ExitState(state, next);
        if (state == EntityState.Attack)
            _isEnemy = false;
    }

    protected override void UpdateWalk()
    {
        UpdateTargets();
        if (Enemy is null)
        {
            ChangeState(EntityState.Idle);
            return;
        }
        if (AttackDistance(Enemy) <= _attackRange)
            ChangeState(CanAttack() ? EntityState.Attack : EntityState.Idle);
        if (CurrentState == EntityState.Walk)
            AgentSetDestination(Enemy.Transform.Position);
    }

    /// <summary>A target lost mid-shot cancels the shot animation, so no arrow leaves for a dead enemy.</summary>
    protected override void UpdateAttack()
    {
        if (!Enemy.Exists() || Enemy.IsDead)
        {
            _isAttacking = false;
            ResetAnimation();
            ChangeState(EntityState.Idle);
            return;
        }
        base.UpdateAttack();
    }

    public UnitType GetTroopType() => _cardData?.unitType ?? UnitType.None;

    public override void AttackWithAnimation() => ShootArrow();

    public abstract void ShootArrow();

    /// <summary>
    /// Takes a projectile from the pool at the spawn point, after announcing the shot. Without a target
    /// (or without a projectile on the object) the copy goes straight back and null is returned; the
    /// shot has still been announced.
    /// </summary>
    protected Projectile? TakeProjectile(Template? template, Transform? spawnPoint, Action? fired)
    {
        if (template is null || spawnPoint is null)
            return null;
        EventSource.Mark(this);
        fired?.Invoke();
        var pool = Pool.Instance;
        var obj = pool?.InstantiatePoolItem(template, spawnPoint.Position, spawnPoint.Rotation, null);
        if (obj is null)
            return null;
        var projectile = obj.GetComponent<Projectile>();
        if (projectile is null || !Enemy.Exists())
        {
            pool!.ReturnPooledItem(obj);
            return null;
        }
        return projectile;
    }
}
