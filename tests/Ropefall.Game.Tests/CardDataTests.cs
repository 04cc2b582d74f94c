/*
 * Pins down the numbers behind a card: its stored progress, its level-up costs, and how its stats
 * grow and are looked up. Card progress is read and written through Settings under the card's
 * name, so those tests open a TestWorld first, while the stat arithmetic needs no world. Icon
 * lookup goes through a DeckManager, which the last test adds halfway to show both outcomes.
 */
using _Scripts._Card;
using _Scripts._Managers;
using Ropefall.Engine;

namespace Ropefall.Game.Tests;

public class CardDataTests
{
    private static CardData Card(string name = "Knight") => new() { cardName = name };

    [Fact]
    public void A_card_never_touched_is_level_0_locked_and_needs_3_copies_and_15_gold()
    {
        using var w = new TestWorld();
        var card = Card();
        Assert.Equal(0, card.CardCount);
        Assert.Equal(0, card.Level);
        Assert.False(card.IsUnlocked);
        Assert.False(card.IsEquipped);
        Assert.Equal(3, card.LevelUpCount);
        Assert.Equal(15f, card.UpgradeCost);
    }

    [Fact]
    public void Progress_lives_in_the_store_under_the_cards_name_and_flags_need_exactly_1()
    {
        using var w = new TestWorld();
        var card = Card("Gold");
        card.CardCount = 120;
        card.IsUnlocked = true;
        Assert.Equal(120, Settings.GetInt("Gold_count"));
        Assert.Equal(1, Settings.GetInt("Gold_unlocked"));
        // A second record with the same name reads the same progress, so the count belongs to the
        // name and not to the object.
        Assert.Equal(120, Card("Gold").CardCount);

        // A stored 2 counts as false: the flags compare with 1 and do not treat every nonzero
        // value as set.
        Settings.SetInt("Gold_unlocked", 2);
        Settings.SetInt("Gold_equipped", 1);
        Assert.False(card.IsUnlocked);
        Assert.True(card.IsEquipped);

        // A negative level is stored and read back as it is, not clamped to zero.
        card.Level = -2;
        Assert.Equal(-2, card.Level);
    }

    [Fact]
    public void LevelUpCount_and_UpgradeCost_for_levels_0_to_15()
    {
        using var w = new TestWorld();
        // The copies needed rise by 2 or 3 in an uneven pattern, so they are listed one by one.
        // The gold follows 15 * (level + 1), for example 45 at level 2.
        int[] counts = { 3, 5, 8, 10, 13, 16, 18, 21, 23, 26, 29, 31, 34, 36, 39, 42 };
        var card = Card();
        for (int level = 0; level < counts.Length; level++)
        {
            card.Level = level;
            Assert.Equal(counts[level], card.LevelUpCount);
            Assert.Equal(15f * (level + 1), card.UpgradeCost);
        }
    }

    [Fact]
    public void GetValue_multiplies_once_per_level_in_single_precision()
    {
        var stat = new Stat { statValue = 100f, statMultiplier = 1.1f };
        // Built up by repeated float multiplication because the comparison is exact, and a single
        // power could differ in the last bits. Level 0 and negative levels give the base value.
        float expected = 100f;
        expected *= 1.1f;
        expected *= 1.1f;

        Assert.Equal(100f, stat.GetValue(0));
        Assert.Equal(100f, stat.GetValue(-3));
        Assert.Equal(expected, stat.GetValue(2));
    }

    [Fact]
    public void GetIncreaseValue_adds_once_per_level()
    {
        var stat = new Stat { statValue = 1f, increaseLevel = 2 };
        // The base plus the increase for each level: 1 + 3 * 2 = 7. A negative level adds nothing.
        Assert.Equal(7f, stat.GetIncreaseValue(3));
        Assert.Equal(1f, stat.GetIncreaseValue(-1));
    }

    [Fact]
    public void GetStat_gives_the_first_of_a_type_or_nothing()
    {
        var first = new Stat { statID = StatType.Health, statValue = 1 };
        var card = new CardData { cardStats = new[] { first, new Stat { statID = StatType.Health, statValue = 2 } } };
        Assert.Same(first, card.GetStat(StatType.Health));
        Assert.Null(card.GetStat(StatType.PullPower));
    }

    [Fact]
    public void GetIcon_looks_the_stat_up_in_the_deck_storages_table()
    {
        using var w = new TestWorld();
        var stat = new Stat { statID = StatType.MoveSpeed };
        // With no deck storage in the world the lookup gives null instead of throwing, and a stat
        // type missing from the table does the same below.
        Assert.Null(stat.GetIcon());

        w.Add<DeckManager>("Deck", d => d.statIcons.Add(new StatIcons { statType = StatType.MoveSpeed, statIcon = "stat/MoveSpeed" }));
        Assert.Equal("stat/MoveSpeed", stat.GetIcon());
        Assert.Null(new Stat { statID = StatType.Health }.GetIcon());
    }
}
