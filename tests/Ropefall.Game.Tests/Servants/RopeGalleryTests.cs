/*
 * Runs the gallery scene for eight seconds, long enough for servants to reach the rope, and checks
 * that both kings show their fill bars and that each side has a servant pulling on its own half,
 * the player's at negative Z.
 */
using _Scripts;
using _Scripts._Unit;
using Ropefall.Game.Scenes;

namespace Ropefall.Game.Tests.Servants;

public class RopeGalleryTests
{
    [Fact]
    public void In_the_gallery_both_kings_keep_servants_pulling_on_their_own_halves_of_the_rope()
    {
        using var w = new TestWorld();
        w.RegisterScene(RopeGalleryScene.Name, RopeGalleryScene.Build);
        w.LoadScene(RopeGalleryScene.Name);
        w.StepSeconds(8f);

        var kings = w.World.FindAll<KingHandler>();
        Assert.Equal(2, kings.Count);
        Assert.All(kings, k => Assert.True(k._fillBarParent!.ActiveSelf));
        var pulling = RopeManager.Instance!.Pullers.Keys.OfType<RopeServant>().Where(s => s.IsPushing).ToList();
        Assert.Contains(pulling, s => s.IsPlayer && s.Transform.Position.Z < -2f);
        Assert.Contains(pulling, s => !s.IsPlayer && s.Transform.Position.Z > 2f);
    }
}
