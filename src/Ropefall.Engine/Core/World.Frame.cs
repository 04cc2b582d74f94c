namespace Ropefall.Engine;

public sealed partial class World
{
    /// <summary>Raised after the frame's destruction stage; the host draws after this.</summary>
    public event Action? FrameEnded;

    /// <summary>
    /// Runs one frame of <paramref name="realSeconds"/> wall time, always in this order:
    /// <list type="number">
    /// <item>input snapshot (presses and releases since the last frame become this frame's downs and ups);</item>
    /// <item><c>Start</c> of behaviours woken since the last frame;</item>
    /// <item><c>Update</c> of every enabled behaviour, in creation order;</item>
    /// <item>timed routines;</item>
    /// <item>tweens and delayed calls;</item>
    /// <item><c>LateUpdate</c>;</item>
    /// <item>animation and IK pass;</item>
    /// <item>physics sync and trigger events;</item>
    /// <item>render-side systems (particles, trails) that only follow what moved;</item>
    /// <item>end-of-frame destruction, then a pending scene activation.</item>
    /// </list>
    /// Objects created during a frame get their Start in the next one; nothing is removed from a list while it is walked.
    /// </summary>
    public void Tick(float realSeconds)
    {
        var previous = _current;
        _current = this;
        try
        {
            Timing.Advance(realSeconds);

            CurrentStage = FrameStage.Input;
            Input.Snapshot();
            StepSystems(FrameStage.Input);

            CurrentStage = FrameStage.Start;
            RunStarts();
            StepSystems(FrameStage.Start);

            CurrentStage = FrameStage.Update;
            RunUpdates(late: false);
            StepSystems(FrameStage.Update);

            CurrentStage = FrameStage.Routines;
            Routines.Step();
            StepSystems(FrameStage.Routines);

            CurrentStage = FrameStage.Tweens;
            StepSystems(FrameStage.Tweens);

            CurrentStage = FrameStage.LateUpdate;
            RunUpdates(late: true);
            StepSystems(FrameStage.LateUpdate);

            CurrentStage = FrameStage.Animation;
            StepSystems(FrameStage.Animation);

            CurrentStage = FrameStage.Physics;
            StepSystems(FrameStage.Physics);

            CurrentStage = FrameStage.Render;
            StepSystems(FrameStage.Render);

            CurrentStage = FrameStage.Destroy;
            ProcessDestruction();
            StepSystems(FrameStage.Destroy);
            ActivatePendingScene();
        }
        finally
        {
            CurrentStage = null;
            if (previous is not null && previous != this)
                _current = previous;
        }
        Settings.FlushIfDue();
        FrameEnded?.Invoke();
    }

    private void StepSystems(FrameStage stage)
    {
        var systems = _systems;
        for (int i = 0; i < systems.Length; i++)
        {
            var system = systems[i];
            if (system.Stage != stage)
                continue;
            try
            {
                system.Step(this);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, null);
            }
        }
    }

    private void RunUpdates(bool late)
    {
        var behaviours = late ? _lateUpdaters : _updaters;
        int count = behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var behaviour = behaviours[i];
            if (!behaviour.HasStarted || !behaviour.IsActiveAndEnabled)
                continue;
            if (late)
                behaviour.RunLateUpdate();
            else
                behaviour.RunUpdate();
        }
    }

    private void ProcessDestruction()
    {
        double now = Timing.GameTimeExact;
        for (int i = _delayedDestroy.Count - 1; i >= 0; i--)
        {
            var (target, due) = _delayedDestroy[i];
            if (due > now + 1e-9)
                continue;
            _delayedDestroy.RemoveAt(i);
            if (!target.IsDestroyed && _pendingDestroy.Add(target))
                _destroyOrder.Add(target);
        }

        // OnDestroy may destroy more; keep going until nothing is pending. The two order lists trade
        // places so a batch is walked while OnDestroy fills the other one, with no copy per frame.
        while (_destroyOrder.Count > 0)
        {
            var batch = _destroyOrder;
            _destroyOrder = _destroyBatch;
            _destroyBatch = batch;
            _pendingDestroy.Clear();
            for (int i = 0; i < batch.Count; i++)
            {
                var target = batch[i];
                if (target.IsDestroyed)
                    continue;
                if (target is SceneObject obj)
                    TearDownObject(obj);
                else if (target is Component component)
                    TearDownComponent(component);
            }
            batch.Clear();
        }
        SweepLists();
    }

    private void TearDownObject(SceneObject obj)
    {
        // Children first, so a parent's OnDestroy still sees a consistent world above it.
        var children = ListCopy.Rent(obj.Transform.Children, out int childCount);
        try
        {
            for (int i = 0; i < childCount; i++)
                TearDownObject(children[i].SceneObject);
        }
        finally
        {
            ListCopy.Return(children);
        }
        var components = ListCopy.Rent(obj.Components, out int componentCount);
        try
        {
            for (int i = 0; i < componentCount; i++)
            {
                if (components[i].IsDestroyed)
                    continue;
                components[i].Teardown();
                NoteTornDown(components[i]);
            }
        }
        finally
        {
            ListCopy.Return(components);
        }
        obj.IsDestroyed = true;
        obj.IsDestroying = false;
        var parent = obj.Transform.Parent;
        if (parent is not null)
        {
            parent.RemoveChildForDestroy(obj.Transform);
            obj.Transform.DetachForDestroy();
        }
        else
        {
            ReferenceList.Remove(_roots, obj);
        }
        _objectSweep.Note();
    }

    private void TearDownComponent(Component component)
    {
        component.Teardown();
        component.SceneObject.RemoveComponent(component);
        NoteTornDown(component);
    }

    /// <summary>The window lost or regained its place in the foreground (minimised, restored).</summary>
    public void Pause(bool paused)
    {
        ForEachBehaviour(b => b.OnApplicationPause(paused));
        if (paused)
            Settings.Save();
    }

    public void Focus(bool focused)
    {
        ForEachBehaviour(b => b.OnApplicationFocus(focused));
        if (!focused)
            Settings.Save();
    }

    /// <summary>Set by <see cref="RequestQuit"/>: the host closes the window after this frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The player chose to leave the game; the host runs the quit hooks and closes.</summary>
    public void RequestQuit() => QuitRequested = true;

    public void Quit()
    {
        ForEachBehaviour(b => b.OnApplicationQuit());
        Settings.Save();
    }

    private void ForEachBehaviour(Action<Behaviour> call)
    {
        foreach (var behaviour in _behaviours.ToArray())
            if (behaviour.IsActiveAndEnabled)
                Guard(behaviour, () => call(behaviour));
    }
}
