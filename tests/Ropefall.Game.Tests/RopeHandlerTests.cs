/*
 * Checks how a unit's rope handler grips the simulated rope and lets go of it. Build lays a rope
 * between two thrones, registers it with the rope manager and puts one unit beside it, then runs a
 * step so the handler can make its attachment point. AttachRope pins the nearest particle to that
 * point, which then slides to the handler's own origin and pulls the rope along. Grips are
 * components on the rope object, so the tests look for them there and not on the unit.
 */
using System.Numerics;
using _Scripts;
using Ropefall.Engine;

namespace Ropefall.Game.Tests;

public class RopeHandlerTests
{
    private sealed class Field
    {
        public required Rope Rope;
        public required RopeSolver Solver;
        public required RopeHandler Handler;
        public required Transform Hand;
    }

    /// <summary>The battle's rope between two thrones, and one puller standing beside it with its hand out.</summary>
    private static Field Build(TestWorld w, Vector3? anchorA = null, Vector3? anchorB = null, bool simulate = true)
    {
        var arena = w.Object("Arena");
        var solver = arena.AddComponent<RopeSolver>();
        // With the solver switched off the particles keep the places they were laid out in.
        solver.Enabled = simulate;
        var playerThrone = w.Object("Player Throne", anchorA ?? new Vector3(0, 1.2f, -11.8f)).Transform;
        var enemyThrone = w.Object("Bot Throne", anchorB ?? new Vector3(0, 1.2f, 11.8f)).Transform;
        var ropeObject = w.Object("Rope");
        ropeObject.Transform.SetParent(arena.Transform, false);
        var rope = ropeObject.AddComponent<Rope>();
        rope.StartAnchor = playerThrone;
        rope.EndAnchor = enemyThrone;
        // The handler is given no rope of its own, so the manager that knows the rope is set up
        // before the unit.
        w.Add<RopeManager>("Rope Manager", m => { m.rope = rope; m._playerThrone = playerThrone; m._enemyThrone = enemyThrone; });

        var unit = w.Object("Servant", new Vector3(0.5f, 0, -3f));
        var hand = w.Object("Hand");
        hand.Transform.SetParent(unit.Transform, false);
        // This puts the hand at (0.5, 1.2, -2.7) in the world, half a unit to the side of the rope
        // at its height.
        hand.Transform.LocalPosition = new Vector3(0, 1.2f, 0.3f);
        var handler = w.World.BuildDeferred(() =>
        {
            var h = unit.AddComponent<RopeHandler>();
            h._ropeTransform = hand.Transform;
            return h;
        });
        // The attachment point is made on the handler's first frame; without this step the fields
        // handed to the tests would not be ready for gripping.
        w.Step();
        return new Field { Rope = rope, Solver = solver, Handler = handler, Hand = hand.Transform };
    }

    // The grips that hold: a grip let go stays on the rope switched off, kept for the next one.
    private static List<RopeAttachment> Attachments(Field f) => f.Rope.GetComponents<RopeAttachment>().Where(a => a.Enabled).ToList();

    [Fact]
    public void On_its_first_frame_the_handler_makes_its_attachment_point_at_its_own_origin()
    {
        using var w = new TestWorld();
        var f = Build(w);

        Assert.NotNull(f.Handler.AttachPoint);
        Assert.Equal("RopeAttachmentPoint", f.Handler.AttachPoint!.SceneObject.Name);
        Assert.Same(f.Handler.Transform, f.Handler.AttachPoint.Parent);
        Assert.Equal(Vector3.Zero, f.Handler.AttachPoint.LocalPosition);
        Assert.False(f.Handler.IsAttached);
    }

    [Fact]
    public void Gripping_pins_the_particle_nearest_the_hand_and_draws_it_into_the_hand_over_02_seconds()
    {
        using var w = new TestWorld();
        var f = Build(w);
        // Looked up before the grip, because gripping begins to move the rope.
        int nearest = f.Rope.FindNearestParticle(f.Hand.Position);

        f.Handler.AttachRope();

        Assert.True(f.Handler.IsAttached);
        Assert.Equal(nearest, f.Handler.FindClosestParticle(f.Hand.Position));
        var attachment = Assert.Single(Attachments(f));
        Assert.Equal(new[] { nearest }, attachment.Group!.ParticleIndices);
        Assert.Same(f.Handler.AttachPoint, attachment.Target);
        // At the moment of gripping the point jumps to the particle, not the other way round, so
        // the rope does not jerk.
        Assert.True(Vector3.Distance(f.Solver.GetParticleWorldPosition(nearest), f.Handler.AttachPoint!.Position) < 1e-3f);

        // A little longer than the 0.2 s draw, so the point is back at the handler's origin and
        // the particle has followed it.
        w.StepSeconds(0.25f);
        Assert.True(f.Handler.AttachPoint.LocalPosition.Length() < 1e-4f);
        Assert.True(Vector3.Distance(f.Handler.Transform.Position, f.Solver.GetParticleWorldPosition(nearest)) < 0.05f);
    }

    [Fact]
    public void Gripping_twice_leaves_one_attachment_and_letting_go_frees_it_for_the_next_grip()
    {
        using var w = new TestWorld();
        var f = Build(w);

        f.Handler.AttachRope();
        // A second grip without letting go must not leave a second pin on the rope.
        f.Handler.AttachRope();
        w.Step();
        Assert.Single(Attachments(f));

        f.Handler.DetachRope();
        Assert.False(f.Handler.IsAttached);
        w.Step();
        Assert.Empty(Attachments(f));

        // Letting go with nothing in hand is allowed and changes nothing.
        f.Handler.DetachRope();
        Assert.False(f.Handler.IsAttached);

        // The next grip takes the kept attachment rather than adding one.
        f.Handler.AttachRope();
        w.Step();
        Assert.Single(Attachments(f));
        // This count includes switched-off attachments, so it shows that the earlier one was used
        // again.
        Assert.Single(f.Rope.GetComponents<RopeAttachment>());
    }

    [Fact]
    public void Of_two_particles_at_the_same_distance_the_earlier_in_rope_order_is_gripped()
    {
        using var w = new TestWorld();
        // Both ends on one spot, no slack and the solver held: every particle stays in one place.
        var spot = new Vector3(0, 1.2f, 0);
        var f = Build(w, spot, spot, simulate: false);
        var particles = f.Rope.ActiveParticles;
        // First and last particle share one position, so every distance in the search below is a
        // tie.
        Assert.Equal(f.Solver.GetParticleWorldPosition(particles[0]), f.Solver.GetParticleWorldPosition(particles[^1]));

        // Only a strictly smaller distance may replace the best so far; accepting equal ones would
        // return a later particle.
        Assert.Equal(particles[0], f.Handler.FindClosestParticle(new Vector3(3, 0, 0)));
    }

    [Fact]
    public void Destroying_the_unit_takes_its_grip_off_the_rope()
    {
        using var w = new TestWorld();
        var f = Build(w);
        f.Handler.AttachRope();

        // The attachment lives on the rope and outlasts the unit's object, so it has to be
        // released when the unit goes.
        w.World.Destroy(f.Handler.SceneObject);
        w.Step();

        Assert.Empty(Attachments(f));
    }

    [Fact]
    public void Without_a_rope_the_handler_says_so_and_never_grips()
    {
        using var w = new TestWorld();
        // Announced before the manager and handler are added, since running them without a rope
        // logs this error.
        w.ExpectError("rope reference is missing");
        w.Add<RopeManager>("Rope Manager", m => { m._playerThrone = w.Object("A").Transform; m._enemyThrone = w.Object("B").Transform; });
        var handler = w.Add<RopeHandler>("Servant");
        w.Step();

        handler.AttachRope();

        Assert.False(handler.IsAttached);
        Assert.Null(handler.AttachPoint);
        // -1 stands for no particle, so callers must test for it before using the index.
        Assert.Equal(-1, handler.FindClosestParticle(Vector3.Zero));
    }
}
