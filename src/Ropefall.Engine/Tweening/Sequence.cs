namespace Ropefall.Engine;

/// <summary>
/// Tweens and callbacks laid out on one timeline and driven by it: <see cref="Append"/> queues after
/// everything so far, <see cref="Join"/> runs alongside the last added tween, <see cref="Insert"/>
/// places at a time. The sequence itself loops, pauses, completes and is killed like any tween; the
/// tweens inside are no longer stepped on their own. Build it, and configure the tweens you add, right
/// after creating it: once it has started it can no longer be changed, and a tween's length is read
/// when it is added.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = new();
    private readonly List<Cue> _cues = new();
    private float _lastStart;
    private bool _sorted = true;

    internal Sequence() : base(0f, Ease.Linear) { }

    public int Count => _entries.Count + _cues.Count;

    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Starts <paramref name="tween"/> together with the tween added last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence AppendInterval(float seconds)
    {
        if (CanEdit())
            Duration += Sanitise(seconds);
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        if (!CanEdit())
            return this;
        float shift = Sanitise(seconds);
        for (int i = 0; i < _entries.Count; i++)
            _entries[i] = _entries[i] with { Start = _entries[i].Start + shift };
        for (int i = 0; i < _cues.Count; i++)
            _cues[i] = _cues[i] with { Time = _cues[i].Time + shift };
        _lastStart += shift;
        Duration += shift;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!CanEdit())
            return this;
        time = Sanitise(time);
        _cues.Add(new Cue(time, callback));
        _sorted = false;
        Duration = Math.Max(Duration, time);
        return this;
    }

    public Sequence Insert(float time, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanEdit())
            return this;
        if (tween == this || tween.Parent is not null || !tween.IsActive)
        {
            Log.Warning($"{tween} cannot join a sequence: it is this sequence, already in one, or killed.");
            return this;
        }
        if (tween.Loops < 0)
        {
            Log.Warning($"{tween} loops forever and would never let the sequence end; it plays once inside it.");
            tween.Loops = 1;
        }
        time = Sanitise(time);
        tween.Parent = this;
        _entries.Add(new Entry(time, tween));
        _sorted = false;
        _lastStart = time;
        Duration = Math.Max(Duration, (float)(time + tween.FullDuration));
        return this;
    }

    internal override void MarkKilled()
    {
        base.MarkKilled();
        foreach (var entry in _entries)
            entry.Tween.MarkKilled();
    }

    /// <summary>True when this sequence or a tween inside it animates <paramref name="target"/> or carries the id.</summary>
    internal bool ContainsMatch(object key)
    {
        foreach (var entry in _entries)
            if (entry.Tween.IsActive && (TweenSystem.Matches(entry.Tween, key) || (entry.Tween is Sequence inner && inner.ContainsMatch(key))))
                return true;
        return false;
    }

    /// <summary>Kills the tweens inside that match, leaving the rest of the sequence to play.</summary>
    internal int KillMatching(object key, bool complete)
    {
        int killed = 0;
        foreach (var entry in _entries)
        {
            var tween = entry.Tween;
            if (!tween.IsActive)
                continue;
            if (TweenSystem.Matches(tween, key))
            {
                tween.Kill(complete);
                killed++;
            }
            else if (tween is Sequence inner)
            {
                killed += inner.KillMatching(key, complete);
            }
        }
        return killed;
    }

    protected override void Apply(int loop, float eased) { }

    protected override void ShowStart()
    {
        SortOnce();
        ShowChildrenAt(0.0);
    }

    protected override void ApplyTimeline(double from, double to)
    {
        SortOnce();
        double length = Duration;
        Locate(to, out int loop1, out float fraction1);
        int loop0 = 0;
        double at0 = -1.0;
        if (from >= 0.0)
        {
            Locate(from, out loop0, out float fraction0);
            at0 = fraction0 * length;
        }
        double at1 = fraction1 * length;

        // Walk pass by pass so a frame that crosses a loop boundary still fires every callback in between.
        if (loop1 > loop0 || (loop1 == loop0 && at1 >= at0))
        {
            for (; loop0 < loop1 && IsActive; loop0++)
            {
                Span(loop0, at0, length);
                at0 = LoopType == LoopType.Yoyo ? 0.0 : -1.0;
            }
        }
        else
        {
            for (; loop0 > loop1 && IsActive; loop0--)
            {
                Span(loop0, at0, 0.0);
                at0 = length;
            }
        }
        if (IsActive)
            Span(loop1, at0, at1);
    }

    /// <summary>Plays one pass from loop time <paramref name="from"/> to <paramref name="to"/>; odd yoyo passes run the timeline backwards.</summary>
    private void Span(int loop, double from, double to)
    {
        bool reversed = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        double length = Duration;
        double a = reversed ? length - from : from;
        double b = reversed ? length - to : to;
        ShowChildrenAt(b);
        FireCues(a, b);
    }

    /// <summary>
    /// Tweens not yet reached are rewound first, last-placed first, and the rest are then played forward
    /// in timeline order, so of two tweens on the same value the one nearest the play head wins.
    /// </summary>
    private void ShowChildrenAt(double position)
    {
        for (int i = _entries.Count - 1; i >= 0 && IsActive; i--)
        {
            var entry = _entries[i];
            if (position < entry.Start && entry.Tween.HasStarted && Usable(entry.Tween))
                entry.Tween.Goto(0.0);
        }
        for (int i = 0; i < _entries.Count && IsActive; i++)
        {
            var entry = _entries[i];
            if (position >= entry.Start && Usable(entry.Tween))
                entry.Tween.Goto(position - entry.Start);
        }
    }

    private static bool Usable(Tween tween)
    {
        if (!tween.IsActive)
            return false;
        if (!tween.IsTargetGone)
            return true;
        tween.MarkKilled();
        return false;
    }

    private void FireCues(double from, double to)
    {
        if (to >= from)
        {
            for (int i = 0; i < _cues.Count && IsActive; i++)
                if (_cues[i].Time > from && _cues[i].Time <= to)
                    Invoke(_cues[i].Callback);
        }
        else
        {
            for (int i = _cues.Count - 1; i >= 0 && IsActive; i--)
                if (_cues[i].Time >= to && _cues[i].Time < from)
                    Invoke(_cues[i].Callback);
        }
    }

    private void SortOnce()
    {
        if (_sorted)
            return;
        _sorted = true;
        // Stable sorts: ties keep the order they were added in.
        var entries = _entries.OrderBy(e => e.Start).ToArray();
        _entries.Clear();
        _entries.AddRange(entries);
        var cues = _cues.OrderBy(c => c.Time).ToArray();
        _cues.Clear();
        _cues.AddRange(cues);
    }

    private bool CanEdit()
    {
        if (IsActive && !HasStarted)
            return true;
        Log.Warning($"{this} has already started or was killed; it can no longer be changed.");
        return false;
    }

    private static float Sanitise(float seconds) => float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;

    private readonly record struct Entry(float Start, Tween Tween);

    private readonly record struct Cue(float Time, Action Callback);
}
