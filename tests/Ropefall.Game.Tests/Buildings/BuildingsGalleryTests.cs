/*
 * Loads the buildings gallery scene into a test world, steps it until the scene stops time, then
 * checks the frozen picture: goblins aloft, a wall falling, ballistas with an enemy, and no
 * warnings logged.
 */
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Scenes;

namespace Ropefall.Game.Tests.Buildings;

public class BuildingsGalleryTests
{
    [Fact]
    public void The_gallery_builds_quietly_and_holds_still_with_a_goblin_high_in_the_air_and_a_wall_in_pieces()
    {
        using var w = new TestWorld();
        w.RegisterScene(BuildingsGalleryScene.Name, BuildingsGalleryScene.Build);
        w.LoadScene(BuildingsGalleryScene.Name);
        var director = w.World.FindFirst<BuildingsGalleryDirector>()!;
        // The 240 steps are only a cap, so a scene that never freezes fails the next assert
        // instead of looping forever.
        for (int i = 0; i < 240 && Time.TimeScale > 0f; i++)
            w.Step();

        Assert.Equal(0f, Time.TimeScale);
        Assert.All(w.World.FindAll<CatapultTower>(), c => Assert.True(c._dwarf!.Transform.Position.Y > 3f));
        Assert.Equal(EntityState.Die, director.fallingWall!.CurrentState);
        Assert.All(w.World.FindAll<BalistaTower>(), t => Assert.NotNull(t.Enemy));
        Assert.DoesNotContain(w.Logs, l => l.Level >= LogLevel.Warning);
    }
}
