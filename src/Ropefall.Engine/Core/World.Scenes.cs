namespace Ropefall.Engine;

public sealed partial class World
{
    private readonly Dictionary<string, Action<World>> _sceneBuilders = new(StringComparer.Ordinal);
    private SceneLoadOperation? _loading;

    /// <summary>Frames a background load takes to reach 0.9, so loaders can show their progress bar move.</summary>
    public int SceneLoadFrames { get; set; } = 3;

    public string ActiveSceneName { get; private set; } = "";

    public IReadOnlyCollection<string> SceneNames => _sceneBuilders.Keys;

    /// <summary>Raised after a scene's builder has run and its objects have woken.</summary>
    public event Action<string>? SceneLoaded;

    public void RegisterScene(string name, Action<World> builder) => _sceneBuilders[name] = builder;

    public bool HasScene(string name) => _sceneBuilders.ContainsKey(name);

    /// <summary>
    /// Starts loading a scene in the background. Progress climbs to 0.9 over a few frames and waits there
    /// while <see cref="SceneLoadOperation.AllowActivation"/> is false; once allowed, at the end of that
    /// frame every object not kept across loads is destroyed and the scene's builder runs.
    /// </summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        if (!_sceneBuilders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' is not registered.");
            return SceneLoadOperation.Failed(name);
        }
        if (_loading is not null && !_loading.IsDone)
            Log.Warning($"Scene '{_loading.SceneName}' was still loading when '{name}' was asked for; the newer load wins.");
        _loading = new SceneLoadOperation(name, Timing.FrameCount);
        return _loading;
    }

    /// <summary>
    /// Loads a scene at once when called between frames (start-up and tests). Called during a frame, the
    /// swap waits for the end of that frame: tearing the scene down mid-frame would pull objects out of the
    /// lists the frame is walking.
    /// </summary>
    public void LoadScene(string name)
    {
        if (!_sceneBuilders.TryGetValue(name, out var builder))
        {
            Log.Error($"Scene '{name}' is not registered.");
            return;
        }
        if (CurrentStage is not null)
        {
            _loading = new SceneLoadOperation(name, Timing.FrameCount) { Immediate = true };
            return;
        }
        _loading = null;
        ActivateScene(name, builder);
    }

    public SceneLoadOperation ReloadActiveScene() => LoadSceneAsync(ActiveSceneName);

    private void ActivatePendingScene()
    {
        var op = _loading;
        if (op is null || op.IsDone)
            return;
        int frames = Timing.FrameCount - op.StartFrame;
        // Decided on whole frames: 0.9f * 3 / 3 rounds below 0.9f and would cost the load a frame.
        bool loaded = op.Immediate || frames >= SceneLoadFrames;
        op.Progress = loaded ? 0.9f : 0.9f * frames / Math.Max(1, SceneLoadFrames);
        if (!loaded || !op.AllowActivation)
            return;
        _loading = null;
        ActivateScene(op.SceneName, _sceneBuilders[op.SceneName]);
        op.Complete();
    }

    private void ActivateScene(string name, Action<World> builder)
    {
        Settings.Save();
        foreach (var root in _roots.ToArray())
            if (!root.KeptAcrossLoads && !root.IsDestroyed)
                TearDownObject(root);
        // A kept object that was already asked to go still goes at the end of the frame.
        _pendingDestroy.RemoveWhere(t => t.IsDestroyed);
        _destroyOrder.RemoveAll(t => t.IsDestroyed);
        SweepAll();
        Routines.DropDestroyedOwners();
        ClearStock();
        foreach (var system in _systems.ToArray())
            system.OnSceneUnloaded(this);

        ActiveSceneName = name;
        BuildDeferred(() => builder(this));
        SceneLoaded?.Invoke(name);
    }
}
