namespace Ropefall.Engine;

/// <summary>
/// A named object in the scene: a transform, a list of components, a tag and a layer.
/// Creating one adds it to <see cref="World.Current"/>.
/// </summary>
public sealed class SceneObject : EngineObject
{
    // Room for the transform and one more: most objects are a bone or a shape on one.
    private readonly List<Component> _components = new(2);
    private bool _activeSelf = true;

    public SceneObject(string name = "SceneObject", bool ui = false)
        : this(World.Current, name, ui)
    {
    }

    public SceneObject(World world, string name, bool ui = false)
    {
        World = world;
        Name = name;
        Transform = ui ? new RectTransform() : new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        ActiveInHierarchy = true;
        world.Register(this);
    }

    public World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = Tags.Untagged;
    public int Layer { get; set; }
    public Transform Transform { get; }

    /// <summary>The transform as a UI rect; null for 3D objects.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Set when <see cref="World.Destroy(SceneObject, float)"/> was called and the end of frame has not come yet.</summary>
    public bool IsDestroying { get; internal set; }

    internal bool KeptAcrossLoads { get; set; }
    internal long Id { get; set; }
    internal IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
            return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        bool now = _activeSelf && (parent is null || parent.SceneObject.ActiveInHierarchy);
        if (now == ActiveInHierarchy)
            return;
        ActiveInHierarchy = now;
        if (now)
            World.Awaken(this);
        var components = ListCopy.Rent(_components, out int componentCount);
        try
        {
            for (int i = 0; i < componentCount; i++)
                if (components[i] is Behaviour behaviour)
                    behaviour.RefreshRunning();
        }
        finally
        {
            ListCopy.Return(components);
        }
        var children = ListCopy.Rent(Transform.Children, out int childCount);
        try
        {
            for (int i = 0; i < childCount; i++)
                children[i].SceneObject.RefreshActiveInHierarchy();
        }
        finally
        {
            ListCopy.Return(children);
        }
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component made elsewhere (a builder that needs constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.IsAttached)
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to {component.SceneObject.Name}.");
        if (component is Transform)
            throw new InvalidOperationException("A scene object has exactly one transform.");
        component.Attach(this);
        _components.Add(component);
        World.Register(component);
        if (ActiveInHierarchy)
            World.Awaken(this);
        return component;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>Puts one of this object's components last, where a newly added one would stand.</summary>
    internal void MoveComponentToEnd(Component component)
    {
        if (_components.Remove(component))
            _components.Add(component);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed)
                return match;
        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed)
                list.Add(match);
        return list;
    }

    /// <summary>Depth-first from this object; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        // By index: a foreach over the read-only children would box its enumerator at every level.
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) instead of making a new list.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed)
                list.Add(match);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].SceneObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>This object first, then each parent up to the root.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    public override string ToString() => Name;
}
