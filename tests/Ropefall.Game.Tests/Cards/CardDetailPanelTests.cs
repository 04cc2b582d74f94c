/*
 * Checks the card detail panel: its labels, stat rows, upgrade button, use and swap buttons, and
 * its fades. Open does the common work: it builds a CardFixture, lets the test set up the Knight
 * and the gold, shows the panel and waits for the fade. The fixture stands in for the deck page
 * and the menu and records their calls in order, so a test can check what the panel displays as
 * well as what it tells the rest of the menu.
 */
using _Scripts._Card;
using _Scripts._Managers;
using _Scripts._UI;
using Ropefall.Engine;

namespace Ropefall.Game.Tests.Cards;

public class CardDetailPanelTests
{
    /// <summary>
    /// The setup runs before ShowPanel because the panel fills its labels and buttons from the
    /// card's state when it is shown. The wait of 0.3 seconds lets the overlay reach its final
    /// alpha of 0.8.
    /// </summary>
    private static (CardFixture F, CardDetailPanel Panel, CardHandler View) Open(TestWorld w, Action<CardFixture> setUp)
    {
        var f = new CardFixture(w);
        setUp(f);
        var panel = f.Panel();
        var view = f.View(f.Knight, CardState.Deck);
        panel.ShowPanel(view);
        w.StepSeconds(0.3f);
        return (f, panel, view);
    }

    private static string[] RowNames(CardDetailPanel panel) => panel.StatRows.Select(r => r._statNameText!.Text).ToArray();

    [Fact]
    public void Upgrading_spends_the_old_levels_copies_and_gold_and_the_next_step_asks_for_more()
    {
        using var w = new TestWorld();
        var (f, panel, _) = Open(w, f =>
        {
            f.Knight.IsUnlocked = true;
            f.Knight.IsEquipped = true;
            f.Knight.CardCount = 3;
            f.Catalog.Gold.CardCount = 15;
        });
        // The stored level counts from 0 and the label from 1, so a Knight at level 0 reads Level
        // 1.
        Assert.Equal(("Knight", "Common", "Level 1", "Unit", "15"), (panel._cardNameText!.Text, panel._rarityText!.Text,
            panel._levelText!.Text, panel._typeText!.Text, panel._costText!.Text));
        Assert.True(panel._upgradeButton!.Interactable);
        Assert.Equal(CardState.DetailPanel, panel._cardHandler!.CardState);

        panel._upgradeButton.OnClick.Invoke();
        // The first upgrade costs 3 copies and 15 gold, exactly what was given, so both end at 0.
        // The next one asks for 5 copies and 30 gold.
        Assert.Equal((0, 0, 1), (f.Catalog.Gold.CardCount, f.Knight.CardCount, f.Knight.Level));
        Assert.Equal(("Level 2", "30"), (panel._levelText.Text, panel._costText.Text));
        Assert.Equal((5, 30f), (f.Knight.LevelUpCount, f.Knight.UpgradeCost));
        Assert.False(panel._upgradeButton.Interactable);
        Assert.Contains("UpdateCards", f.Calls);
        Assert.Contains("UpdateResources", f.Calls);

        // With nothing left to spend, another press must leave the level at 1 and the counts
        // unchanged.
        panel._upgradeButton.OnClick.Invoke();
        Assert.Equal(1, f.Knight.Level);
    }

    [Fact]
    public void Stat_rows_leave_out_the_find_range_and_keep_their_own_stat_after_an_upgrade()
    {
        using var w = new TestWorld();
        var (f, panel, _) = Open(w, f =>
        {
            f.Knight.IsUnlocked = true;
            f.Knight.CardCount = 3;
            f.Catalog.Gold.CardCount = 100;
        });
        var expected = new[] { "Health", "Attack Power", "Attack Rate", "Attack Range", "Move Speed" };
        Assert.Equal(expected, RowNames(panel));
        // A row shows the present value and, in green, the value after the next upgrade. After one
        // upgrade the 453 shown here as the gain becomes the present value.
        Assert.Equal("420 HP \u2192 <color=green>453 HP</color>", panel.StatRows[0]._statValueText!.Text);

        panel._upgradeButton!.OnClick.Invoke();
        Assert.Equal(expected, RowNames(panel));
        Assert.Equal("453 HP \u2192 <color=green>489 HP</color>", panel.StatRows[0]._statValueText!.Text);
        // Leaving out a stat means that a row's position need not match the stat's own, so the
        // third row is checked to be the attack rate still. It does not change with the level and
        // shows no arrow.
        Assert.Equal("1.2s", panel.StatRows[2]._statValueText!.Text);

        panel.ClosePanel();
        Assert.Empty(panel.StatRows);
        Assert.False(panel.IsPanelActive);
        // Closing gives the rows back to the pool, which keeps them inactive under their template
        // for the next showing.
        Assert.All(f.Pool.poolDictionary[panel._statTemplate!], row => Assert.False(row.ActiveSelf));
        // The panel counts as closed at once, but its overlay is switched off only after the
        // closing fade.
        w.StepSeconds(0.3f);
        Assert.False(panel._overlay!.SceneObject.ActiveSelf);
        Assert.Equal("HeaderFooter True", f.Calls.Last(c => c.StartsWith("HeaderFooter", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_locked_card_shows_no_buttons_and_cancels_an_open_deck_page_selection()
    {
        using var w = new TestWorld();
        // The empty setup leaves the Knight locked, which is its state in a new catalogue.
        var (f, panel, _) = Open(w, _ => { });
        Assert.False(panel._upgradeButton!.SceneObject.ActiveSelf);
        Assert.False(panel._useButton!.SceneObject.ActiveSelf);
        Assert.False(panel._swapButton!.SceneObject.ActiveSelf);
        // The whole list is compared, so the order counts and any further recorded call would fail
        // the test.
        Assert.Equal(new[] { "DeselectLocked", "HeaderFooter False" }, f.Calls);
        Assert.Equal(0.8f, panel._overlay!.Color.A, 2);
    }

    [Fact]
    public void Use_and_swap_close_the_panel_and_start_the_deck_pages_selection()
    {
        using var w = new TestWorld();
        var (f, panel, view) = Open(w, f => f.Knight.IsUnlocked = true);
        Assert.True(panel._useButton!.SceneObject.ActiveSelf);
        Assert.False(panel._swapButton!.SceneObject.ActiveSelf);
        // Dropping the calls made while opening leaves only those caused by the button.
        f.Calls.Clear();
        panel._useButton.OnClick.Invoke();
        Assert.False(panel.IsPanelActive);
        // The header and footer come back before the selection starts, since the panel closes
        // first.
        Assert.Equal(new[] { "HeaderFooter True", "UseButton", "SelectForUse Knight" }, f.Calls);

        f.Knight.IsEquipped = true;
        // The buttons follow the equipped flag only when the panel is shown, so it has to be
        // opened again after the change.
        panel.ShowPanel(view);
        Assert.False(panel._useButton.SceneObject.ActiveSelf);
        f.Calls.Clear();
        panel._swapButton.OnClick.Invoke();
        Assert.Equal(new[] { "HeaderFooter True", "SelectForSwap Knight" }, f.Calls);
    }

    [Fact]
    public void The_tutorial_upgrade_step_moves_on_and_unlocks_the_deck_page_scroll()
    {
        using var w = new TestWorld();
        var tutorial = w.Add<TutorialManager>("Tutorial");
        // The tutorial must already stand at step 4 when the upgrade is pressed for it to move on
        // to 5.
        tutorial.CurrentTutorialStep = 4;
        var (f, panel, _) = Open(w, f =>
        {
            f.Knight.IsUnlocked = true;
            f.Knight.CardCount = 3;
            f.Catalog.Gold.CardCount = 15;
        });
        panel._upgradeButton!.OnClick.Invoke();
        Assert.Equal(5, tutorial.CurrentTutorialStep);
        Assert.Contains("ToggleScrollRect True", f.Calls);
    }

    [Fact]
    public void Reopening_during_the_closing_fade_keeps_the_overlay()
    {
        using var w = new TestWorld();
        var (_, panel, view) = Open(w, _ => { });
        panel.ClosePanel();
        w.StepSeconds(0.1f);
        panel.ShowPanel(view);
        // This wait outlasts the closing fade that was cut off after 0.1 seconds. If that fade
        // still ran to its end, it would switch off the overlay of the reopened panel.
        w.StepSeconds(0.4f);
        Assert.True(panel._overlay!.SceneObject.ActiveSelf);
        Assert.Equal(0.8f, panel._overlay.Color.A, 2);
        // Five rows, not ten: reopening must not add to the rows of the first showing.
        Assert.Equal(5, panel.StatRows.Count);
    }

    [Fact]
    public void The_first_panel_keeps_the_slot()
    {
        using var w = new TestWorld();
        var f = new CardFixture(w);
        var first = f.Panel();
        f.Panel();
        Assert.Same(first, CardDetailPanel.instance);
    }
}
