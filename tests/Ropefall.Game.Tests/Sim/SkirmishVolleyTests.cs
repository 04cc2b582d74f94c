/*
 * Looses volleys in a headless battle and follows the arrows through Skirmish's counts of
 * projectiles in flight and pooled copies. Volley returns how many it loosed and needs units on
 * both sides, so one test spawns a skirmish first and the other empties the enemy list.
 */
using _Scripts._Managers;
using Ropefall.Game.Sim;

namespace Ropefall.Game.Tests.Sim;

public class SkirmishVolleyTests
{
    [Fact]
    public void A_volley_puts_pooled_arrows_in_flight_at_the_other_side_and_they_land()
    {
        using var battle = new HeadlessBattle(seed: 2);
        battle.LoadGame();
        Assert.True(battle.StepUntilLive(60 * 30));
        Skirmish.Spawn(10);
        battle.Step();
        // Units may already be shooting, so the volley is measured against this count and not
        // against zero.
        int inFlight = Skirmish.ProjectilesInFlight;

        Assert.Equal(8, Skirmish.Volley(8, turn: 0));
        Assert.Equal(inFlight + 8, Skirmish.ProjectilesInFlight);
        Assert.True(Skirmish.PooledCopies >= 8);

        for (int i = 0; i < 180; i++)
            battle.Step();
        Assert.True(Skirmish.ProjectilesInFlight < 8, "the arrows land and go back to the pool");
        Assert.DoesNotContain(battle.Logs, l => l.Level == Engine.LogLevel.Error);
    }

    [Fact]
    public void Without_units_of_both_sides_nothing_is_loosed()
    {
        using var battle = new HeadlessBattle(seed: 2);
        battle.LoadGame();
        battle.Step();
        // No step follows the clearing, so nothing can join the list again before the volley.
        AIManager.Instance?.EntitiesEnemy.Clear();

        Assert.Equal(0, Skirmish.Volley(5, turn: 0));
    }
}
