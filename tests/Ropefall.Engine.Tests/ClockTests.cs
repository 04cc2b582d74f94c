/*
 * Checks that Clock turns stored text into UTC times and back without loss, and rejects text that
 * is no time.
 */
namespace Ropefall.Engine.Tests;

public class ClockTests
{
    /// <summary>
    /// An offset is converted, 14:34:56+02:00 becoming 12:34:56Z, while text without a zone is
    /// taken as UTC and not as local time.
    /// </summary>
    [Theory]
    [InlineData("2024-01-31T12:34:56.7890123Z", "2024-01-31T12:34:56.7890123Z")]
    [InlineData("2024-01-31T14:34:56.0000000+02:00", "2024-01-31T12:34:56.0000000Z")]
    [InlineData("2024-01-31T12:34:56", "2024-01-31T12:34:56.0000000Z")]
    public void A_stored_time_reads_back_as_utc(string stored, string expected)
    {
        Assert.True(Clock.TryParseRoundTrip(stored, out var utc));
        Assert.Equal(DateTimeKind.Utc, utc.Kind);
        Assert.Equal(expected, Clock.ToRoundTrip(utc));
    }

    [Fact]
    public void The_round_trip_text_of_now_reads_back_exactly_and_garbage_reads_as_false()
    {
        // The extra ticks fill all seven decimals, so any rounding would show.
        var now = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc).AddTicks(1234567);
        Assert.True(Clock.TryParseRoundTrip(Clock.ToRoundTrip(now), out var back));
        Assert.Equal(now, back);
        foreach (var bad in new[] { "", "yesterday", null })
            Assert.False(Clock.TryParseRoundTrip(bad, out _));
    }
}
