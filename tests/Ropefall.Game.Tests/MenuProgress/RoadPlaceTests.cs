/*
 * Checks where the card road places the player and how many rewards it reports as waiting. The
 * place is the next stop above the current cups, and the waiting count covers stops already
 * reached but not claimed. The fixture sets the cups, and the road is read after a step.
 */
using Ropefall.Engine;
using Ropefall.Game.Tests.CardRoadTests;

namespace Ropefall.Game.Tests.MenuProgress;

public class RoadPlaceTests
{
    /// <summary>
    /// 40 cups give stop 4, which unlocks at 48. From 400 to 1000 cups the place stays at stop 15.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(40, 4)]
    [InlineData(176, 11)]
    [InlineData(400, 15)]
    [InlineData(1000, 15)]
    public void The_players_place_is_the_stop_just_ahead_of_the_cups(int cups, int stop)
    {
        using var w = new TestWorld();
        var f = new RoadFixture(w, cups);
        w.Step();
        Assert.Same(f.Road.Views[stop], f.Road.GetPlayersPlace());
    }

    [Fact]
    public void The_marker_stands_on_the_stretch_below_that_stop_and_the_button_counts_what_waits()
    {
        using var w = new TestWorld();
        var f = new RoadFixture(w, cups: 40);
        RoadFixture.Claimed(0);
        w.Step();
        var place = f.Road.GetPlayersPlace()!;
        Assert.Equal(48, place.CardRoadReward!.unlockCount);
        var shown = f.Road.Views.Where(v => v._sliderHandle!.ActiveSelf).ToList();
        // Comparing the whole list also proves that no second marker is showing.
        Assert.Equal(new[] { place }, shown);
        Assert.NotNull(RoadFixture.Named(place._sliderHandle!, "You Are Here"));

        // Stops at 16, 24 and 32 are reached and not claimed.
        Assert.Equal(3, f.Road.WaitingCount);
        Assert.True(f.Road._waitingBadge!.ActiveSelf);
        Assert.Equal("3", f.Road._waitingText!.Text);

        RoadFixture.Claimed(0, 1, 2, 3);
        // Claimed only records the claims, so the road has to be refreshed before its count and
        // badge change.
        f.Road.UpdateAllUI();
        Assert.Equal(0, f.Road.WaitingCount);
        Assert.False(f.Road._waitingBadge.ActiveSelf);
    }
}
