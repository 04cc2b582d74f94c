namespace Ropefall.Engine;

/// <summary>Tweens of an image's fill (bars that glide to their new value).</summary>
public static class ImageTweens
{
    public static Tween TweenFillAmount(this Image image, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(image);
        return Tween.To(() => image.FillAmount, f => image.FillAmount = f, end, duration).SetTarget(image);
    }
}
