using System.Buffers;
using System.Numerics;
using _Scripts._Helpers;
using _Scripts._Managers;
using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>
/// Has no attack of its own: it walks to the nearest enemy and blows itself up once within
/// <see cref="_range"/>, and it blows up on any other death too. The blast hurts only the other side.
/// </summary>
public class Bomberman : Knight
{
    public Template? _explosionParticle;
    public float _range = 2f;

    private bool _exploding;
    // Each bomber walks its own copy, so a blast that sets off another bomber's cannot disturb it.

    public bool HasExploded => _exploding;

    // A bomber's attack is its blast: in reach it goes off at once.
    protected override void EnterState(EntityState state, EntityState previous)
    {
        if (state != EntityState.Attack)
        {
            base.EnterState(state, previous);
            return;
        }
        StopAgent();
        if (Enemy is not null && CanAttack() && AttackDistance(Enemy) <= _range)
            Die();
    }

    protected override void UpdateIdle()
    {
        if (IsGameEnd)
            return;
        UpdateTargets();
        if (Enemy is not null)
            Approach(AttackDistance(Enemy));
    }

    protected override void UpdateWalk()
    {
        UpdateTargets();
        if (Enemy is null)
            ChangeState(EntityState.Idle);
        else if (AttackDistance(Enemy) <= _range)
            ChangeState(EntityState.Attack);
        FollowEnemy();
    }

    protected override void UpdateAttack()
    {
        if (!Enemy.Exists() || Enemy.IsDead)
        {
            _isAttacking = false;
            ChangeState(EntityState.Idle);
            return;
        }
        LookAtTarget(Enemy.Transform);
        if (!_isAttacking)
            Approach(DistanceToTarget(Enemy.Transform));
    }

    // The bomber has no blow and no swing: should its body ever play an attack, it passes nothing on.
    public override void AttackWithAnimation()
    {
    }

    public override void StopAttackWithAnimation()
    {
    }

    private void Approach(float distance) => ChangeState(distance > _range ? EntityState.Walk : EntityState.Attack);

    /// <summary>
    /// Every death is a blast, but only one: the flag is up before the blast, so a bomber caught in
    /// the blast of another it set off does not blow up a second time (two bombers would otherwise
    /// set each other off without end).
    /// </summary>
    public override void Die()
    {
        if (IsDead || _exploding)
            return;
        _exploding = true;
        _visual?.SetActive(false);
        Explode();
        base.Die();
    }

    public void Explode()
    {
        EventSource.Mark(this);
        EventManager.OnBomberGuyExplode?.Invoke();
        ScreenPunch.Play(0.35f);
        if (_explosionParticle is not null)
            Pool.Instance?.InstantiatePoolItemWithDelay(_explosionParticle, Transform.Position, Quaternion.Identity, 2f);
        var registry = AIManager.Instance;
        if (registry is null)
            return;
        // A copy of the other side to walk, as the blast kills some of them (and a bomber it kills goes off
        // in turn, with a copy of its own), in an array borrowed from the shared pool: no garbage per blast.
        var side = _player ? registry.EntitiesEnemy : registry.EntitiesPlayer;
        int count = side.Count;
        var victims = ArrayPool<Entity>.Shared.Rent(Math.Max(count, 1));
        side.CopyTo(victims);
        var at = Transform.Position;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var unit = victims[i];
                if (!unit.Exists() || unit.IsDead || unit == this)
                    continue;
                if (Vector3.Distance(at, unit.Transform.Position) <= _explosionRadius)
                    unit.TakeDamage(_explosionDamage, true);
            }
        }
        finally
        {
            ArrayPool<Entity>.Shared.Return(victims, clearArray: true);
        }
    }
}
