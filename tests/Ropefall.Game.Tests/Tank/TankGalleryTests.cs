/*
 * Lets the tank gallery run for six seconds, 360 frames, by which time both tanks must be pulling,
 * at least one of them the player's, with rope servants in the scene too.
 */
using _Scripts._Unit;
using Ropefall.Game.Scenes;

namespace Ropefall.Game.Tests.Tank;

public class TankGalleryTests
{
    [Fact]
    public void In_the_gallery_both_tanks_reach_the_rope_and_pull_beside_the_kings_servants()
    {
        using var w = new TestWorld();
        w.RegisterScene(TankGalleryScene.Name, TankGalleryScene.Build);
        w.LoadScene(TankGalleryScene.Name);
        w.StepSeconds(6f);

        var tanks = w.World.FindAll<TankServant>();
        Assert.Equal(2, tanks.Count);
        Assert.All(tanks, t => Assert.Equal(EntityState.Pull, t.CurrentState));
        Assert.Contains(tanks, t => t.IsPlayer);
        Assert.NotEmpty(w.World.FindAll<RopeServant>());
    }
}
