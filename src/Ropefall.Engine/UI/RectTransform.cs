using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// The transform of an interface element: a rectangle placed inside its parent's rectangle by anchors
/// (fractions of the parent), a pivot (fraction of itself), an anchored position and a size delta,
/// in virtual screen pixels. The local position (x, y) follows from these; code that writes the local
/// position directly (a swipe moving a strip) moves the anchored position with it.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _written;

    public Vector2 AnchorMin { get => _anchorMin; set => ChangeShape(() => _anchorMin = value); }
    public Vector2 AnchorMax { get => _anchorMax; set => ChangeShape(() => _anchorMax = value); }
    public Vector2 Pivot { get => _pivot; set => ChangeShape(() => _pivot = value); }
    public Vector2 SizeDelta { get => _sizeDelta; set => ChangeShape(() => _sizeDelta = value); }

    public Vector2 AnchoredPosition
    {
        get { Sync(); return _anchoredPosition; }
        set { Sync(); _anchoredPosition = value; Sync(); }
    }

    /// <summary>The rectangle in this transform's own space: the pivot is at (0, 0).</summary>
    public UiRect Rect
    {
        get
        {
            var size = ParentSize() * (_anchorMax - _anchorMin) + _sizeDelta;
            return new UiRect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Sets both anchors to one point (a fixed-size element).</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        ChangeShape(() =>
        {
            _anchorMin = min;
            _anchorMax = max;
        });
    }

    /// <summary>Anchors the centre to one point of the parent (fractions), offset by <paramref name="position"/>, with a fixed size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        ChangeShape(() =>
        {
            _anchorMin = anchor;
            _anchorMax = anchor;
            _pivot = new Vector2(0.5f, 0.5f);
            _sizeDelta = size;
        });
        AnchoredPosition = position;
        return this;
    }

    /// <summary>Fills the parent, inset by the given margins (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        ChangeShape(() =>
        {
            _anchorMin = Vector2.Zero;
            _anchorMax = Vector2.One;
            _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        });
        AnchoredPosition = new Vector2(left - (left + right) * _pivot.X, bottom - (bottom + top) * _pivot.Y);
    }

    /// <summary>Sets the rect's size, whatever the anchors.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - ParentSize() * (_anchorMax - _anchorMin);

    /// <summary>
    /// The four corners (bottom-left, top-left, top-right, bottom-right) in world space. For a screen
    /// canvas world space is the virtual screen, in pixels.
    /// </summary>
    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    public void GetWorldCorners(Span<Vector3> corners)
    {
        SyncChain();
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
    }

    /// <summary>Whether a world point (a screen point for screen canvases) lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector3 world)
    {
        SyncChain();
        var local = InverseTransformPoint(world);
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>The parent rectangle's size; a screen canvas's parent is the virtual screen.</summary>
    internal Vector2 ParentSize()
    {
        if (Parent is RectTransform parent)
            return parent.Rect.Size;
        if (IsAttached && SceneObject.GetComponent<Canvas>() is { RenderMode: RenderMode.ScreenSpace })
            return new Vector2(Camera.ScreenWidth, Camera.ScreenHeight);
        return Vector2.Zero;
    }

    private Vector2 AnchorReference()
    {
        if (Parent is not RectTransform parent)
        {
            // A screen canvas sits on the screen's bottom-left corner, so its world space is screen pixels.
            var size = ParentSize();
            return size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);
        }
        var pr = parent.Rect;
        return new Vector2(pr.XMin, pr.YMin) + pr.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);
    }

    /// <summary>Brings the local position in line with the anchored position, taking over any direct write first.</summary>
    internal void Sync()
    {
        var lp = LocalPosition;
        var current = new Vector2(lp.X, lp.Y);
        var reference = AnchorReference();
        if (current != _written)
            _anchoredPosition = current - reference;
        var target = reference + _anchoredPosition;
        if (target != current)
            LocalPosition = new Vector3(target, lp.Z);
        _written = target;
    }

    /// <summary>Syncs this rect and every rect above it, top first (world corners depend on all of them).</summary>
    internal void SyncChain()
    {
        if (Parent is RectTransform parent)
            parent.SyncChain();
        Sync();
    }

    /// <summary>Syncs the whole subtree, parents before children.</summary>
    internal void SyncTree()
    {
        Sync();
        foreach (var child in Children)
            if (child is RectTransform rt)
                rt.SyncTree();
    }

    private void ChangeShape(Action change)
    {
        // Children keep their anchored positions when this rect moves or resizes.
        Sync();
        foreach (var child in Children)
            (child as RectTransform)?.Sync();
        change();
        SyncTree();
        MarkDirty();
    }
}
