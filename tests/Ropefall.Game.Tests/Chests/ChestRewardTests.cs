/*
 * Covers opening a chest: what is rolled and granted, and how the reveal then walks through it to
 * the summary. A test builds a ChestMenu, picks the unlocked cards, and hands a reward list to
 * OpenRewardPanel, which grants everything at once. The panel then merely shows the results one by
 * one, so gold and card counts can be checked before any tap. Taps need waits in between, because
 * the next button is off while a card is still landing.
 */
using System.Numerics;
using _Scripts._Card;
using _Scripts._Chest;
using _Scripts._Managers;
using Ropefall.Engine;

namespace Ropefall.Game.Tests.Chests;

public class ChestRewardTests
{
    /// <summary>
    /// Set once a ChestMenu has been built, so the helpers below must not run before that.
    /// </summary>
    private static DeckManager Deck => DeckManager.Instance!;

    private static CardData Card(string name) => Deck.allCards.Find(c => c.cardName == name)!;

    /// <summary>Leaves only the named cards unlocked.</summary>
    private static void UnlockOnly(params string[] names)
    {
        // Writes the flag on each card, so the starter cards that ChestMenu unlocked are locked
        // again unless they are named.
        foreach (var card in Deck.allCards)
            card.IsUnlocked = names.Contains(card.cardName);
    }

    private static List<ChestReward> GoldAndCards(ChestMenu m, Vector2 gold, params Vector2[] cards)
    {
        // A reward with no card leaves the choice to the reveal, which picks an unlocked one; the
        // gold entry always comes first.
        var list = new List<ChestReward> { new(m.Menu.GetGoldCardData(), gold) };
        list.AddRange(cards.Select(r => new ChestReward(null, r)));
        return list;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Rewards_are_granted_before_the_reveal_from_different_unlocked_cards_and_the_counter_counts_down(int seed)
    {
        using var w = new TestWorld(seed);
        var m = new ChestMenu(w);
        UnlockOnly("Knight", "Archer", "Wall");
        // Nothing is tapped between this call and the checks on gold and card counts, which is
        // what proves that granting does not wait for the reveal.
        m.Reveal.OpenRewardPanel(GoldAndCards(m, new Vector2(10, 20), new Vector2(3, 6), new Vector2(2, 4)));

        var given = m.Reveal.ChestRewards;
        var amounts = m.Reveal.ChestAmounts;
        Assert.Equal(3, given.Count);
        // The upper end of a range is exclusive: 10 to 20 gives at most 19, and 3 to 6 gives at
        // most 5.
        Assert.InRange(amounts[0], 10, 19);
        Assert.Equal(amounts[0], m.Menu.GetGoldCount());
        var cards = given.Skip(1).Select(r => r.CardData!).ToList();
        Assert.Equal(2, cards.Distinct().Count());
        Assert.All(cards, c => Assert.True(c.IsUnlocked));
        Assert.InRange(amounts[1], 3, 5);
        Assert.InRange(amounts[2], 2, 3);
        Assert.Equal(amounts[1], cards[0].CardCount);
        Assert.Equal(amounts[2], cards[1].CardCount);

        var panel = m.Reveal.chestRewardPanel;
        var counter = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // Read before the tap, so it tells how many rewards follow the one on show: 2, 1 and 0
            // for three rewards.
            counter.Add(panel.nextCardCountText!.Text);
            w.StepSeconds(0.4f);
            m.Tap(panel.nextButton!);
        }
        Assert.Equal(new[] { "2", "1", "0" }, counter);
    }

    [Theory]
    [InlineData(4f, 4f, 4)]
    [InlineData(4.9f, 5.9f, 4)]
    [InlineData(6f, 2f, 6)]
    public void An_empty_or_reversed_range_always_gives_its_lower_end(float x, float y, int expected)
    {
        // Repeated because the roll is random. Both ends are cut to whole numbers first, so 4.9 to
        // 5.9 becomes 4 to 5 and leaves just 4.
        for (int i = 0; i < 20; i++)
            Assert.Equal(expected, ChestRewardHandler.RollAmount(new Vector2(x, y)));
    }

    [Fact]
    public void The_first_tutorial_chest_gives_50_gold_3_knight_and_4_archer_unlocked_and_a_later_one_no_cards()
    {
        using var w = new TestWorld();
        w.Add<TutorialManager>("Tutorial").CurrentTutorialStep = 2;
        var m = new ChestMenu(w);
        // Knight and Archer start locked, so the tutorial chest has to unlock what it gives.
        UnlockOnly("Wall");
        // These ranges could not produce 50 gold, so matching amounts show that the tutorial's
        // fixed rewards replaced the list.
        var victory = GoldAndCards(m, new Vector2(15, 30), new Vector2(2, 5), new Vector2(1, 3));

        m.Reveal.OpenRewardPanel(victory);
        Assert.Equal(new[] { ("Gold", 50), ("Knight", 3), ("Archer", 4) },
            m.Reveal.ChestRewards.Select(r => r.CardData!.cardName).Zip(m.Reveal.ChestAmounts));
        Assert.True(Card("Knight").IsUnlocked && Card("Archer").IsUnlocked);
        Assert.Equal(2, Settings.GetInt(ChestRewardHandler.CardTutorialKey));

        // The tutorial step is still 2 here; the stored key, now at 2, is what tells this chest
        // from the first. It grants another 50 gold and no cards, hence the total of 100 below.
        m.Reveal.OpenRewardPanel(victory);
        Assert.Equal(new[] { ("Gold", 50) }, m.Reveal.ChestRewards.Select(r => r.CardData!.cardName).Zip(m.Reveal.ChestAmounts));
        Assert.Equal((100, 3, 4), (Settings.GetInt("Gold_count"), Card("Knight").CardCount, Card("Archer").CardCount));
    }

    [Fact]
    public void The_revealed_card_shows_its_new_total_and_next_does_nothing_until_the_card_has_landed()
    {
        using var w = new TestWorld();
        var m = new ChestMenu(w);
        UnlockOnly("Knight");
        Card("Knight").CardCount = 2;
        Settings.SetInt("Gold_count", 7);
        m.Reveal.OpenRewardPanel(GoldAndCards(m, new Vector2(5, 5), new Vector2(4, 4)));
        var p = m.Reveal.chestRewardPanel;

        // The panel shows totals after granting: 7 + 5 = 12 gold here, and 2 + 4 = 6 Knight cards
        // further down.
        Assert.Equal(("Yout Gold", "12", "x5"), (p.cardLevelText!.Text, p.currentCardCountText!.Text, p.cardCountText!.Text));
        Assert.False(p.nextButton!.Interactable);
        // Tapped while the button is still off; the index staying at 0 shows that an early tap is
        // dropped, not queued.
        m.Tap(p.nextButton);
        Assert.Equal(0, m.Reveal.ChestIndex);
        w.StepSeconds(0.3f);
        Assert.True(p.cardDataPenel!.ActiveSelf);
        m.Tap(p.nextButton);
        Assert.Equal(1, m.Reveal.ChestIndex);

        Assert.Equal(("Knight", "Attacker", "Level 1", "6/3"), (p.cardNameText!.Text, p.cardTierText!.Text, p.cardLevelText.Text, p.currentCardCountText.Text));
        // Six copies against the 3 needed would be a fill of 2, so the bar has to stop at 1.
        Assert.Equal(1f, p.fillBar!.FillAmount);
    }

    [Fact]
    public void A_chest_with_more_card_rewards_than_unlocked_cards_gives_each_card_once_and_leaves_the_rest_out()
    {
        using var w = new TestWorld();
        var m = new ChestMenu(w);
        UnlockOnly("Knight", "Archer");
        m.Reveal.OpenRewardPanel(GoldAndCards(m, new Vector2(1, 2), new Vector2(1, 2), new Vector2(1, 2), new Vector2(1, 2)));
        // The pick order is random, so the names are sorted with Gold first. Three card rewards
        // for two unlocked cards leave the third out.
        Assert.Equal(new[] { "Gold", "Archer", "Knight" }, m.Reveal.ChestRewards.Select(r => r.CardData!.cardName).OrderBy(n => n != "Gold").ThenBy(n => n));
    }

    [Fact]
    public void The_summary_closes_into_the_menu_either_way_and_a_later_chest_does_not_reload_the_menu_mid_reveal()
    {
        using var w = new TestWorld();
        var tutorial = w.Add<TutorialManager>("Tutorial");
        var m = new ChestMenu(w);
        // Loading the menu scene builds a new manager, so this same instance still being there
        // later proves that no reload took place.
        var menu = m.Menu;
        var chest = m.Kind("wooden");
        m.Reveal.OpenRewardPanel(chest.chestRewards);
        var p = m.Reveal.chestRewardPanel;

        m.Reveal.CloseChestPanel();
        Assert.True(m.Reveal.IsPanelActive, "the close control waits for the summary");
        Assert.Equal(3, RevealDriver.ToSummary(w, m.Reveal));
        Assert.Equal(3, p.content!.ChildCount);
        tutorial.CurrentTutorialStep = 7;
        m.Reveal.CloseChestPanel();
        Assert.False(m.Reveal.IsPanelActive);

        m.Reveal.OpenRewardPanel(chest.chestRewards);
        w.StepSeconds(0.4f);
        m.Tap(p.nextButton!);
        // Gives a delayed reload time to happen before the instance is compared.
        w.StepSeconds(0.5f);
        Assert.Same(menu, MenuManager.Instance);
        Assert.Equal(1, m.Reveal.ChestIndex);

        // In the menu CONTINUE closes the summary as its X does, with no reload of the menu.
        RevealDriver.ToSummary(w, m.Reveal);
        m.Tap(p.nextButton!);
        Assert.False(p.nextButton!.Interactable);
        Assert.False(m.Reveal.IsPanelActive);
        w.StepSeconds(0.5f);
        Assert.Same(menu, MenuManager.Instance);
    }
}
