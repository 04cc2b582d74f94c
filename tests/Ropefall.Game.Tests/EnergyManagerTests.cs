/*
 * Checks how energy fills over time, how spending lowers it, and how the bot's rate is set. Each
 * test builds its own TestWorld, adds an EnergyManager with chosen fields, advances time with Step
 * or StepSeconds, then reads the counts and fills. Two linked values run through the tests: a fill
 * where 1 is full, and a count out of 10, so 0.1 of fill is worth one point. Fields that must hold
 * from the start are set in the callback given to Add.
 */
using System.Numerics;
using _Scripts;
using _Scripts._Managers;
using Ropefall.Engine;
using AILevel = _Scripts._Managers.BotAIManager.AILevel;

namespace Ropefall.Game.Tests;

public class EnergyManagerTests
{
    [Fact]
    public void At_rate_001_the_count_reaches_1_after_about_10_seconds_and_shows_in_the_text()
    {
        using var w = new TestWorld();
        var label = w.Object("Energy Text").AddComponent<Label>();
        var energy = w.Add<EnergyManager>("Energy", e => e.m_PlayerEnergyText = label);

        w.Step();
        Assert.Equal("0", label.Text);
        // At 0.01 per second the fill is 0.099 after 9.9 seconds, still short of the 0.1 that buys
        // a point, and 0.101 after 0.2 more. The margin on both sides keeps frame length and float
        // rounding from deciding the result.
        w.StepSeconds(9.9f);
        Assert.Equal(0f, energy.PlayerCurrentEnergy);
        w.StepSeconds(0.2f);
        Assert.Equal(1f, energy.PlayerCurrentEnergy);
        Assert.Equal(1f, energy.BotCurrentEnergy);
        Assert.Equal("1", label.Text);
    }

    [Fact]
    public void A_throne_dragged_3_units_refills_002_per_second_faster()
    {
        using var w = new TestWorld();
        var player = w.Object("Player Throne", new Vector3(0, 0, -13)).Transform;
        var enemy = w.Object("Bot Throne", new Vector3(0, 0, 13)).Transform;
        w.Add<RopeManager>("Rope", r => { r._playerThrone = player; r._enemyThrone = enemy; });
        var energy = w.Add<EnergyManager>("Energy");
        w.Add<EX_GameManager>("Game").state = EX_GameManager.STATE.Win; // hold the thrones still
        w.Step();
        // The throne moves from -13 to -10 only after a first frame at its starting place, and the
        // fills are read after that frame too. The differences below therefore cover just the one
        // second that follows: 0.01 + 0.02 for the player, 0.01 for the bot.
        player.Position = new Vector3(0, 0, -10);
        float playerFill = energy.m_PlayerEnergyFillAmount, botFill = energy.m_BotEnergyFillAmount;

        w.StepSeconds(1f);

        Assert.Equal(0.03f, energy.m_PlayerEnergyFillAmount - playerFill, 4);
        Assert.Equal(0.01f, energy.m_BotEnergyFillAmount - botFill, 4);
    }

    [Fact]
    public void A_full_count_stays_at_10_and_spending_restarts_the_fill_from_the_new_count()
    {
        using var w = new TestWorld();
        var label = w.Object("Energy Text").AddComponent<Label>();
        var bar = new SceneObject("Energy Bar", ui: true).AddComponent<Image>();
        var energy = w.Add<EnergyManager>("Energy", e =>
        {
            e.m_PlayerEnergyText = label;
            e.m_PlayerEnergyFill = bar;
            e.m_PlayerCurrentEnergy = 10f;
            // Begins above full, so the bar has to be held at 1 and the count at 10.
            e.m_PlayerEnergyFillAmount = 1.4f;
        });
        w.Step();
        Assert.Equal(10f, energy.PlayerCurrentEnergy);
        Assert.Equal(1f, bar.FillAmount);

        // The new fill comes from the count, not from the old fill: 10 - 3 = 7, and 7 / 10 = 0.7,
        // so nothing of the starting 1.4 survives.
        energy.SpendPlayerEnergy(3f);
        Assert.Equal(7f, energy.PlayerCurrentEnergy);
        Assert.Equal(0.7f, energy.m_PlayerEnergyFillAmount, 5);
        Assert.Equal("7", label.Text);

        energy.m_BotCurrentEnergy = 5f;
        // The bot's count may go below zero: 5 - 6 = -1 is kept, and the fill follows it to -0.1.
        energy.SpendBotEnergy(6f);
        Assert.Equal(-1f, energy.BotCurrentEnergy);
        Assert.Equal(-0.1f, energy.m_BotEnergyFillAmount, 5);
    }

    [Fact]
    public void The_card_overlay_shrinks_with_the_fill_and_is_0_once_affordable()
    {
        using var w = new TestWorld();
        var energy = w.Add<EnergyManager>("Energy", e =>
        {
            e.m_PlayerCurrentEnergy = 4f;
            e.m_PlayerEnergyFillAmount = 0.45f;
        });

        // The overlay is the missing part of the price: 6 points need a fill of 0.6, so (0.6 -
        // 0.45) / 0.6 = 0.25. A price of 4 is already covered by the count, which gives 0.
        Assert.Equal(0.25f, energy.GetCardFillAmount(6f), 5);
        Assert.Equal(0f, energy.GetCardFillAmount(4f));

        // One frame is needed for the count to catch up with a fill written from outside: 0.6
        // becomes 6 points.
        energy.m_PlayerEnergyFillAmount = 0.6f;
        w.Step();
        Assert.Equal(6f, energy.PlayerCurrentEnergy);
        Assert.Equal(0f, energy.GetCardFillAmount(6f));
    }

    /// <summary>
    /// The last case is a level outside the named ones, which leaves the rate as it is. Scaling
    /// twice would show up at once: Easy would give 0.03 * 0.7 * 0.7 = 0.0147 instead of 0.021.
    /// </summary>
    [Theory]
    [InlineData(AILevel.Easy, 0.7f)]
    [InlineData(AILevel.Medium, 0.8f)]
    [InlineData(AILevel.Hard, 0.9f)]
    [InlineData(AILevel.Expert, 1.1f)]
    [InlineData((AILevel)7, 1f)]
    public void The_bot_rate_is_scaled_once_by_its_level_and_the_players_never(AILevel level, float factor)
    {
        using var w = new TestWorld();
        w.Add<BotAIManager>("Bot", b => b.m_CurrentLevel = level);
        var energy = w.Add<EnergyManager>("Energy", e => { e.m_BotEnergyIncreaseRate = 0.03f; e.m_PlayerEnergyIncreaseRate = 0.03f; });

        energy.InitializeEnergy();

        Assert.Equal(0.03f * factor, energy.m_BotEnergyIncreaseRate, 6);
        Assert.Equal(0.03f, energy.m_PlayerEnergyIncreaseRate);
        Assert.True(w.Logged(LogLevel.Info, "Bot Energy Increase Rate: "));
        Assert.True(w.Logged(LogLevel.Info, "Player Energy Increase Rate: 0.03"));
    }
}
