namespace Ropefall.Engine;

/// <summary>
/// The fluent configuration of tweens and sequences. Each call returns the same handle typed as it
/// came in, so <c>Tweens.Sequence().SetLoops(-1).Append(...)</c> keeps its sequence calls.
/// Settings are meant to be made right after creation; on a killed tween they do nothing.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting; the start value is read after the wait.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> passes (-1: forever). A yoyo of 2 goes there and back once.</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        if (count < 0 && tween.Parent is not null)
        {
            Log.Warning($"{tween} is inside a sequence and cannot loop forever; it plays once.");
            count = 1;
        }
        tween.Loops = count < 0 ? -1 : Math.Max(1, count);
        tween.LoopType = type;
        return tween;
    }

    /// <summary>Called once when the tween reaches its end (not when killed, nor when its target is destroyed). Replaces any earlier one.</summary>
    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.OnCompleteAction = action;
        return tween;
    }

    /// <summary>Called after every step that moved the value.</summary>
    public static T OnUpdate<T>(this T tween, Action action) where T : Tween
    {
        tween.OnUpdateAction = action;
        return tween;
    }

    /// <summary>Called once, when the delay is over and the start value has been read.</summary>
    public static T OnStart<T>(this T tween, Action action) where T : Tween
    {
        tween.OnStartAction = action;
        return tween;
    }

    /// <summary>Tags the tween for <see cref="Tweens.Kill"/>; ids compare with Equals, so built strings work.</summary>
    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Ties the tween to an object: it ends quietly once that object is destroyed, and dies with <c>Tweens.Kill(target)</c>.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>
    /// With <paramref name="unscaled"/> the tween runs on real time, ignoring the time scale; with
    /// <paramref name="heldByPause"/> as well, that real time stands still while the game is paused.
    /// </summary>
    public static T SetUpdate<T>(this T tween, bool unscaled, bool heldByPause = false) where T : Tween
    {
        tween.IsUnscaled = unscaled;
        tween.IsHeldByPause = unscaled && heldByPause;
        return tween;
    }

    /// <summary>With false, a finished tween stays alive (not playing) so it can be restarted.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    /// <summary>Reads the end value as a change from the start value. Call it before <see cref="From{T}"/>.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        switch (tween)
        {
            case Tweener<float> f: f.IsRelative = relative; break;
            case Tweener<System.Numerics.Vector2> v2: v2.IsRelative = relative; break;
            case Tweener<System.Numerics.Vector3> v3: v3.IsRelative = relative; break;
            case Tweener<System.Numerics.Quaternion> q: q.IsRelative = relative; break;
            case Tweener<Color> c: c.IsRelative = relative; break;
        }
        return tween;
    }

    /// <summary>Plays from the given value to the current one instead: the given value shows at once.</summary>
    public static T From<T>(this T tween) where T : Tween
    {
        switch (tween)
        {
            case Tweener<float> f: f.ApplyFrom(); break;
            case Tweener<System.Numerics.Vector2> v2: v2.ApplyFrom(); break;
            case Tweener<System.Numerics.Vector3> v3: v3.ApplyFrom(); break;
            case Tweener<System.Numerics.Quaternion> q: q.ApplyFrom(); break;
            case Tweener<Color> c: c.ApplyFrom(); break;
        }
        return tween;
    }
}
