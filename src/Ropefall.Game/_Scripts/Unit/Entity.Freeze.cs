using System.Collections;
using _Scripts._Helpers;
using Ropefall.Engine;

namespace _Scripts._Unit;

public abstract partial class Entity
{
    /// <summary>Freeze damage first (no flash); a unit that survives it stands still for the duration.</summary>
    public virtual void Freeze(float damage, float duration)
    {
        if (IsDead)
            return;
        TakeDamage(damage, false);
        if (IsDead)
            return;
        StopRoutine(_freezeHandle);
        _freezeHandle = StartRoutine(FreezeEffect(duration));
    }

    public IEnumerator FreezeEffect(float duration)
    {
        FreezeEffect();
        yield return Helpers.GetWait(duration);
        _freezeHandle = null;
        UnFreeze();
    }

    public void FreezeEffect()
    {
        SetColor(new Color(0f, 1f, 1f, 1f));
        if (CurrentState != EntityState.Freeze)
            _previousState = CurrentState;
        CurrentState = EntityState.Freeze;
        SetAnimationSpeed(0f);
        StopAgent();
    }

    /// <summary>
    /// Back to the state the unit had before it froze. A stun that began before the freeze and has ended
    /// since, or one still running, is honoured: the unit never stays stunned with no stun on it.
    /// A unit that was stopped or killed meanwhile stays as it is.
    /// </summary>
    public void UnFreeze()
    {
        SetColor(new Color(0f, 0f, 0f, 1f));
        SetAnimationSpeed(1f);
        if (IsDead)
        {
            _previousState = EntityState.None;
            return;
        }
        ResumeAgent();
        CurrentState = StateAfterFreeze();
        _previousState = EntityState.None;
    }

    private EntityState StateAfterFreeze()
    {
        if (IsStunRunning)
            return EntityState.Stun;
        return _previousState is EntityState.Stun or EntityState.Freeze ? EntityState.Idle : _previousState;
    }

    /// <summary>Whether a stun routine of the concrete unit is still under way.</summary>
    protected virtual bool IsStunRunning => false;

    protected bool IsFreezeRunning => _freezeHandle is { IsRunning: true };
}
