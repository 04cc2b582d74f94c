using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>
/// The round banner's entrance and exit: it drops in from twice its size while fading in, holds for a
/// second and fades out. A banner with a fade group fades as a whole (ribbon and text together).
/// </summary>
public static class RoundBanner
{
    public const float InDuration = 0.3f;
    public const float HoldDuration = 1f;
    public const float OutDuration = 0.3f;

    public static void Play(Label label, string text)
    {
        var obj = label.SceneObject;
        Tweens.Kill(obj);
        obj.SetActive(true);
        label.Text = text;
        obj.Transform.LocalScale = new System.Numerics.Vector3(2f);
        SetAlpha(label, 0f);

        var sequence = Tweens.Sequence();
        sequence.SetTarget(obj);
        sequence.Append(obj.Transform.TweenScale(1f, InDuration).SetEase(Ease.InQuad));
        sequence.Join(Fade(label, 1f, InDuration).SetEase(Ease.InQuad));
        sequence.AppendInterval(HoldDuration);
        sequence.Append(Fade(label, 0f, OutDuration));
        sequence.AppendCallback(() => obj.SetActive(false));
    }

    private static void SetAlpha(Label label, float alpha)
    {
        if (label.GetComponent<FadeGroup>() is { } group)
            group.Alpha = alpha;
        else
            label.Color = label.Color with { A = alpha };
    }

    private static Tween Fade(Label label, float alpha, float duration)
    {
        if (label.GetComponent<FadeGroup>() is { } group)
            return Tween.To(() => group.Alpha, a => group.Alpha = a, alpha, duration);
        return Tween.To(() => label.Color.A, a => label.Color = label.Color with { A = a }, alpha, duration);
    }
}
