/*
 * Pins down how launch arguments become options, and where the data folder is placed and checked.
 * Most tests hand an argument array to a parser and compare the parsed options or the exact error
 * wording; the game, sim and bench parsers are each exercised this way. The folder tests pass in a
 * fake environment lookup and a named host system, so each system's rule can be checked on one
 * machine. Only the last test touches the disk, inside its own temporary folder.
 */
using Ropefall;
using Ropefall.Bench;
using Ropefall.Sim;

namespace Ropefall.Game.Tests;

public class CommandLineTests
{
    [Fact]
    public void No_arguments_play_the_default_scene_in_the_default_window()
    {
        var result = CommandLine.Parse(Array.Empty<string>());

        // A result carries either options or an error, so IsError is checked before Options is
        // dereferenced.
        Assert.False(result.IsError);
        var options = result.Options!;
        Assert.Equal(RunMode.Play, options.Mode);
        // No size: the window fits the monitor, or opens as it was left.
        Assert.Equal((null, null), (options.Width, options.Height));
        Assert.Null(options.Scene);
        Assert.Null(options.Frames);
        Assert.False(options.Dev);
    }

    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // The seed is -7 to show that a value starting with a dash is still taken as the value of
        // the option before it, not as another option.
        var spaced = CommandLine.Parse(new[] { "--data-dir", "/tmp/d", "--seed", "-7", "--size", "720x1280", "--frames", "60", "--screenshot", "s.png", "--scene", "Game", "--dev", "--mute", "--record-audio", "a.wav" });
        // The size uses a capital X here, so the separator has to be accepted in either case.
        var joined = CommandLine.Parse(new[] { "--data-dir=/tmp/d", "--seed=-7", "--size=720X1280", "--frames=60", "--screenshot=s.png", "--scene=Game", "--dev", "--mute", "--record-audio=a.wav" });

        foreach (var result in new[] { spaced, joined })
        {
            // Passing the error as the assertion message shows which option was refused when this
            // fails.
            Assert.False(result.IsError, result.Error);
            var o = result.Options!;
            Assert.Equal("/tmp/d", o.DataDir);
            Assert.Equal(-7, o.Seed);
            Assert.Equal((720, 1280), (o.Width, o.Height));
            Assert.Equal(60, o.Frames);
            Assert.Equal("s.png", o.Screenshot);
            Assert.Equal("Game", o.Scene);
            Assert.True(o.Dev);
            Assert.True(o.Mute);
            Assert.Equal("a.wav", o.RecordAudio);
        }
    }

    [Theory]
    [InlineData("--help", RunMode.Help)]
    [InlineData("-h", RunMode.Help)]
    [InlineData("--version", RunMode.Version)]
    public void Help_and_version_win_over_everything_else(string flag, RunMode mode)
    {
        // The flag sits between a valid option and an unknown one. Since --bogus alone would be an
        // error, reaching the mode shows that help and version are honoured even when the rest of
        // the line is bad.
        var result = CommandLine.Parse(new[] { "--frames", "3", flag, "--bogus" });

        Assert.Equal(mode, result.Options!.Mode);
    }

    [Theory]
    [InlineData("sim", RunMode.Sim)]
    [InlineData("bench", RunMode.Bench)]
    [InlineData("icon", RunMode.Icon)]
    public void Sub_commands_keep_their_own_arguments(string command, RunMode mode)
    {
        // The game's own parser does not have to understand --rounds or --json: what follows the
        // command is handed over untouched and in order, for the sub-command's parser to read.
        var result = CommandLine.Parse(new[] { command, "--rounds", "5", "--json" });

        Assert.Equal(mode, result.Options!.Mode);
        Assert.Equal(new[] { "--rounds", "5", "--json" }, result.Options.SubcommandArgs);
    }

    /// <summary>
    /// Each row gives a fragment of the message first and then the arguments that cause it. The
    /// size rows cover a missing height, an empty height, a size that is too small and a negative
    /// width; frame counts must be above zero.
    /// </summary>
    [Theory]
    [InlineData("Unknown option '--fullscreen'", "--fullscreen")]
    [InlineData("Unexpected argument 'Game'", "Game")]
    [InlineData("--seed needs", "--seed")]
    [InlineData("not a whole number", "--seed", "seven")]
    [InlineData("not a frame count", "--frames", "0")]
    [InlineData("not a frame count", "--frames", "-5")]
    [InlineData("not a frame count", "--frames", "many")]
    [InlineData("not WIDTHxHEIGHT", "--size", "540")]
    [InlineData("not WIDTHxHEIGHT", "--size", "540x")]
    [InlineData("not WIDTHxHEIGHT", "--size", "10x10")]
    [InlineData("not WIDTHxHEIGHT", "--size", "-540x960")]
    [InlineData("--data-dir needs", "--data-dir")]
    [InlineData("--scene needs", "--scene", "")]
    [InlineData("--screenshot needs --frames", "--screenshot", "a.png")]
    public void Bad_input_is_an_error_that_says_what_is_wrong(string expected, params string[] args)
    {
        var result = CommandLine.Parse(args);

        Assert.True(result.IsError);
        Assert.Contains(expected, result.Error);
    }

    [Theory]
    [InlineData("sim", "--rounds needs a whole number of 1 or more.", "--rounds", "0")]
    [InlineData("sim", "--seed needs a whole number.", "--seed")]
    [InlineData("sim", "sim: unknown option '--fast'. " + SimOptions.Usage, "--fast")]
    [InlineData("sim", "--bot needs 'authored' or 'smart'.", "--bot", "clever")]
    [InlineData("bench", "--projectiles needs a whole number of 0 or more.", "--projectiles=-1")]
    [InlineData("bench", "bench: unknown option '--window'. " + BenchOptions.Usage, "--json", "--window")]
    public void Sub_command_options_say_in_their_own_words_what_is_wrong(string command, string expected, params string[] args)
    {
        // Parse returns null on failure and gives the reason through its out parameter. If the
        // arguments are accepted by mistake, error stays null and the comparison below fails.
        string? error = command == "sim"
            ? (SimOptions.Parse(args, out var simError) is null ? simError : null)
            : (BenchOptions.Parse(args, out var benchError) is null ? benchError : null);

        // The whole message is compared, unlike the fragments used for the game's options, so a
        // change of wording or usage text has to be made on purpose.
        Assert.Equal(expected, error);
    }

    [Fact]
    public void Sub_command_options_read_in_both_spellings_like_the_game_s()
    {
        var sim = SimOptions.Parse(new[] { "--rounds=3", "--seed", "-2", "--json", "--player=smart", "--bot", "smart" }, out _);
        var bench = BenchOptions.Parse(new[] { "--units", "8", "--frames=20" }, out _);

        // Whole option objects are compared, so an option that was not given must also keep its
        // default value.
        Assert.Equal(new SimOptions { Rounds = 3, Seed = -2, Json = true, Player = SimOptions.Smart, Bot = SimOptions.Smart }, sim);
        Assert.Equal(SimOptions.Authored, SimOptions.Parse(Array.Empty<string>(), out _)!.Bot);
        Assert.Equal(new BenchOptions { Units = 8, Frames = 20 }, bench);
    }

    [Fact]
    public void The_data_folder_follows_xdg_then_home()
    {
        // The environment comes in as a lookup function, so the test neither reads nor changes the
        // variables of the real process.
        var withXdg = DataDirectory.Default(name => name switch { "XDG_DATA_HOME" => "/x/data", "HOME" => "/home/p", _ => null }, HostSystem.Unix);
        var relativeXdg = DataDirectory.Default(name => name switch { "XDG_DATA_HOME" => "data", "HOME" => "/home/p", _ => null }, HostSystem.Unix);
        var homeOnly = DataDirectory.Default(name => name == "HOME" ? "/home/p" : null, HostSystem.Unix);

        Assert.Equal("/x/data/Ropefall", withXdg);
        // A relative XDG_DATA_HOME is invalid by its own rules and is ignored.
        Assert.Equal("/home/p/.local/share/Ropefall", relativeXdg);
        Assert.Equal("/home/p/.local/share/Ropefall", homeOnly);
    }

    [Fact]
    public void The_data_folder_is_each_systems_own_place_for_application_data()
    {
        // All three variables are set at once, so each system has to pick its own and ignore the
        // others.
        var env = (string name) => name switch { "LOCALAPPDATA" => @"C:\Users\p\AppData\Local", "HOME" => "/Users/p", "XDG_DATA_HOME" => "/x/data", _ => null };

        // Path.Combine builds the expected text because the separator depends on the machine
        // running the test, not on the host system passed in.
        Assert.Equal(Path.Combine(@"C:\Users\p\AppData\Local", "Ropefall"), DataDirectory.Default(env, HostSystem.Windows));
        Assert.Equal("/Users/p/Library/Application Support/Ropefall", DataDirectory.Default(env, HostSystem.MacOS));
        // XDG is a Linux convention: it does not move the folder on the other systems.
        Assert.Equal("/x/data/Ropefall", DataDirectory.Default(env, HostSystem.Unix));
    }
}

/// <summary>The data folder is checked before use, and what is wrong is said about the folder.</summary>
public class DataDirectoryTests
{
    [Fact]
    public void A_folder_that_cannot_be_made_or_is_a_file_is_named_in_the_refusal_and_a_new_one_is_made()
    {
        // A random name keeps parallel or repeated runs out of each other's folders.
        var root = Path.Combine(Path.GetTempPath(), "ropefall-dirs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        try
        {
            var file = Path.Combine(root, "file");
            File.WriteAllText(file, "");
            // Prepare returns a message when the folder cannot be used and null when it can.
            Assert.Equal($"the data folder '{file}' is a file, not a folder.", Ropefall.DataDirectory.Prepare(file));
            // A folder cannot be created beneath a regular file, which forces the creation failure
            // without depending on permissions.
            var under = Path.Combine(file, "inside");
            Assert.Contains($"the data folder '{under}' cannot be made", Ropefall.DataDirectory.Prepare(under));
            // /proc/self exists where Linux mounts its process file system, and that file system
            // refuses new folders. Elsewhere the case is skipped.
            if (Directory.Exists("/proc/self"))
                Assert.StartsWith("the data folder '/proc/nope' cannot be", Ropefall.DataDirectory.Prepare("/proc/nope"));

            // Neither a nor b exists yet, so missing parents must be created too.
            var fresh = Path.Combine(root, "a", "b");
            Assert.Null(Ropefall.DataDirectory.Prepare(fresh));
            Assert.True(Directory.Exists(fresh));
            // Whatever Prepare does to check the folder, it must leave nothing behind in it.
            Assert.Empty(Directory.EnumerateFileSystemEntries(fresh));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
