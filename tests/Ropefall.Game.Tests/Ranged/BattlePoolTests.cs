/*
 * Pins how many copies of each shot and effect the battle pool prepares, by looking each template
 * up by name in the list from ArenaPoolItems.Create.
 */
using Ropefall.Game.Content;

namespace Ropefall.Game.Tests.Ranged;

public class BattlePoolTests
{
    // The copies made up front for a busy round; fewer make the pool build effects mid-fight.
    [Theory]
    [InlineData("Arrow", 10)]
    [InlineData("FireShot", 6)]
    [InlineData("IceShot", 6)]
    [InlineData("ArrowHitEffect", 8)]
    [InlineData("FireBlastEffect", 8)]
    [InlineData("IceBurstEffect", 8)]
    [InlineData("HitEffect", 8)]
    [InlineData("StunMarker", 8)]
    [InlineData("SmashEffect", 28)]
    [InlineData("Lightning", 14)]
    [InlineData("LightningMarker", 14)]
    [InlineData("SmokeEffect", 6)]
    [InlineData("BombExplosionEffect", 3)]
    public void The_battle_pool_makes_each_shot_and_effect_up_front(string template, int amount)
    {
        // Fails on a missing template and also on one listed twice, so the amount checked is the
        // whole stock for that name.
        var item = Assert.Single(ArenaPoolItems.Create(), i => i.template.Name == template);
        Assert.Equal(amount, item.amount);
    }
}
