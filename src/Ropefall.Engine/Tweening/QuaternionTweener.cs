using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// Turns along the shortest arc (spherical blend). Relative and incremental changes are applied in the
/// rotation's own frame: start × change.
/// </summary>
internal class QuaternionTweener : Tweener<Quaternion>
{
    public QuaternionTweener(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration)
        : base(getter, setter, end, duration)
    {
    }

    protected QuaternionTweener(Quaternion end, float duration)
        : base(end, duration)
    {
    }

    protected override Quaternion Blend(Quaternion from, Quaternion to, float t) => Quaternion.Normalize(Quaternion.Slerp(from, to, t));

    protected override Quaternion Difference(Quaternion from, Quaternion to) => Quaternion.Normalize(Quaternion.Inverse(from) * to);

    protected override Quaternion Offset(Quaternion value, Quaternion change, int times)
    {
        change = Quaternion.Normalize(change);
        float w = Math.Clamp(change.W, -1f, 1f);
        float angle = 2f * MathF.Acos(w);
        var axis = new Vector3(change.X, change.Y, change.Z);
        if (axis.LengthSquared() < 1e-12f || times == 0)
            return value;
        var repeated = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * times);
        return Quaternion.Normalize(value * repeated);
    }
}

/// <summary>
/// A turn of one transform, world or local, read and written directly: units turn several times a
/// second all battle long, each turn without a getter, a setter and their closure.
/// </summary>
internal sealed class TransformRotationTweener : QuaternionTweener
{
    private Transform _transform;
    private bool _local;

    public TransformRotationTweener(Transform transform, bool local, Quaternion end, float duration)
        : base(end, duration)
    {
        _transform = transform;
        _local = local;
    }

    internal TransformRotationTweener Reuse(Transform transform, bool local, Quaternion end, float duration)
    {
        Renew(end, duration);
        _transform = transform;
        _local = local;
        return this;
    }

    protected override Quaternion Read() => _local ? _transform.LocalRotation : _transform.Rotation;

    protected override void Write(Quaternion value)
    {
        if (_local)
            _transform.LocalRotation = value;
        else
            _transform.Rotation = value;
    }
}
