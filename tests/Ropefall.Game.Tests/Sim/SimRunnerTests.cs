/*
 * Runs the simulation and compares whole reports as JSON text, which shows that equal seeds, and
 * different numbers of worker processes, lead to the same result. ReportWithoutSpeed serves those
 * tests: it plays the rounds with seed 1, serialises the report and cuts out the speed part, which
 * depends on the wall clock. The other tests cover the seeds of single rounds, the worker's input
 * lines and the command's refusal of bad options.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Ropefall.Sim;

namespace Ropefall.Game.Tests.Sim;

/// <summary>The `sim` runner, run in-process through the real battle scene.</summary>
public class SimRunnerTests
{
    [Fact]
    public void Equal_seeds_give_equal_reports_with_every_field_and_the_speed_apart()
    {
        string first = ReportWithoutSpeed(out var firstNode, out var speed);
        string second = ReportWithoutSpeed(out _, out _);

        Assert.Equal(first, second);
        foreach (var field in new[] { "rounds", "seed", "drivers", "wins", "endings", "roundSeconds", "sides", "log", "roundList" })
            Assert.True(firstNode.ContainsKey(field), $"the report has no '{field}'");
        Assert.Equal(2, firstNode["rounds"]!.GetValue<int>());
        Assert.Equal(2, firstNode["roundList"]!.AsArray().Count);
        var player = firstNode["sides"]!["player"]!.AsObject();
        foreach (var field in new[] { "cardsPlayed", "energySpent", "damageDealt", "cards", "neverPlayed" })
            Assert.True(player.ContainsKey(field), $"a side has no '{field}'");
        // Both rounds must be accounted for as a player win, a bot win or a stuck ending, so a
        // round counted twice or not at all breaks the sum.
        int settled = firstNode["wins"]!["player"]!.GetValue<int>() + firstNode["wins"]!["bot"]!.GetValue<int>()
            + firstNode["endings"]!["stuck"]!.GetValue<int>();
        Assert.Equal(2, settled);
        // The speed, in game seconds per wall second, is the one part that differs from run to run.
        Assert.True(speed["frames"]!.GetValue<long>() > 0);
        Assert.True(speed["gameSecondsPerWallSecond"]!.GetValue<double>() > 0);
        Assert.Equal(1, speed["jobs"]!.GetValue<int>());
    }

    [Fact]
    public void Worker_processes_give_the_report_of_one_process()
    {
        // Three rounds cannot be split evenly over two jobs, and the report must not show which
        // worker played which round.
        string alone = ReportWithoutSpeed(out _, out _, rounds: 3, jobs: 1);
        string shared = ReportWithoutSpeed(out _, out _, rounds: 3, jobs: 2);
        // bench's one-job measure: one worker process, with the workers' own runtime settings.
        string oneWorker = ReportWithoutSpeed(out _, out _, rounds: 3, jobs: 1, inWorkers: true);

        Assert.Equal(alone, shared);
        Assert.Equal(alone, oneWorker);
    }

    [Fact]
    public void Each_round_has_a_seed_of_its_own()
    {
        // The set drops duplicates, so it holds 200 seeds only if no two rounds of the run share
        // one.
        var seeds = Enumerable.Range(1, 200).Select(n => RoundPlay.SeedOf(1, n)).ToHashSet();

        Assert.Equal(200, seeds.Count);
        Assert.Equal(RoundPlay.SeedOf(7, 3), RoundPlay.SeedOf(7, 3));
        // Run seed and round number must not be interchangeable: a plain sum would give 3 for both
        // pairs.
        Assert.NotEqual(RoundPlay.SeedOf(1, 2), RoundPlay.SeedOf(2, 1));
    }

    [Fact]
    public void A_worker_stops_at_a_line_that_is_not_a_round_number()
    {
        var output = new StringWriter();

        // The unreadable line ends the worker with code 2 before it writes anything, so whoever
        // reads its output gets no half-made result.
        int code = SimJobs.Serve(new SimOptions { Seed = 1 }, new StringReader("zero\n"), output);

        Assert.Equal(2, code);
        Assert.Equal("", output.ToString());
    }

    [Theory]
    [InlineData("--rounds", "0")]
    [InlineData("--rounds", "many")]
    [InlineData("--seed", "x")]
    [InlineData("--jobs", "0")]
    [InlineData("--fast", "")]
    public void A_bad_option_exits_2_with_a_message(string option, string value)
    {
        // An empty value means the option is passed alone, as with "--fast".
        var args = value.Length == 0 ? new[] { option } : new[] { option, value };
        var error = new StringWriter();

        int code = SimCommand.Run(args, TextWriter.Null, error);

        Assert.Equal(2, code);
        Assert.Contains(option, error.ToString());
    }

    /// <summary>
    /// Hands back the report's text for comparison and its nodes for closer checks. The speed node
    /// is fetched before it is removed from the tree, so callers can still read it although the
    /// returned text lacks it.
    /// </summary>
    private static string ReportWithoutSpeed(out JsonObject node, out JsonObject speed, int rounds = 2, int jobs = 1, bool inWorkers = false)
    {
        var report = SimRunner.Run(new SimOptions { Rounds = rounds, Seed = 1, Jobs = jobs, Json = true }, inWorkers: inWorkers);
        // The report goes through the command's own JSON options, so the field names checked here
        // are the ones those options produce.
        node = JsonNode.Parse(JsonSerializer.Serialize(report, SimCommand.JsonOptions))!.AsObject();
        speed = node["speed"]!.AsObject();
        Assert.True(node.Remove("speed"));
        return node.ToJsonString();
    }
}
