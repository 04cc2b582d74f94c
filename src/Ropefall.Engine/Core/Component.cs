namespace Ropefall.Engine;

/// <summary>A piece of data or behaviour attached to one scene object.</summary>
public abstract class Component : EngineObject
{
    private SceneObject? _sceneObject;

    /// <summary>The owner. Set when the component is added; reading it earlier is a programming error.</summary>
    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;
    public string Tag => SceneObject.Tag;
    public World World => SceneObject.World;

    internal bool IsAttached => _sceneObject is not null;
    internal long CreationOrder { get; set; }

    internal virtual void Attach(SceneObject owner) => _sceneObject = owner;

    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
        => SceneObject.TryGetComponent(out component);
    public List<T> GetComponents<T>() where T : class => SceneObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Runs once, when the component's object is first active after the component was added.</summary>
    internal virtual void Awaken() { }

    /// <summary>
    /// Runs once on each component of a copy built into a template's stock (<see cref="World.Stock"/>),
    /// after the whole copy is built and before it joins the world: the place to make ahead of play what
    /// the copy's first frames would otherwise make (caches, buffers). It must change nothing play sees.
    /// </summary>
    protected internal virtual void PrepareStocked() { }

    /// <summary>Runs at the end-of-frame destruction of the component or its object.</summary>
    internal virtual void Teardown() => IsDestroyed = true;

    public override string ToString() => _sceneObject is null ? GetType().Name : $"{_sceneObject.Name} ({GetType().Name})";
}
