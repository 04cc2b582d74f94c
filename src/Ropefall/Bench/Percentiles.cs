namespace Ropefall.Bench;

/// <summary>Order statistics of measured samples, interpolating between neighbours as spreadsheets do.</summary>
public static class Percentiles
{
    /// <summary>The <paramref name="p"/>-th percentile (0–100) of the samples; 0 when there are none.</summary>
    public static double Of(IReadOnlyList<double> samples, double p)
    {
        if (samples.Count == 0)
            return 0;
        var sorted = samples.Order().ToArray();
        double rank = Math.Clamp(p, 0, 100) / 100 * (sorted.Length - 1);
        int low = (int)Math.Floor(rank);
        int high = Math.Min(low + 1, sorted.Length - 1);
        return sorted[low] + (sorted[high] - sorted[low]) * (rank - low);
    }

    public static double Mean(IReadOnlyList<double> samples) => samples.Count == 0 ? 0 : samples.Average();

    /// <summary>Population standard deviation; 0 for fewer than two samples.</summary>
    public static double StdDev(IReadOnlyList<double> samples)
    {
        if (samples.Count < 2)
            return 0;
        double mean = samples.Average();
        return Math.Sqrt(samples.Sum(s => (s - mean) * (s - mean)) / samples.Count);
    }
}
