using System.Numerics;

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

    /// <summary>
    /// <see cref="TransformTweens.TweenMove"/> for a caller that keeps no handle: nothing is given out, so
    /// the tween object is reused once it ends (killing by target still reaches it).
    /// </summary>
    public static void Move(Transform t, Vector3 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(t);
        System.UnheldMove(t, TransformVector.Position, end, duration);
    }

    /// <summary><see cref="TransformTweens.TweenLocalMove"/> for a caller that keeps no handle (see <see cref="Move"/>).</summary>
    public static void LocalMove(Transform t, Vector3 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(t);
        System.UnheldMove(t, TransformVector.LocalPosition, end, duration);
    }

    /// <summary><see cref="TransformTweens.TweenLocalMoveY"/> for a caller that keeps no handle (see <see cref="Move"/>).</summary>
    public static void LocalMoveY(Transform t, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(t);
        System.UnheldAxisMove(t, TransformVector.LocalPosition, 1, end, duration);
    }

    /// <summary><see cref="TransformTweens.TweenLocalRotate(Transform, Vector3, float)"/> for a caller that keeps no handle (see <see cref="Move"/>).</summary>
    public static void LocalRotate(Transform t, Vector3 eulerDegrees, float duration)
    {
        ArgumentNullException.ThrowIfNull(t);
        System.UnheldTurn(t, local: true, Rotations.Euler(eulerDegrees), duration);
    }

    /// <summary>
    /// <see cref="TransformTweens.TweenScale(Transform, Vector3, float)"/> with its loops and ease, for a
    /// caller that keeps no handle (see <see cref="Move"/>): a bar's or a card's pulse.
    /// </summary>
    public static void Scale(Transform t, Vector3 end, float duration, int loops = 1, LoopType loopType = LoopType.Restart, Ease ease = Ease.OutQuad)
    {
        ArgumentNullException.ThrowIfNull(t);
        System.UnheldMove(t, TransformVector.LocalScale, end, duration).SetLoops(loops, loopType).SetEase(ease);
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
