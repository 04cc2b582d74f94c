using System.Text.Json;
using System.Text.Json.Nodes;
using Ropefall.Sim;

namespace Ropefall.Game.Tests.Sim;

/// <summary>The `sim` runner, run in-process through the real battle scene.</summary>
public class SimRunnerTests
{
    [Fact]
    public void Equal_seeds_give_equal_reports_with_every_field()
    {
        string first = ReportWithoutSpeed(out var firstNode);
        string second = ReportWithoutSpeed(out _);

        Assert.Equal(first, second);
        foreach (var field in new[] { "rounds", "seed", "drivers", "wins", "endings", "roundSeconds", "sides", "log", "roundList" })
            Assert.True(firstNode.ContainsKey(field), $"the report has no '{field}'");
        Assert.Equal(2, firstNode["rounds"]!.GetValue<int>());
        Assert.Equal(2, firstNode["roundList"]!.AsArray().Count);
        var player = firstNode["sides"]!["player"]!.AsObject();
        foreach (var field in new[] { "cardsPlayed", "energySpent", "damageDealt", "cards", "neverPlayed" })
            Assert.True(player.ContainsKey(field), $"a side has no '{field}'");
    }

    [Fact]
    public void The_speed_is_reported_in_game_seconds_per_wall_second()
    {
        var report = SimRunner.Run(new SimOptions { Rounds = 1, Seed = 3 });
        var node = JsonNode.Parse(JsonSerializer.Serialize(report, SimCommand.JsonOptions))!.AsObject();

        var speed = node["speed"]!.AsObject();
        Assert.True(speed["frames"]!.GetValue<long>() > 0);
        Assert.True(speed["gameSecondsPerWallSecond"]!.GetValue<double>() > 0);
        Assert.Equal(1, report.Wins.Player + report.Wins.Bot + report.Endings.Stuck);
    }

    [Theory]
    [InlineData("--rounds", "0")]
    [InlineData("--rounds", "many")]
    [InlineData("--seed", "x")]
    [InlineData("--fast", "")]
    public void A_bad_option_exits_2_with_a_message(string option, string value)
    {
        var args = value.Length == 0 ? new[] { option } : new[] { option, value };
        var error = new StringWriter();

        int code = SimCommand.Run(args, TextWriter.Null, error);

        Assert.Equal(2, code);
        Assert.Contains(option, error.ToString());
    }

    private static string ReportWithoutSpeed(out JsonObject node)
    {
        var report = SimRunner.Run(new SimOptions { Rounds = 2, Seed = 1, Json = true });
        node = JsonNode.Parse(JsonSerializer.Serialize(report, SimCommand.JsonOptions))!.AsObject();
        Assert.True(node.Remove("speed"));
        return node.ToJsonString();
    }
}
