/*
 * Lets the gallery scene run by frame counts alone, with no input sent, and checks at each stop on
 * the way which panel is open, ending with a log free of warnings and errors.
 */
using _Scripts;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Scenes;
using static _Scripts.CardRoadRewardUI.CardRoadRewardState;

namespace Ropefall.Game.Tests.CardRoadTests;

public class CardRoadGalleryTests
{
    [Fact]
    public void The_gallery_walks_quietly_from_the_button_through_the_road_and_a_claim_to_the_developer_panel()
    {
        using var w = new TestWorld();
        CardRoadGalleryScene.Register(w.World);
        w.LoadScene(CardRoadGalleryScene.Name);
        w.Step(10);
        var road = CardRoad.Instance!;
        Assert.False(road.IsPanelOpen);
        Assert.Equal(new[] { Activated, Activated, Activated, CanBuy, CanBuy, Locked }, road.Views.Take(6).Select(v => v.State));

        w.Step(40);
        Assert.True(road.IsPanelOpen);
        w.Step(60);
        Assert.True(road.IsRewardPanelOpen);
        // The stop at index 4 was still claimable at the first check; its card must be unlocked by
        // the time the popup shows.
        Assert.True(road.Rewards[4].rewardCardData.IsUnlocked);
        w.Step(60);
        Assert.False(road.IsPanelOpen);
        Assert.True(CheatManager.Instance!.IsPanelOpen);
        Assert.DoesNotContain(w.Logs, e => e.Level is LogLevel.Warning or LogLevel.Error);
    }
}
