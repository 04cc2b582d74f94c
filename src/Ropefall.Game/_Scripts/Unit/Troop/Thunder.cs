using System.Numerics;
using _Scripts._Helpers;
using _Scripts._Managers;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>
/// The storm caller: walks towards the nearest enemy and, once in reach, calls lightning down on the
/// spot where that enemy stood when the call began. A warning marks the spot first, so a unit that
/// walks on escapes, while pullers on the rope, who hardly move, are struck.
/// </summary>
public class Thunder : Entity, ITroop, IAttackWithAnimation
{
    public const float MarkerSeconds = 0.5f;
    public const float StrikeSeconds = 2f;

    public Template? _lightningTemplate;
    public Template? _lightningIndicator;
    public float _radius = 1.5f;
    public Vector3 _lightningSpawnPosition;

    // Kept for the strikes: a storm caller strikes every couple of seconds all round long.
    // Sized for a crowded strike up front: the first strike of each new caller would grow them mid-frame.
    private readonly List<Collider> _hits = new(32);
    private readonly List<Entity> _struck = new(32);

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
            case EntityState.Freeze:
                EnterFreezeState();
                break;
            case EntityState.Idle:
                EnterIdleState();
                break;
            case EntityState.Walk:
                EnterWalkState();
                break;
            case EntityState.Die:
                EnterDieState();
                break;
            case EntityState.Attack:
                StopAgent();
                if (Enemy is not null && CanAttack() && DistanceToTarget(Enemy.Transform) <= _attackRange)
                    StartAttack();
                break;
        }
    }

    protected override void ExitState(EntityState state, EntityState next)
    {
        switch (state)
        {
            case EntityState.Attack:
                ExitAttackState();
                _isEnemy = false;
                break;
            case EntityState.Walk:
                ExitWalkState();
                break;
        }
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

    private static bool IsGameEnd => Singleton<EX_GameManager>.TryGetInstance(out var game) && game.IsGameEnd;

    private void UpdateIdle()
    {
        if (IsGameEnd)
            return;
        UpdateTargets();
        if (Enemy is null)
            return;
        if (DistanceToTarget(Enemy.Transform) > _attackRange)
            ChangeState(EntityState.Walk);
        else if (CanAttack())
            ChangeState(EntityState.Attack);
    }

    private void UpdateWalk()
    {
        UpdateTargets();
        if (Enemy is null)
        {
            ChangeState(EntityState.Idle);
            return;
        }
        if (DistanceToTarget(Enemy.Transform) <= _attackRange)
            ChangeState(CanAttack() ? EntityState.Attack : EntityState.Idle);
        if (CurrentState == EntityState.Walk)
            AgentSetDestination(Enemy.Transform.Position);
    }

    private void UpdateAttack()
    {
        if (!Enemy.Exists() || Enemy.IsDead)
        {
            _isAttacking = false;
            ResetAnimation();
            ChangeState(EntityState.Idle);
            return;
        }
        LookAtTarget(Enemy.Transform);
        if (_isAttacking)
            return;
        if (DistanceToTarget(Enemy.Transform) > _attackRange)
            ChangeState(EntityState.Walk);
        else if (CanAttack())
            ChangeState(EntityState.Attack);
    }

    // The spot is fixed now: the strike lands there whatever the enemy does during the call.
    private void StartAttack()
    {
        _lightningSpawnPosition = Enemy!.Transform.Position;
        _isAttacking = true;
        _nextAttackTime = Time.GameTime + _attackRate;
        SetAnimationTrigger(AttackHash);
        SpellCast.PlayEffect(_lightningIndicator, _lightningSpawnPosition, MarkerSeconds, 2f * _radius);
    }

    /// <summary>The strike moment of the call: the bolt and its damage to every opposing unit it touches.</summary>
    public void AttackWithAnimation()
    {
        if (_lightningTemplate is null || _lightningIndicator is null)
            return;
        EventSource.Mark(this);
        EventManager.OnArcherFiredArrow?.Invoke();
        SpellCast.PlayEffect(_lightningTemplate, _lightningSpawnPosition, StrikeSeconds, 1.5f * _radius);
        ScreenPunch.Play(0.25f);
        Physics.OverlapSphere(_lightningSpawnPosition, _radius, _hits, SpellCast.UnitLayer);
        SpellCast.OpponentsAmong(_hits, _player, _struck);
        _hits.Clear();
        // A unit struck down can set off a chain (a bomber's blast), so the list is walked by index
        // and emptied only afterwards.
        for (int i = 0; i < _struck.Count; i++)
            _struck[i].TakeDamage(_attackDamage, true);
        _struck.Clear();
    }

    public void StopAttackWithAnimation()
    {
        if (IsDead)
            return;
        _isAttacking = false;
        ChangeState(EntityState.Idle);
    }
}
