using Ropefall;
using Ropefall.Engine;
using Ropefall.Game.Scenes;
using Ropefall.Render;

// The one composition root: read the command line, open the store and log, build the world,
// register the scenes and hand the world to the window.

// Every number the game shows, logs or stores reads the same on every machine ("1.5K", not a German
// "1,5K"); the formatting sites say so themselves too, and this covers any that does not.
System.Globalization.CultureInfo.DefaultThreadCurrentCulture = System.Globalization.CultureInfo.InvariantCulture;
System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.InvariantCulture;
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
    case RunMode.Sim:
        return Ropefall.Sim.SimCommand.Run(options.SubcommandArgs, Console.Out, Console.Error);
    case RunMode.Bench:
        return Ropefall.Bench.BenchCommand.Run(options.SubcommandArgs, Console.Out, Console.Error);
}

// Everything the command line can refuse is refused before the disk is touched: a wrong scene name
// leaves no data folder or store behind.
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

var dataDir = options.DataDir ?? DataDirectory.Default(Environment.GetEnvironmentVariable);
if (DataDirectory.Prepare(dataDir) is { } problem)
{
    Console.Error.WriteLine($"ropefall: {problem}");
    return 2;
}
Log.OpenFile(Path.Combine(dataDir, "ropefall.log"));
Settings.Open(dataDir);
if (options.Seed is int seed)
    Rng.Seed(seed);
AppInfo.DevMode = options.Dev;

Log.Info($"Ropefall starting: scene {scene}, data in {dataDir}{(options.Dev ? ", developer mode" : "")}");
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
