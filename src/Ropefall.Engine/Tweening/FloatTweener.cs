namespace Ropefall.Engine;

internal sealed class FloatTweener(Func<float> getter, Action<float> setter, float end, float duration)
    : Tweener<float>(getter, setter, end, duration)
{
    protected override float Blend(float from, float to, float t) => from + (to - from) * t;
    protected override float Difference(float from, float to) => to - from;
    protected override float Offset(float value, float change, int times) => value + change * times;
}
