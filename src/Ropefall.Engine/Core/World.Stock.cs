using System.Numerics;

namespace Ropefall.Engine;

public sealed partial class World
{
    // Copies built ahead of need, per template, not yet part of the world.
    private readonly Dictionary<Template, Stack<StockedCopy>> _stock = new();
    // While a stock copy is built: every object and component it makes, in the order they were made.
    private List<EngineObject>? _stockLog;

    /// <summary>
    /// Builds <paramref name="count"/> copies of <paramref name="template"/> now, so that as many later
    /// <see cref="Instantiate(Template, Vector3, Quaternion, Transform?)"/> calls take one instead of building
    /// during play. A stocked copy is not yet in the world: it has no place in the frame's order, no ids and
    /// no lifecycle calls, and is found by no search. Taking one gives it all of that as a fresh build would,
    /// in the same order, so play goes exactly as without the stock. This holds for templates whose build
    /// reads nothing that changes during play (no random numbers, clocks or scene state). A scene load
    /// drops the stock.
    /// </summary>
    public void Stock(Template template, int count)
    {
        if (!StockAhead || count <= 0)
            return;
        if (!_stock.TryGetValue(template, out var copies))
            _stock[template] = copies = new Stack<StockedCopy>(count);
        int objects = 0, behaviours = 0, updaters = 0, lateUpdaters = 0;
        for (int i = 0; i < count; i++)
        {
            var copy = BuildStocked(template);
            copies.Push(copy);
            foreach (var made in copy.Log)
            {
                if (made is SceneObject)
                    objects++;
                else if (made is Behaviour behaviour)
                {
                    behaviours++;
                    var hooks = FrameHooks.Of(behaviour);
                    updaters += hooks.Update ? 1 : 0;
                    lateUpdaters += hooks.LateUpdate ? 1 : 0;
                }
            }
        }
        // Room in the world's lists now, so taking a copy during play never grows one.
        _objects.EnsureCapacity(_objects.Count + objects);
        _roots.EnsureCapacity(_roots.Count + count);
        _behaviours.EnsureCapacity(_behaviours.Count + behaviours);
        _updaters.EnsureCapacity(_updaters.Count + updaters);
        _lateUpdaters.EnsureCapacity(_lateUpdaters.Count + lateUpdaters);
    }

    /// <summary>
    /// Whether <see cref="Stock"/> builds anything. A battle played headless for its figures alone is
    /// built afresh every round and never drawn, so copies built ahead only cost it time; play goes the
    /// same either way.
    /// </summary>
    public bool StockAhead { get; set; } = true;

    /// <summary>How many stocked copies of <paramref name="template"/> are waiting.</summary>
    public int StockOf(Template template) => _stock.TryGetValue(template, out var copies) ? copies.Count : 0;

    private StockedCopy BuildStocked(Template template)
    {
        var log = new List<EngineObject>();
        int pendingBefore = _pendingAwake.Count;
        var outer = _stockLog;
        _stockLog = log;
        _buildDepth++;
        SceneObject root;
        try
        {
            root = new SceneObject(this, template.Name, template.Ui);
            root.Transform.LocalScale = template.Scale;
            template.Build(root);
            // Indexed: a component may add parts of its own while it prepares.
            for (int i = 0; i < log.Count; i++)
                if (log[i] is Component component)
                    component.PrepareStocked();
        }
        finally
        {
            _buildDepth--;
            _stockLog = outer;
        }
        var pending = _pendingAwake.GetRange(pendingBefore, _pendingAwake.Count - pendingBefore).ToArray();
        _pendingAwake.RemoveRange(pendingBefore, pending.Length);
        return new StockedCopy(root, log.ToArray(), pending, log.Count(made => made is SceneObject));
    }

    // Takes a stocked copy into the world as Instantiate would have built it: ids and list places in the
    // order its parts were made, then parent, placement and activity, then Awake once the outermost build ends.
    private bool TryTakeStocked(Template template, Transform? parent, bool place, Vector3 position, Quaternion rotation, out SceneObject root)
    {
        root = null!;
        if (_stockLog is not null || !_stock.TryGetValue(template, out var copies) || !copies.TryPop(out var copy))
            return false;
        MakeRoomForObjects(copy.Objects);
        _buildDepth++;
        try
        {
            foreach (var made in copy.Log)
            {
                if (made is SceneObject obj)
                {
                    obj.Id = ++_nextId;
                    _objects.Add(obj);
                    // Parts were roots only until their parent took them, a moment after they were made.
                    if (obj.Transform.Parent is null)
                        _roots.Add(obj);
                }
                else
                    Register((Component)made);
            }
            _pendingAwake.AddRange(copy.Pending);
            root = copy.Root;
            if (parent is not null)
                root.Transform.SetParent(parent, false);
            if (place)
            {
                root.Transform.Position = position;
                root.Transform.Rotation = rotation;
            }
            if (!template.Active)
                root.SetActive(false);
        }
        finally
        {
            _buildDepth--;
        }
        if (_buildDepth == 0)
            FlushPendingAwake();
        return true;
    }

    private void ClearStock() => _stock.Clear();

    // Room for a copy's objects: torn-down entries waiting for the sweep go first rather than the list
    // doubling (a list of tens of thousands of entries) in the middle of play. The object list may be
    // compacted at any moment; the behaviour lists keep their places while a frame walks them.
    private void MakeRoomForObjects(int objects)
    {
        if (_objects.Count + objects > _objects.Capacity)
            CompactObjects();
    }

    private sealed record StockedCopy(SceneObject Root, EngineObject[] Log, SceneObject[] Pending, int Objects);
}
