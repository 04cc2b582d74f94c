using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// Places the active children of its rect. Layouts run at once through <see cref="Layout.RebuildNow"/>,
/// and otherwise once per frame, before drawing and pointer hits, when what they depend on changed.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private readonly List<RectTransform> _children = new();
    private int _signature;
    private bool _forceDirty = true;

    public UiPadding Padding { get; set; }
    public TextAlignment ChildAlignment { get; set; } = TextAlignment.TopLeft;

    public RectTransform RectTransform => SceneObject.RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs a UI object.");

    /// <summary>Forces the next frame's rebuild even if nothing measurable changed.</summary>
    public void MarkDirty() => _forceDirty = true;

    /// <summary>The size this layout needs for its children and padding.</summary>
    public abstract Vector2 PreferredSize();

    protected abstract void ArrangeChildren(List<RectTransform> children);

    internal void Arrange(bool force)
    {
        var children = LayoutChildren();
        int signature = Signature(children);
        if (!force && !_forceDirty && signature == _signature)
            return;
        ArrangeChildren(children);
        _signature = Signature(children);
        _forceDirty = false;
    }

    /// <summary>The children this layout places: active, with a rect, not opted out. The list is reused by the next call.</summary>
    protected List<RectTransform> LayoutChildren()
    {
        var list = _children;
        list.Clear();
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child is not RectTransform rt || !rt.SceneObject.ActiveSelf)
                continue;
            if (rt.SceneObject.GetComponent<LayoutElement>() is { IgnoreLayout: true, Enabled: true })
                continue;
            list.Add(rt);
        }
        return list;
    }

    /// <summary>Column (0 left, 1 centre, 2 right) and row (0 top, 1 middle, 2 bottom) of the alignment as fractions.</summary>
    protected Vector2 AlignmentFraction => new((int)ChildAlignment % 3 * 0.5f, (int)ChildAlignment / 3 * 0.5f);

    /// <summary>Puts a child's rect with its top-left corner at (x, yDown) from this rect's top-left corner.</summary>
    protected static void Place(RectTransform child, float x, float yDown, Vector2 size)
    {
        var topLeft = new Vector2(0f, 1f);
        if (child.AnchorMin != topLeft || child.AnchorMax != topLeft)
            child.SetAnchors(topLeft, topLeft);
        if (child.SizeDelta != size)
            child.SizeDelta = size;
        var pivot = child.Pivot;
        var position = new Vector2(x + pivot.X * size.X, -yDown - (1f - pivot.Y) * size.Y);
        if (child.AnchoredPosition != position)
            child.AnchoredPosition = position;
    }

    private int Signature(List<RectTransform> children)
    {
        var hash = new HashCode();
        hash.Add(RectTransform.Rect.Size);
        hash.Add(Padding);
        hash.Add(ChildAlignment);
        AddSettings(ref hash);
        foreach (var child in children)
        {
            hash.Add(child.GetHashCode());
            hash.Add(Layout.PreferredSize(child));
            hash.Add(child.Rect.Size);
        }
        return hash.ToHashCode();
    }

    protected virtual void AddSettings(ref HashCode hash) { }
}
