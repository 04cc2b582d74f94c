/*
 * Moves a unit between walking, attacking, idling and pulling by comparing distances to its enemy,
 * its target and its pusher point. The walk and idle steps call UpdateTargets first, so they
 * decide on fresh Enemy and CurrentTarget values, and the attacker versions consider an enemy
 * before the rock. A pusher point is picked by UpdatePushPoint, claimed by TakePusherPoint and
 * handed back by ReleasePusherPoint; the point's own entity field records who holds it.
 */
using _Scripts._Env;
using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>
/// The ready-made steps for units that fight on the way to the rock or push it from a pusher point.
/// No unit of ours assigns <see cref="Rock"/> yet, so with today's content these only ever see an empty
/// rock; they are kept so a pushing unit needs nothing but its own state machine.
/// </summary>
public abstract partial class Entity
{
    public RockHandler? Rock;
    public PusherPoint? PusherPoint;

    /// <summary>A rock that is there and still takes pushers: not rushing into a tower, not burst.</summary>
    public bool IsRockAvailable => Rock.Exists() && !Rock!.Rush && !Rock.End;

    public void UpdateWalkStateForAttacker() => UpdateWalkState(requireReachable: false);

    public void UpdateWalkStateForMeleeAttacker() => UpdateWalkState(requireReachable: true);

    /// <summary>
    /// With requireReachable set, an enemy that cannot be reached is passed over and the rock is
    /// considered instead.
    /// </summary>
    private void UpdateWalkState(bool requireReachable)
    {
        UpdateTargets();
        if (Enemy is not null && (!requireReachable || IsTargetReachable()))
        {
            if (DistanceToTarget(Enemy.Transform) <= _attackRange)
            {
                // In range the unit stops walking either way: it strikes once _nextAttackTime has
                // come, and waits in Idle during a swing or a cooldown.
                if (_isAttacking)
                    ChangeState(EntityState.Idle);
                else if (Time.GameTime >= _nextAttackTime)
                    ChangeState(EntityState.Attack);
                else
                    ChangeState(EntityState.Idle);
            }
        }
        else if (Rock.Exists() && CurrentTarget is not null && DistanceToTarget(CurrentTarget) <= _pushRange)
        {
            ChangeState(EntityState.Pull);
        }
        // ChangeState may have left Walk by now, so the state is read again; otherwise a unit that
        // just stopped would be sent on.
        if (CurrentState == EntityState.Walk && CurrentTarget is not null)
            AgentSetDestination(CurrentTarget.Position);
    }

    public void UpdateWalkStateForPusher()
    {
        UpdateTargets();
        if (!Rock.Exists())
            return;
        if (CurrentTarget is not null)
            AgentSetDestination(CurrentTarget.Position);
        if (PusherPoint is null)
            return;
        float toPoint = DistanceToTarget(PusherPoint.Transform);
        // The looser limit also needs the rock near: 0.4 from the point pulls with the rock 2.5
        // away, but walks on with it 3 away.
        if (toPoint <= 0.3f || (toPoint <= 0.5f && DistanceToTarget(Rock!.Transform) <= 2.7f))
            ChangeState(EntityState.Pull);
    }

    public void UpdateAttackStateForAttacker()
    {
        if (Enemy is not null && !Enemy.IsDead)
        {
            LookAtTarget(Enemy.Transform);
            // A swing under way is left to finish even if the enemy has stepped out of range.
            if (_isAttacking)
                return;
            if (DistanceToTarget(Enemy.Transform) > _attackRange)
                ChangeState(EntityState.Walk);
            else if (Time.GameTime >= _nextAttackTime)
                ChangeState(EntityState.Attack);
            return;
        }
        ChangeState(EntityState.Idle);
    }

    public void UpdateIdleStateForMeleeAttacker() => UpdateIdleState(requireReachable: true, _attackRange);

    public void UpdateIdleStateForRangeAttacker() => UpdateIdleState(requireReachable: false, _pushRange);

    /// <summary>
    /// rockReach is the distance at which an idle unit starts pulling: the attack range for melee,
    /// the push range for ranged units.
    /// </summary>
    private void UpdateIdleState(bool requireReachable, float rockReach)
    {
        UpdateTargets();
        if (Enemy is not null && (!requireReachable || IsTargetReachable()))
        {
            if (CurrentTarget is not null && DistanceToTarget(CurrentTarget) > _attackRange)
                ChangeState(EntityState.Walk);
            else if (!_isAttacking && Time.GameTime >= _nextAttackTime)
                ChangeState(EntityState.Attack);
        }
        else if (Rock.Exists() && CurrentTarget is not null)
        {
            ChangeState(DistanceToTarget(CurrentTarget) <= rockReach ? EntityState.Pull : EntityState.Walk);
        }
    }

    public void UpdateIdleStateForPusher()
    {
        UpdateTargets();
        if (Rock.Exists() && CurrentTarget is not null)
            ChangeState(DistanceToTarget(CurrentTarget) <= 0.1f ? EntityState.Pull : EntityState.Walk);
    }

    /// <summary>A rushing or burst rock takes no pushers: the point is given up, and without a rock so is the target.</summary>
    public void UpdatePushTarget()
    {
        if (!IsRockAvailable)
        {
            if (PusherPoint is not null && PusherPoint.entity == this)
                PusherPoint.entity = null;
            PusherPoint = null;
            if (!Rock.Exists())
            {
                CurrentTarget = null;
                return;
            }
        }
        // Also reached with a rushing or burst rock that still exists, so such a rock stays the
        // target.
        CurrentTarget = Rock!.Transform;
    }

    public void UpdatePushPoint()
    {
        if (PusherPoint is not null && PusherPoint.entity == this)
            return;
        if (!Rock.Exists())
        {
            PusherPoint = null;
            return;
        }
        // Picking is not claiming: until TakePusherPoint writes the entity, the next call asks the
        // rock again.
        PusherPoint = _player ? Rock!.GetPushPointForPlayer() : Rock!.GetPushPointForEnemy();
    }

    public void TakePusherPoint()
    {
        if (PusherPoint is not null)
            PusherPoint.entity = this;
    }

    public void ReleasePusherPoint()
    {
        if (PusherPoint is not null && PusherPoint.entity == this)
            PusherPoint.entity = null;
    }

    public void StopPushing() => _isPushing = false;

    /// <summary>
    /// Leaves the point's entity as it is, so a held point needs ReleasePusherPoint first to become
    /// free.
    /// </summary>
    public void ClearPushTarget()
    {
        Rock = null;
        PusherPoint = null;
    }
}
