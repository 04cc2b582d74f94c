using Ropefall.Engine;
using Ropefall.Game.Scenes;
using Ropefall.Render;

namespace Ropefall;

/// <summary>Tells a player who started a second copy, in a window of its own for a few seconds, why nothing else opens.</summary>
public static class AlreadyRunning
{
    public const int Frames = 240;

    public static void Show(string message)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            && OperatingSystem.IsLinux())
            return;
        var world = new World();
        World.Current = world;
        MessageScene.Register(world, "Ropefall is already running", message);
        try
        {
            using var host = new Host(new HostOptions { Frames = Frames });
            world.LoadScene(MessageScene.Name);
            host.Run(world);
        }
        catch (Exception ex) when (ex is InvalidOperationException or DllNotFoundException)
        {
            // The console line already said it; a window is only the friendlier way.
        }
    }
}
