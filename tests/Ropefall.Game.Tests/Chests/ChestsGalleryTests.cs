/*
 * Loads each chest gallery scene into a fresh test world, runs it for five simulated seconds and
 * checks that it stays quiet and settles in the expected look. A single theory serves the scenes:
 * the look string picks the branch of the switch that is asserted. The state is read from the
 * static chest panel and reward handler instances, so the scene has to be registered, loaded and
 * stepped before they are consulted.
 */
using _Scripts._Chest;
using Ropefall.Engine;
using Ropefall.Game.Scenes;

namespace Ropefall.Game.Tests.Chests;

public class ChestsGalleryTests
{
    [Theory]
    [InlineData(ChestsGalleryScene.Name, "slots")]
    [InlineData(ChestsGalleryScene.PopupName, "open")]
    [InlineData(ChestsGalleryScene.WaitingName, "another")]
    [InlineData(ChestsGalleryScene.RevealName, "reveal")]
    [InlineData(ChestsGalleryScene.SummaryName, "summary")]
    [InlineData(ChestsGalleryScene.VictoryName, "reveal")]
    public void Each_gallery_builds_quietly_and_shows_its_look(string scene, string look)
    {
        using var w = new TestWorld();
        ChestsGalleryScene.Register(w.World);
        w.LoadScene(scene);
        w.StepSeconds(5f);

        Assert.DoesNotContain(w.Logs, e => e.Level is LogLevel.Warning or LogLevel.Error);
        var popup = ChestPanel.Instance?._chestPanelData;
        var reveal = ChestRewardHandler.Instance!;
        switch (look)
        {
            case "slots":
                // Slots without ChestData are dropped, and sorting by state makes the check
                // independent of the order in which FindAll returns the slots.
                var states = w.World.FindAll<ChestUI>().Where(u => u.ChestData is not null)
                    .Select(u => u.ChestState).OrderBy(s => s);
                Assert.Equal(new[] { ChestState.Locked, ChestState.InProgress, ChestState.ReadyToOpen }, states);
                break;
            case "open":
                Assert.True(popup!.openButton!.SceneObject.ActiveSelf);
                break;
            case "another":
                Assert.True(popup!.anotherChestPanel!.ActiveSelf);
                break;
            case "reveal":
                // An active panel with the summary still hidden means the cards are still being
                // revealed.
                Assert.True(reveal.IsPanelActive && !reveal.chestRewardPanel.allRewardPanel!.ActiveSelf);
                break;
            case "summary":
                Assert.True(reveal.IsEnded);
                break;
        }
    }
}
