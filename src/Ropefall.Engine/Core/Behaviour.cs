using System.Collections;

namespace Ropefall.Engine;

/// <summary>
/// A component with a lifecycle. Every hook is a virtual that does nothing; override the ones you use.
/// <list type="bullet">
/// <item><see cref="Awake"/>: once, when the object is first active after the component was added
/// (for a template copy: after the whole hierarchy is built, during <c>Instantiate</c>).</item>
/// <item><see cref="OnEnable"/>: each time the behaviour becomes enabled on an active object, right after <see cref="Awake"/> the first time.</item>
/// <item><see cref="Start"/>: once, at the start of the first frame in which the behaviour is enabled, before its first <see cref="Update"/>.</item>
/// <item><see cref="Update"/>: every frame while enabled, in creation order.</item>
/// <item><see cref="LateUpdate"/>: every frame after routines and tweens have run.</item>
/// <item><see cref="OnDisable"/>: when disabled, deactivated or destroyed while enabled; its routines stop first.</item>
/// <item><see cref="OnDestroy"/>: at the end of the frame in which it or its object was destroyed, if it had woken.</item>
/// <item><see cref="OnTriggerEnter"/>: once per new overlap of a trigger with a collider of this object.</item>
/// <item><see cref="OnApplicationPause"/>, <see cref="OnApplicationFocus"/>, <see cref="OnApplicationQuit"/>: from the window.</item>
/// </list>
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    private bool _running;
    private bool _awakening;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            RefreshRunning();
        }
    }

    /// <summary>Enabled on an active object, woken and not destroyed: the state in which it gets its per-frame calls.</summary>
    public bool IsActiveAndEnabled => _running;

    /// <summary>
    /// Routines run while the behaviour runs, and also during its Awake: a behaviour that starts its routine
    /// on creation must not lose it because OnEnable has not come yet.
    /// </summary>
    internal bool CanRunRoutines => _running || (_awakening && _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy);

    internal bool HasAwoken { get; private set; }

    /// <summary>Routines of this behaviour in the runner's list, finished ones included until they are swept.</summary>
    internal int RoutineCount { get; set; }
    internal bool HasStarted { get; set; }

    /// <summary>A start pass has seen this behaviour switched off and left it waiting for its Start.</summary>
    internal bool WaitsForStart { get; set; }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Starts a timed routine owned by this behaviour; its first step runs now, up to its first yield.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine)
    {
        if (!CanRunRoutines)
        {
            Log.Warning($"Routine not started: {this} is inactive or disabled.", this);
            return RoutineHandle.Finished;
        }
        return World.Routines.Start(this, routine);
    }

    public void StopRoutine(RoutineHandle? handle)
    {
        if (handle is { } running)
            World.Routines.Stop(running);
    }

    public void StopAllRoutines()
    {
        if (IsAttached)
            World.Routines.StopAll(this);
    }

    internal override void Awaken()
    {
        if (HasAwoken)
            return;
        HasAwoken = true;
        _awakening = true;
        // Guarded inline, as the frame hooks are: every copy taken from a template wakes a hundred
        // behaviours, and none of them may cost a delegate.
        try
        {
            Awake();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, this);
        }
        finally
        {
            _awakening = false;
        }
        World.QueueStart(this);
        RefreshRunning();
    }

    internal void RefreshRunning()
    {
        bool shouldRun = HasAwoken && _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;
        if (shouldRun == _running)
            return;
        _running = shouldRun;
        if (shouldRun && !HasStarted)
            World.MarkStartsDue(this);
        // Guarded inline like the frame hooks: pooled shots and effects switch on and off all battle
        // long, and a switch may not cost a delegate.
        if (!shouldRun)
            StopAllRoutines();
        try
        {
            if (shouldRun)
                OnEnable();
            else
                OnDisable();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, this);
        }
    }

    internal void RunStart()
    {
        try
        {
            Start();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, this);
        }
    }

    // The per-frame hooks are guarded inline: a delegate per call would allocate every frame.
    internal void RunUpdate()
    {
        try
        {
            Update();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, this);
        }
    }

    internal void RunLateUpdate()
    {
        try
        {
            LateUpdate();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, this);
        }
    }

    internal override void Teardown()
    {
        if (_running)
        {
            _running = false;
            StopAllRoutines();
            try
            {
                OnDisable();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, this);
            }
        }
        if (HasAwoken)
        {
            try
            {
                OnDestroy();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, this);
            }
        }
        IsDestroyed = true;
    }
}
