/*
 * Checks how sequences place tweens, gaps and callbacks on one timeline, and how loops, restarts,
 * kills and destroyed targets affect them. Each test builds a sequence, advances time with Run or
 * Frames, and compares positions with what the timeline gives at that moment. The sequence alone
 * must drive its children, so its duration and the reached values depend on each other. The last
 * two tests cover delayed calls, which follow game or real time and can be cancelled through a
 * target or an id.
 */
using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Engine.Tests;

public class TweenSequenceTests : TweenWorld
{
    private readonly Transform _t = new SceneObject("mover").Transform;

    [Fact]
    public void Append_join_interval_and_callback_follow_one_timeline()
    {
        float calledAt = -1f;
        int completed = 0;
        var seq = Tweens.Sequence()
            .Append(_t.TweenMoveX(1f, 0.5f).SetEase(Ease.Linear))
            .Join(_t.TweenMoveY(1f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => calledAt = Time.GameTime)
            .Append(_t.TweenMoveX(0f, 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => completed++);
        // Both moves share 0 to 0.5, the gap runs to 1, the callback sits at 1 and the move back
        // ends at 1.5. Join adds no length.
        Assert.Equal(1.5f, seq.Duration);

        // Driven by the sequence only: a child stepped on its own as well would be twice as far.
        Run(0.25f);
        Assert.Equal(0.5f, _t.Position.X, 2);
        Assert.Equal(0.5f, _t.Position.Y, 2);
        Run(0.5f);
        // At 0.75 the timeline is inside the gap, so both finished moves hold their end values and
        // the callback is still to come.
        Assert.Equal(new Vector3(1, 1, 0), _t.Position);
        Assert.Equal(-1f, calledAt);
        Run(0.5f);
        Assert.Equal(1f, calledAt, 1);
        Assert.Equal(0.5f, _t.Position.X, 2);
        Run(0.25f);
        Assert.Equal(new Vector3(0, 1, 0), _t.Position);
        Assert.Equal(1, completed);
        Assert.False(seq.IsActive);
        // The children must leave the system along with the finished sequence.
        Assert.Equal(0, System.Count);
    }

    [Fact]
    public void Insert_and_prepend_interval_place_tweens_in_time()
    {
        var seq = Tweens.Sequence()
            .Insert(0.5f, _t.TweenScale(2f, 0.5f).SetEase(Ease.Linear))
            .InsertCallback(0.2f, () => _t.LocalPosition = new Vector3(0, 0, 9))
            .PrependInterval(0.5f);
        // The prepended gap shifts everything by 0.5: the callback from 0.2 to 0.7, and the
        // scaling from 0.5 to 1, ending at 1.5.
        Assert.Equal(1.5f, seq.Duration);

        Run(0.6f);
        Assert.Equal(0f, _t.LocalPosition.Z);
        // At 0.75 the callback has run, but the scaling has yet to begin.
        Run(0.15f);
        Assert.Equal(9f, _t.LocalPosition.Z);
        Assert.Equal(Vector3.One, _t.LocalScale);
        // At 1.25 the scaling from 1 to 2 is halfway.
        Run(0.5f);
        Assert.Equal(1.5f, _t.LocalScale.X, 2);
        Run(0.25f);
        Assert.Equal(new Vector3(2f), _t.LocalScale);
    }

    [Fact]
    public void Restart_loops_replay_children_and_callbacks_each_pass()
    {
        int cues = 0, completed = 0;
        Tweens.Sequence()
            .AppendCallback(() => cues++)
            .Append(_t.TweenMoveX(1f, 0.2f).SetEase(Ease.Linear))
            .Append(_t.TweenMoveX(2f, 0.2f).SetEase(Ease.Linear))
            .SetLoops(3)
            .OnComplete(() => completed++);

        // One pass lasts 0.4, so this is 0.1 into the second and the callback at its start has run
        // twice.
        Run(0.5f);
        Assert.Equal(2, cues);
        // Second pass, 0.1 s in: back on the first leg, not stuck on the end of the second.
        Assert.Equal(0.5f, _t.Position.X, 2);
        // At 1.2 all three passes are over, and completion is reported once, not per pass.
        Run(0.7f);
        Assert.Equal(3, cues);
        Assert.Equal(2f, _t.Position.X);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Kept_sequence_restarts_from_its_start_firing_each_callback_once_per_play()
    {
        int cues = 0;
        var seq = Tweens.Sequence()
            .AppendCallback(() => cues++)
            .Append(_t.TweenMoveX(1f, 0.2f))
            .Append(_t.TweenMoveY(1f, 0.2f))
            .SetDelay(0.1f)
            .SetAutoKill(false);
        // The delay of 0.1 and the two moves of 0.2 fill exactly this time. With auto-kill off,
        // the sequence can be played again afterwards.
        Run(0.5f);
        Assert.Equal(new Vector3(1, 1, 0), _t.Position);

        seq.Restart();
        // Restart puts the target back at once, but the callback waits for the next step, so the
        // count is still 1.
        Assert.Equal(Vector3.Zero, _t.Position);
        Assert.Equal(1, cues);
        Run(0.5f);
        Assert.Equal(2, cues);
        Assert.Equal(new Vector3(1, 1, 0), _t.Position);

        seq.Restart(includeDelay: false);
        // With the delay skipped, a single frame is enough to reach the callback at the start.
        Frames(1);
        Assert.Equal(3, cues);
    }

    [Fact]
    public void Yoyo_sequence_plays_its_children_backwards()
    {
        Tweens.Sequence()
            .Append(_t.TweenMoveX(1f, 0.25f).SetEase(Ease.Linear))
            .Append(_t.TweenMoveX(3f, 0.25f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);

        Run(0.5f);
        Assert.Equal(3f, _t.Position.X, 4);
        Run(0.1f);
        // At 0.1 into the way back, the timeline stands at 0.4, which is 0.6 of the second leg: 1
        // + 0.6 * 2 = 2.2.
        Assert.Equal(2.2f, _t.Position.X, 2);
        Run(0.25f);
        // Now 0.35 into the way back, the timeline stands at 0.15, which is 0.6 of the first leg.
        Assert.Equal(0.6f, _t.Position.X, 2);
        Run(0.15f);
        Assert.Equal(0f, _t.Position.X);
    }

    [Fact]
    public void Killing_a_sequence_kills_its_children_and_killing_a_child_leaves_the_rest()
    {
        var other = new SceneObject("other").Transform;
        bool cue = false;
        var first = _t.TweenMoveX(1f, 0.5f);
        var seq = Tweens.Sequence().Append(first).Join(other.TweenMoveX(1f, 0.5f)).AppendCallback(() => cue = true);
        Run(0.1f);

        Assert.True(Tweens.IsTweening(_t));
        // Killing by target reaches a tween inside a sequence. The count is 1 because the joined
        // tween moves another object.
        Assert.Equal(1, Tweens.Kill(_t));
        Assert.False(first.IsActive);
        Assert.True(seq.IsActive);
        float held = _t.Position.X;
        Run(0.5f);
        // The killed move stays where it was, while its sequence carries on to the other tween's
        // end and the callback.
        Assert.Equal(held, _t.Position.X);
        Assert.Equal(1f, other.Position.X);
        Assert.True(cue);

        var second = Tweens.Sequence().Append(_t.TweenMoveZ(5f, 1f));
        Frames(1);
        second.Kill();
        // Here the kill goes the other way, from the sequence down to its child.
        Assert.False(Tweens.IsTweening(_t));
    }

    [Fact]
    public void Child_whose_target_is_destroyed_drops_out_quietly()
    {
        var doomed = new SceneObject("doomed");
        int childCompleted = 0, seqCompleted = 0;
        Tweens.Sequence()
            .Append(doomed.Transform.TweenMoveY(-5f, 0.5f).OnComplete(() => childCompleted++))
            .Join(_t.TweenMoveX(1f, 0.5f))
            .OnComplete(() => seqCompleted++);
        Run(0.2f);
        World.Destroy(doomed);
        Run(0.5f);
        // A child that loses its target is dropped, not completed, so its own callback stays
        // silent while the sequence still reports completion.
        Assert.Equal(0, childCompleted);
        Assert.Equal(1, seqCompleted);
        Assert.Equal(1f, _t.Position.X);
    }

    [Fact]
    public void Sequence_cannot_be_changed_once_started_nor_take_a_looping_child()
    {
        var endless = _t.TweenScale(2f, 0.1f).SetLoops(-1);
        var seq = Tweens.Sequence().Append(endless);
        // An endless child would leave the sequence without an end, so appending it cuts its loops
        // to one and the duration counts a single pass.
        Assert.Equal(1, endless.Loops);
        Assert.Equal(0.1f, seq.Duration);
        Frames(1);
        // Once a frame has run, a late append is ignored without an exception, and the duration
        // stays as it was.
        seq.AppendInterval(5f);
        Assert.Equal(0.1f, seq.Duration);
    }

    [Fact]
    public void Delayed_calls_in_game_time_and_real_time()
    {
        // The value -1 means not called yet. Both callbacks note real time, so the two clocks can
        // be compared.
        float gameAt = -1f, realAt = -1f;
        Tweens.DelayedCall(1f, () => gameAt = Time.UnscaledTime);
        Tweens.DelayedCall(1f, () => realAt = Time.UnscaledTime, unscaled: true);
        Time.TimeScale = 0.5f;

        Run(1f);
        Assert.Equal(1f, realAt, 1);
        // At half speed, one real second is 0.5 seconds of game time, so the scaled call is due at
        // 2.
        Assert.Equal(-1f, gameAt);
        Run(1f);
        Assert.Equal(2f, gameAt, 1);
    }

    [Fact]
    public void Delayed_call_dies_with_its_target_or_its_id()
    {
        var owner = new SceneObject("owner");
        int calls = 0;
        var tied = Tweens.DelayedCall(0.5f, () => calls++, target: owner);
        Tweens.DelayedCall(0.5f, () => calls++).SetId("search");
        // Adds 10 where the others add 1, so the total shows which calls ran: 10 means this one
        // alone.
        var kept = Tweens.DelayedCall(0.5f, () => calls += 10);
        World.Destroy(owner);
        Tweens.Kill("search");

        Run(1f);
        Assert.Equal(10, calls);
        // One ended with its owner and the other by running, and neither may stay active.
        Assert.False(tied.IsActive || kept.IsActive);
    }
}
