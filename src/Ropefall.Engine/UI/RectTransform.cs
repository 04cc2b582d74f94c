using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// The transform of an interface element: a rectangle placed inside its parent's rectangle by anchors
/// (fractions of the parent), a pivot (fraction of itself), an anchored position and a size delta,
/// in virtual screen pixels. The local position (x, y) follows from these; code that writes the local
/// position directly (a swipe moving a strip) moves the anchored position with it. Parent elements with
/// <c>SetParent(parent, false)</c> to keep their anchored position; plain <c>SetParent(parent)</c> keeps
/// the world position instead, as it does for 3D objects.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _written;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            if (value == _anchorMin)
                return;
            BeforeShapeChange();
            _anchorMin = value;
            AfterShapeChange();
        }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            if (value == _anchorMax)
                return;
            BeforeShapeChange();
            _anchorMax = value;
            AfterShapeChange();
        }
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            if (value == _pivot)
                return;
            BeforeShapeChange();
            _pivot = value;
            AfterShapeChange();
        }
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            if (value == _sizeDelta)
                return;
            BeforeShapeChange();
            _sizeDelta = value;
            AfterShapeChange();
        }
    }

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
            if (IsScreenRoot)
                return new UiRect(0f, 0f, Camera.ScreenWidth, Camera.ScreenHeight);
            return RectIn(ParentSize());
        }
    }

    private UiRect RectIn(Vector2 parentSize)
    {
        var size = parentSize * (_anchorMax - _anchorMin) + _sizeDelta;
        return new UiRect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>Sets both anchors to one point (a fixed-size element).</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        BeforeShapeChange();
        _anchorMin = min;
        _anchorMax = max;
        AfterShapeChange();
    }

    /// <summary>Anchors the centre to one point of the parent (fractions), offset by <paramref name="position"/>, with a fixed size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        BeforeShapeChange();
        _anchorMin = anchor;
        _anchorMax = anchor;
        _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = size;
        AfterShapeChange();
        AnchoredPosition = position;
        return this;
    }

    /// <summary>Fills the parent, inset by the given margins (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        BeforeShapeChange();
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        AfterShapeChange();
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

    /// <summary>The canvas on this object, if any (set when the canvas is added).</summary>
    internal Canvas? OwnCanvas { get; set; }

    /// <summary>
    /// A top-level screen canvas is the virtual screen itself: its rect is the screen with its corner at
    /// the origin, whatever its own anchors say, so its world space is screen pixels.
    /// </summary>
    internal bool IsScreenRoot => Parent is null && OwnCanvas is { RenderMode: RenderMode.ScreenSpace } canvas && !canvas.IsDestroyed;

    internal Vector2 ParentSize() => Parent is RectTransform parent ? parent.Rect.Size : Vector2.Zero;

    private Vector2 AnchorReference(in UiRect parentRect)
        => new Vector2(parentRect.XMin, parentRect.YMin) + parentRect.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);

    /// <summary>Brings the local position in line with the anchored position, taking over any direct write first.</summary>
    internal void Sync()
    {
        if (Parent is RectTransform parent)
            Sync(parent.Rect);
        else
            Sync(null);
    }

    /// <summary>
    /// <see cref="Sync()"/> under a rect parent whose rect is already known: such a rect is never a
    /// screen root, so this is the second half of <see cref="Sync(UiRect?)"/>.
    /// </summary>
    private void SyncUnder(in UiRect parentRect)
    {
        var lp = LocalPosition;
        var current = new Vector2(lp.X, lp.Y);
        var reference = AnchorReference(parentRect);
        if (current != _written)
            _anchoredPosition = current - reference;
        var target = reference + _anchoredPosition;
        if (target != current)
            LocalPosition = new Vector3(target, lp.Z);
        _written = target;
    }

    /// <summary><see cref="Sync()"/> with the parent's rect already known (null: no rect parent).</summary>
    private void Sync(UiRect? parentRect)
    {
        var lp = LocalPosition;
        var current = new Vector2(lp.X, lp.Y);
        if (IsScreenRoot)
        {
            if (current != Vector2.Zero)
                LocalPosition = new Vector3(0f, 0f, lp.Z);
            _written = Vector2.Zero;
            return;
        }
        var reference = parentRect is { } pr ? AnchorReference(pr) : Vector2.Zero;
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
        SyncChildren(Rect);
    }

    // Each rect's own rect is worked out once and handed down: asking every child for its parent's
    // rect walked the chain of parents again for every element, twice a frame. The walk reads the
    // child list as the list it is (no interface call per child) and skips leaves without a call: the
    // battle's interface has some six hundred rects, most of them hidden, settled twice a frame.
    private void SyncChildren(in UiRect rect)
    {
        var children = Children as List<Transform>;
        if (children is null)
        {
            SyncChildrenOf(Children, rect);
            return;
        }
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child)
                continue;
            child.SyncUnder(rect);
            if (child.ChildCount > 0)
                child.SyncChildren(child.RectIn(rect.Size));
        }
    }

    private static void SyncChildrenOf(IReadOnlyList<Transform> children, in UiRect rect)
    {
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child)
                continue;
            child.SyncUnder(rect);
            child.SyncChildren(child.RectIn(rect.Size));
        }
    }

    /// <summary>Takes in any direct writes first, so children keep their anchored positions when this rect moves or resizes.</summary>
    private void BeforeShapeChange()
    {
        Sync();
        var children = Children;
        for (int i = 0; i < children.Count; i++)
            (children[i] as RectTransform)?.Sync();
    }

    private void AfterShapeChange()
    {
        SyncTree();
        MarkDirty();
    }
}
