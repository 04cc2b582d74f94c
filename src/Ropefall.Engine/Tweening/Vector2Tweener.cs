/*
 * Supplies the Vector2 arithmetic that Tweener<T> calls while stepping; the value itself is read
 * and written through the getter and setter passed in.
 */
using System.Numerics;

namespace Ropefall.Engine;

internal sealed class Vector2Tweener(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
    : Tweener<Vector2>(getter, setter, end, duration)
{
    protected override Vector2 Blend(Vector2 from, Vector2 to, float t) => from + (to - from) * t;
    protected override Vector2 Difference(Vector2 from, Vector2 to) => to - from;
    protected override Vector2 Offset(Vector2 value, Vector2 change, int times) => value + change * times;
}
