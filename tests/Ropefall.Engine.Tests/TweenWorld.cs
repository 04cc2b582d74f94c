using Ropefall.Engine;

namespace Ropefall.Engine.Tests;

/// <summary>A fresh world per test, stepped at 60 frames per second; any error logged that a test did not take fails it.</summary>
public abstract class TweenWorld : IDisposable
{
    protected const float Frame = 1f / 60f;

    private readonly LogCapture _log = Log.Capture();
    private bool _errorsExpected;

    protected TweenWorld()
    {
        Log.ConsoleEnabled = false;
        World = new World();
        World.Current = World;
    }

    protected World World { get; }

    protected TweenSystem System => World.GetSystem<TweenSystem>();

    protected IReadOnlyList<LogEntry> LoggedErrors => _log.Errors.ToList();

    /// <summary>Steps whole frames covering <paramref name="seconds"/> of real time.</summary>
    protected void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
            World.Tick(Frame);
    }

    protected void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            World.Tick(Frame);
    }

    protected void ExpectErrors() => _errorsExpected = true;

    public void Dispose()
    {
        var errors = _log.Errors.ToList();
        _log.Dispose();
        Log.ConsoleEnabled = true;
        if (!_errorsExpected)
            Assert.Empty(errors);
        GC.SuppressFinalize(this);
    }
}
