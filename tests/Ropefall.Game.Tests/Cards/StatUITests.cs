/*
 * Covers a stat row on the card detail panel: the text made from a value, its growth and the
 * card's level, and the name and icon the row displays. The text needs no world; the row itself is
 * instantiated on a canvas and finds its icons through a DeckManager.
 */
using _Scripts._Card;
using _Scripts._UI;

namespace Ropefall.Game.Tests.Cards;

public class StatUITests
{
    /// <summary>
    /// The value shown is statValue times the multiplier raised to the level, and the next one uses
    /// level + 1: 4 × 1.05 = 4.2, then 4.41, written 4.4. Health drops its fraction, so 453.6 reads
    /// 453. A stat with increaseLevel adds that per level instead.
    /// </summary>
    [Theory]
    [InlineData(StatType.AttackRange, 1.5f, 1f, 0, "m", 0, "1.5m")]
    [InlineData(StatType.Health, 420f, 1.08f, 0, "", 0, "420 HP \u2192 <color=green>453 HP</color>")]
    [InlineData(StatType.SlowDuration, 4f, 1.05f, 1, "s", 0, "4.2s \u2192 <color=green>4.4s</color>")]
    [InlineData(StatType.GoblinLevel, 1f, 1f, 0, "", 1, "Level 1 \u2192 <color=green>Level 2</color>")]
    [InlineData(StatType.GoblinLevel, 1f, 1f, 2, "", 1, "Level 3 \u2192 <color=green>Level 4</color>")]
    [InlineData(StatType.Health, 1600f, 1.08f, 0, "", 0, "1600 HP \u2192 <color=green>1728 HP</color>")]
    [InlineData(StatType.PullPower, 50f, 1.05f, 0, "", 0, "50 pull \u2192 <color=green>52.5 pull</color>")]
    // A gain that one decimal would round away is written with two.
    [InlineData(StatType.FreezeDuration, 1.2f, 1.05f, 1, "s", 0, "1.26s \u2192 <color=green>1.32s</color>")]
    public void Value_texts_show_the_next_level_only_for_stats_that_grow(StatType type, float value, float multiplier, int level,
        string mks, int increase, string expected)
    {
        var stat = new Stat { statID = type, statValue = value, statMultiplier = multiplier, valueMks = mks, increaseLevel = increase };
        Assert.Equal(expected, StatUI.ValueText(stat, level));
    }

    [Fact]
    public void A_row_names_its_stat_and_shows_its_icon()
    {
        using var w = new TestWorld();
        var f = new CardFixture(w);
        var deck = w.Add<_Scripts._Managers.DeckManager>("Deck", f.Catalog.Apply);
        var row = w.World.Instantiate(Content.CardViews.StatRow, f.Canvas.Transform).GetComponent<StatUI>()!;
        row.SetUI(f.Knight.GetStat(StatType.AttackPower)!, 0);
        Assert.Equal("Attack Power", row._statNameText!.Text);
        Assert.Equal("stat/AttackPower", row._statIcon!.Sprite!.Id);
        Assert.True(row._statIcon.Enabled);

        // With no icon to find, the image must be switched off, or the row would keep showing the
        // previous stat's picture.
        deck.statIcons.Clear();
        row.SetUI(f.Knight.GetStat(StatType.Health)!, 0);
        Assert.False(row._statIcon.Enabled);
    }
}
