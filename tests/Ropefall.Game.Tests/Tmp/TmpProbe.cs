/*
 * Plays six seeded battles of 900 steps and prints the bot's strategy, level, energy rates and
 * line of cards for reading by eye; it asserts nothing, so it fails just when something throws.
 */
using _Scripts._Managers;
using Ropefall.Game.Sim;
using Xunit.Abstractions;

namespace Ropefall.Game.Tests.Tmp;

public class TmpProbe
{
    private readonly ITestOutputHelper _out;
    public TmpProbe(ITestOutputHelper o) => _out = o;

    [Fact]
    public void Probe()
    {
        for (int seed = 1; seed <= 6; seed++)
        {
            using var battle = new HeadlessBattle(seed);
            battle.MeetSmartBot();
            battle.LoadGame();
            for (int i = 0; i < 900; i++) battle.Step();
            // Read before the pass ends, because the battle behind these static instances is
            // disposed with it.
            var bot = BotAIManager.Instance!;
            _out.WriteLine($"{seed}: {bot.Strategy} {bot.CurrentLevel} rate {EnergyManager.Instance!.m_BotEnergyIncreaseRate} player {EnergyManager.Instance!.m_PlayerEnergyIncreaseRate} line {string.Join(",", bot._inLine.Select(c => c.cardName))}");
        }
    }
}
