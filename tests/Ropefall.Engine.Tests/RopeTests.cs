/*
 * Checks a simulated rope against the geometry it should settle into. Each test builds a solver
 * and rope with MakeRope, advances the world in fixed ticks with Run, and compares particle world
 * positions with the thrones, the hands and the rest length. Attach pins single particles to
 * targets and pushes the parameters, so a pin can be checked before the next tick. The constructor
 * has to install the world before a test makes scene objects, and Dispose turns a logged error
 * into a failure.
 */
using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Engine.Tests;

public sealed class RopeTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly World _world = new();
    private readonly LogCapture _log = Log.Capture();

    public RopeTests()
    {
        // SceneObject is constructed without naming a world, so the current one has to be set
        // first for ticks of _world to reach what MakeRope builds.
        World.Current = _world;
        Log.ConsoleEnabled = false;
    }

    public void Dispose()
    {
        // The test framework disposes the class after each test, so an error logged along the way
        // fails a test whose own assertions held.
        Assert.Empty(_log.Errors);
        _log.Dispose();
    }

    /// <summary>A rope over the hole as the battle has it: solver on the arena, ends on two thrones along z.</summary>
    private (RopeSolver Solver, Rope Rope, Transform Start, Transform End) MakeRope(float restLength = 0f, Vector3? arenaOffset = null)
    {
        var arena = new SceneObject("Arena");
        arena.Transform.Position = arenaOffset ?? Vector3.Zero;
        var solver = arena.AddComponent<RopeSolver>();
        var start = new SceneObject("PlayerThrone").Transform;
        // The thrones have no parent, so arenaOffset shifts the solver but not the rope's ends:
        // with an offset of 30 on x the end particles must still come out at x = 0 in world space.
        start.Position = new Vector3(0f, 2f, -5f);
        var end = new SceneObject("EnemyThrone").Transform;
        end.Position = new Vector3(0f, 2f, 5f);
        var ropeObject = new SceneObject("Rope");
        // The rope has to sit under the solver's object: a rope made on its own has a null Solver,
        // and Attach dereferences it.
        ropeObject.Transform.SetParent(arena.Transform, false);
        var rope = ropeObject.AddComponent<Rope>();
        rope.StartAnchor = start;
        rope.EndAnchor = end;
        rope.ParticleCount = 40;
        rope.RestLength = restLength;
        return (solver, rope, start, end);
    }

    private void Run(float seconds)
    {
        // The small slack absorbs rounding in the summed float, which could otherwise buy one
        // extra tick: Run(0.5f) gives 30 ticks even if t ends up a hair under 0.5.
        for (float t = 0; t < seconds - 1e-5f; t += Frame)
            _world.Tick(Frame);
    }

    private static RopeAttachment Attach(Rope rope, int particle, Transform target)
    {
        var attachment = rope.SceneObject.AddComponent<RopeAttachment>();
        attachment.Target = target;
        attachment.Group = new ParticleGroup(particle);
        attachment.Type = AttachmentType.Static;
        // Pushing here makes the pin take hold at once instead of at the next tick.
        rope.Solver!.PushParameters();
        return attachment;
    }

    /// <summary>
    /// A rest length of 0 leaves the rope to choose its own, expected to be 11 for ends 10 apart. A
    /// given 12 is kept as it is, and that case also moves the arena to show that world positions
    /// do not depend on where the solver stands.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(12f, 30f)]
    public void Hangs_between_its_ends_at_about_its_rest_length(float restLength, float arenaX)
    {
        var (solver, rope, start, end) = MakeRope(restLength, new Vector3(arenaX, 0f, 0f));
        Run(3f);
        var particles = rope.ActiveParticles;
        Assert.Equal(40, particles.Count);
        Assert.True(Vector3.Distance(solver.GetParticleWorldPosition(particles[0]), start.Position) < 1e-4f);
        Assert.True(Vector3.Distance(solver.GetParticleWorldPosition(particles[^1]), end.Position) < 1e-4f);
        Assert.True(solver.GetParticleWorldPosition(particles[20]).Y < 2f - 1f, "the middle sags well below the ends");
        Assert.InRange(rope.CurrentLength, rope.RestLength * 0.97f, rope.RestLength * 1.03f);
        Assert.Equal(restLength > 0f ? restLength : 11f, rope.RestLength, 3);
    }

    [Fact]
    public void Keeps_its_length_under_four_hands_pulling_sideways()
    {
        var (solver, rope, _, _) = MakeRope();
        Run(1f);
        // Each hand gets the z its particle would have on the straight line between the thrones:
        // particle 13 of 39 gaps gives -5 + 130/39, about -1.67.
        int[] held = { 7, 13, 26, 32 };
        var hands = held.Select((particle, i) =>
        {
            var hand = new SceneObject($"Hand{i}").Transform;
            // Servants on one side of the rope, hands a little off the line between the thrones.
            hand.Position = new Vector3(0.5f, 1.5f, -5f + 10f * particle / 39f);
            Attach(rope, particle, hand);
            return (particle, hand);
        }).ToArray();
        // The hands leave the rope enough length between them to lie slack: any stretch is the solver's.
        int[] pins = { 0, 7, 13, 26, 32, 39 };
        var points = new[] { rope.StartAnchor!.Position }.Concat(hands.Select(h => h.hand.Position)).Append(rope.EndAnchor!.Position).ToArray();
        // With 11/39 per gap the outer spans are the tightest: 7 gaps allow 1.97, while throne to
        // hand is the root of 0.5² + 0.5² + 1.795², about 1.93.
        float segment = rope.RestLength / 39f;
        for (int i = 1; i < pins.Length; i++)
            Assert.True(Vector3.Distance(points[i - 1], points[i]) < (pins[i] - pins[i - 1]) * segment);

        Run(2f);
        foreach (var (particle, hand) in hands)
            Assert.True(Vector3.Distance(solver.GetParticleWorldPosition(particle), hand.Position) < 1e-4f);
        Assert.InRange(rope.CurrentLength, rope.RestLength * 0.97f, rope.RestLength * 1.03f);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("destroy-immediate")]
    [InlineData("disable")]
    public void Attachment_pins_its_particle_to_a_moving_target_until_released(string release)
    {
        var (solver, rope, _, _) = MakeRope();
        Run(0.5f);
        var hand = new SceneObject("Hand").Transform;
        hand.Position = new Vector3(1f, 3f, -2f);
        var attachment = Attach(rope, 12, hand);
        Assert.True(Vector3.Distance(solver.GetParticleWorldPosition(12), hand.Position) < 1e-4f, "pinned as soon as the parameters are pushed");

        // The hand moves 0.05 a tick, so a pin that lagged by one tick would miss the 1e-4
        // tolerance by far.
        for (int i = 0; i < 30; i++)
        {
            hand.Position += new Vector3(0f, 0f, 0.05f);
            _world.Tick(Frame);
            Assert.True(Vector3.Distance(solver.GetParticleWorldPosition(12), hand.Position) < 1e-4f);
        }

        switch (release)
        {
            case "destroy": _world.Destroy(attachment); break;
            case "destroy-immediate": _world.DestroyImmediate(attachment); break;
            default: attachment.Enabled = false; break;
        }
        Run(1f);
        // The hand stays at y = 3, so the particle must have dropped below 2, the height of the
        // thrones.
        Assert.True(solver.GetParticleWorldPosition(12).Y < hand.Position.Y - 1f, "a released particle falls back into the rope");
        Assert.InRange(rope.CurrentLength, rope.RestLength * 0.97f, rope.RestLength * 1.03f);
    }

    [Fact]
    public void Nearest_particle_scan_keeps_the_earlier_of_two_at_the_same_distance()
    {
        var (solver, rope, _, _) = MakeRope();
        Run(0.5f);
        var particles = rope.ActiveParticles;
        var p10 = solver.GetParticleWorldPosition(particles[10]);
        // The 0.01 offset is small beside a segment of about 0.28, so particle 10 is clearly the
        // nearest.
        Assert.Equal(particles[10], rope.FindNearestParticle(p10 + new Vector3(0.01f, 0f, 0f)));

        // Two particles held at mirrored points: the scan must keep the one earlier in the rope.
        Attach(rope, 10, new SceneObject("Left").Transform).Target!.Position = new Vector3(0.25f, 1f, 0f);
        Attach(rope, 11, new SceneObject("Right").Transform).Target!.Position = new Vector3(-0.25f, 1f, 0f);
        // Both targets were moved after Attach had pushed, so a second push is needed to bring the
        // particles to the mirrored points. Each is then exactly 0.25 from the probe point.
        solver.PushParameters();
        Assert.Equal(particles[10], rope.FindNearestParticle(new Vector3(0f, 1f, 0f)));

        // Without a solver there are no particles to scan, and the result is -1 rather than an
        // exception.
        var loose = new SceneObject("Loose").AddComponent<Rope>();
        Assert.Empty(loose.ActiveParticles);
        Assert.Null(loose.Solver);
        Assert.Equal(-1, loose.FindNearestParticle(Vector3.Zero));
    }

    [Fact]
    public void Shows_one_segment_per_gap_that_follows_the_particles()
    {
        var (solver, rope, _, _) = MakeRope();
        Run(0.5f);
        var visual = rope.Transform.Find("RopeVisual")!;
        // 40 particles leave 39 gaps, and child 20 spans particles 20 and 21.
        Assert.Equal(39, visual.ChildCount);
        var segment = visual.GetChild(20);
        var a = solver.GetParticleWorldPosition(rope.ActiveParticles[20]);
        var b = solver.GetParticleWorldPosition(rope.ActiveParticles[21]);
        Assert.True(Vector3.Distance(segment.Position, (a + b) * 0.5f) < 1e-4f);
        // A dot product above 0.9999 keeps the segment's up axis within about 0.8 degrees of the
        // gap's direction.
        Assert.True(Vector3.Dot(segment.Up, Vector3.Normalize(b - a)) > 0.9999f);
        Assert.NotNull(segment.SceneObject.GetComponent<MeshRenderer>());
    }

    [Fact]
    public void Step_allocates_nothing()
    {
        var (solver, rope, start, _) = MakeRope();
        var hand = new SceneObject("Hand").Transform;
        hand.Position = new Vector3(0.5f, 1.5f, -2f);
        Attach(rope, 12, hand);
        // Running and stepping before the count lets first-use allocations happen outside the
        // measured stretch.
        Run(0.2f);
        solver.Step(Frame);

        // The counter covers the current thread only, so tests running on other threads do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            start.Position += new Vector3(0f, 0f, 0.001f);
            solver.Step(Frame);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_released_attachment_is_handed_out_again_and_pins_last_as_a_new_one_would()
    {
        var (solver, rope, _, _) = MakeRope();
        Run(0.5f);
        var first = new SceneObject("First Hand").Transform;
        first.Position = new Vector3(1f, 3f, -2f);
        var second = new SceneObject("Second Hand").Transform;
        second.Position = new Vector3(-1f, 3f, -2f);

        // The order matters: a is released while b stays, so the next Attach has a free component
        // to reuse, and that component is older than b.
        var a = rope.Attach(first, new ParticleGroup(12));
        var b = rope.Attach(second, new ParticleGroup(20));
        rope.Release(a);
        // Taken again for the same particle as b: made later, it wins, as a newly added one would.
        var again = rope.Attach(first, new ParticleGroup(20));
        solver.PushParameters();
        Run(0.1f);

        Assert.Same(a, again);
        Assert.Equal(2, rope.GetComponents<RopeAttachment>().Count);
        // Being last in the component list is what lets the reused attachment win particle 20 from
        // b, which stays active but is overruled.
        Assert.Same(again, rope.GetComponents<RopeAttachment>()[^1]);
        Assert.True(Vector3.Distance(solver.GetParticleWorldPosition(20), first.Position) < 1e-4f);
        Assert.True(b.IsActiveAndEnabled);
    }
}
