using System.Numerics;
using _Scripts._Managers;
using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>
/// A tower that turns its wooden pivot towards the nearest opposing unit, tilts its bow up or down to it
/// and shoots a bolt at every attack interval while that unit is in reach. It does not wait for the turn
/// to finish: the bolt flies to its target anyway.
/// </summary>
public class BalistaTower : Tower
{
    public const float MaxTiltUp = 45f;
    public const float MaxTiltDown = 35f;

    public Transform? _pivot;
    public Transform? _bow;
    public Transform? _arrowSpawnPoint;
    public Template? arrowTemplate;
    public float _rotationSpeed = 5f;

    protected override void Arm()
    {
        BuildingParts.EnsurePooled(arrowTemplate, 6);
        BuildingParts.EnsurePooled(_smokeParticle, 2);
        UpdateTargets();
    }

    public override void UpdateTargets() => UpdateEnemyTarget();

    protected override void Work()
    {
        UpdateTargets();
        if (Enemy is null)
            return;
        Turn(Enemy.Transform.Position);
        Tilt(Enemy.Transform.Position);
        if (DistanceToTarget(Enemy.Transform) < _attackRange && CanAttack())
        {
            ShootArrow();
            _nextAttackTime = Time.GameTime + _attackRate;
        }
    }

    private void Turn(Vector3 target)
    {
        if (_pivot is null)
            return;
        var flat = target - _pivot.Position;
        flat.Y = 0f;
        if (flat.LengthSquared() < 1e-10f)
            return;
        var look = Rotations.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        // Capped at the goal: on a long frame the turn ends facing the enemy, never swung past it.
        _pivot.Rotation = Quaternion.Slerp(_pivot.Rotation, look, MathF.Min(Time.DeltaTime * _rotationSpeed, 1f));
    }

    private void Tilt(Vector3 target)
    {
        if (_bow is null || _pivot is null)
            return;
        var pivot = _pivot.Position;
        float horizontal = new Vector2(target.X - pivot.X, target.Z - pivot.Z).Length();
        float elevation = Elevation(target.Y - pivot.Y, horizontal);
        var goal = Rotations.Euler(-elevation, 0f, 0f);
        _bow.LocalRotation = Quaternion.Slerp(_bow.LocalRotation, goal, MathF.Min(Time.DeltaTime * _rotationSpeed * 5f, 1f));
    }

    /// <summary>Degrees above the horizontal towards a point, held within what the bow's mount allows.</summary>
    public static float Elevation(float height, float horizontal)
        => Math.Clamp(MathF.Atan2(height, horizontal) * 180f / MathF.PI, -MaxTiltDown, MaxTiltUp);

    public void ShootArrow()
    {
        if (arrowTemplate is null || _arrowSpawnPoint is null)
            return;
        SetAnimationTrigger(AttackHash);
        EventSource.Mark(this);
        EventManager.OnBallistaFiredArrow?.Invoke();
        var arrow = Pool.Instance?.GetPooledItem(arrowTemplate, _arrowSpawnPoint.Position, _arrowSpawnPoint.Rotation, null);
        if (arrow is null)
            return;
        var projectile = arrow.GetComponent<Projectile>();
        if (projectile is null)
            return;
        BuildingParts.EnsurePooled(projectile._hitEffect, 4);
        if (Enemy is not null)
            projectile.Initialize(Enemy, _attackDamage, _player, true, false);
        else
            Pool.Instance!.ReturnPooledItem(arrow);
    }
}
