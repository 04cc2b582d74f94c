namespace Ropefall.Engine;

/// <summary>
/// A handle on one running animation: a value moved from a start to an end over a duration, with an
/// ease, a delay, loops and callbacks. Configure it with the fluent calls of <see cref="TweenSettings"/>
/// (<c>SetEase</c>, <c>SetDelay</c>, <c>SetLoops</c>, <c>OnComplete</c>, <c>SetId</c>, ...) right after
/// creating it; the <see cref="TweenSystem"/> of the world steps it once per frame.
/// <para>
/// Life: created → waiting out its delay → playing (the start value is read when the delay is over) →
/// complete. A complete tween is killed, unless <c>SetAutoKill(false)</c> keeps it for
/// <see cref="Restart"/>. A tween whose target is destroyed ends quietly at its next step, without
/// <c>OnComplete</c>. Every call on a killed tween is a harmless no-op, so holders need not null their handles.
/// </para>
/// </summary>
public abstract partial class Tween
{
    private double _time;
    private bool _started;
    private bool _backwards;
    private bool _replaying;

    protected Tween(float duration, Ease ease)
    {
        Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        Ease = ease;
    }

    /// <summary>
    /// Started through a shorthand that gives no handle out (<see cref="Tweens.Move"/> and the like): nobody
    /// can reach the tween once it ends, so the system reuses it for the next such start.
    /// </summary>
    internal bool IsUnheld { get; set; }

    /// <summary>Back to the state a new tween of <paramref name="duration"/> starts in, for an unheld tween's next use.</summary>
    protected void RenewTween(float duration, Ease ease)
    {
        _time = 0.0;
        _started = false;
        _backwards = false;
        _replaying = false;
        Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        Delay = 0f;
        Ease = ease;
        Loops = 1;
        LoopType = default;
        Id = null;
        Target = null;
        IsUnscaled = false;
        IsHeldByPause = false;
        AutoKill = true;
        IsActive = true;
        IsPlaying = true;
        IsComplete = false;
        Parent = null;
        OnCompleteAction = null;
        OnUpdateAction = null;
        OnStartAction = null;
    }

    public float Duration { get; internal set; }
    public float Delay { get; internal set; }
    public Ease Ease { get; internal set; }

    /// <summary>Passes to play; -1 plays forever. Values of 0 and 1 both play once.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }
    public object? Id { get; internal set; }

    /// <summary>The object the tween animates; its destruction ends the tween.</summary>
    public object? Target { get; internal set; }

    /// <summary>Steps with real time, so it runs on while the game is paused or slowed.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>
    /// With <see cref="IsUnscaled"/>: real time that a paused game holds, for a game timer that must not
    /// follow the speed-up yet must wait out a pause (a reload, a spell's lifetime).
    /// </summary>
    public bool IsHeldByPause { get; internal set; }

    public bool AutoKill { get; internal set; } = true;

    /// <summary>False once killed (by hand, by its target's destruction, or on completion with auto-kill).</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying { get; private set; } = true;
    public bool IsComplete { get; private set; }

    /// <summary>The sequence that drives this tween, if it was added to one.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => (float)Math.Max(0.0, _time - Delay);

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public double FullDuration => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Math.Max(1, Loops);

    internal Action? OnCompleteAction { get; set; }
    internal Action? OnUpdateAction { get; set; }
    internal Action? OnStartAction { get; set; }

    /// <summary>True when the target (or the scene object it belongs to) has been destroyed.</summary>
    public bool IsTargetGone => Target switch
    {
        Component c => c.IsDestroyed || (c.IsAttached && c.SceneObject.IsDestroyed),
        EngineObject o => o.IsDestroyed,
        _ => false,
    };

    internal bool HasStarted => _started;

    public void Pause()
    {
        if (IsActive && Parent is null)
            IsPlaying = false;
    }

    /// <summary>Resumes a paused tween in the direction it last played; a complete tween stays complete.</summary>
    public void Play()
    {
        if (IsActive && Parent is null && !IsFinishedInDirection())
            IsPlaying = true;
    }

    public void PlayForward()
    {
        _backwards = false;
        Play();
    }

    /// <summary>Plays back towards the start (for show/hide toggles); stops there without any callback.</summary>
    public void PlayBackwards()
    {
        _backwards = true;
        Play();
    }

    /// <summary>Plays again from the beginning, with the start values read the first time.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!IsActive || Parent is not null)
            return;
        _backwards = false;
        IsComplete = false;
        IsPlaying = true;
        _time = includeDelay ? 0.0 : Delay;
        _replaying = true;
        if (_started)
            ShowStart();
    }

    /// <summary>Jumps to the end, calls <c>OnComplete</c> and (with auto-kill) kills the tween. An endless tween ends its current loop.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete || Parent is not null)
            return;
        double end = FullDuration;
        if (double.IsPositiveInfinity(end))
        {
            double played = Math.Max(0.0, _time - Delay);
            double loop = Duration > 0f ? Math.Floor(played / Duration) + 1.0 : 1.0;
            if (LoopType == LoopType.Yoyo && loop % 2.0 == 0.0)
                loop += 1.0;
            end = Delay + loop * Duration;
        }
        Goto(end);
        if (!IsActive)
            return;
        if (!IsComplete)
            MarkComplete();
        FinishIfComplete();
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to the end and calls <c>OnComplete</c>.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete && !IsComplete)
        {
            var parent = Parent;
            Parent = null;
            Complete();
            Parent = parent;
        }
        MarkKilled();
    }

    public override string ToString() => $"{GetType().Name}({Duration}s, {Ease}{(Id is null ? "" : $", id {Id}")})";

    /// <summary>One frame of play, called by the system for top-level tweens only.</summary>
    internal void Step(float deltaTime)
    {
        if (!IsActive)
            return;
        // Checked before the pause test, so paused and kept-alive tweens of a destroyed object go too.
        if (IsTargetGone)
        {
            MarkKilled();
            return;
        }
        if (!IsPlaying)
            return;
        Goto(_backwards ? _time - deltaTime : _time + deltaTime);
        if (!IsActive)
            return;
        if (_backwards && _time <= 0.0)
            IsPlaying = false;
        FinishIfComplete();
    }

    internal virtual void MarkKilled()
    {
        IsActive = false;
        IsPlaying = false;
    }

    /// <summary>
    /// Puts the tween at <paramref name="time"/> on its own timeline (delay included), reading the start
    /// values the first time the delay is passed, and calls OnUpdate and OnComplete as they fall due.
    /// Moving backwards is allowed (a sequence yoyoing back over its children).
    /// </summary>
    internal void Goto(double time)
    {
        double full = FullDuration;
        time = Math.Clamp(time, 0.0, full);
        if (_started && time == _time)
            return;
        double previous = _time;
        _time = time;
        if (!_started)
        {
            if (time < Delay)
                return;
            _started = true;
            previous = -1.0;
            CaptureStart();
            Invoke(OnStartAction);
            if (!IsActive)
                return;
        }
        else if (time < Delay && previous < Delay)
        {
            // Waiting out the delay again after a restart: the start is already shown.
            return;
        }
        bool fromBeforeStart = previous < Delay || _replaying;
        _replaying = false;
        ApplyTimeline(fromBeforeStart ? -1.0 : previous - Delay, Math.Max(0.0, time - Delay));
        if (!IsActive)
            return;
        Invoke(OnUpdateAction);
        if (time >= full && !IsComplete)
            MarkComplete();
        else if (time < full)
            IsComplete = false;
    }

    /// <summary>Reads the values the tween starts from; runs once, when the delay is over.</summary>
    protected virtual void CaptureStart() { }

    /// <summary>
    /// Shows the tween at played time <paramref name="to"/> (delay excluded), coming from
    /// <paramref name="from"/> (negative when it comes from before the start). Plain tweens only need the
    /// end point; a sequence walks the span to fire its callbacks.
    /// </summary>
    protected virtual void ApplyTimeline(double from, double to)
    {
        Locate(to, out int loop, out float fraction);
        bool reversed = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        Apply(loop, EaseCurves.Evaluate(Ease, reversed ? 1f - fraction : fraction));
    }

    /// <summary>Puts the animated values back to where the tween started, without firing anything.</summary>
    protected virtual void ShowStart() => Apply(0, 0f);

    /// <summary>Sets the animated value for pass <paramref name="loop"/> at eased progress <paramref name="eased"/>.</summary>
    protected abstract void Apply(int loop, float eased);

    /// <summary>Which loop a played time falls in, and how far through it (0 to 1).</summary>
    protected void Locate(double played, out int loop, out float fraction)
    {
        int lastLoop = Loops < 0 ? int.MaxValue : Math.Max(1, Loops) - 1;
        if (Duration <= 0f)
        {
            loop = Loops < 0 ? 0 : lastLoop;
            fraction = 1f;
            return;
        }
        double passes = played / Duration;
        if (passes >= lastLoop + 1.0)
        {
            loop = lastLoop;
            fraction = 1f;
            return;
        }
        double whole = Math.Floor(passes);
        loop = (int)Math.Min(whole, int.MaxValue - 1);
        fraction = (float)(passes - whole);
    }

    /// <summary>Runs a callback; a failure is logged with the tween's target and play goes on.</summary>
    protected void Invoke(Action? callback)
    {
        if (callback is null)
            return;
        try
        {
            callback();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, Target ?? this);
        }
    }

    private void MarkComplete()
    {
        IsComplete = true;
        OnCompleted();
        Invoke(OnCompleteAction);
    }

    /// <summary>Runs before OnComplete; a delayed call fires its own callback here.</summary>
    protected virtual void OnCompleted() { }

    private void FinishIfComplete()
    {
        if (!IsComplete || !IsActive || Parent is not null)
            return;
        if (AutoKill)
            MarkKilled();
        else
            IsPlaying = false;
    }

    private bool IsFinishedInDirection() => _backwards ? _started && _time <= 0.0 : IsComplete;
}
