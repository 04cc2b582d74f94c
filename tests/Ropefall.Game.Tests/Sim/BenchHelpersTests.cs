/*
 * Checks the bench's allocation meter and its option handling, the latter both through the
 * command's exit code and error text and through the parsed options.
 */
using Ropefall.Bench;

namespace Ropefall.Game.Tests.Sim;

public class BenchHelpersTests
{
    [Fact]
    public void The_allocation_meter_sees_an_array_and_nothing_when_nothing_is_made()
    {
        byte[]? kept = null;
        // This first measurement is thrown away, because a code path's first run may allocate for
        // its own setup and spoil the zero expected next.
        AllocationMeter.Measure(() => { });
        long none = AllocationMeter.Measure(() => { });
        long array = AllocationMeter.Measure(() => kept = new byte[10_000]);

        Assert.Equal(0, none);
        // The array costs its 10,000 bytes plus a small object header, hence the narrow range
        // instead of an exact count.
        Assert.InRange(array, 10_000, 10_200);
        Assert.NotNull(kept);
    }

    [Theory]
    [InlineData("--units", "0")]
    [InlineData("--frames", "-5")]
    [InlineData("--frames", "")]
    [InlineData("--projectiles", "-1")]
    [InlineData("--projectiles", "many")]
    [InlineData("--window", "")]
    public void A_bad_bench_option_exits_2_with_a_message(string option, string value)
    {
        // An empty value stands for an option given without one, so the arguments become just
        // "--frames".
        var args = value.Length == 0 ? new[] { option } : new[] { option, value };
        var error = new StringWriter();

        int code = BenchCommand.Run(args, TextWriter.Null, error);

        Assert.Equal(2, code);
        Assert.Contains(option, error.ToString());
    }

    [Fact]
    public void Bench_options_read_units_shots_frames_and_json()
    {
        var options = BenchOptions.Parse(new[] { "--units", "40", "--json", "--frames", "90", "--projectiles", "0" }, out var error)!;

        Assert.Null(error);
        Assert.Equal(new BenchOptions { Units = 40, Frames = 90, Json = true, Projectiles = 0 }, options);
        Assert.Equal(30, BenchOptions.Parse(Array.Empty<string>(), out _)!.Projectiles);
    }
}
