/*
 * Holds UnitSinking to the behaviour of delayed move tweens by running both side by side from the
 * same start. Each frame the sunk object and its tweened twin must match in position and in
 * whether they still exist. The start is tried between frames and inside the Update and LateUpdate
 * stages, because the stage decides which frame counts first.
 */
using System.Numerics;
using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Tests.Units;

public class UnitSinkingTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData(FrameStage.Update, false)]
    [InlineData(FrameStage.LateUpdate, false)]
    [InlineData(null, true)]
    [InlineData(FrameStage.Update, true)]
    public void A_sink_moves_and_removes_in_the_same_frames_as_the_delayed_tween_it_replaces(FrameStage? at, bool twoParts)
    {
        using var w = new TestWorld();
        var sinking = w.World.GetSystem<UnitSinking>();
        var sunk = w.Object("Sunk", new Vector3(1f, 0.3f, 2f));
        var body = w.Object("Body", new Vector3(1f, 0.3f, 2f));
        body.Transform.SetParent(sunk.Transform, true);
        var tweened = w.Object("Tweened", new Vector3(1f, 0.3f, 2f));
        var tweenedBody = w.Object("TweenedBody", new Vector3(1f, 0.3f, 2f));
        tweenedBody.Transform.SetParent(tweened.Transform, true);
        var starter = w.Add<StageStarter>("Starter");
        w.Step();

        void Begin()
        {
            var unit = tweened.Transform;
            if (twoParts)
            {
                // The body sinks to -5 between 0.5 s and 1 s, then the whole unit waits 3 s and
                // sinks to -7 within 1 s, so removal comes about 5 s after the start.
                sinking.Sink(w.World, body.Transform, sunk.Transform, -5f, 0.5f, 0.5f, new UnitSinking.SinkStep(-7f, 3f, 1f));
                tweenedBody.Transform.TweenMoveY(-5f, 0.5f).SetDelay(0.5f).OnComplete(() =>
                    unit.TweenMoveY(-7f, 1f).SetDelay(3f).OnComplete(() => w.World.Destroy(unit.SceneObject)));
            }
            else
            {
                // A single part serves as both the moving transform and the one to remove; it is
                // gone after about 3 + 1 = 4 s.
                sinking.Sink(w.World, sunk.Transform, sunk.Transform, -2f, 3f, 1f);
                unit.TweenMoveY(-2f, 1f).SetDelay(3f).OnComplete(() => w.World.Destroy(unit.SceneObject));
            }
        }

        // Null starts both sinks between two steps; otherwise the starter component calls Begin
        // from within the given stage.
        if (at is null)
            Begin();
        else
            (starter.At, starter.Begin) = (at, Begin);

        // The limit of 360 frames only stops an endless loop; the longest sink needs about 5 s.
        for (int frame = 0; frame < 60 * 6 && !tweened.IsDestroyed; frame++)
        {
            w.Step();
            // Removal is compared before the positions, since a destroyed pair has none worth
            // comparing.
            Assert.Equal(tweened.IsDestroyed, sunk.IsDestroyed);
            if (tweened.IsDestroyed)
                break;
            // The comparison is exact, so UnitSinking must do the same arithmetic as the tween and
            // not merely come close.
            Assert.Equal(tweened.Transform.Position, sunk.Transform.Position);
            Assert.Equal(tweenedBody.Transform.Position, body.Transform.Position);
        }
        Assert.True(sunk.IsDestroyed);
        Assert.Equal(0, sinking.Count);
    }

    [Fact]
    public void A_unit_removed_before_it_is_under_ends_its_sink_quietly()
    {
        using var w = new TestWorld();
        var sinking = w.World.GetSystem<UnitSinking>();
        var unit = w.Object("Unit");
        sinking.Sink(w.World, unit.Transform, unit.Transform, -2f, 3f, 1f);
        w.Step();

        // The unit goes during the 3 s delay, so its entry has to be dropped within two frames
        // instead of waiting for the sink to finish.
        w.World.Destroy(unit);
        w.Step(2);

        Assert.Equal(0, sinking.Count);
    }
}
