using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// Steps every live tween of a world once per frame at <see cref="FrameStage.Tweens"/>, with game time
/// (or real time for unscaled tweens). Tweens made while the stage runs (in an OnComplete, say) start
/// stepping on the next frame, and killing tweens while stepping is safe: the list is only compacted
/// after the walk. Stepping allocates nothing.
/// </summary>
public sealed class TweenSystem : IWorldSystem
{
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _incoming = new();
    // Ended unheld tweens, waiting for the next start of their kind: units grip, turn and step every few
    // frames all battle long, and a new tween object each time would be garbage.
    private readonly Stack<TransformVectorTweener> _spareMoves = new();
    private readonly Stack<TransformAxisTweener> _spareAxisMoves = new();
    private readonly Stack<TransformRotationTweener> _spareTurns = new();
    private bool _stepping;

    public FrameStage Stage => FrameStage.Tweens;

    /// <summary>Live top-level tweens and sequences, paused and kept-alive ones included.</summary>
    public int Count
    {
        get
        {
            int count = 0;
            foreach (var tween in _tweens)
                if (IsOwn(tween))
                    count++;
            foreach (var tween in _incoming)
                if (IsOwn(tween))
                    count++;
            return count;
        }
    }

    public void Step(World world)
    {
        float scaled = world.Timing.DeltaTime;
        float unscaled = world.Timing.UnscaledDeltaTime;
        float held = world.Timing.Paused ? 0f : unscaled;
        _stepping = true;
        try
        {
            int count = _tweens.Count;
            for (int i = 0; i < count; i++)
            {
                var tween = _tweens[i];
                if (!IsOwn(tween))
                    continue;
                try
                {
                    tween.Step(!tween.IsUnscaled ? scaled : tween.IsHeldByPause ? held : unscaled);
                }
                catch (Exception ex)
                {
                    // A setter that throws (its object half torn down) ends that tween, not the frame.
                    Log.Exception(ex, tween.Target ?? tween);
                    tween.MarkKilled();
                }
            }
        }
        finally
        {
            _stepping = false;
            Compact();
            _tweens.AddRange(_incoming);
            _incoming.Clear();
        }
    }

    internal TransformVectorTweener UnheldMove(Transform t, TransformVector vector, Vector3 end, float duration)
        => Unheld(_spareMoves.TryPop(out var spare) ? spare.Reuse(t, vector, end, duration) : new TransformVectorTweener(t, vector, end, duration), t);

    internal TransformAxisTweener UnheldAxisMove(Transform t, TransformVector vector, int axis, float end, float duration)
        => Unheld(_spareAxisMoves.TryPop(out var spare) ? spare.Reuse(t, vector, axis, end, duration) : new TransformAxisTweener(t, vector, axis, end, duration), t);

    internal TransformRotationTweener UnheldTurn(Transform t, bool local, Quaternion end, float duration)
        => Unheld(_spareTurns.TryPop(out var spare) ? spare.Reuse(t, local, end, duration) : new TransformRotationTweener(t, local, end, duration), t);

    private T Unheld<T>(T tween, Transform target) where T : Tween
    {
        tween.IsUnheld = true;
        tween.Target = target;
        Add(tween);
        return tween;
    }

    // An ended unheld tween goes back to its kind's spares. Only its own kinds are ever unheld.
    private void Recycle(Tween tween)
    {
        if (!tween.IsUnheld || tween.IsActive)
            return;
        tween.Target = null;
        switch (tween)
        {
            case TransformVectorTweener move:
                _spareMoves.Push(move);
                break;
            case TransformAxisTweener axisMove:
                _spareAxisMoves.Push(axisMove);
                break;
            case TransformRotationTweener turn:
                _spareTurns.Push(turn);
                break;
        }
    }

    internal void Add(Tween tween)
    {
        if (_stepping)
            _incoming.Add(tween);
        else
            _tweens.Add(tween);
    }

    /// <summary>
    /// Kills every tween whose target is <paramref name="targetOrId"/> (or, for a scene object, one of its
    /// components) or whose id equals it; with <paramref name="complete"/> each first jumps to its end
    /// and calls OnComplete. Tweens inside sequences are killed alone and the sequence plays on.
    /// Returns how many were killed.
    /// </summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        int killed = KillIn(_tweens, targetOrId, complete);
        return killed + KillIn(_incoming, targetOrId, complete);
    }

    public int KillAll(bool complete = false)
    {
        int killed = 0;
        foreach (var list in new[] { _tweens, _incoming })
        {
            // Index walk: a completion callback may add tweens, which stay alive.
            int count = list.Count;
            for (int i = 0; i < count && i < list.Count; i++)
            {
                if (!IsOwn(list[i]))
                    continue;
                list[i].Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    /// <summary>Jumps the matching tweens to their end and calls their OnComplete.</summary>
    public int Complete(object targetOrId)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        int completed = 0;
        foreach (var list in new[] { _tweens, _incoming })
        {
            int count = list.Count;
            for (int i = 0; i < count && i < list.Count; i++)
            {
                var tween = list[i];
                if (IsOwn(tween) && !tween.IsComplete && Matches(tween, targetOrId))
                {
                    tween.Complete();
                    completed++;
                }
            }
        }
        return completed;
    }

    /// <summary>Whether a live, unfinished tween (or a tween inside a live sequence) matches; paused ones count.</summary>
    public bool IsTweening(object targetOrId)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        foreach (var list in new[] { _tweens, _incoming })
            foreach (var tween in list)
                if (IsOwn(tween) && !tween.IsComplete && !tween.IsTargetGone
                    && (Matches(tween, targetOrId) || (tween is Sequence s && s.ContainsMatch(targetOrId))))
                    return true;
        return false;
    }

    public void SetPaused(object targetOrId, bool paused)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        foreach (var list in new[] { _tweens, _incoming })
            foreach (var tween in list)
                if (IsOwn(tween) && Matches(tween, targetOrId))
                {
                    if (paused)
                        tween.Pause();
                    else
                        tween.Play();
                }
    }

    internal static bool Matches(Tween tween, object key)
    {
        var target = tween.Target;
        if (target is not null && ReferenceEquals(target, key))
            return true;
        if (key is SceneObject obj && target is Component component && component.IsAttached && component.SceneObject == obj)
            return true;
        return tween.Id is not null && tween.Id.Equals(key);
    }

    private static int KillIn(List<Tween> list, object key, bool complete)
    {
        int killed = 0;
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            var tween = list[i];
            if (!IsOwn(tween))
                continue;
            if (Matches(tween, key))
            {
                tween.Kill(complete);
                killed++;
            }
            else if (tween is Sequence sequence)
            {
                killed += sequence.KillMatching(key, complete);
            }
        }
        return killed;
    }

    /// <summary>Top-level and alive: tweens handed to a sequence are its business from then on.</summary>
    private static bool IsOwn(Tween tween) => tween.IsActive && tween.Parent is null;

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _tweens.Count; read++)
        {
            var tween = _tweens[read];
            if (IsOwn(tween))
                _tweens[write++] = tween;
            else
                Recycle(tween);
        }
        if (write < _tweens.Count)
            _tweens.RemoveRange(write, _tweens.Count - write);
    }
}
