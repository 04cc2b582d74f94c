using System.Collections;
using System.Numerics;
using _Scripts._Managers;
using Ropefall.Engine;

namespace _Scripts._Unit;

public abstract partial class Entity
{
    public void EnterFreezeState() => StopAgent();

    public void EnterIdleState()
    {
        EnableAgent();
        StopAgent();
        ResetAnimation();
        SetAnimationBool(WalkHash, false);
    }

    public void EnterWalkState()
    {
        EnableAgent();
        ResumeAgent();
        SetAnimationBool(WalkHash, true);
    }

    public void ExitWalkState()
    {
        StopAgent();
        SetAnimationBool(WalkHash, false);
    }

    public void ExitAttackState()
    {
        _isAttacking = false;
        Enemy = null;
    }

    public void ExitPushState()
    {
        _isPushing = false;
        Rock = null;
        PusherPoint = null;
    }

    /// <summary>The nearest live unit of the other side strictly inside the find range, chosen afresh on every call.</summary>
    public void UpdateEnemyTarget()
    {
        var registry = AIManager.Instance;
        if (registry is null)
        {
            Enemy = null;
            return;
        }
        var position = Transform.Position;
        Enemy = _player
            ? registry.GetNearestEnemyUnit(position, _targetFindRange)
            : registry.GetNearestPlayerUnit(position, _targetFindRange);
    }

    public void ClearEnemyTarget()
    {
        _isAttacking = false;
        Enemy = null;
    }

    public float DistanceToTarget(Transform target) => Vector3.Distance(Transform.Position, target.Position);

    /// <summary>The point of the collider's world box nearest to the unit (its own position when inside).</summary>
    public Vector3 GetClosestPoint(Collider col) => col.ClosestPointOnBounds(Transform.Position);

    public float GetClosestPointDistance(Collider col) => Vector3.Distance(Transform.Position, GetClosestPoint(col));

    /// <summary>Ready for the next attack: none under way and the cooldown since the last start is over.</summary>
    public bool CanAttack() => !_isAttacking && Time.GameTime >= _nextAttackTime;

    public void LookAtTarget(Transform target) => LookAtTarget(target.Position);

    /// <summary>One frame of turning about the vertical axis; called every frame it closes in smoothly.</summary>
    public void LookAtTarget(Vector3 position)
    {
        var look = LookRotationTowards(position);
        var current = Transform.Rotation;
        if (Quaternion.Dot(current, look) > 0.999999f)
            return;
        // A long frame (up to a third of a second, sped up near the end of a round) must not swing
        // the unit past its target: the interpolation stops at the look rotation.
        Transform.Rotation = Quaternion.Slerp(current, look, MathF.Min(5f * Time.DeltaTime, 1f));
    }

    /// <summary>A turn to face <paramref name="position"/> that takes exactly <paramref name="duration"/> seconds.</summary>
    public void DoLookAtTarget(Vector3 position, float duration)
    {
        StopRoutine(_lookAtHandle);
        _lookAtHandle = StartRoutine(_lookAt.Begin(position, duration));
    }

    // The turn, one object per unit started again for every turn (the last one is stopped first): pullers
    // turn each time they grip the rope, and a new routine object per turn would be garbage.
    private sealed class LookAt : IEnumerator
    {
        private readonly Entity _unit;
        private Vector3 _position;
        private float _duration;
        private Quaternion _start;
        private Quaternion _goal;
        private float _elapsed;
        private bool _begun;
        private bool _done;

        public LookAt(Entity unit) => _unit = unit;

        public object? Current => null;

        public LookAt Begin(Vector3 position, float duration)
        {
            _position = position;
            _duration = duration;
            _begun = false;
            _done = false;
            return this;
        }

        public void Reset() => _begun = _done = false;

        public bool MoveNext()
        {
            if (_done)
                return false;
            var t = _unit.Transform;
            if (!_begun)
            {
                _begun = true;
                _start = t.Rotation;
                _goal = _unit.LookRotationTowards(_position);
                _elapsed = 0f;
            }
            if (_elapsed < _duration)
            {
                t.Rotation = Quaternion.Slerp(_start, _goal, _elapsed / _duration);
                _elapsed += Time.DeltaTime;
                return true;
            }
            t.Rotation = _goal;
            _done = true;
            return false;
        }
    }

    private Quaternion LookRotationTowards(Vector3 position)
    {
        var own = Transform.Position;
        var direction = new Vector3(position.X, own.Y, position.Z) - own;
        direction = direction.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(direction);
        return Rotations.LookRotation(direction, Vector3.UnitY);
    }

    /// <summary>At the end of the game every unit lets go of everything and goes inert.</summary>
    public void StopTroop()
    {
        _stoppedByGameEnd = true;
        StopAgent();
        _isAttacking = false;
        PusherPoint = null;
        Rock = null;
        Enemy = null;
        ResetAnimation();
        SetAnimationBool(WalkHash, false);
        ChangeState(EntityState.None);
    }
}
