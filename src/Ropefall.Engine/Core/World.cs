using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// Everything alive in one run of the game: objects, components, routines, engine systems, time and input.
/// The static facades (<see cref="Time"/>, <see cref="Input"/>, <see cref="SceneManager"/>) read
/// <see cref="Current"/>; a test makes a fresh world for itself.
/// </summary>
public sealed partial class World
{
    private static World? _current;

    private readonly List<SceneObject> _objects = new();
    private readonly List<SceneObject> _roots = new();
    private readonly List<Behaviour> _behaviours = new();
    // The behaviours that have an Update (or a LateUpdate) of their own, in creation order.
    private readonly List<Behaviour> _updaters = new();
    private readonly List<Behaviour> _lateUpdaters = new();
    private List<Behaviour> _pendingStart = new();
    // The batch being started this frame; swapped with _pendingStart so pooled objects that wait
    // inactive for their Start are carried over without copying the list every frame.
    private List<Behaviour> _startBatch = new();
    // Whether the start pass could find anything to start. Pooled copies wait inactive in the pending
    // list all battle long (thousands of behaviours), too many to walk every frame only to put each
    // back in the same order.
    private bool _startsDue;
    private readonly List<SceneObject> _pendingAwake = new();
    private readonly Stack<List<SceneObject>> _awakeBatches = new();
    private IWorldSystem[] _systems = Array.Empty<IWorldSystem>();
    private readonly Dictionary<Type, IWorldSystem> _systemsByType = new();
    // Sized for a battle's busiest frame of removals, so a wave of deaths grows none of them mid-frame.
    private readonly HashSet<EngineObject> _pendingDestroy = new(64, ReferenceEqualityComparer.Instance);
    private List<EngineObject> _destroyOrder = new(64);
    private List<EngineObject> _destroyBatch = new(64);
    private readonly List<(EngineObject Target, double DueTime)> _delayedDestroy = new(64);
    private long _nextId;
    private int _buildDepth;

    public World()
    {
        Timing = new WorldTime();
        Input = new InputState();
        Routines = new RoutineRunner(this);
    }

    /// <summary>The world the static facades read. Reading it before one exists makes one.</summary>
    public static World Current
    {
        get => _current ??= new World();
        set => _current = value;
    }

    public static bool HasCurrent => _current is not null;

    public WorldTime Timing { get; }
    public InputState Input { get; }
    internal RoutineRunner Routines { get; }
    /// <summary>Every live object, in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects
    {
        get
        {
            // The frame sweeps torn-down objects out lazily; a reader always gets live ones only.
            CompactObjects();
            return _objects;
        }
    }
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Set while a frame runs; engine code uses it to tell "during the frame" from "between frames".</summary>
    public FrameStage? CurrentStage { get; private set; }

    /// <summary>Whether the current build (template or scene) has deferred lifecycle calls.</summary>
    public bool IsBuilding => _buildDepth > 0;

    public T GetSystem<T>() where T : class, IWorldSystem, new()
    {
        if (_systemsByType.TryGetValue(typeof(T), out var existing))
            return (T)existing;
        var system = new T();
        _systemsByType[typeof(T)] = system;
        // A fresh array rather than a re-sorted list: a frame walking the old one (a system made by another
        // system's step) must not see its entries shift and step one twice.
        // Stable sort: stage, then order, then the order systems were first used in.
        _systems = _systems.Append(system).Select((s, i) => (s, i)).OrderBy(p => p.s.Stage).ThenBy(p => p.s.Order)
            .ThenBy(p => p.i).Select(p => p.s).ToArray();
        return system;
    }

    public T? FindSystem<T>() where T : class, IWorldSystem
        => _systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public SceneObject CreateObject(string name = "SceneObject", bool ui = false) => new(this, name, ui);

    /// <summary>
    /// Makes room for <paramref name="count"/> routines running at once, so starting routines during play
    /// (every shot, drop and freeze starts one) takes records made here instead of making new ones.
    /// </summary>
    public void ReserveRoutines(int count) => Routines.Reserve(count);

    /// <summary>
    /// Makes a fresh copy of a template. Awake and OnEnable of its active behaviours run before this returns;
    /// Start runs at the start of the next frame.
    /// </summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
        => Copy(template, parent, place: true, position, rotation);

    public SceneObject Instantiate(Template template, Transform? parent = null)
        => Copy(template, parent, place: false, default, default);

    // A stocked copy when the template keeps one ready, else a fresh build; placed at the pose asked for,
    // or where the template leaves it.
    private SceneObject Copy(Template template, Transform? parent, bool place, Vector3 position, Quaternion rotation)
        => TryTakeStocked(template, parent, place, position, rotation, out var stocked) ? stocked : Build(template, parent, place, position, rotation);

    // Apart from Copy: the build's closure would otherwise be made on every call, a stocked copy's too.
    private SceneObject Build(Template template, Transform? parent, bool place, Vector3 position, Quaternion rotation)
    {
        var root = BuildDeferred(() =>
        {
            var obj = new SceneObject(this, template.Name, template.Ui);
            obj.Transform.LocalScale = template.Scale;
            template.Build(obj);
            if (parent is not null)
                obj.Transform.SetParent(parent, false);
            if (place)
            {
                obj.Transform.Position = position;
                obj.Transform.Rotation = rotation;
            }
            if (!template.Active)
                obj.SetActive(false);
            return obj;
        });
        return root;
    }

    /// <summary>
    /// Runs <paramref name="build"/> with lifecycle calls held back, then wakes every object it made
    /// (parents before children, in creation order), so builders can wire fields after adding components.
    /// </summary>
    public T BuildDeferred<T>(Func<T> build)
    {
        _buildDepth++;
        T result;
        try
        {
            result = build();
        }
        finally
        {
            _buildDepth--;
        }
        if (_buildDepth == 0)
            FlushPendingAwake();
        return result;
    }

    public void BuildDeferred(Action build) => BuildDeferred(() => { build(); return 0; });

    /// <summary>Destroys the object and its children at the end of the frame (or after <paramref name="delay"/> seconds of game time).</summary>
    public void Destroy(SceneObject? obj, float delay = 0f) => ScheduleDestroy(obj, delay);

    /// <summary>Removes one component at the end of the frame.</summary>
    public void Destroy(Component? component, float delay = 0f)
    {
        if (component is Transform t)
        {
            ScheduleDestroy(t.SceneObject, delay);
            return;
        }
        ScheduleDestroy(component, delay);
    }

    /// <summary>Destroys at once, running OnDisable/OnDestroy now. For scene unloading and tests; game code uses <see cref="Destroy(SceneObject?, float)"/>.</summary>
    public void DestroyImmediate(SceneObject obj)
    {
        if (obj.IsDestroyed)
            return;
        TearDownObject(obj);
    }

    /// <summary>Removes one component at once (an attachment replaced in the same step).</summary>
    public void DestroyImmediate(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (component is Transform t)
            DestroyImmediate(t.SceneObject);
        else
            TearDownComponent(component);
    }

    private void ScheduleDestroy(EngineObject? target, float delay)
    {
        if (target is null || target.IsDestroyed)
            return;
        if (delay > 0f)
        {
            _delayedDestroy.Add((target, Timing.GameTimeExact + delay));
            return;
        }
        if (_pendingDestroy.Add(target))
            _destroyOrder.Add(target);
        if (target is SceneObject so)
            so.IsDestroying = true;
    }

    /// <summary>Marks an object to survive scene loads (its root, if it has a parent).</summary>
    public void KeepAcrossLoads(SceneObject obj) => obj.Transform.Root.SceneObject.KeptAcrossLoads = true;

    internal void Register(SceneObject obj)
    {
        if (_stockLog is not null)
        {
            _stockLog.Add(obj);
            return;
        }
        obj.Id = ++_nextId;
        _objects.Add(obj);
        _roots.Add(obj);
    }

    internal void Register(Component component)
    {
        if (_stockLog is not null)
        {
            _stockLog.Add(component);
            return;
        }
        component.CreationOrder = ++_nextId;
        if (component is Behaviour behaviour)
        {
            _behaviours.Add(behaviour);
            var hooks = FrameHooks.Of(behaviour);
            if (hooks.Update)
                _updaters.Add(behaviour);
            if (hooks.LateUpdate)
                _lateUpdaters.Add(behaviour);
        }
    }

    internal void OnParentChanged(Transform transform)
    {
        // A stocked copy's parts are in no world list yet.
        if (_stockLog is not null)
            return;
        if (transform.Parent is null)
        {
            if (ReferenceList.IndexOf(_roots, transform.SceneObject) < 0)
                _roots.Add(transform.SceneObject);
        }
        else
        {
            // Mostly a copy's new part, made a root a moment ago and so at the end of the list.
            ReferenceList.RemoveLast(_roots, transform.SceneObject);
        }
    }

    internal int RootIndexOf(Transform t) => ReferenceList.IndexOf(_roots, t.SceneObject);

    /// <summary>Roots are siblings too, so a whole screen or canvas can be brought to the front.</summary>
    internal void SetRootIndex(Transform t, int index)
    {
        if (!ReferenceList.Remove(_roots, t.SceneObject))
            return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), t.SceneObject);
    }

    /// <summary>Wakes the object's components, or remembers them until the current build finishes.</summary>
    internal void Awaken(SceneObject obj)
    {
        if (_buildDepth > 0)
        {
            _pendingAwake.Add(obj);
            return;
        }
        var components = ListCopy.Rent(obj.Components, out int count);
        try
        {
            for (int i = 0; i < count; i++)
            {
                if (!obj.ActiveInHierarchy)
                    break;
                if (!components[i].IsDestroyed)
                    components[i].Awaken();
            }
        }
        finally
        {
            ListCopy.Return(components);
        }
    }

    private void FlushPendingAwake()
    {
        // Batches come from a small store of lists, so waking a copy allocates nothing, and an Awake
        // that makes another copy (a nested flush) gets a list of its own. Ids are unique and rising:
        // sorting by id and dropping repeats wakes each object once, oldest first.
        while (_pendingAwake.Count > 0)
        {
            var batch = _awakeBatches.Count > 0 ? _awakeBatches.Pop() : new List<SceneObject>();
            batch.AddRange(_pendingAwake);
            _pendingAwake.Clear();
            batch.Sort(ById);
            long last = 0;
            for (int i = 0; i < batch.Count; i++)
            {
                var obj = batch[i];
                if (obj.Id == last)
                    continue;
                last = obj.Id;
                if (!obj.IsDestroyed && obj.ActiveInHierarchy)
                    Awaken(obj);
            }
            batch.Clear();
            _awakeBatches.Push(batch);
        }
    }

    private static readonly Comparison<SceneObject> ById = (a, b) => a.Id.CompareTo(b.Id);

    internal void QueueStart(Behaviour behaviour)
    {
        _pendingStart.Add(behaviour);
        _startsDue = true;
        if (_inStartPass)
            _startPassDisturbed = true;
    }

    /// <summary>A behaviour waiting for its Start has begun to run: the next frame's start pass has work.</summary>
    internal void MarkStartsDue(Behaviour behaviour)
    {
        _startsDue = true;
        if (_inStartPass)
            _startPassDisturbed = true;
        else if (behaviour.WaitsForStart)
            _woken.Add(behaviour);
    }

    /// <summary>Runs a lifecycle call; a failure is logged with its object and the frame goes on.</summary>
    internal void Guard(Component component, Action call)
    {
        try
        {
            call();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, component);
        }
    }

    public override string ToString() => $"World({_objects.Count} objects)";
}
