namespace Ropefall.Engine;

/// <summary>
/// Keeps the world's interfaces settled: once per frame, after LateUpdate, it brings rects in line and
/// rebuilds layouts whose inputs changed; it also hands out the draw list (canvases by sort order, then
/// hierarchy order) that the window draws and the pointer is tested against in reverse.
/// </summary>
public sealed class UiSystem : IWorldSystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<UiDrawItem> _drawList = new();

    public FrameStage Stage => FrameStage.LateUpdate;
    public int Order => 1000;

    /// <summary>Root canvases in draw order: ascending sort order, then the order they were enabled in.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    public void Step(World world) => Refresh();

    /// <summary>Settles rects and layouts now.</summary>
    public void Refresh()
    {
        foreach (var canvas in _canvases)
        {
            if (canvas.IsDestroyed || !canvas.IsRoot || canvas.RectTransform is not { } rt)
                continue;
            rt.SyncTree();
            Layout.Arrange(rt, force: false);
        }
    }

    /// <summary>Every live graphic under an active root canvas, in the order it is drawn.</summary>
    public IReadOnlyList<UiDrawItem> BuildDrawList()
    {
        _drawList.Clear();
        Camera? camera = null;
        bool cameraFound = false;
        foreach (var canvas in _canvases)
        {
            if (!canvas.IsLive() || !canvas.IsRoot || canvas.RectTransform is not { } rt)
                continue;
            if (canvas.RenderMode == RenderMode.WorldSpace && !cameraFound)
            {
                camera = Camera.Main;
                cameraFound = true;
            }
            var projection = CanvasProjection.For(canvas, camera);
            if (!projection.Visible)
                continue;
            Visit(rt, canvas, projection, null);
        }
        return _drawList;
    }

    internal void Add(Canvas canvas)
    {
        if (_canvases.Contains(canvas))
            return;
        int index = _canvases.Count;
        while (index > 0 && _canvases[index - 1].SortOrder > canvas.SortOrder)
            index--;
        _canvases.Insert(index, canvas);
    }

    internal void Remove(Canvas canvas) => ReferenceList.Remove(_canvases, canvas);

    /// <summary>Keeps the list sorted when a canvas's sort order changed after it was enabled.</summary>
    internal void Resort()
    {
        var sorted = _canvases.Select((c, i) => (c, i)).OrderBy(p => p.c.SortOrder).ThenBy(p => p.i).Select(p => p.c).ToList();
        _canvases.Clear();
        _canvases.AddRange(sorted);
    }

    public void OnSceneUnloaded(World world) => _canvases.RemoveAll(c => c.IsDestroyed);

    private void Visit(RectTransform rt, Canvas canvas, CanvasProjection projection, UiRect? clip)
    {
        var obj = rt.SceneObject;
        if (!obj.ActiveInHierarchy)
            return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is RectMask mask && mask.IsLive())
            {
                var bounds = projection.ScreenBounds(rt);
                clip = clip is { } outer ? outer.Intersect(bounds) : bounds;
            }
        }
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic graphic && graphic.IsLive())
                _drawList.Add(new UiDrawItem(graphic, canvas, projection, clip));
        var children = rt.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child)
                Visit(child, canvas, projection, clip);
    }
}
