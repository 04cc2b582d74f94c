/*
 * Presses back repeatedly and checks by the returned name which panel closed. The promotion goes
 * first, then the ladder, and the gem question before the chest panel beneath it. The seeded
 * league and promotion keys make the promotion panel open with the menu.
 */
using _Scripts._Chest;
using _Scripts._LeagueSystem;
using _Scripts._UI;
using Ropefall.Engine;
using Ropefall.Game.Tests.Menu;

namespace Ropefall.Game.Tests.MenuProgress;

public class BackKeyPopupTests
{
    private static MenuBackKey Back => World.Current.FindFirst<MenuBackKey>()!;

    [Fact]
    public void Esc_closes_the_promotion_the_ladder_and_the_gem_question_before_its_chest()
    {
        using var w = MenuWorld.Open(seed: () =>
        {
            Settings.SetInt(LeagueManager.CurrentLeagueKey, 1);
            Settings.SetInt(LeaguePromotionPanel.PromotionKey, 1);
            Settings.SetInt("Gem_count", 50);
        });
        Assert.True(LeaguePromotionPanel.Instance!.IsPanelActive);
        Assert.Equal("league promotion", Back.Back());
        // Closing with back has to record the celebration just as the player's own close does, or
        // the panel would return on the next visit.
        Assert.Equal(1, Settings.GetInt(LeaguePromotionPanel.CelebratedKey, 0));

        LeagueLadderPanel.Instance!.OpenPanel();
        Assert.Equal("league ladder", Back.Back());
        Assert.False(LeagueLadderPanel.Instance.IsPanelActive);

        var menu = MenuWorld.Manager;
        menu.AddChest(menu.GetChestData("iron")!);
        var popup = ChestPanel.Instance!;
        popup.OpenChestPanel(menu.chestHandlers[0]);
        popup.AskForGems();
        Assert.True(popup.IsAskingForGems);
        Assert.Equal("gem question", Back.Back());
        Assert.False(popup.IsAskingForGems);
        Assert.Equal("chest", Back.Back());
        // Backing out of the question leaves the balance untouched.
        Assert.Equal(50, Settings.GetInt("Gem_count"));
    }
}
