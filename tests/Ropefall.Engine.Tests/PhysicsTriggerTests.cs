/*
 * Checks when trigger contacts are reported by letting a Recorder on each object log the colliders
 * it is told about. Make builds an object with a collider and a recorder, and the world's tick
 * looks for overlaps and calls the handlers. A contact counts as new only if an earlier tick did
 * not already have it, so the tests tick between changes. Moving or disabling something and
 * undoing it without a tick between would not test a new entry.
 */
using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Engine.Tests;

public class PhysicsTriggerTests
{
    private readonly World _world;

    public PhysicsTriggerTests()
    {
        _world = new World();
        World.Current = _world;
    }

    private sealed class Recorder : Behaviour
    {
        public readonly List<Collider> Entered = new();
        public bool DestroyOther;

        protected internal override void OnTriggerEnter(Collider other)
        {
            // Logged before the destruction, so the list still holds the collider of an object
            // that is gone.
            Entered.Add(other);
            if (DestroyOther)
                World.DestroyImmediate(other.SceneObject);
        }
    }

    /// <summary>
    /// Returns the object, its collider and its recorder together, so a test can change the first
    /// two and read the third.
    /// </summary>
    private static (SceneObject Obj, T Collider, Recorder Recorder) Make<T>(string name, Vector3 position, bool trigger) where T : Collider, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var collider = obj.AddComponent<T>();
        collider.IsTrigger = trigger;
        return (obj, collider, obj.AddComponent<Recorder>());
    }

    [Fact]
    public void Enter_fires_once_per_new_overlap_to_both_objects_and_again_after_leaving()
    {
        var hole = Make<CapsuleCollider>("hole", Vector3.Zero, trigger: true);
        var unit = Make<SphereCollider>("unit", new Vector3(5, 0, 0), trigger: false);

        _world.Tick(1f / 60f);
        Assert.Empty(hole.Recorder.Entered);

        // The centres are now 0.5 apart, well within the two radii. Three ticks in this place must
        // still give one entry.
        unit.Obj.Transform.Position = new Vector3(0.5f, 0, 0);
        for (int i = 0; i < 3; i++)
            _world.Tick(1f / 60f);
        Assert.Equal(new Collider[] { unit.Collider }, hole.Recorder.Entered);
        // The unit's collider is not a trigger, yet its object is told too; one trigger in the
        // pair is enough.
        Assert.Equal(new Collider[] { hole.Collider }, unit.Recorder.Entered);

        unit.Obj.Transform.Position = new Vector3(5, 0, 0);
        // This tick lets the world see the two apart; without it the return would continue the old
        // overlap.
        _world.Tick(1f / 60f);
        unit.Obj.Transform.Position = new Vector3(0.5f, 0, 0);
        _world.Tick(1f / 60f);
        Assert.Equal(2, hole.Recorder.Entered.Count);
        Assert.Equal(2, unit.Recorder.Entered.Count);
    }

    [Fact]
    public void Disabled_or_inactive_colliders_never_fire_and_count_as_new_when_back()
    {
        var king = Make<SphereCollider>("king", Vector3.Zero, trigger: true);
        var servant = Make<SphereCollider>("servant", new Vector3(0.5f, 0, 0), trigger: true);
        servant.Collider.Enabled = false;
        // Overlaps the king throughout, so its absence from the log is due to the inactive object
        // alone.
        var parked = Make<BoxCollider>("parked", new Vector3(0, 0, 0.5f), trigger: false);
        parked.Obj.SetActive(false);

        _world.Tick(1f / 60f);
        Assert.Empty(king.Recorder.Entered);

        servant.Collider.Enabled = true;
        _world.Tick(1f / 60f);
        servant.Collider.Enabled = false;
        // The tick while disabled ends the contact, which makes the next enabling a second entry.
        _world.Tick(1f / 60f);
        servant.Collider.Enabled = true;
        _world.Tick(1f / 60f);
        Assert.Equal(new Collider[] { servant.Collider, servant.Collider }, king.Recorder.Entered);
    }

    [Fact]
    public void Layers_set_to_ignore_each_other_do_not_meet()
    {
        int area = Layers.Get("PlayerSpawnArea");
        var unit = Make<SphereCollider>("unit", Vector3.Zero, trigger: true);
        var ground = Make<BoxCollider>("area", Vector3.Zero, trigger: false);
        ground.Obj.Layer = area;
        // Both shapes share one position and the unit stays on layer 0, so only this rule keeps
        // them from meeting.
        Physics.IgnoreLayerCollision(area, 0);

        _world.Tick(1f / 60f);
        Assert.Empty(unit.Recorder.Entered);
    }

    [Fact]
    public void Destroying_the_other_object_in_the_handler_is_safe()
    {
        var rock = Make<SphereCollider>("rock", Vector3.Zero, trigger: true);
        rock.Recorder.DestroyOther = true;
        var a = Make<SphereCollider>("a", new Vector3(0.5f, 0, 0), trigger: false);
        var b = Make<SphereCollider>("b", new Vector3(-0.5f, 0, 0), trigger: false);

        // Both neighbours touch the rock in the same tick, so destroying the first must not lose
        // the second's entry. The next tick shows that neither is reported again.
        _world.Tick(1f / 60f);
        _world.Tick(1f / 60f);

        Assert.Equal(new Collider[] { a.Collider, b.Collider }, rock.Recorder.Entered);
        Assert.True(a.Obj.IsDestroyed && b.Obj.IsDestroyed);
        // A radius of 3 would reach all three spheres; the destroyed ones must also be gone from
        // queries.
        Assert.Equal(new Collider[] { rock.Collider }, Physics.OverlapSphere(Vector3.Zero, 3f));
    }
}
