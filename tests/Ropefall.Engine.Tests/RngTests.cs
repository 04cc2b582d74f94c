/*
 * Checks the bounds and repeatability of random numbers, both through the shared Rng and through a
 * separate RandomSource. Seeding restarts the shared sequence, so tests that compare values seed
 * it first.
 */
namespace Ropefall.Engine.Tests;

public class RngTests : CoreTest
{
    [Fact]
    public void Integer_range_excludes_its_upper_bound_and_reaches_every_other_value()
    {
        var seen = new HashSet<int>();
        // With 2000 draws over five values, missing one by chance is practically impossible.
        for (int i = 0; i < 2000; i++)
            seen.Add(Rng.Range(-2, 3));
        Assert.Equal(new[] { -2, -1, 0, 1, 2 }, seen.Order());

        // An empty or reversed range gives its lower argument instead of failing.
        Assert.Equal(4, Rng.Range(4, 4));
        Assert.Equal(4, Rng.Range(4, 1));
        // The width of this range does not fit in an int, so a plain subtraction would overflow.
        Assert.InRange(Rng.Range(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
    }

    [Fact]
    public void Float_range_includes_both_ends_and_stays_inside_them()
    {
        var source = new RandomSource(7);
        for (int i = 0; i < 5000; i++)
            Assert.InRange(source.Range(-1.5f, 2.5f), -1.5f, 2.5f);
        Assert.Equal(3f, Rng.Range(3f, 3f));

        Assert.True(Rng.InsideUnitSphere.LengthSquared() <= 1f);
        Assert.True(Rng.InsideUnitCircle.LengthSquared() <= 1f);
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence()
    {
        Rng.Seed(42);
        var first = Enumerable.Range(0, 20).Select(_ => Rng.Range(0, 1000)).ToArray();
        Rng.Seed(42);
        var second = Enumerable.Range(0, 20).Select(_ => Rng.Range(0, 1000)).ToArray();
        Rng.Seed(43);
        var other = Enumerable.Range(0, 20).Select(_ => Rng.Range(0, 1000)).ToArray();

        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
    }
}
