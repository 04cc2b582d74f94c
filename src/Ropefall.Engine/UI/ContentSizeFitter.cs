namespace Ropefall.Engine;

/// <summary>Sizes its rect to what its layout (or label) needs: the content of a scroll view grows with its rows.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; } = FitMode.PreferredSize;

    internal void Apply()
    {
        var rt = SceneObject.RectTransform;
        if (rt is null || (HorizontalFit == FitMode.Unconstrained && VerticalFit == FitMode.Unconstrained))
            return;
        var preferred = Layout.PreferredSize(rt);
        var current = rt.Rect.Size;
        var size = new System.Numerics.Vector2(
            HorizontalFit == FitMode.PreferredSize ? preferred.X : current.X,
            VerticalFit == FitMode.PreferredSize ? preferred.Y : current.Y);
        if (size != current)
            rt.SetSize(size);
    }
}
