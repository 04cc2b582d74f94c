/*
 * Plays the inferno card from the first slot of a dealt hand and follows its fireball from high
 * above the drop spot down to its end.
 */
using _Scripts._Unit;
using Ropefall.Game.Tests.Hand;

namespace Ropefall.Game.Tests.Spells;

public class PlayedSpellTests
{
    [Fact]
    public void An_inferno_played_from_the_hand_falls_from_the_sky_onto_the_spot_it_was_dropped_on()
    {
        using var t = new HandTable();
        t.UseDeck("Inferno Drop", "Knight", "Archer", "Giant", "Wall");
        t.Deal();
        t.SetEnergy(10f);

        t.Play(0, HandTable.BotHalf);
        var drop = t.W.World.FindFirst<InfernoDrop>()!;
        // The follower lets go on the release: it must not pull the fireball back to the finger.
        t.W.Step();
        Assert.True(drop.Transform.Position.Y > 20f, $"the fireball is at {drop.Transform.Position}");
        var target = drop._targetPos;

        // Half a second in, the ball must still be falling; by 1.1 s in all it must have landed
        // and destroyed itself.
        t.W.StepSeconds(0.5f);
        Assert.False(drop.IsDestroyed);
        Assert.True(drop.Transform.Position.Y is > 1f and < 30f);
        t.W.StepSeconds(0.6f);
        Assert.True(drop.IsDestroyed);
        // Ten energy before the play, five after it.
        Assert.Equal(5f, t.Energy.PlayerCurrentEnergy);
        Assert.InRange(target.Z, HandTable.BotHalf.Z - 0.01f, HandTable.BotHalf.Z + 1.01f);
    }
}
