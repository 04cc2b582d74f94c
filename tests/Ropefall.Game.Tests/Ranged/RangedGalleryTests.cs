/*
 * Runs the ranged gallery scene for 240 steps with a handler on each of the four hit and explosion
 * events, so the scene is judged by what its units bring about on their own.
 */
using _Scripts._Managers;
using Ropefall.Game.Scenes;

namespace Ropefall.Game.Tests.Ranged;

public class RangedGalleryTests
{
    [Fact]
    public void The_gallery_opens_by_name_and_in_four_seconds_shows_every_shot_landing_and_a_bomber_blowing_up_without_a_warning()
    {
        using var w = new TestWorld();
        var seen = new HashSet<string>();
        EventManager.OnArrowHitEnemy += () => seen.Add("arrow");
        EventManager.OnFireWizardHitEnemy += () => seen.Add("fire");
        EventManager.OnIceWizardHitEnemy += () => seen.Add("ice");
        EventManager.OnBomberGuyExplode += () => seen.Add("bomb");
        GameScenes.Register(w.World);

        w.LoadScene(RangedGalleryScene.Name);
        w.Step(240);

        Assert.DoesNotContain(w.Logs, e => e.Level == Ropefall.Engine.LogLevel.Warning);
        // The set drops repeats, and sorting makes the result independent of which event came
        // first.
        Assert.Equal(new[] { "arrow", "bomb", "fire", "ice" }, seen.Order());
    }
}
