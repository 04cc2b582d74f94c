namespace Ropefall.Engine;

/// <summary>Wall-clock time in UTC; tests replace <see cref="Source"/> to move through days in a line.</summary>
public static class Clock
{
    public static Func<DateTime> Source { get; set; } = () => DateTime.UtcNow;

    public static DateTime UtcNow => Source();

    /// <summary>Freezes the clock at <paramref name="utc"/> until it is set again or reset.</summary>
    public static void Set(DateTime utc)
    {
        var fixedTime = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
        Source = () => fixedTime;
    }

    public static void Advance(TimeSpan by) => Set(UtcNow + by);

    public static void Reset() => Source = () => DateTime.UtcNow;

    /// <summary>The round-trip text form ("O"), which is how stored times are written.</summary>
    public static string ToRoundTrip(DateTime utc) => utc.ToString("O", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Reads a stored time back as UTC; a time stored with an offset is converted, unreadable text gives false.</summary>
    public static bool TryParseRoundTrip(string? text, out DateTime utc)
    {
        // The round-trip style keeps the stored kind; it may not be combined with the adjusting styles.
        if (!DateTime.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.RoundtripKind, out var parsed))
        {
            utc = default;
            return false;
        }
        utc = parsed.Kind switch
        {
            DateTimeKind.Local => parsed.ToUniversalTime(),
            DateTimeKind.Unspecified => DateTime.SpecifyKind(parsed, DateTimeKind.Utc),
            _ => parsed,
        };
        return true;
    }
}
