/*
 * Loads the gallery scene in a test world and steps it one frame at a time up to the director's
 * picture frame, noting which spells appear on the way. The state at that frame is then checked
 * through the AIManager registry, and only afterwards is the world stepped on to frame 600.
 */
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Scenes;

namespace Ropefall.Game.Tests.Showcase;

public class BattleGalleryTests
{
    [Fact]
    public void The_gallery_opens_the_real_battle_and_stages_both_sides_fighting_under_spells_for_ten_seconds()
    {
        using var w = new TestWorld();
        GameScenes.Register(w.World);
        w.LoadScene(BattleGalleryScene.Name);
        var spells = new HashSet<string>();
        // Spells are looked for after each step because they remove themselves when done, so a
        // single look at the end could miss one.
        for (int i = 0; i < BattleGalleryDirector.PictureFrame; i++)
        {
            w.Step();
            if (w.World.FindAll<InfernoDrop>().Any())
                spells.Add(nameof(InfernoDrop));
            if (w.World.FindAll<FrostField>().Any())
                spells.Add(nameof(FrostField));
        }

        Assert.Equal(GameScene.Name, w.World.ActiveSceneName);
        var ai = AIManager.Instance!;
        foreach (var side in new[] { ai.EntitiesPlayer, ai.EntitiesEnemy })
        {
            Assert.Contains(side, u => u is BalistaTower);
            Assert.True(side.Count(u => !u.IsDead && u is not (BalistaTower or CatapultTower or Wall)) >= 4,
                "each side still has a crowd of troops at the picture frame");
        }
        // Sorting by name makes the comparison independent of which spell was seen first.
        Assert.Equal(new[] { nameof(FrostField), nameof(InfernoDrop) }, spells.Order());
        Assert.False(TutorialManager.Instance!.TutorialActive, "the staged match is not the tutorial");

        // The fight runs on to ten seconds with nothing logged as an error (checked as the world closes).
        w.Step(600 - BattleGalleryDirector.PictureFrame);
    }
}
