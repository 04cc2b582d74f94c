using Ropefall;
using Ropefall.Engine;
using Ropefall.Game.Content;
using Ropefall.Game.Scenes;
using Ropefall.Render;

// The one composition root: read the command line, open the store and log, build the world,
// register the scenes and hand the world to the window.

// Every number the game shows, logs or stores reads the same on every machine ("1.5K", not a German
// "1,5K"); the formatting sites say so themselves too, and this covers any that does not.
System.Globalization.CultureInfo.DefaultThreadCurrentCulture = System.Globalization.CultureInfo.InvariantCulture;
System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.InvariantCulture;
WindowsConsole.AttachToParent();
AppInfo.Version = GameVersion.Read();
var crash = new CrashHandler(Environment.Exit);
crash.Install();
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
    case RunMode.Icon:
        return IconCommand.Run(options.SubcommandArgs, Console.Out, Console.Error);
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
// A second copy is turned away before it touches the log or the store of the one already running.
using var instanceLock = InstanceLock.TryTake(dataDir, out string? refusal);
if (refusal is not null)
{
    Console.Error.WriteLine($"ropefall: {refusal}");
    AlreadyRunning.Show(refusal);
    return 3;
}
using var signals = new QuitSignals();
Log.OpenFile(Path.Combine(dataDir, "ropefall.log"));
Settings.Open(dataDir);
if (options.Seed is int seed)
    Rng.Seed(seed);
AppInfo.DevMode = options.Dev;

Sound.Mixer.ForceMute = options.Mute;
bool sound = !options.Mute || options.RecordAudio is not null;

Log.Info($"Ropefall {AppInfo.Version} starting: scene {scene}, data in {dataDir}{(options.Dev ? ", developer mode" : "")}");
Host? host = null;
try
{
    host = new Host(new HostOptions
    {
        Width = options.Width,
        Height = options.Height,
        Frames = options.Frames,
        ScreenshotPath = options.Screenshot,
        PlayerSettings = true,
        ForeignFailure = () => crash.ForeignFailure,
        OpenSoundDevice = !options.Mute,
        // The sounds are synthesised on worker threads once the first frame shows; cues wait for them silently.
        FirstFrameShown = sound ? GameAudio.LoadInBackground : null,
        RecordAudioPath = options.RecordAudio,
    });
    signals.OnQuit(host.RequestQuit);
    world.LoadScene(scene);
    crash.LoopRunning = true;
    return host.Run(world);
}
catch (InvalidOperationException ex) when (host is null)
{
    Log.Error($"The game could not run: {ex.Message}");
    return 1;
}
catch (Exception ex)
{
    // Whatever escaped the world's own guard: logged with its stack, told to the player, exit code 1.
    crash.LoopRunning = false;
    crash.Report(ex, "in the game loop");
    host?.ShowMessage(CrashHandler.MessageFor(Log.FilePath));
    return CrashHandler.ExitCode;
}
finally
{
    crash.LoopRunning = false;
    host?.Dispose();
    Settings.Close();
    Log.Info("Ropefall closed.");
    Log.CloseFile();
    crash.MessageShown();
}
