/*
 * Calls WindowPlacement.Resolve with a command-line size, a kept placement and a list of monitors,
 * and checks the size and position that come back. No window is opened; monitors are plain
 * rectangles. Size and position are settled separately, so a kept position can survive when the
 * kept size is refused, and the other way round.
 */
using Ropefall.Render;

namespace Ropefall.Game.Tests.Desktop;

/// <summary>Where the window opens: the command line, then what was kept, then a portrait fit of the monitor.</summary>
public class WindowPlacementTests
{
    private static readonly ScreenRect Laptop = new(0, 0, 1366, 768);
    /// <summary>
    /// Starts at X 1366, where the laptop ends, so the two form one desktop reaching to X 2446.
    /// </summary>
    private static readonly ScreenRect Tall = new(1366, 0, 1080, 1920);

    [Fact]
    public void A_first_launch_is_a_portrait_window_about_85_percent_of_the_monitors_height()
    {
        var (width, height, position) = WindowPlacement.Resolve(null, default, new[] { Laptop });

        // 85 percent of 768 is 652.8, rounded to 653, and nine sixteenths of that height gives
        // 367. A null position means that no place is asked for.
        Assert.Equal((367, 653), (width, height));
        Assert.Null(position);
    }

    /// <summary>
    /// The numbers after each placement are the expected width, height, X and Y, with nulls for no
    /// position. X 4000 lies past the desktop's right edge at 2446, and Y -900 with height 700 ends
    /// at -200, above the top. X -390 with width 400 leaves 10 pixels on screen, too few to keep.
    /// An unusable size falls back to the laptop's first-launch size, 367 by 653.
    /// </summary>
    public static TheoryData<string, KeptPlacement, int, int, int?, int?> Kept => new()
    {
        { "kept on the laptop", new KeptPlacement(100, 50, 400, 700), 400, 700, 100, 50 },
        { "kept on the second monitor", new KeptPlacement(1500, 200, 900, 1600), 900, 1600, 1500, 200 },
        { "the monitor it was on is gone", new KeptPlacement(4000, 200, 400, 700), 400, 700, null, null },
        { "above every monitor", new KeptPlacement(100, -900, 400, 700), 400, 700, null, null },
        { "only a sliver on screen", new KeptPlacement(-390, 10, 400, 700), 400, 700, null, null },
        { "larger than every monitor", new KeptPlacement(0, 0, 3000, 3000), 367, 653, 0, 0 },
        { "a size too small to use", new KeptPlacement(10, 10, 5, -20), 367, 653, 10, 10 },
        { "half a placement", new KeptPlacement(null, 10, 400, null), 367, 653, null, null },
    };

    [Theory]
    [MemberData(nameof(Kept))]
    public void A_kept_placement_is_used_only_where_it_still_fits_the_desktop(string why, KeptPlacement kept, int width, int height, int? x, int? y)
    {
        var result = WindowPlacement.Resolve(null, kept, new[] { Laptop, Tall });

        Assert.True((width, height) == (result.Width, result.Height), why);
        // The two nullable columns become one position only when both are set; otherwise a null
        // position is expected. The row's text is the failure message.
        Assert.True((x is int px && y is int py ? (px, py) : ((int, int)?)null) == result.Position, why);
    }

    [Fact]
    public void The_command_line_size_wins_over_the_kept_one()
    {
        var (width, height, position) = WindowPlacement.Resolve((540, 960), new KeptPlacement(100, 50, 400, 700), new[] { Laptop });

        // Only the size is overruled: the kept position still applies, as it lies on the monitor.
        Assert.Equal((540, 960), (width, height));
        Assert.Equal((100, 50), position);
    }
}
