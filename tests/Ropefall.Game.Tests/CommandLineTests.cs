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

        Assert.False(result.IsError);
        var options = result.Options!;
        Assert.Equal(RunMode.Play, options.Mode);
        Assert.Equal((540, 960), (options.Width, options.Height));
        Assert.Null(options.Scene);
        Assert.Null(options.Frames);
        Assert.False(options.Dev);
    }

    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        var spaced = CommandLine.Parse(new[] { "--data-dir", "/tmp/d", "--seed", "-7", "--size", "720x1280", "--frames", "60", "--screenshot", "s.png", "--scene", "Game", "--dev" });
        var joined = CommandLine.Parse(new[] { "--data-dir=/tmp/d", "--seed=-7", "--size=720X1280", "--frames=60", "--screenshot=s.png", "--scene=Game", "--dev" });

        foreach (var result in new[] { spaced, joined })
        {
            Assert.False(result.IsError, result.Error);
            var o = result.Options!;
            Assert.Equal("/tmp/d", o.DataDir);
            Assert.Equal(-7, o.Seed);
            Assert.Equal((720, 1280), (o.Width, o.Height));
            Assert.Equal(60, o.Frames);
            Assert.Equal("s.png", o.Screenshot);
            Assert.Equal("Game", o.Scene);
            Assert.True(o.Dev);
        }
    }

    [Theory]
    [InlineData("--help", RunMode.Help)]
    [InlineData("-h", RunMode.Help)]
    [InlineData("--version", RunMode.Version)]
    public void Help_and_version_win_over_everything_else(string flag, RunMode mode)
    {
        var result = CommandLine.Parse(new[] { "--frames", "3", flag, "--bogus" });

        Assert.Equal(mode, result.Options!.Mode);
    }

    [Theory]
    [InlineData("sim", RunMode.Sim)]
    [InlineData("bench", RunMode.Bench)]
    public void Sub_commands_keep_their_own_arguments(string command, RunMode mode)
    {
        var result = CommandLine.Parse(new[] { command, "--rounds", "5", "--json" });

        Assert.Equal(mode, result.Options!.Mode);
        Assert.Equal(new[] { "--rounds", "5", "--json" }, result.Options.SubcommandArgs);
    }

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
    [InlineData("bench", "--projectiles needs a whole number of 0 or more.", "--projectiles=-1")]
    [InlineData("bench", "bench: unknown option '--window'. " + BenchOptions.Usage, "--json", "--window")]
    public void Sub_command_options_say_in_their_own_words_what_is_wrong(string command, string expected, params string[] args)
    {
        string? error = command == "sim"
            ? (SimOptions.Parse(args, out var simError) is null ? simError : null)
            : (BenchOptions.Parse(args, out var benchError) is null ? benchError : null);

        Assert.Equal(expected, error);
    }

    [Fact]
    public void Sub_command_options_read_in_both_spellings_like_the_game_s()
    {
        var sim = SimOptions.Parse(new[] { "--rounds=3", "--seed", "-2", "--json" }, out _);
        var bench = BenchOptions.Parse(new[] { "--units", "8", "--frames=20" }, out _);

        Assert.Equal(new SimOptions { Rounds = 3, Seed = -2, Json = true }, sim);
        Assert.Equal(new BenchOptions { Units = 8, Frames = 20 }, bench);
    }

    [Fact]
    public void The_data_folder_follows_xdg_then_home()
    {
        var withXdg = DataDirectory.Default(name => name switch { "XDG_DATA_HOME" => "/x/data", "HOME" => "/home/p", _ => null });
        var relativeXdg = DataDirectory.Default(name => name switch { "XDG_DATA_HOME" => "data", "HOME" => "/home/p", _ => null });
        var homeOnly = DataDirectory.Default(name => name == "HOME" ? "/home/p" : null);

        Assert.Equal("/x/data/Ropefall", withXdg);
        // A relative XDG_DATA_HOME is invalid by its own rules and is ignored.
        Assert.Equal("/home/p/.local/share/Ropefall", relativeXdg);
        Assert.Equal("/home/p/.local/share/Ropefall", homeOnly);
    }
}
