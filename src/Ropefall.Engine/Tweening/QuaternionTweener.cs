using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// Turns along the shortest arc (spherical blend). Relative and incremental changes are applied in the
/// rotation's own frame: start × change.
/// </summary>
internal sealed class QuaternionTweener(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration)
    : Tweener<Quaternion>(getter, setter, end, duration)
{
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
