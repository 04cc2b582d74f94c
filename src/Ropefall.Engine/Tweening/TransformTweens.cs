using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// Position, rotation and scale tweens on a transform, each targeted at that transform so they end
/// quietly when its object is destroyed. One-axis moves touch only their axis, so two of them (or a
/// move and a push from the game) can run on the same object at once.
/// </summary>
public static class TransformTweens
{
    public static Tween TweenMove(this Transform t, Vector3 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(t);
        return Tween.Add(new TransformVectorTweener(t, TransformVector.Position, end, duration)).SetTarget(t);
    }

    public static Tween TweenMoveX(this Transform t, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(t);
        return Tween.Add(new TransformAxisTweener(t, TransformVector.Position, 0, end, duration)).SetTarget(t);
    }

    public static Tween TweenMoveY(this Transform t, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(t);
        return Tween.Add(new TransformAxisTweener(t, TransformVector.Position, 1, end, duration)).SetTarget(t);
    }

    public static Tween TweenMoveZ(this Transform t, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(t);
        return Tween.Add(new TransformAxisTweener(t, TransformVector.Position, 2, end, duration)).SetTarget(t);
    }

    public static Tween TweenLocalMove(this Transform t, Vector3 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(t);
        return Tween.Add(new TransformVectorTweener(t, TransformVector.LocalPosition, end, duration)).SetTarget(t);
    }

    public static Tween TweenLocalMoveX(this Transform t, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(t);
        return Tween.Add(new TransformAxisTweener(t, TransformVector.LocalPosition, 0, end, duration)).SetTarget(t);
    }

    public static Tween TweenLocalMoveY(this Transform t, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(t);
        return Tween.Add(new TransformAxisTweener(t, TransformVector.LocalPosition, 1, end, duration)).SetTarget(t);
    }

    public static Tween TweenLocalMoveZ(this Transform t, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(t);
        return Tween.Add(new TransformAxisTweener(t, TransformVector.LocalPosition, 2, end, duration)).SetTarget(t);
    }

    /// <summary>Turns (world space) to the Euler angles in degrees, along the shortest arc.</summary>
    public static Tween TweenRotate(this Transform t, Vector3 eulerDegrees, float duration)
        => t.TweenRotate(Rotations.Euler(eulerDegrees), duration);

    public static Tween TweenRotate(this Transform t, Quaternion end, float duration)
    {
        ArgumentNullException.ThrowIfNull(t);
        return Tween.Add(new TransformRotationTweener(t, local: false, end, duration)).SetTarget(t);
    }

    /// <summary>Turns (parent space) to the Euler angles in degrees, along the shortest arc.</summary>
    public static Tween TweenLocalRotate(this Transform t, Vector3 eulerDegrees, float duration)
        => t.TweenLocalRotate(Rotations.Euler(eulerDegrees), duration);

    public static Tween TweenLocalRotate(this Transform t, Quaternion end, float duration)
    {
        ArgumentNullException.ThrowIfNull(t);
        return Tween.Add(new TransformRotationTweener(t, local: true, end, duration)).SetTarget(t);
    }

    public static Tween TweenScale(this Transform t, Vector3 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(t);
        return Tween.Add(new TransformVectorTweener(t, TransformVector.LocalScale, end, duration)).SetTarget(t);
    }

    public static Tween TweenScale(this Transform t, float end, float duration) => t.TweenScale(new Vector3(end), duration);

    public static Tween TweenScaleX(this Transform t, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(t);
        return Tween.Add(new TransformAxisTweener(t, TransformVector.LocalScale, 0, end, duration)).SetTarget(t);
    }

    public static Tween TweenScaleY(this Transform t, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(t);
        return Tween.Add(new TransformAxisTweener(t, TransformVector.LocalScale, 1, end, duration)).SetTarget(t);
    }

    public static Tween TweenScaleZ(this Transform t, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(t);
        return Tween.Add(new TransformAxisTweener(t, TransformVector.LocalScale, 2, end, duration)).SetTarget(t);
    }

    /// <summary>
    /// Jumps (world space) to <paramref name="end"/> in <paramref name="jumps"/> hops of height
    /// <paramref name="jumpPower"/> above the line between start and end, landing exactly on the end.
    /// </summary>
    public static Tween TweenJump(this Transform t, Vector3 end, float jumpPower, int jumps, float duration)
    {
        ArgumentNullException.ThrowIfNull(t);
        return Tween.Add(new JumpTweener(t, end, jumpPower, jumps, duration)).SetTarget(t);
    }

    /// <summary>
    /// A wobble of the local scale towards scale + <paramref name="punch"/> that dies away and ends on the
    /// scale it started from. <paramref name="vibrato"/> is the number of swings, <paramref name="elasticity"/>
    /// (0 to 1) how far it swings back past the start.
    /// </summary>
    public static Tween TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        ArgumentNullException.ThrowIfNull(t);
        return Tween.Add(new PunchTweener(() => t.LocalScale, s => t.LocalScale = s, punch, duration, vibrato, elasticity)).SetTarget(t);
    }

    /// <summary>The local-position counterpart of <see cref="TweenPunchScale"/>.</summary>
    public static Tween TweenPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        ArgumentNullException.ThrowIfNull(t);
        return Tween.Add(new PunchTweener(() => t.LocalPosition, p => t.LocalPosition = p, punch, duration, vibrato, elasticity)).SetTarget(t);
    }
}
