using Ropefall;
using Ropefall.Engine;
using Ropefall.Game.Scenes;
using Ropefall.Render;

// The one composition root: read the command line, open the store and log, build the world,
// register the scenes and hand the world to the window.
WindowsConsole.AttachToParent();
AppInfo.Version = GameVersion.Read();
var parsed = CommandLine.Parse(args);
if (parsed.IsError)
{
    Console.Error.WriteLine($"ropefall: {parsed.Error}");
    Console.Error.WriteLine("Try --help for the options.");
    return 2;
}
var options = parsed.Options!;
switch (options.Mode)
{
    case RunMode.Help:
        Console.WriteLine(CommandLine.Usage);
        return 0;
    case RunMode.Version:
        Console.WriteLine($"Ropefall {AppInfo.Version}");
        return 0;
    case RunMode.Sim:
        return Ropefall.Sim.SimCommand.Run(options.SubcommandArgs, Console.Out, Console.Error);
    case RunMode.Bench:
        return Ropefall.Bench.BenchCommand.Run(options.SubcommandArgs, Console.Out, Console.Error);
    case RunMode.Icon:
        return IconCommand.Run(options.SubcommandArgs, Console.Out, Console.Error);
}

var dataDir = options.DataDir ?? DataDirectory.Default(Environment.GetEnvironmentVariable);
try
{
    Directory.CreateDirectory(dataDir);
}
catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
{
    Console.Error.WriteLine($"ropefall: the data folder '{dataDir}' cannot be used: {ex.Message}");
    return 2;
}
Log.OpenFile(Path.Combine(dataDir, "ropefall.log"));
Settings.Open(dataDir);
if (options.Seed is int seed)
    Rng.Seed(seed);
AppInfo.DevMode = options.Dev;

var world = new World();
World.Current = world;
GameScenes.Register(world);
// A plain launch opens the menu; its scene loader sends a first-time player straight into the tutorial match.
var scene = options.Scene ?? MenuScene.Name;
if (!world.HasScene(scene))
{
    Console.Error.WriteLine($"ropefall: there is no scene '{scene}'. Scenes: {string.Join(", ", world.SceneNames.Order())}.");
    return 2;
}

Log.Info($"Ropefall {AppInfo.Version} starting: scene {scene}, data in {dataDir}{(options.Dev ? ", developer mode" : "")}");
try
{
    using var host = new Host(new HostOptions
    {
        Width = options.Width,
        Height = options.Height,
        Frames = options.Frames,
        ScreenshotPath = options.Screenshot,
    });
    world.LoadScene(scene);
    return host.Run(world);
}
catch (InvalidOperationException ex)
{
    Log.Error($"The game could not run: {ex.Message}");
    return 1;
}
finally
{
    Settings.Close();
    Log.CloseFile();
}
