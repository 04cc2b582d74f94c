namespace Ropefall.Engine;

/// <summary>
/// A tween of one value reached through a getter and a setter. The start value is read when the
/// tween starts (after its delay), so a tween queued behind another picks up where that one left off.
/// The value maths (blend, offset) is supplied per value type by the subclasses.
/// </summary>
internal abstract class Tweener<T> : Tween where T : struct
{
    private readonly Func<T>? _getter;
    private readonly Action<T>? _setter;
    private T _target;
    private T _start;
    private T _end;
    private bool _captured;

    protected Tweener(Func<T> getter, Action<T> setter, T end, float duration, Ease ease = Ease.OutQuad)
        : base(duration, ease)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _target = end;
    }

    /// <summary>For a subclass that reaches its value itself (<see cref="Read"/>, <see cref="Write"/>), with no delegates to allocate.</summary>
    protected Tweener(T end, float duration, Ease ease = Ease.OutQuad)
        : base(duration, ease)
    {
        _target = end;
    }

    /// <summary>Back to a new tween towards <paramref name="end"/>, for an unheld tween's next use.</summary>
    protected void Renew(T end, float duration, Ease ease = Ease.OutQuad)
    {
        RenewTween(duration, ease);
        _target = end;
        _start = default;
        _end = default;
        _captured = false;
        IsRelative = false;
    }

    protected virtual T Read() => _getter!();

    protected virtual void Write(T value) => _setter!(value);

    internal bool IsRelative { get; set; }

    protected T Start => _start;
    protected T End => _end;

    /// <summary>Plays from <see cref="_target"/> to the current value instead, showing the from-value at once.</summary>
    internal void ApplyFrom()
    {
        if (HasStarted || _captured)
            return;
        _end = Read();
        _start = IsRelative ? Offset(_end, _target, 1) : _target;
        _captured = true;
        Write(_start);
    }

    protected override void CaptureStart()
    {
        if (_captured)
            return;
        _captured = true;
        _start = Read();
        _end = IsRelative ? Offset(_start, _target, 1) : _target;
    }

    protected override void Apply(int loop, float eased)
    {
        T from = _start;
        T to = _end;
        if (LoopType == LoopType.Incremental && loop > 0)
        {
            T change = Difference(_start, _end);
            from = Offset(_start, change, loop);
            to = Offset(_end, change, loop);
        }
        Write(Value(from, to, eased));
    }

    /// <summary>The value at eased progress <paramref name="t"/>; exact at both ends so a finished tween sits on its end value.</summary>
    protected virtual T Value(T from, T to, float t) => t == 0f ? from : t == 1f ? to : Blend(from, to, t);

    /// <summary>Blends without clamping, so back and elastic eases overshoot.</summary>
    protected abstract T Blend(T from, T to, float t);

    /// <summary>The change that takes <paramref name="from"/> to <paramref name="to"/>.</summary>
    protected abstract T Difference(T from, T to);

    /// <summary><paramref name="value"/> with <paramref name="change"/> applied <paramref name="times"/> times.</summary>
    protected abstract T Offset(T value, T change, int times);
}
