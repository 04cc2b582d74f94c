/*
 * Covers the signs that a card can be upgraded: the mark on its view, the footer dot, and the
 * detail panel's button with its reason. A card is ready when it is unlocked and both its copies
 * and the shared gold reach the next level's cost. Most tests change cards in place and then ask
 * the page or menu to refresh. A second class checks the name and level a card view shows in
 * different states.
 */
using _Scripts._Card;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Tests.CardPage;
using Ropefall.Game.Tests.Menu;
using static Ropefall.Game.Tests.CardPage.DeckPageWorld;

namespace Ropefall.Game.Tests.MenuProgress;

public class UpgradeReadyTests
{
    // Level 0 needs 3 copies and 15 gold; level 1 needs 5 copies and 30 gold.
    [Theory]
    [InlineData(0, 3, 15, true)]
    [InlineData(0, 2, 15, false)]
    [InlineData(0, 3, 14, false)]
    [InlineData(1, 5, 30, true)]
    [InlineData(1, 4, 500, false)]
    public void A_card_is_marked_ready_exactly_when_its_copies_and_the_gold_cover_the_next_level(int level, int copies, int gold, bool ready)
    {
        using var w = new TestWorld();
        var f = new DeckPageWorld(w);
        f.Card("Archer").Level = level;
        f.Card("Archer").CardCount = copies;
        f.Catalog.Gold.CardCount = gold;
        f.Page.UpdateCards();

        Assert.Equal(ready, f.View("Archer").ShowsUpgradeReady);
        Assert.Equal(ready, f.Page.AnyUpgradeReady);
        // Knight is left alone and stays unmarked, so AnyUpgradeReady can be traced to Archer.
        Assert.False(f.View("Knight").ShowsUpgradeReady);
    }

    [Fact]
    public void Spending_the_gold_elsewhere_takes_the_mark_off_and_a_locked_card_never_wears_one()
    {
        using var w = new TestWorld();
        var f = new DeckPageWorld(w);
        f.Card("Knight").CardCount = 3;
        // Thirty copies are far more than the first level needs, so only being locked keeps the
        // mark off Giant.
        f.Card("Giant").CardCount = 30;
        f.Catalog.Gold.CardCount = 15;
        f.Page.UpdateCards();
        Assert.True(f.View("Knight").ShowsUpgradeReady);
        Assert.False(f.View("Giant").ShowsUpgradeReady);

        f.Catalog.Gold.CardCount = 10;
        // The refresh goes through the menu and not the card page, as when gold is spent
        // elsewhere; 10 gold no longer cover 15.
        MenuManager.Instance!.UpdateResources();
        Assert.False(f.View("Knight").ShowsUpgradeReady);
    }

    [Fact]
    public void The_upgrade_button_says_what_is_missing_and_greys_out()
    {
        using var w = new TestWorld();
        var f = new DeckPageWorld(w);
        f.Card("Knight").CardCount = 1;
        f.Catalog.Gold.CardCount = 5;
        Tap(f.View("Knight"));
        var panel = f.Panel;
        Assert.False(panel._upgradeButton!.Interactable);
        // The first level asks for 3 copies and 15 gold, so 3 - 1 = 2 and 15 - 5 = 10 are missing.
        Assert.Equal("Need 2 more cards and 10 gold", panel._upgradeReasonText!.Text);
        Assert.True(panel._upgradeReasonText.SceneObject.ActiveSelf);

        // These lines change the same Archer in turn. They cover copies missing, gold missing and
        // an exact match, which gives an empty reason.
        Assert.Equal("Need 1 more card", CardDetailPanel.UpgradeBlocker(f.Card("Archer").WithCount(2), 100f));
        Assert.Equal("Need 15 more gold", CardDetailPanel.UpgradeBlocker(f.Card("Archer").WithCount(3), 0f));
        Assert.Equal("", CardDetailPanel.UpgradeBlocker(f.Card("Archer").WithCount(3), 15f));
    }

    [Fact]
    public void The_cards_footer_button_shows_a_dot_while_any_card_is_ready()
    {
        // Seeded before the menu opens, so the dot must be right from the start without any
        // refresh.
        using var w = MenuWorld.Open(seed: () =>
        {
            Settings.SetInt("Knight_count", 3);
            Settings.SetInt("Gold_count", 20);
        });
        var cardsButton = MenuWorld.Manager.footerButtons[2];
        Assert.True(cardsButton.ShowsDot);
        Assert.False(MenuWorld.Manager.footerButtons[1].ShowsDot);

        var page = CardPageManager.Instance!;
        Tap(page.AllCardHandlers.First(v => v.CardData!.cardName == "Knight"));
        // The upgrade takes 15 of the 20 gold, and the 5 left cover no further upgrade, so the dot
        // goes out.
        page.DetailPanel!._upgradeButton!.OnClick.Invoke();
        Assert.False(cardsButton.ShowsDot);
    }
}

internal static class CardCountExtensions
{
    /// <summary>
    /// Changes the card it is given and returns that same object, not a copy, so the count stays
    /// changed after the assertion.
    /// </summary>
    public static CardData WithCount(this CardData card, int count)
    {
        card.CardCount = count;
        return card;
    }
}

/// <summary>
/// Checks which labels a card view shows for a unit in battle, the same unit in the deck, and gold
/// from a chest. Visibility is read from the badge's parent object, since that is what gets
/// switched off.
/// </summary>
public class CardNameAndLevelTests
{
    [Fact]
    public void Every_view_names_its_card_and_a_unit_shows_its_level_where_the_collection_line_does_not()
    {
        using var w = new TestWorld();
        var f = new Cards.CardFixture(w);
        // Levels are stored from zero, so 2 is displayed as "Level 3".
        f.Knight.Level = 2;
        var view = f.View(f.Knight, CardState.InGame);
        Assert.Equal("Knight", view._nameText!.Text);
        Assert.True(view._nameText.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.Equal("Level 3", view._levelBadgeText!.Text);
        Assert.True(view._levelBadgeText.Transform.Parent!.SceneObject.ActiveSelf);

        // Changing the state on the existing view must be enough to hide the badge.
        view.SetCardState(CardState.Deck);
        Assert.False(view._levelBadgeText.Transform.Parent!.SceneObject.ActiveSelf);

        // Gold in a chest reveal: its name and amount, no level and no cost.
        var gold = f.View(f.Catalog.Gold, CardState.ChestReward);
        Assert.Equal("Gold", gold._nameText!.Text);
        Assert.False(gold._levelBadgeText!.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.False(gold._costText!.SceneObject.ActiveSelf);
    }
}
