namespace Ropefall.Engine.Tests;

/// <summary>
/// Base of the engine core's tests: a fresh current world, a store in memory, a seeded generator, a fixed
/// clock and a log capture. A test fails on any error it did not take with <see cref="TakeErrors"/>.
/// </summary>
public abstract class CoreTest : IDisposable
{
    protected const float Frame = 1f / 60f;

    /// <summary>What the probes saw, in order; cleared for every test (tests never run in parallel).</summary>
    protected static readonly List<string> Journal = new();

    protected CoreTest()
    {
        Journal.Clear();
        World = new World();
        World.Current = World;
        Settings.UseMemory();
        Rng.Seed(1);
        Clock.Set(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc));
        Log.ConsoleEnabled = false;
        Logged = Log.Capture();
    }

    protected World World { get; }
    protected LogCapture Logged { get; }

    protected void Step(int frames = 1, float seconds = Frame)
    {
        for (int i = 0; i < frames; i++)
            World.Tick(seconds);
    }

    /// <summary>The errors logged so far, which the test thereby declares expected.</summary>
    protected List<LogEntry> TakeErrors()
    {
        var errors = Logged.Errors.ToList();
        Logged.Clear();
        return errors;
    }

    /// <summary>The journal since the last call, then empties it.</summary>
    protected static List<string> Drain()
    {
        var seen = Journal.ToList();
        Journal.Clear();
        return seen;
    }

    protected static SceneObject ObjectWithProbe(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name);
        if (parent is not null)
            obj.Transform.SetParent(parent.Transform, false);
        obj.AddComponent<Probe>();
        return obj;
    }

    public virtual void Dispose()
    {
        var errors = Logged.Errors.ToList();
        Logged.Dispose();
        Settings.UseMemory();
        Clock.Reset();
        Assert.True(errors.Count == 0, "Unexpected errors logged:\n" + string.Join("\n", errors));
        GC.SuppressFinalize(this);
    }

    /// <summary>Writes every lifecycle call as "object.Hook" into the journal.</summary>
    public class Probe : Behaviour
    {
        protected void Note(string what) => Journal.Add($"{Name}.{what}");

        protected override void Awake() => Note("Awake");
        protected override void OnEnable() => Note("OnEnable");
        protected override void Start() => Note("Start");
        protected override void Update() => Note("Update");
        protected override void LateUpdate() => Note("LateUpdate");
        protected override void OnDisable() => Note("OnDisable");
        protected override void OnDestroy() => Note("OnDestroy");
    }

    /// <summary>An engine system that notes its stage each time it steps.</summary>
    public abstract class StageProbe(FrameStage stage) : IWorldSystem
    {
        public FrameStage Stage { get; } = stage;
        public void Step(World world) => Journal.Add($"system.{Stage}");
    }

    public sealed class InputProbe() : StageProbe(FrameStage.Input);
    public sealed class StartProbe() : StageProbe(FrameStage.Start);
    public sealed class UpdateProbe() : StageProbe(FrameStage.Update);
    public sealed class RoutinesProbe() : StageProbe(FrameStage.Routines);
    public sealed class TweensProbe() : StageProbe(FrameStage.Tweens);
    public sealed class LateUpdateProbe() : StageProbe(FrameStage.LateUpdate);
    public sealed class AnimationProbe() : StageProbe(FrameStage.Animation);
    public sealed class PhysicsProbe() : StageProbe(FrameStage.Physics);
    public sealed class RenderProbe() : StageProbe(FrameStage.Render);
    public sealed class DestroyProbe() : StageProbe(FrameStage.Destroy);
}
