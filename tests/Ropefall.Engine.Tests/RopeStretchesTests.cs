using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Engine.Tests;

/// <summary>
/// The stretch-by-stretch passes must give the very bits of plain passes over the whole rope, pair after
/// pair: the battle's figures are compared digit for digit between builds.
/// </summary>
public sealed class RopeStretchesTests
{
    private const float Rest = 0.37f;

    [Theory]
    [InlineData(32, "0,31")]                    // only the ends, one stretch
    [InlineData(32, "")]                        // nothing pinned at all
    [InlineData(32, "0,3,6,25,28,31")]          // pullers near both ends
    [InlineData(32, "0,4,9,10,11,15,20,24,31")] // more cuts than stretches: neighbours are joined
    [InlineData(32, "0,1,2,30,31")]             // pinned neighbours: segments that never move
    [InlineData(32, "5,31")]                    // a free start
    [InlineData(2, "0")]                        // a single segment
    [InlineData(9, "0,2,4,6,8")]                // equal pieces
    public void Passes_give_the_same_bits_as_plain_passes_over_the_whole_rope(int particles, string pins)
    {
        const int first = 3;
        var random = new Random(particles * 31 + pins.Length);
        var start = new Vector3[first + particles + 2];
        for (int i = 0; i < start.Length; i++)
            start[i] = new Vector3(random.NextSingle() * 4f - 2f, random.NextSingle() * 3f, i * 0.4f + random.NextSingle() * 0.2f);
        var pinned = new bool[start.Length];
        foreach (var pin in pins.Split(',', StringSplitOptions.RemoveEmptyEntries))
            pinned[first + int.Parse(pin, System.Globalization.CultureInfo.InvariantCulture)] = true;

        foreach (int passes in new[] { 1, 2, 7, 120 })
        {
            var expected = (Vector3[])start.Clone();
            PlainPasses(expected, pinned, first, particles - 1, passes);
            var actual = (Vector3[])start.Clone();
            var stretches = new RopeStretches(particles);
            stretches.Split(pinned, first, particles - 1);
            Assert.InRange(stretches.Count, 0, RopeStretches.MaxStretches);
            stretches.Solve(actual, pinned, passes, Rest);
            for (int i = 0; i < start.Length; i++)
                Assert.True(Bits(expected[i]) == Bits(actual[i]), $"particle {i} after {passes} passes: {expected[i]} vs {actual[i]}");
        }
    }

    [Fact]
    public void Cuts_at_pinned_inner_particles_longest_stretch_first()
    {
        var pinned = new bool[40];
        foreach (int pin in new[] { 0, 3, 6, 25, 28, 31 })
            pinned[pin] = true;
        var stretches = new RopeStretches(32);
        stretches.Split(pinned, 0, 31);
        // Five pieces (3, 3, 19, 3, 3): the two shortest neighbouring ones become one.
        Assert.Equal(4, stretches.Count);
        Assert.Equal((6, 19), (stretches.StartOf(0), stretches.LengthOf(0)));
        Assert.Equal(new[] { 19, 6, 3, 3 }, Enumerable.Range(0, 4).Select(stretches.LengthOf));
    }

    // The passes as written before the rope was cut into stretches: every pair in turn, from the pair's arrays.
    private static void PlainPasses(Vector3[] positions, bool[] pinned, int first, int segments, int passes)
    {
        for (int pass = 0; pass < passes; pass++)
        {
            for (int s = 0; s < segments; s++)
            {
                int i = (pass & 1) == 0 ? first + s : first + segments - 1 - s;
                var a = positions[i];
                var b = positions[i + 1];
                float w = (pinned[i] ? 0f : 1f) + (pinned[i + 1] ? 0f : 1f);
                var delta = b - a;
                float length = delta.Length();
                if (w == 0f || length < 1e-9f)
                    continue;
                var correction = delta * ((length - Rest) / (length * w));
                if (!pinned[i])
                    positions[i] = a + correction;
                if (!pinned[i + 1])
                    positions[i + 1] = b - correction;
            }
        }
    }

    private static (int, int, int) Bits(Vector3 v)
        => (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));
}
