using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// A jump to a point: the position blends from start to end while a parabola of height
/// <c>jumpPower</c> per hop lifts it, so each hop leaves and lands on the straight line between the ends.
/// A transform's own jump reads and writes its position directly, with no getter, setter and closure.
/// </summary>
internal sealed class JumpTweener : Tweener<Vector3>
{
    private readonly int _jumps;
    private readonly float _jumpPower;
    private readonly Transform? _transform;

    public JumpTweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float jumpPower, int jumps, float duration)
        : base(getter, setter, end, duration)
    {
        _jumps = Math.Max(1, jumps);
        _jumpPower = jumpPower;
    }

    public JumpTweener(Transform transform, Vector3 end, float jumpPower, int jumps, float duration)
        : base(end, duration)
    {
        _jumps = Math.Max(1, jumps);
        _jumpPower = jumpPower;
        _transform = transform;
    }

    protected override Vector3 Read() => _transform is null ? base.Read() : _transform.Position;

    protected override void Write(Vector3 value)
    {
        if (_transform is null)
            base.Write(value);
        else
            _transform.Position = value;
    }

    protected override Vector3 Blend(Vector3 from, Vector3 to, float t)
    {
        var line = from + (to - from) * t;
        float hop = t * _jumps;
        hop -= MathF.Floor(hop);
        return line + new Vector3(0f, _jumpPower * 4f * hop * (1f - hop), 0f);
    }

    protected override Vector3 Difference(Vector3 from, Vector3 to) => to - from;
    protected override Vector3 Offset(Vector3 value, Vector3 change, int times) => value + change * times;
}
