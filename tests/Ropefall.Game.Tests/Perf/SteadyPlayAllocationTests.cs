namespace Ropefall.Game.Tests.Perf;

/// <summary>
/// Steady play in the real battle makes no garbage frame after frame: walking, fighting, animation,
/// the rope, the clock and the interface allocate nothing. What is left comes in bursts from game
/// events (a servant sent, a shot's flight routine, a fallen unit torn down), so nearly two frames in
/// three allocate nothing at all. The bounds sit a little above what the battle reaches now (about 190
/// quiet frames of 300, about 3 KB a frame on average), leaving room for new content; a cost paid on
/// every frame leaves no quiet frame and fails at once.
/// </summary>
public class SteadyPlayAllocationTests
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 300;

    [Fact]
    public void A_hundred_fighting_units_leave_many_frames_without_garbage_and_the_mean_small()
    {
        using var battle = new SteadyBattle(units: 100);
        battle.W.Step(WarmUpFrames);

        var (bytes, _) = battle.Measure(MeasuredFrames);

        int quiet = bytes.Count(b => b == 0);
        double mean = bytes.Average();
        Assert.True(quiet >= 160, $"only {quiet} of {MeasuredFrames} frames allocated nothing");
        Assert.True(mean < 5 * 1024, $"{mean:0} bytes allocated per frame on average");
    }
}
