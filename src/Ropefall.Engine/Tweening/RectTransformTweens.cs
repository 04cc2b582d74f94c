using System.Numerics;

namespace Ropefall.Engine;

/// <summary>Tweens of an interface element's anchored position and size, in virtual screen pixels.</summary>
public static class RectTransformTweens
{
    public static Tween TweenAnchorPos(this RectTransform rect, Vector2 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Tween.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, end, duration).SetTarget(rect);
    }

    public static Tween TweenAnchorPosX(this RectTransform rect, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Tween.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, end, duration).SetTarget(rect);
    }

    public static Tween TweenAnchorPosY(this RectTransform rect, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Tween.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, end, duration).SetTarget(rect);
    }

    /// <summary>Tweens the size delta (the element's size when its anchors meet at one point).</summary>
    public static Tween TweenSize(this RectTransform rect, Vector2 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Tween.To(() => rect.SizeDelta, s => rect.SizeDelta = s, end, duration).SetTarget(rect);
    }
}
