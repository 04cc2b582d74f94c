/*
 * Checks how the card page orders the collection and when it hides the locked section. The chosen
 * sort lives in Settings as a number, which the page reads when it is built and writes when the
 * sort button cycles. Card names are read back from the page's content in display order and
 * compared as one joined string.
 */
using _Scripts._Card;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Tests.CardPage;
using static Ropefall.Game.Tests.CardPage.DeckPageWorld;

namespace Ropefall.Game.Tests.MenuProgress;

public class CollectionSortTests
{
    /// <summary>
    /// Stun Shock, Blade Dancer and Giant have the same relative order here as in the Level row,
    /// where they tie.
    /// </summary>
    private static readonly string[] Owned = { "Stun Shock", "Blade Dancer", "Giant", "Shadow" };

    [Theory]
    [InlineData(CollectionSort.Cost, "Stun Shock,Blade Dancer,Shadow,Giant")]
    [InlineData(CollectionSort.Rarity, "Giant,Shadow,Blade Dancer,Stun Shock")]
    [InlineData(CollectionSort.Level, "Shadow,Stun Shock,Blade Dancer,Giant")]
    [InlineData(CollectionSort.Name, "Blade Dancer,Giant,Shadow,Stun Shock")]
    public void Each_sort_orders_the_collection_and_ties_keep_the_collection_order(CollectionSort sort, string expected)
    {
        using var w = new TestWorld();
        Settings.SetInt(CardPageManager.CollectionSortKey, (int)sort);
        // Stored before the page world is built, so the card loads with it. Shadow alone is
        // raised, which puts it first under Level and leaves the other three to the tie rule.
        Settings.SetInt("Shadow_level", 3);
        var f = new DeckPageWorld(w, null, Owned);
        Assert.Equal(expected, string.Join(",", Names(f.Page._unlockedContent)));
    }

    [Fact]
    public void The_sort_button_cycles_and_the_choice_survives_the_next_visit()
    {
        using var w = new TestWorld();
        var f = new DeckPageWorld(w, null, Owned);
        Assert.Equal("Sort", f.Page._sortText!.Text);
        f.Page.NextSort();
        f.Page.NextSort();
        Assert.Equal("Sort: Rarity", f.Page._sortText.Text);
        Assert.Equal((int)CollectionSort.Rarity, Settings.GetInt(CardPageManager.CollectionSortKey, 0));
        Assert.Equal("Giant,Shadow,Blade Dancer,Stun Shock", string.Join(",", Names(f.Page._unlockedContent)));
        // Locked cards follow the same order.
        Assert.Equal("Thunder", Names(f.Page._lockedContent)[0]);

        // Running the set-up again stands for a new visit: the label and order must come back from
        // the stored choice.
        f.Page.InitializeCardPage();
        Assert.Equal("Sort: Rarity", f.Page._sortText.Text);
        Assert.Equal("Giant,Shadow,Blade Dancer,Stun Shock", string.Join(",", Names(f.Page._unlockedContent)));

        // 77 matches no sort. The page is not rebuilt before the check, so CurrentSort must look
        // at the store itself and fall back to the plain collection order.
        Settings.SetInt(CardPageManager.CollectionSortKey, 77);
        Assert.Equal(CollectionSort.Collection, f.Page.CurrentSort);
    }

    [Fact]
    public void The_locked_section_folds_away_once_every_card_is_found()
    {
        using var w = new TestWorld();
        var f = new DeckPageWorld(w, null, Owned);
        var section = f.Page._lockedSection!;
        Assert.True(section.ActiveSelf);

        foreach (var card in f.Deck.allCards)
            card.IsUnlocked = true;
        // Setting the flags does not move any views; the page regroups the cards and folds the
        // section on this call.
        f.Page.UpdateCards();
        Assert.False(section.ActiveSelf);

        // A swap selection shows and hides the locked cards; with none left it stays folded.
        f.Pick("Knight", swap: true);
        f.Page.DeselectForSwap();
        Assert.False(section.ActiveSelf);
    }
}
