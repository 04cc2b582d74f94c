using System.Numerics;

namespace Ropefall.Engine;

internal sealed class Vector3Tweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
    : Tweener<Vector3>(getter, setter, end, duration)
{
    protected override Vector3 Blend(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
    protected override Vector3 Difference(Vector3 from, Vector3 to) => to - from;
    protected override Vector3 Offset(Vector3 value, Vector3 change, int times) => value + change * times;
}
