using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// A jump to a point: the position blends from start to end while a parabola of height
/// <c>jumpPower</c> per hop lifts it, so each hop leaves and lands on the straight line between the ends.
/// </summary>
internal sealed class JumpTweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float jumpPower, int jumps, float duration)
    : Tweener<Vector3>(getter, setter, end, duration)
{
    private readonly int _jumps = Math.Max(1, jumps);

    protected override Vector3 Blend(Vector3 from, Vector3 to, float t)
    {
        var line = from + (to - from) * t;
        float hop = t * _jumps;
        hop -= MathF.Floor(hop);
        return line + new Vector3(0f, jumpPower * 4f * hop * (1f - hop), 0f);
    }

    protected override Vector3 Difference(Vector3 from, Vector3 to) => to - from;
    protected override Vector3 Offset(Vector3 value, Vector3 change, int times) => value + change * times;
}
