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
        _freezeHandle = StartRoutine(RefreezeRoutine(duration));
    }

    // The last freeze was stopped just now, so its routine object is free for this one.
    private protected IEnumerator RefreezeRoutine(float duration) => _freezeSpell.Begin(duration);

    /// <summary>The freeze as a routine: frozen now, thawed after <paramref name="duration"/> seconds.</summary>
    public IEnumerator FreezeEffect(float duration) => (_freezeSpell.InUse ? new FreezeSpell(this) : _freezeSpell).Begin(duration);

    /// <summary>What the freeze does as it takes hold.</summary>
    protected virtual void BeginFrozen() => FreezeEffect();

    /// <summary>What the freeze does once its time is up.</summary>
    protected virtual void EndFrozen()
    {
        _freezeHandle = null;
        UnFreeze();
    }

    // One freeze routine object per unit, started again for every freeze (the last one is stopped first):
    // ice shots freeze units several times a second in a fight, and a new routine object each would be garbage.
    private sealed class FreezeSpell : IEnumerator
    {
        private readonly Entity _unit;
        private float _duration;
        private int _stage;

        public FreezeSpell(Entity unit) => _unit = unit;

        public object? Current { get; private set; }

        // Begun and not yet thawed; a freeze whose routine was stopped half way counts as in use for good.
        public bool InUse => _stage == 1;

        public FreezeSpell Begin(float duration)
        {
            _duration = duration;
            _stage = 0;
            Current = null;
            return this;
        }

        public void Reset() => _stage = 0;

        public bool MoveNext()
        {
            switch (_stage)
            {
                case 0:
                    _stage = 1;
                    _unit.BeginFrozen();
                    Current = Helpers.GetWait(_duration);
                    return true;
                case 1:
                    _stage = 2;
                    Current = null;
                    _unit.EndFrozen();
                    return false;
                default:
                    return false;
            }
        }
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
