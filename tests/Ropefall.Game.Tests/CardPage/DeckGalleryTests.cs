/*
 * Loads the three deck gallery scenes, plain, with a use selection open and with a swap selection
 * open, and checks that each comes up without warnings or errors and with the expected card
 * picked. Register must run before a scene can be loaded by name.
 */
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Scenes;
using static _Scripts._Managers.CardPageManager;

namespace Ropefall.Game.Tests.CardPage;

public class DeckGalleryTests
{
    [Theory]
    [InlineData(DeckGalleryScene.Name, SelectState.None, null)]
    [InlineData(DeckGalleryScene.UseName, SelectState.Use, "Giant")]
    [InlineData(DeckGalleryScene.SwapName, SelectState.Swap, "Archer")]
    public void Each_gallery_builds_quietly_with_its_selection_open(string scene, SelectState state, string? selected)
    {
        using var w = new TestWorld();
        DeckGalleryScene.Register(w.World);
        w.LoadScene(scene);
        w.Step(10);

        Assert.DoesNotContain(w.Logs, e => e.Level is LogLevel.Warning or LogLevel.Error);
        var page = CardPageManager.Instance!;
        Assert.Equal(8, page.cardHandlers.Count(v => v.CardData is not null));
        Assert.Equal(16, page.AllCardHandlers.Count);
        // The eight deck cards are unlocked as well, on top of those the gallery unlocks itself.
        Assert.Equal(DeckGalleryScene.Unlocked.Length + 8, page.AllCardHandlers.Count(v => v.CardData!.IsUnlocked));
        Assert.Equal(state, page.CurrentSelectState);
        // The plain gallery has no selected card, so the null-conditional chain gives the null its
        // row expects.
        Assert.Equal(selected, page.SelectedCard?.CardData?.cardName);
    }
}
