using System.Collections;
using System.Numerics;
using _Scripts._Card;
using _Scripts._Helpers;
using _Scripts._Managers;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>
/// The troop cycle every fighter follows: find the nearest enemy, walk into reach, attack on the
/// cooldown with the animation dealing the hit, re-target between attacks, and bear slows, stuns and
/// freezes. The other troops change only the steps they name.
/// </summary>
public class Knight : Entity, ITroop, IAttackWithAnimation, IStunnable, ISlowable, IFreezable
{
    protected RoutineHandle? _slowHandle;
    protected RoutineHandle? _stunHandle;

    public override void Initialize(bool player)
    {
        SetAgentOnNavMesh();
        _player = player;
        base.Initialize(player);
        UpdateTargets();
    }

    public override void UpdateTargets()
    {
        base.UpdateTargets();
        UpdateEnemyTarget();
    }

    public override void ChangeState(EntityState newState) => SwitchState(newState);

    protected override void EnterState(EntityState state, EntityState previous)
    {
        switch (state)
        {
            case EntityState.Attack:
                StopAgent();
                if (Enemy is not null && CanAttack() && AttackDistance(Enemy) <= _attackRange)
                    StartAttack();
                break;
            case EntityState.Walk:
                EnterWalkState();
                break;
            case EntityState.Idle:
                EnterIdleState();
                break;
            case EntityState.Freeze:
                EnterFreezeState();
                break;
            case EntityState.Die:
                EnterDieState();
                break;
        }
    }

    protected override void ExitState(EntityState state, EntityState next)
    {
        switch (state)
        {
            case EntityState.Attack:
                ExitAttackState();
                break;
            case EntityState.Walk:
                ExitWalkState();
                break;
        }
    }

    protected void StartAttack()
    {
        _isAttacking = true;
        _nextAttackTime = Time.GameTime + _attackRate;
        SetAnimationTrigger(AttackHash);
        SoundManager.PlaySwing(this);
    }

    /// <summary>Melee troops hit a building from its side; everything else is measured centre to centre.</summary>
    protected virtual float AttackDistance(Entity enemy)
    {
        if (enemy.CardData?.unitType == UnitType.Building && enemy.Collider is not null)
            return GetClosestPointDistance(enemy.Collider);
        return DistanceToTarget(enemy.Transform);
    }

    protected override void Update()
    {
        switch (CurrentState)
        {
            case EntityState.Preview:
                UpdatePosition();
                break;
            case EntityState.Idle:
                UpdateIdle();
                break;
            case EntityState.Walk:
                UpdateWalk();
                break;
            case EntityState.Attack:
                UpdateAttack();
                break;
        }
    }

    protected static bool IsGameEnd => Singleton<EX_GameManager>.Instance?.IsGameEnd ?? false;

    protected virtual void UpdateIdle()
    {
        if (IsGameEnd)
            return;
        UpdateTargets();
        if (Enemy is null)
            return;
        Decide(AttackDistance(Enemy));
    }

    protected virtual void UpdateWalk()
    {
        UpdateTargets();
        if (Enemy is not null)
        {
            if (AttackDistance(Enemy) <= _attackRange)
                ChangeState(CanAttack() ? EntityState.Attack : EntityState.Idle);
        }
        else
        {
            ChangeState(EntityState.Idle);
        }
        FollowEnemy();
    }

    protected void FollowEnemy()
    {
        if (CurrentState != EntityState.Walk || Enemy is null)
            return;
        bool building = Enemy.CardData?.unitType == UnitType.Building && Enemy.Collider is not null;
        AgentSetDestination(building ? GetClosestPoint(Enemy.Collider!) : Enemy.Transform.Position);
    }

    protected virtual void UpdateAttack()
    {
        if (!Enemy.Exists() || Enemy.IsDead)
        {
            _isAttacking = false;
            ChangeState(EntityState.Idle);
            return;
        }
        LookAtTarget(Enemy.Transform);
        if (_isAttacking)
            return;
        Decide(DistanceToTarget(Enemy.Transform));
    }

    protected void Decide(float distance)
    {
        if (distance > _attackRange)
            ChangeState(EntityState.Walk);
        else if (CanAttack())
            ChangeState(EntityState.Attack);
    }

    /// <summary>The hit moment of the attack animation: the blow lands whatever the distance now.</summary>
    public virtual void AttackWithAnimation()
    {
        if (Enemy is null)
            return;
        EventSource.Mark(this);
        EventManager.OnKnightHitEnemy?.Invoke();
        Enemy.TakeDamage(_attackDamage, true);
    }

    /// <summary>
    /// The end of the swing ends the attack. A troop stunned mid-swing keeps playing the swing, and its
    /// end must not cut the stun short, so only a troop still attacking goes back to Idle here.
    /// </summary>
    public virtual void StopAttackWithAnimation()
    {
        _isAttacking = false;
        if (CurrentState == EntityState.Attack)
            ChangeState(EntityState.Idle);
    }

    /// <summary>Slows compound; each new slow restarts the wait and only its end restores full speed.</summary>
    public virtual void Slow(float duration, float slowAmount)
    {
        StopRoutine(_slowHandle);
        _slowHandle = StartRoutine(SlowRoutine(duration, slowAmount));
    }

    private IEnumerator SlowRoutine(float duration, float slowAmount)
    {
        StartSlow(slowAmount);
        yield return Helpers.GetWait(duration);
        StopSlow();
    }

    protected void StartSlow(float slowAmount)
    {
        AgentSpeed *= slowAmount;
        if (_animator is not null)
            _animator.Speed *= slowAmount;
    }

    protected void StopSlow()
    {
        AgentSpeed = _moveSpeed;
        SetAnimationSpeed(1f);
    }

    public virtual void Stun(float duration)
    {
        // A unit that is gone, stopped at the game's end or not yet live is not woken by a stun.
        if (IsDead)
            return;
        StopRoutine(_stunHandle);
        _stunHandle = StartRoutine(StunRoutine(duration));
    }

    private IEnumerator StunRoutine(float duration)
    {
        ChangeState(EntityState.Stun);
        var marker = Singleton<EX_GameManager>.Instance?.stunParticleTemplate;
        if (marker is not null)
            Pool.Instance?.InstantiatePoolItemWithDelay(marker, Transform.Position + new Vector3(0f, 3f, 0f), Quaternion.Identity, duration);
        yield return Helpers.GetWait(duration);
        _stunHandle = null;
        EndStun();
    }

    /// <summary>
    /// A stun that ends while a freeze still holds the unit leaves it frozen, and the freeze's end then
    /// returns it to Idle instead of to the stun; a unit stopped meanwhile stays stopped.
    /// </summary>
    private void EndStun()
    {
        if (IsDead)
            return;
        if (IsFreezeRunning)
        {
            CurrentState = EntityState.Freeze;
            _previousState = EntityState.Idle;
            return;
        }
        ChangeState(EntityState.Idle);
    }

    protected override bool IsStunRunning => _stunHandle is { IsRunning: true };
}
