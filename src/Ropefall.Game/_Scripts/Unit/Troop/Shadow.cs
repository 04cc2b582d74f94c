/*
 * Chooses between striking, teleporting and walking by the distance to the current enemy. The idle
 * and walk steps refresh the target first, then compare that distance with the attack range and
 * the teleport minimum. TryTeleport looks for ground near the enemy and hands it to Teleport,
 * which starts the cooldown, moves the unit and returns it to Idle to choose again. Damage is
 * dealt separately, in AttackWithAnimation.
 */
using System.Numerics;
using _Scripts._Card;
using _Scripts._Managers;
using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>The assassin: when its enemy is more than 5 units away it vanishes in smoke and reappears beside it.</summary>
public class Shadow : Knight
{
    private const float TeleportMinDistance = 5f;

    public Template? _smokeParticleTemplate;
    public float _teleportCooldown = 500f;
    /// <summary>
    /// Starts at zero, so the first teleport needs no wait; one made at game time 20 with the
    /// default cooldown sets it to 520.
    /// </summary>
    private float _nextTeleportTime;

    public override void Initialize(bool player)
    {
        base.Initialize(player);
        ChangeState(EntityState.None);
    }

    protected override void UpdateIdle()
    {
        if (IsGameEnd)
            return;
        UpdateTargets();
        if (Enemy is null)
            return;
        float distance = AttackDistance(Enemy);
        if (distance <= _attackRange)
        {
            if (CanAttack())
                ChangeState(EntityState.Attack);
        }
        else if (distance > TeleportMinDistance && CanTeleport())
        {
            TryTeleport(Enemy.Transform.Position);
        }
        else
        {
            ChangeState(EntityState.Walk);
        }
    }

    protected override void UpdateWalk()
    {
        UpdateTargets();
        if (Enemy is not null)
        {
            float distance = AttackDistance(Enemy);
            if (distance <= _attackRange)
                ChangeState(CanAttack() ? EntityState.Attack : EntityState.Idle);
            else if (distance > TeleportMinDistance && CanTeleport())
                TryTeleport(Enemy.Transform.Position);
        }
        else
        {
            ChangeState(EntityState.Idle);
        }
        FollowEnemy();
    }

    public override void AttackWithAnimation()
    {
        if (Enemy is null)
            return;
        EventSource.Mark(this);
        EventManager.OnShadowHitEnemy?.Invoke();
        Enemy.TakeDamage(_attackDamage, true);
    }

    /// <summary>A spot near <paramref name="pos"/> on the walkable ground; with none, the shadow walks on.</summary>
    public void TryTeleport(Vector3 pos)
    {
        // Only X and Z of the offset count: an enemy at (4, 0, 10) with offset (0.5, 0.3, -0.5)
        // gives (4.5, 0, 9.5). A failed search spends no cooldown, so a later step can try again.
        var r = Rng.InsideUnitSphere;
        if (SampleNavMesh(new Vector3(pos.X + r.X, 0f, pos.Z + r.Z), 5f, out var point))
            Teleport(new Vector3(point.X, 0f, point.Z));
        else
            Log.Warning("NavMesh üzerinde uygun bir pozisyon bulunamadı!", this);
    }

    public void Teleport(Vector3 pos)
    {
        _nextTeleportTime = Time.GameTime + _teleportCooldown;
        DisableAgent();
        StopAgent();
        // Smoke reads the current position, so calling it on both sides of the move marks
        // departure and arrival.
        Smoke();
        Transform.Position = pos;
        Smoke();
        SetAgentOnNavMesh();
        ChangeState(EntityState.Idle);
    }

    private void Smoke()
    {
        if (_smokeParticleTemplate is not null)
            Pool.Instance?.InstantiatePoolItemWithDelay(_smokeParticleTemplate, Transform.Position, Quaternion.Identity, 2f);
    }

    public bool CanTeleport() => Time.GameTime >= _nextTeleportTime;

    public UnitType GetTroopType() => _cardData?.unitType ?? UnitType.None;
}
