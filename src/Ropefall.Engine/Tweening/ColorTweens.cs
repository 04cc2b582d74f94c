namespace Ropefall.Engine;

/// <summary>Colour and opacity tweens on interface targets; each tween is targeted at the object it changes.</summary>
public static class ColorTweens
{
    public static Tween TweenColor(this IColorTarget target, Color end, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Tween.To(() => target.Color, c => target.Color = c, end, duration).SetTarget(target);
    }

    /// <summary>Changes only the alpha, so a tint set meanwhile by other code is kept.</summary>
    public static Tween TweenFade(this IColorTarget target, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Tween.To(() => target.Color.A, a => target.Color = target.Color with { A = a }, alpha, duration).SetTarget(target);
    }

    public static Tween TweenFade(this IAlphaTarget target, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Tween.To(() => target.Alpha, a => target.Alpha = a, alpha, duration).SetTarget(target);
    }
}
