/*
 * Exercises the test harness that the other tests stand on: error checking on disposal, simulated
 * dragging, and the repeatable generator, clock and frame time. PointerTrace samples the pointer
 * once per update, so a test can read back what a component saw frame by frame.
 */
using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Game.Tests;

public class TestWorldTests
{
    private sealed class PointerTrace : Behaviour
    {
        public readonly List<(Vector2 Position, bool Down, bool Held, bool Up)> Frames = new();
        protected override void Update() => Frames.Add((Input.MousePosition, Input.GetMouseButtonDown(0), Input.GetMouseButton(0), Input.GetMouseButtonUp(0)));
    }

    [Fact]
    public void An_error_the_test_did_not_announce_fails_it()
    {
        // Disposed by hand and not with using, because the logged error must be announced through
        // ExpectError before the world closes.
        var w = new TestWorld();
        Log.Error("Something broke");
        Assert.ThrowsAny<Exception>(w.AssertNoUnexpectedErrors);
        w.ExpectError("broke");
        w.Dispose();
    }

    [Fact]
    public void A_drag_presses_moves_in_even_steps_and_releases_one_frame_each()
    {
        using var w = new TestWorld();
        var trace = w.Add<PointerTrace>("Trace");
        w.Step();
        // Drops the sample of the settling step, so that index 0 is the frame of the press.
        trace.Frames.Clear();

        w.Drag(new Vector2(100, 200), new Vector2(100, 600), frames: 4);

        // One press, four moves and one release make six. The 400 units over four moves give 100 a
        // frame, so the first move lands at y = 300.
        Assert.Equal(6, trace.Frames.Count);
        Assert.True(trace.Frames[0].Down);
        Assert.Equal(new Vector2(100, 300), trace.Frames[1].Position);
        Assert.All(trace.Frames.Take(5), f => Assert.True(f.Held));
        Assert.True(trace.Frames[5].Up);
        Assert.Equal(new Vector2(100, 600), trace.Frames[5].Position);
    }

    [Fact]
    public void The_world_runs_on_a_seeded_generator_a_frozen_clock_and_fixed_frames()
    {
        int first;
        // The first world is closed before the second opens, since Rng is static and shared.
        using (new TestWorld(7))
            first = Rng.Range(0, 1_000_000);
        using var w = new TestWorld(7);
        Assert.Equal(first, Rng.Range(0, 1_000_000));
        Assert.Equal(TestWorld.FixedNow, Clock.UtcNow);
        w.StepSeconds(1f);
        Assert.Equal(60, Time.FrameCount);
        Assert.Equal(1f, Time.GameTime, 4);
    }
}
