/*
 * Checks the bench's percentile and spread functions against small samples worked by hand, with
 * empty, single and unsorted ones among them.
 */
using Ropefall.Bench;

namespace Ropefall.Game.Tests.Sim;

public class PercentilesTests
{
    /// <summary>
    /// The rank is p / 100 * (n - 1) in the sorted samples: for 10 and 0 at 99 it is 0.99, giving
    /// 9.9.
    /// </summary>
    [Theory]
    [InlineData(new double[0], 50, 0)]
    [InlineData(new double[] { 7 }, 99, 7)]
    [InlineData(new double[] { 3, 1, 2 }, 50, 2)]
    [InlineData(new double[] { 1, 2, 3, 4 }, 50, 2.5)]
    [InlineData(new double[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 }, 90, 10)]
    [InlineData(new double[] { 10, 0 }, 99, 9.9)]
    [InlineData(new double[] { 5, 1 }, 0, 1)]
    [InlineData(new double[] { 5, 1 }, 100, 5)]
    public void Percentiles_interpolate_between_sorted_neighbours(double[] samples, double p, double expected)
        => Assert.Equal(expected, Percentiles.Of(samples, p), 9);

    [Fact]
    public void The_spread_is_the_population_standard_deviation()
    {
        // The mean is 5 and the squared deviations add up to 32; 32 / 8 = 4, whose root is 2.
        // Dividing by 7 would give about 2.14.
        Assert.Equal(2, Percentiles.StdDev(new double[] { 2, 4, 4, 4, 5, 5, 7, 9 }), 9);
        Assert.Equal(0, Percentiles.StdDev(new double[] { 3 }));
    }
}
