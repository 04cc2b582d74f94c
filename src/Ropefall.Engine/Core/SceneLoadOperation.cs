namespace Ropefall.Engine;

/// <summary>A background scene load: poll <see cref="Progress"/> and <see cref="IsDone"/>.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, int startFrame)
    {
        SceneName = sceneName;
        StartFrame = startFrame;
    }

    public string SceneName { get; }
    internal int StartFrame { get; }

    /// <summary>A load asked for with LoadScene during a frame: it activates at the end of that frame.</summary>
    internal bool Immediate { get; init; }

    /// <summary>0 to 0.9 while loading (it stops at 0.9 while activation is held), 1 when done.</summary>
    public float Progress { get; internal set; }

    /// <summary>When false, the load stops at 0.9 and the old scene stays until this is set.</summary>
    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; private set; }

    /// <summary>True for a request that could not start (an unregistered scene); it never completes.</summary>
    public bool HasFailed { get; private set; }

    public event Action<SceneLoadOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }

    internal static SceneLoadOperation Failed(string name) => new(name, 0) { HasFailed = true };
}
