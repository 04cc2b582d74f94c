/*
 * Gives the generic tweener its colour arithmetic, channel by channel, with alpha treated like the
 * rest.
 */
namespace Ropefall.Engine;

internal sealed class ColorTweener(Func<Color> getter, Action<Color> setter, Color end, float duration)
    : Tweener<Color>(getter, setter, end, duration)
{
    /// <summary>
    /// Nothing is clamped, so t = 1.1 takes a channel going from 0 to 1 up to 1.1.
    /// </summary>
    protected override Color Blend(Color from, Color to, float t)
        => new(from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t, from.B + (to.B - from.B) * t, from.A + (to.A - from.A) * t);

    protected override Color Difference(Color from, Color to) => new(to.R - from.R, to.G - from.G, to.B - from.B, to.A - from.A);

    protected override Color Offset(Color value, Color change, int times)
        => new(value.R + change.R * times, value.G + change.G * times, value.B + change.B * times, value.A + change.A * times);
}
