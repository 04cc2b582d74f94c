/*
 * Covers paying gems to skip a chest's countdown, from the price formula to the popup that asks
 * for confirmation. A price comes from the seconds left, so a counting chest gets cheaper while a
 * waiting one keeps its full price. The popup only offers and asks; gems leave the stored balance
 * on confirmation. The tests read that balance from Settings before and after the taps.
 */
using _Scripts._Chest;
using Ropefall.Engine;
using Ropefall.Game.Tests.Chests;

namespace Ropefall.Game.Tests.MenuProgress;

public class ChestGemTests
{
    /// <summary>
    /// Minutes are rounded up: 60 seconds cost 1 gem, 60.5 already cost 2, and only a countdown at
    /// zero costs nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(60f, 1)]
    [InlineData(60.5f, 2)]
    [InlineData(480f, 8)]
    [InlineData(1200f, 20)]
    public void The_price_is_one_gem_per_minute_begun(float secondsLeft, int gems)
        => Assert.Equal(gems, ChestHandler.GemPrice(secondsLeft));

    [Fact]
    public void The_running_chest_gets_cheaper_as_it_counts_and_one_waiting_costs_its_whole_countdown()
    {
        using var w = new TestWorld();
        var m = new ChestMenu(w);
        m.Menu.AddChest(m.Kind("iron"));
        m.Menu.AddChest(m.Kind("royal"));
        Assert.Equal(8, m.Slot(0).CurrentGemPrice);
        m.Slot(0).OpenChest();
        // A price of 8 means at most 480 seconds left, and 480 - 61 = 419 seconds round up to 7
        // minutes.
        w.StepSeconds(61f);
        Assert.Equal(7, m.Slot(0).CurrentGemPrice);
        Assert.Equal(20, m.Slot(1).CurrentGemPrice);

        // Seven gems cover the iron chest exactly and leave the royal one 20 - 7 = 13 short. The
        // balance is written directly to the store, so the menu is told to refresh.
        Settings.SetInt("Gem_count", 7);
        m.Menu.UpdateResources();
        m.TapSlot(0);
        Assert.True(m.Popup.OffersGems);
        Assert.Equal("7", m.PopupParts.gemPriceText!.Text);
        Assert.True(m.PopupParts.gemButton!.Interactable);
        m.Popup.ClosePanel();
        m.TapSlot(1);
        Assert.Equal("NEED 13 MORE", m.PopupParts.gemCaption!.Text);
        Assert.False(m.PopupParts.gemButton.Interactable);
    }

    [Fact]
    public void Confirming_opens_the_chest_once_charges_once_and_leaves_the_other_countdown_alone()
    {
        using var w = new TestWorld();
        var m = new ChestMenu(w);
        Settings.SetInt("Gem_count", 30);
        // The royal chest counts; the iron one, bought, holds no gems of its own to muddle the count.
        m.Menu.AddChest(m.Kind("royal"));
        m.Menu.AddChest(m.Kind("iron"));
        m.Slot(0).OpenChest();
        w.StepSeconds(10f);
        float running = m.Slot(0).ChestTimer;

        m.TapSlot(1);
        w.StepSeconds(0.3f);
        m.Tap(m.PopupParts.gemButton!);
        Assert.True(m.Popup.IsAskingForGems);
        Assert.Equal("Open the Iron Chest now for 8 gems?", m.PopupParts.gemConfirmText!.Text);
        // Asking must not charge; the 8 gems go only with the yes below, leaving 30 - 8 = 22.
        Assert.Equal(30, Settings.GetInt("Gem_count"));
        m.Tap(m.PopupParts.gemConfirmYes!);

        Assert.Equal(22, Settings.GetInt("Gem_count"));
        Assert.True(m.Reveal.IsPanelActive);
        Assert.True(m.Slot(1).IsSlotEmpty);
        Assert.False(m.Popup.IsPanelActive);
        // A second confirm (a double tap) finds no chest to pay for.
        m.Popup.ConfirmGems();
        // The 22 gems left would cover 8, so the refusal comes from the empty slot and not from
        // the balance.
        Assert.False(m.Slot(1).OpenForGems(8));
        Assert.Equal(22, Settings.GetInt("Gem_count"));

        // The taps and the pause use up a little time, so the other countdown may drop by up to
        // half a second but must neither jump nor restart.
        Assert.InRange(m.Slot(0).ChestTimer, running - 0.5f, running);
        Assert.Contains(m.Slot(0), m.Menu.chestsInLine);
    }

    [Fact]
    public void Saying_no_spends_nothing_and_gems_never_reach_a_ready_chest()
    {
        using var w = new TestWorld();
        var m = new ChestMenu(w);
        Settings.SetInt("Gem_count", 30);
        m.Menu.AddChest(m.Kind("wooden"));
        m.TapSlot(0);
        m.Tap(m.PopupParts.gemButton!);
        m.Tap(m.PopupParts.gemConfirmNo!);
        Assert.False(m.Popup.IsAskingForGems);
        Assert.Equal(30, Settings.GetInt("Gem_count"));
        Assert.False(m.Slot(0).IsSlotEmpty);
        m.Popup.ClosePanel();

        m.Slot(0).OpenChest();
        // Long enough to outlast the wooden chest's countdown.
        w.StepSeconds(121f);
        Assert.True(m.Slot(0).IsReadyToOpen);
        Assert.False(m.Slot(0).CanOpenForGems);
        // With 30 gems in hand the price of 5 is affordable, so it is the ready state that blocks
        // the purchase.
        Assert.False(m.Slot(0).OpenForGems(5));
        Assert.Equal(30, Settings.GetInt("Gem_count"));
    }
}
