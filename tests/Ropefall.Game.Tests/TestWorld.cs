using System.Globalization;
using System.Numerics;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace Ropefall.Game.Tests;

/// <summary>
/// A headless game for one test: a fresh current world, an in-memory settings store, a seeded random
/// generator, a frozen clock and a log capture. Frames step at a fixed 1/60 s. Disposing it fails the test
/// on any error logged that the test did not announce with <see cref="ExpectError"/>, and resets the
/// game's class-wide state (event bus, instance slots) for the next test.
/// </summary>
public sealed class TestWorld : IDisposable
{
    public const float FrameTime = 1f / 60f;
    public static readonly DateTime FixedNow = new(2026, 12, 29, 12, 0, 0, DateTimeKind.Utc);

    private readonly LogCapture _log;
    private readonly List<string> _expectedErrors = new();
    private readonly CultureInfo _culture;
    private readonly bool _console;
    private bool _disposed;

    public TestWorld(int seed = 12345)
    {
        StaticState.ResetAll();
        Assets.Clear();
        AppInfo.DevMode = false;
        World = new World();
        World.Current = World;
        Settings.UseMemory();
        Rng.Seed(seed);
        Clock.Set(FixedNow);
        _culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        _console = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        _log = Log.Capture();
        Haptics.Played += OnHaptic;
    }

    public World World { get; }

    public IReadOnlyList<LogEntry> Logs => _log.Entries;

    /// <summary>Haptic presets played since the world was made, in order.</summary>
    public List<Haptics.Preset> HapticsPlayed { get; } = new();

    public bool Logged(LogLevel level, string text) => _log.Entries.Any(e => e.Level == level && e.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>Announces an error the test provokes on purpose (matched by a part of its message).</summary>
    public void ExpectError(string text) => _expectedErrors.Add(text);

    public void ClearLog() => _log.Clear();

    public void AssertNoUnexpectedErrors()
    {
        var unexpected = _log.Errors
            .Where(e => !_expectedErrors.Any(x => e.Message.Contains(x, StringComparison.Ordinal)))
            .ToList();
        Assert.True(unexpected.Count == 0, "Unexpected errors logged:\n" + string.Join("\n", unexpected));
    }

    // ---- building ----

    /// <summary>A new object with one component; <paramref name="configure"/> runs before Awake, as an editor's wiring would.</summary>
    public T Add<T>(string name, Action<T>? configure = null) where T : Component, new()
        => World.BuildDeferred(() =>
        {
            var obj = new SceneObject(World, name);
            var component = obj.AddComponent<T>();
            configure?.Invoke(component);
            return component;
        });

    public SceneObject Object(string name, Vector3 position = default)
    {
        var obj = new SceneObject(World, name);
        obj.Transform.Position = position;
        return obj;
    }

    public void RegisterScene(string name, Action<World> builder) => World.RegisterScene(name, builder);

    public void LoadScene(string name) => World.LoadScene(name);

    // ---- time ----

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            World.Tick(FrameTime);
    }

    /// <summary>Steps whole frames covering <paramref name="seconds"/> of real time.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / FrameTime));

    // ---- input (virtual screen pixels, origin bottom-left, y up); each call runs one frame ----

    public void PointerDown(float x, float y)
    {
        World.Input.SetPointer(new Vector2(x, y));
        World.Input.SetMouseButton(0, true);
        World.Input.SetTouch(0, new Vector2(x, y));
        Step();
    }

    public void PointerMove(float x, float y)
    {
        World.Input.SetPointer(new Vector2(x, y));
        if (World.Input.GetMouseButton(0))
            World.Input.SetTouch(0, new Vector2(x, y));
        Step();
    }

    public void PointerUp(float x, float y)
    {
        World.Input.SetPointer(new Vector2(x, y));
        World.Input.SetMouseButton(0, false);
        World.Input.ReleaseTouch(0);
        Step();
    }

    /// <summary>Press at <paramref name="from"/>, move in <paramref name="frames"/> even steps, release at <paramref name="to"/>.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Hold(from, to, frames);
        PointerUp(to.X, to.Y);
    }

    /// <summary>Press at <paramref name="from"/> and move in <paramref name="frames"/> even steps to <paramref name="to"/>, still pressing.</summary>
    public void Hold(Vector2 from, Vector2 to, int frames = 10)
    {
        PointerDown(from.X, from.Y);
        for (int i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            PointerMove(p.X, p.Y);
        }
    }

    /// <summary>Where the main camera shows a point of the field, in virtual screen pixels.</summary>
    public Vector2 ScreenPoint(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Presses <paramref name="key"/> for one frame while <paramref name="held"/> keys are down.</summary>
    public void Press(Key key, params Key[] held)
    {
        foreach (var h in held)
            World.Input.SetKey(h, true);
        World.Input.SetKey(key, true);
        Step();
        World.Input.SetKey(key, false);
        foreach (var h in held)
            World.Input.SetKey(h, false);
        Step();
    }

    private void OnHaptic(Haptics.Preset preset) => HapticsPlayed.Add(preset);

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Haptics.Played -= OnHaptic;
        try
        {
            AssertNoUnexpectedErrors();
        }
        finally
        {
            _log.Dispose();
            Log.ConsoleEnabled = _console;
            CultureInfo.CurrentCulture = _culture;
            StaticState.ResetAll();
            Assets.Clear();
            AppInfo.DevMode = false;
            Clock.Reset();
            Settings.UseMemory();
            World.Current = new World();
        }
    }
}
