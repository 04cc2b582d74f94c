/*
 * Animates a single number, either through a getter and setter or directly on one axis of a
 * transform. FloatTweener holds the arithmetic; TransformAxisTweener inherits it and overrides
 * Read and Write, which is why it can use the base constructor that takes no delegates. Reuse
 * points an existing instance at a new transform, vector and axis.
 */
namespace Ropefall.Engine;

internal class FloatTweener : Tweener<float>
{
    public FloatTweener(Func<float> getter, Action<float> setter, float end, float duration)
        : base(getter, setter, end, duration)
    {
    }

    protected FloatTweener(float end, float duration)
        : base(end, duration)
    {
    }

    protected override float Blend(float from, float to, float t) => from + (to - from) * t;
    protected override float Difference(float from, float to) => to - from;
    protected override float Offset(float value, float change, int times) => value + change * times;
}

/// <summary>
/// A one-axis move or scale of one transform, read and written directly, touching only its axis: grips,
/// hops and bars start these all battle long, each without a getter, a setter and their closure.
/// </summary>
internal sealed class TransformAxisTweener : FloatTweener
{
    private Transform _transform;
    private TransformVector _vector;
    private int _axis;

    public TransformAxisTweener(Transform transform, TransformVector vector, int axis, float end, float duration)
        : base(end, duration)
    {
        _transform = transform;
        _vector = vector;
        _axis = axis;
    }

    /// <summary>
    /// Overwrites every field the constructor sets, so nothing of the previous transform, vector or
    /// axis carries over.
    /// </summary>
    internal TransformAxisTweener Reuse(Transform transform, TransformVector vector, int axis, float end, float duration)
    {
        Renew(end, duration);
        _transform = transform;
        _vector = vector;
        _axis = axis;
        return this;
    }

    private System.Numerics.Vector3 Vector => _vector switch
    {
        TransformVector.Position => _transform.Position,
        TransformVector.LocalPosition => _transform.LocalPosition,
        _ => _transform.LocalScale,
    };

    protected override float Read() => _axis switch
    {
        0 => Vector.X,
        1 => Vector.Y,
        _ => Vector.Z,
    };

    protected override void Write(float value)
    {
        // Read afresh on each write, so changes made meanwhile to the other two axes survive:
        // writing X = 5 over (1, 2, 3) stores (5, 2, 3).
        var v = Vector;
        switch (_axis)
        {
            case 0:
                v = v with { X = value };
                break;
            case 1:
                v = v with { Y = value };
                break;
            // Any axis other than 0 or 1 means Z, as in Read; the two must agree, or the tween
            // would read one axis and write another.
            default:
                v = v with { Z = value };
                break;
        }
        switch (_vector)
        {
            case TransformVector.Position:
                _transform.Position = v;
                break;
            case TransformVector.LocalPosition:
                _transform.LocalPosition = v;
                break;
            default:
                _transform.LocalScale = v;
                break;
        }
    }
}
