/*
 * Gives Tweener<Vector3> its arithmetic in two forms: one reaches its value through delegates, the
 * other reads and writes a Transform property picked by a TransformVector. TweenSystem keeps ended
 * unheld transform tweens and restarts them through Reuse, which is why the transform and the
 * property choice are mutable fields.
 */
using System.Numerics;

namespace Ropefall.Engine;

internal class Vector3Tweener : Tweener<Vector3>
{
    public Vector3Tweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
        : base(getter, setter, end, duration)
    {
    }

    /// <summary>
    /// Leaves the base getter and setter null, so a subclass built this way must override both Read
    /// and Write.
    /// </summary>
    protected Vector3Tweener(Vector3 end, float duration)
        : base(end, duration)
    {
    }

    protected override Vector3 Blend(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
    protected override Vector3 Difference(Vector3 from, Vector3 to) => to - from;
    /// <summary>
    /// Incremental loops shift both ends by whole changes: for 0 to 10, loop 2 runs from 20 to 30.
    /// </summary>
    protected override Vector3 Offset(Vector3 value, Vector3 change, int times) => value + change * times;
}

/// <summary>
/// A move or scale of one transform, read and written directly: effects start several of these per
/// burst, each without a getter, a setter and their closure.
/// </summary>
internal sealed class TransformVectorTweener : Vector3Tweener
{
    private Transform _transform;
    private TransformVector _vector;

    public TransformVectorTweener(Transform transform, TransformVector vector, Vector3 end, float duration)
        : base(end, duration)
    {
        _transform = transform;
        _vector = vector;
    }

    internal TransformVectorTweener Reuse(Transform transform, TransformVector vector, Vector3 end, float duration)
    {
        // Clears the captured start, so the next run reads it from the new transform.
        Renew(end, duration);
        _transform = transform;
        _vector = vector;
        return this;
    }

    protected override Vector3 Read() => _vector switch
    {
        TransformVector.Position => _transform.Position,
        TransformVector.LocalPosition => _transform.LocalPosition,
        _ => _transform.LocalScale,
    };

    protected override void Write(Vector3 value)
    {
        switch (_vector)
        {
            case TransformVector.Position:
                _transform.Position = value;
                break;
            case TransformVector.LocalPosition:
                _transform.LocalPosition = value;
                break;
            default:
                _transform.LocalScale = value;
                break;
        }
    }
}

internal enum TransformVector
{
    Position,
    LocalPosition,
    LocalScale,
}
