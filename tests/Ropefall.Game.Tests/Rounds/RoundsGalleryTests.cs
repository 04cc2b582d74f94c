/*
 * Loads the rounds gallery, runs it for 60 frames and checks that the header, the clock and the
 * win panel are up together and that the interface has something to draw.
 */
using Ropefall.Engine;
using Ropefall.Game.Scenes;

namespace Ropefall.Game.Tests.Rounds;

public class RoundsGalleryTests
{
    [Fact]
    public void The_gallery_shows_header_clock_and_win_panel_and_leaves_the_store_alone()
    {
        using var w = new TestWorld();
        w.RegisterScene(RoundsGalleryScene.Name, RoundsGalleryScene.Build);
        w.LoadScene(RoundsGalleryScene.Name);
        w.Step(60);

        var ui = w.World.FindFirst<_Scripts._Managers.EX_UIManager>()!;
        Assert.True(ui.header!.ActiveInHierarchy);
        Assert.True(ui.levelCompletePanel!.ActiveInHierarchy);
        Assert.Equal("Shadow_Knight", ui.opponentNameText!.Text);
        Assert.Equal("2:00", _Scripts.GameTimer.Instance!.timerText!.Text);
        // In a match the win panel adds to CupCount. Here the key must not even exist, so looking
        // at the gallery cannot change a player's progress.
        Assert.False(Settings.HasKey("CupCount"));
        Assert.NotEmpty(w.World.GetSystem<UiSystem>().BuildDrawList());
    }
}
