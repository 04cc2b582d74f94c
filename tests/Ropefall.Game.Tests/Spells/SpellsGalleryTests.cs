/*
 * Runs the spells gallery for 240 frames, four seconds at 1/60 s each, and then checks that single
 * frame: some effects by the names of active objects, the rest by the state of their components.
 */
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Content.Spells;
using Ropefall.Game.Scenes;

namespace Ropefall.Game.Tests.Spells;

public class SpellsGalleryTests
{
    [Fact]
    public void On_frame_240_every_spell_of_the_gallery_shows_at_once_without_a_warning()
    {
        using var w = new TestWorld();
        SpellsGalleryScene.Register(w.World);
        w.LoadScene(SpellsGalleryScene.Name);
        w.Step(240);

        Assert.DoesNotContain(w.Logs, e => e.Level is LogLevel.Warning or LogLevel.Error);
        // Counts only objects active in the hierarchy, so an effect that exists but is switched
        // off does not pass.
        var active = w.World.FindAll<Transform>().Where(t => t.SceneObject.ActiveInHierarchy).Select(t => t.SceneObject.Name).ToHashSet();
        Assert.Contains(SpellEffects.Lightning.Name, active);
        Assert.Contains(SpellEffects.InfernoBlast.Name, active);
        Assert.Contains(SpellEffects.StunBlast.Name, active);
        Assert.Contains(w.World.FindAll<FrostField>(), f => f._iceFloor!.LocalScale.Z > 0.4f);
        Assert.Contains(w.World.FindAll<InfernoDrop>(), d => d._fireBall!.ActiveSelf && d.Transform.Position.Y > 2f);
        Assert.Contains(w.World.FindAll<Entity>(), u => u.CurrentState == EntityState.Stun);
    }
}
