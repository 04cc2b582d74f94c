using System.Collections;
using System.Numerics;
using _Scripts._Helpers;
using _Scripts._Managers;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._Unit;

// Freeze, slow and stun on a puller, and the one rule for the force it puts on the rope.
public abstract partial class RopePuller
{
    private static readonly Color Frost = new(0f, 1f, 1f, 1f);
    private static readonly Color NoGlow = new(0f, 0f, 0f, 1f);

    private RoutineHandle? _slowHandle;
    private RoutineHandle? _stunHandle;
    private bool _slowOnRope;

    // Set before an effect's routine first runs (which is at once), so the force it registers sees it.
    private bool _frozen;
    private bool _stunned;
    private float _slowAmount = 1f;

    public bool IsFrozen => _frozen;
    public bool IsStunned => _stunned;
    public bool IsSlowed => _slowHandle is { IsRunning: true };

    /// <summary>Freeze damage first; a puller that survives it stands still, on the rope with no force.</summary>
    public override void Freeze(float damage, float duration)
    {
        if (IsDead)
            return;
        TakeDamage(damage, false);
        if (IsDead)
            return;
        StopRoutine(_freezeHandle);
        _frozen = true;
        _freezeHandle = StartRoutine(RefreezeRoutine(duration));
    }

    protected override void BeginFrozen()
    {
        FreezeEffect();
        RefreshRopeForce();
    }

    protected override void EndFrozen()
    {
        _freezeHandle = null;
        _frozen = false;
        SetColor(NoGlow);
        SettleAfterEffect();
    }

    /// <summary>Slows stack while walking; each new slow restarts the wait and only its end restores the speed.</summary>
    public void Slow(float duration, float slowAmount)
    {
        if (IsDead)
            return;
        StopRoutine(_slowHandle);
        _slowHandle = StartRoutine(SlowRoutine(duration, slowAmount));
    }

    private IEnumerator SlowRoutine(float duration, float slowAmount)
    {
        SlowEffect(slowAmount);
        yield return Helpers.GetWait(duration);
        _slowHandle = null;
        CancelSlowEffect();
    }

    public void SlowEffect(float slowAmount)
    {
        SetColor(Frost);
        _slowOnRope = _isPushing;
        if (_slowOnRope)
        {
            _slowAmount = slowAmount;
            RefreshRopeForce();
            return;
        }
        AgentSpeed *= slowAmount;
        if (_animator is not null)
            _animator.Speed *= slowAmount;
    }

    public void CancelSlowEffect()
    {
        SetColor(IsFrozen ? Frost : NoGlow);
        _slowAmount = 1f;
        if (_slowOnRope)
        {
            RefreshRopeForce();
            return;
        }
        AgentSpeed = _moveSpeed;
        if (!IsFrozen && !IsStunned)
            SetAnimationSpeed(1f);
    }

    public void Stun(float duration)
    {
        if (IsDead)
            return;
        StopRoutine(_stunHandle);
        _stunned = true;
        _stunHandle = StartRoutine(StunRoutine(duration));
    }

    private IEnumerator StunRoutine(float duration)
    {
        StartStunEffect();
        var marker = Singleton<EX_GameManager>.TryGetInstance(out var game) ? game.stunParticleTemplate : null;
        if (marker is not null)
            Pool.Instance?.InstantiatePoolItemWithDelay(marker, Transform.Position + 3f * Vector3.UnitY, Quaternion.Identity, duration);
        yield return Helpers.GetWait(duration);
        _stunHandle = null;
        _stunned = false;
        SettleAfterEffect();
    }

    // On the rope the puller stays where it is, its force taken away; elsewhere it simply stops.
    private void StartStunEffect()
    {
        if (IsFrozen)
        {
            RefreshRopeForce();
            return;
        }
        if (!_onRope)
        {
            ChangeState(EntityState.Stun);
            return;
        }
        SetAnimationSpeed(0f);
        CurrentState = EntityState.Stun;
        RefreshRopeForce();
    }

    /// <summary>
    /// The end of a freeze or a stun. While the other still holds the puller it keeps that state; once
    /// neither does, a puller on the rope pulls again and any other goes back to Idle and checks its
    /// place, so it is never left frozen or stunned with nothing holding it. A puller that died or was
    /// stopped at the end of the round stays as it is.
    /// </summary>
    private void SettleAfterEffect()
    {
        if (IsDead)
            return;
        if (IsFrozen)
        {
            CurrentState = EntityState.Freeze;
            return;
        }
        if (IsStunned)
        {
            CurrentState = EntityState.Stun;
            return;
        }
        SetAnimationSpeed(1f);
        if (_isPushing || _isJumping)
        {
            CurrentState = EntityState.Pull;
            RefreshRopeForce();
            return;
        }
        ChangeState(EntityState.Idle);
    }

    /// <summary>
    /// Puts the puller's current force on the rope: its full pull (scaled by a slow caught on the rope),
    /// 0 while frozen or stunned. A puller that does not grip the rope, is dead or inert, or plays after
    /// the round has ended registers nothing.
    /// </summary>
    private void RefreshRopeForce()
    {
        var rope = RopeManager.Instance;
        if (rope is null || !_isPushing || IsDead || IsGameEnd)
            return;
        if (IsFrozen || IsStunned)
            rope.RemoveForce(this);
        else
            rope.ApplyForce(this, (_player ? -1f : 1f) * _pushForceOverTime * _slowAmount);
    }

    // A slow caught while walking ends on arrival as if it had run out: a puller starts at full strength.
    private void EndSlowOnArrival()
    {
        if (_slowHandle is not null)
        {
            StopRoutine(_slowHandle);
            _slowHandle = null;
            CancelSlowEffect();
        }
        _slowAmount = 1f;
    }

    private void StopOwnRoutines()
    {
        StopSlotWatch();
        StopRoutine(_slowHandle);
        StopRoutine(_stunHandle);
        StopRoutine(_freezeHandle);
        _slowHandle = _stunHandle = _freezeHandle = null;
        _frozen = _stunned = false;
    }
}
