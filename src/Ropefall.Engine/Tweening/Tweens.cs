namespace Ropefall.Engine;

/// <summary>
/// The tween facade of the current world: sequences, delayed calls, and killing or completing the
/// tweens of a target or an id.
/// </summary>
public static class Tweens
{
    private static TweenSystem System => World.Current.GetSystem<TweenSystem>();

    public static Sequence Sequence() => Tween.Add(new Sequence());

    /// <summary>
    /// Calls <paramref name="callback"/> after <paramref name="seconds"/> of game time (real time with
    /// <paramref name="unscaled"/>). With a <paramref name="target"/>, the call is dropped if that object
    /// is destroyed first. The returned tween can be killed, or tagged with <c>SetId</c>.
    /// </summary>
    public static Tween DelayedCall(float seconds, Action callback, bool unscaled = false, object? target = null)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Tween.Add(new CallbackTween(seconds, callback)).SetUpdate(unscaled).SetTarget(target);
    }

    /// <inheritdoc cref="TweenSystem.Kill"/>
    public static int Kill(object targetOrId, bool complete = false) => System.Kill(targetOrId, complete);

    public static int KillAll(bool complete = false) => System.KillAll(complete);

    /// <inheritdoc cref="TweenSystem.Complete"/>
    public static int Complete(object targetOrId) => System.Complete(targetOrId);

    /// <inheritdoc cref="TweenSystem.IsTweening"/>
    public static bool IsTweening(object targetOrId) => System.IsTweening(targetOrId);

    public static void Pause(object targetOrId) => System.SetPaused(targetOrId, true);

    public static void Play(object targetOrId) => System.SetPaused(targetOrId, false);
}
