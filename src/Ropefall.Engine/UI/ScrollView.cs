using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// A viewport showing part of a larger content rect, moved by dragging (with inertia after release) and
/// by the mouse wheel, kept inside its bounds, and clipped to the viewport. Vertical lists keep their
/// content's top at the viewport's top when there is nothing to scroll.
/// </summary>
public class ScrollView : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IDragFilter
{
    private bool _dragging;
    private bool _moving;

    public RectTransform? Viewport { get; set; }
    public RectTransform? Content { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Off: the list stays put and drags go to whatever lies above it (a page strip).</summary>
    public bool Scrollable { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed left after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Virtual pixels moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 80f;

    public Vector2 Velocity { get; set; }

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 1 top, 0 bottom.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get
        {
            var (view, content) = Bounds();
            float hidden = content.Width - view.Width;
            return hidden <= 0.5f ? 0f : Mathf.Clamp01((view.XMin - content.XMin) / hidden);
        }
        set
        {
            var (view, content) = Bounds();
            float hidden = MathF.Max(0f, content.Width - view.Width);
            float target = Mathf.Clamp01(value) * hidden;
            MoveContent(new Vector2((view.XMin - content.XMin) - target, 0f));
        }
    }

    public float VerticalNormalizedPosition
    {
        get
        {
            var (view, content) = Bounds();
            float hidden = content.Height - view.Height;
            return hidden <= 0.5f ? 1f : Mathf.Clamp01(1f - (content.YMax - view.YMax) / hidden);
        }
        set
        {
            var (view, content) = Bounds();
            float hidden = MathF.Max(0f, content.Height - view.Height);
            float target = (1f - Mathf.Clamp01(value)) * hidden;
            MoveContent(new Vector2(0f, target - (content.YMax - view.YMax)));
        }
    }

    public bool IsDragging => _dragging;

    /// <summary>Stops any glide (a list snapped into place by code).</summary>
    public void StopMovement()
    {
        Velocity = Vector2.Zero;
        _moving = false;
    }

    protected override void Awake()
    {
        Viewport ??= SceneObject.RectTransform;
        if (Viewport is not null && Viewport.SceneObject.GetComponent<RectMask>() is null)
            Viewport.SceneObject.AddComponent<RectMask>();
    }

    public bool AcceptsDrag(PointerEventData e)
    {
        if (!Scrollable || Content is null)
            return false;
        bool mostlyVertical = MathF.Abs(e.Delta.Y) >= MathF.Abs(e.Delta.X);
        return (Vertical && Horizontal) || (Vertical && mostlyVertical) || (Horizontal && !mostlyVertical);
    }

    public void OnBeginDrag(PointerEventData e)
    {
        _dragging = true;
        Velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!Scrollable)
            return;
        var step = Filter(e.Delta / PixelScale());
        var moved = MoveClamped(step);
        float dt = Time.UnscaledDeltaTime;
        if (dt > 0f)
            Velocity = Vector2.Lerp(Velocity, moved / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData e)
    {
        _dragging = false;
        _moving = Inertia && Velocity.LengthSquared() > 1f;
        if (!Inertia)
            Velocity = Vector2.Zero;
    }

    public void OnScroll(PointerEventData e)
    {
        if (!Scrollable || Content is null)
            return;
        var step = Vertical ? new Vector2(0f, -e.ScrollDelta * ScrollSensitivity) : new Vector2(e.ScrollDelta * ScrollSensitivity, 0f);
        MoveClamped(step);
    }

    protected override void LateUpdate()
    {
        if (_dragging || !_moving || Content is null)
            return;
        float dt = Time.UnscaledDeltaTime;
        var moved = MoveClamped(Velocity * dt);
        // A glide that hits an edge stops on that axis.
        Velocity = new Vector2(MathF.Abs(moved.X) < 1e-3f ? 0f : Velocity.X, MathF.Abs(moved.Y) < 1e-3f ? 0f : Velocity.Y);
        Velocity *= MathF.Pow(DecelerationRate, dt);
        if (Velocity.LengthSquared() < 1f)
            StopMovement();
    }

    private Vector2 Filter(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    /// <summary>Moves the content by up to <paramref name="step"/>, keeping it inside its bounds; returns the move made.</summary>
    private Vector2 MoveClamped(Vector2 step)
    {
        var (view, content) = Bounds();
        var offset = Filter(step);
        if (Horizontal)
        {
            float hidden = MathF.Max(0f, content.Width - view.Width);
            float left = view.XMin - content.XMin - offset.X; // how far the content's left edge is beyond the view's
            offset.X = (view.XMin - content.XMin) - Mathf.Clamp(left, 0f, hidden);
        }
        if (Vertical)
        {
            float hidden = MathF.Max(0f, content.Height - view.Height);
            float above = content.YMax + offset.Y - view.YMax;
            offset.Y = Mathf.Clamp(above, 0f, hidden) - (content.YMax - view.YMax);
        }
        MoveContent(offset);
        return offset;
    }

    private void MoveContent(Vector2 offset)
    {
        if (Content is null || offset == Vector2.Zero)
            return;
        Content.AnchoredPosition += offset;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>The viewport and content rects in the viewport's own space.</summary>
    private (UiRect View, UiRect Content) Bounds()
    {
        var viewport = Viewport ?? SceneObject.RectTransform;
        if (viewport is null || Content is null)
            return (default, default);
        Span<Vector3> corners = stackalloc Vector3[4];
        Content.GetWorldCorners(corners);
        var a = viewport.InverseTransformPoint(corners[0]);
        var b = viewport.InverseTransformPoint(corners[2]);
        var content = UiRect.FromMinMax(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
        return (viewport.Rect, content);
    }

    private float PixelScale()
    {
        var canvas = SceneObject.GetComponentInParent<Canvas>();
        float scale = canvas is null ? 1f : CanvasProjection.For(canvas).Scale;
        return scale <= 0f ? 1f : scale;
    }
}
