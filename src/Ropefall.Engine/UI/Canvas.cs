namespace Ropefall.Engine;

/// <summary>
/// The root of an interface. A screen canvas covers the virtual 1080 × 1920 screen, so its world space is
/// screen pixels; a world-space canvas is placed in 3D by its transform (its size delta in canvas units,
/// its scale turning those into world units) and is drawn facing the camera. Only the topmost canvas of a
/// hierarchy counts; nested canvases are plain rects.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>Canvases draw in ascending order; higher ones are on top and take the pointer first.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            _sortOrder = value;
            if (IsAttached)
                World.FindSystem<UiSystem>()?.Resort();
        }
    }

    private int _sortOrder;

    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpace;

    /// <summary>The rect of the canvas object (null when it was made without <c>ui: true</c>).</summary>
    public RectTransform? RectTransform => SceneObject.RectTransform;

    public bool IsRoot => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() is null;

    protected override void Awake()
    {
        if (SceneObject.RectTransform is null)
            Log.Warning($"Canvas on '{Name}' needs a UI object (new SceneObject(name, ui: true)); it will not draw.", this);
        World.GetSystem<EventSystem>();
    }

    protected override void OnEnable() => World.GetSystem<UiSystem>().Add(this);

    protected override void OnDisable() => World.GetSystem<UiSystem>().Remove(this);

    internal override void Attach(SceneObject owner)
    {
        base.Attach(owner);
        if (owner.RectTransform is { } rt)
            rt.OwnCanvas = this;
    }

    /// <summary>
    /// Makes a screen canvas object: the usual first line of an interface builder.
    /// </summary>
    public static Canvas Create(string name = "Canvas", int sortOrder = 0)
    {
        var obj = new SceneObject(name, ui: true);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }
}
