/*
 * Places one tank per side, made from the card's template, in the real battle scene and steps
 * until both pull the rope. The forces are then read from the scene's own RopeManager.
 */
using System.Numerics;
using _Scripts;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Content;
using Ropefall.Game.Scenes;
using Ropefall.Game.Tests.Scenes;

namespace Ropefall.Game.Tests.Tank;

public class TankInArenaTests
{
    [Fact]
    public void In_the_battle_arena_a_tank_of_each_side_walks_round_to_its_front_place_and_pulls()
    {
        using var w = LoaderWorld.Create();
        w.LoadScene(GameScene.Name);
        w.Step(10);
        var template = CardCatalog.Create().Find(TankServantTemplates.CardName)!.unitTemplate!;
        var player = w.World.Instantiate(template, new Vector3(5f, 0f, -9f), Quaternion.Identity).GetComponent<TankServant>()!;
        var bot = w.World.Instantiate(template, new Vector3(-5f, 0f, 9f), Rotations.Euler(0f, 180f, 0f)).GetComponent<TankServant>()!;
        player.Initialize(true);
        bot.Initialize(false);

        // Stops as soon as both pull, or after 600 frames, ten seconds; the asserts below tell
        // success from running out of time.
        for (int i = 0; i < 600 && !(player.CurrentState == EntityState.Pull && bot.CurrentState == EntityState.Pull); i++)
            w.Step();

        Assert.Equal(EntityState.Pull, player.CurrentState);
        Assert.Equal(EntityState.Pull, bot.CurrentState);
        var pullers = RopeManager.Instance!.Pullers;
        // The sign gives the side: the player pulls towards negative z, the bot towards positive.
        Assert.Equal(-50f, pullers[player]);
        Assert.Equal(50f, pullers[bot]);
    }
}
