using Ropefall;
using Ropefall.Engine;
using Ropefall.Game.Content;
using Ropefall.Game.Scenes;
using Ropefall.Render;

// The one composition root: read the command line, open the store and log, build the world,
// register the scenes and hand the world to the window.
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

Sound.Mixer.ForceMute = options.Mute;
bool sound = !options.Mute || options.RecordAudio is not null;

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
    Log.CloseFile();
    crash.MessageShown();
}
