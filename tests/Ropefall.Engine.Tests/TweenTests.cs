/*
 * Pins down the life of a tween: delay, easing, loops, completion, pause, restart, and killing by
 * handle, target or id. Tests start tweens on a shared mover or on extra objects, advance time
 * with Run or Frames, then check both the moved value and the handle. IsActive tells whether the
 * system still keeps the tween, IsPlaying whether it is advancing. By default a tween turns
 * inactive on completion, while SetAutoKill(false) keeps it for replay. Counters raised in the
 * callbacks show how often completion was reported.
 */
using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Engine.Tests;

public class TweenTests : TweenWorld
{
    private readonly SceneObject _obj = new("mover");

    /// <summary>
    /// Tweens started through this have the transform as target, not the scene object, which
    /// matters where tests look them up or kill them by target.
    /// </summary>
    private Transform T => _obj.Transform;

    [Fact]
    public void Linear_move_lands_exactly_on_the_end_at_its_duration_and_completes_once()
    {
        int completed = 0;
        // At 15 of 30 ticks a linear move to x 10 stands at 5, still playing and not yet reported
        // complete.
        var tween = T.TweenMove(new Vector3(10, 4, -2), 0.5f).SetEase(Ease.Linear).OnComplete(() => completed++);

        Run(0.25f);
        Assert.Equal(5f, T.Position.X, 2);
        Assert.True(tween.IsPlaying);
        Assert.Equal(0, completed);

        Run(0.25f);
        Assert.Equal(new Vector3(10, 4, -2), T.Position);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);

        // Time past the end must neither report completion again nor leave the tween in the
        // system's count.
        Run(0.5f);
        Assert.Equal(1, completed);
        Assert.Equal(0, System.Count);
    }

    [Fact]
    public void Default_ease_is_out_quad()
    {
        var tween = T.TweenMoveX(1f, 1f);
        Assert.Equal(Ease.OutQuad, tween.Ease);
        Run(0.5f);
        // Out-quad is 1 - (1 - t)², so at half time it has covered 1 - 0.25 = 0.75 of the way.
        Assert.Equal(0.75f, T.Position.X, 2);
    }

    [Fact]
    public void Delayed_tween_reads_its_start_when_the_delay_ends()
    {
        var tween = T.TweenMoveX(4f, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f);
        Run(0.25f);
        Assert.Equal(0f, T.Position.X);
        Assert.Equal(0f, tween.Elapsed);
        // Moved while the delay still runs. The start is read when the delay ends, so the tween
        // goes from 2 to 4 and is at 3 half way; a start read at creation would give 2.
        T.Position = new Vector3(2, 0, 0);

        // The first quarter second uses up the delay and the second is half of the tween, so
        // Elapsed counts 0.25 without the delay.
        Run(0.25f + 0.25f);
        Assert.Equal(3f, T.Position.X, 2);
        Assert.Equal(0.25f, tween.Elapsed, 2);
        Run(0.25f);
        Assert.Equal(4f, T.Position.X);
    }

    [Fact]
    public void Yoyo_goes_there_and_back_for_the_given_count_then_completes()
    {
        // The king's timer pulse: to 1.1 and back, two loops.
        int completed = 0;
        float peak = 0f;
        // Each loop is one pass, so two yoyo loops are once out and once back, 0.2 s in all. At
        // 0.15 s the way back is half done: 1.05.
        T.TweenScale(1.1f, 0.1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo)
            .OnUpdate(() => peak = MathF.Max(peak, T.LocalScale.X)).OnComplete(() => completed++);

        Run(0.1f);
        Assert.Equal(1.1f, T.LocalScale.X, 3);
        Run(0.05f);
        Assert.Equal(1.05f, T.LocalScale.X, 2);
        Run(0.05f);
        Assert.Equal(Vector3.One, T.LocalScale);
        Assert.Equal(1, completed);
        Run(0.5f);
        Assert.Equal(Vector3.One, T.LocalScale);
        Assert.Equal(1.1f, peak, 3);
    }

    [Fact]
    public void Endless_loops_never_complete()
    {
        bool completed = false;
        // A loop count of -1 means endless. The 600 ticks below are 10 s, or 50 passes of 0.2 s,
        // none of which may report completion.
        var tween = T.TweenMoveY(1f, 0.2f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < 600; i++)
        {
            Frames(1);
            low = MathF.Min(low, T.Position.Y);
            high = MathF.Max(high, T.Position.Y);
        }
        Assert.True(tween.IsActive && tween.IsPlaying);
        Assert.False(completed);
        Assert.InRange(low, 0f, 0.05f);
        Assert.InRange(high, 0.95f, 1f);
    }

    /// <summary>
    /// At 0.75 s one and a half passes of 0.5 s are done. Restart is half way up again at 0.5, yoyo
    /// half way back at 0.5, and incremental at 1 + 0.5 = 1.5. After three passes yoyo ends at 1
    /// because an odd count finishes on a forward pass, and incremental has added up to 3.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.75f, 0.5f, 1f)]
    [InlineData(LoopType.Yoyo, 0.75f, 0.5f, 1f)]
    [InlineData(LoopType.Incremental, 0.75f, 1.5f, 3f)]
    public void Three_loops_of_each_kind(LoopType type, float probeAt, float expectedAtProbe, float expectedEnd)
    {
        int completed = 0;
        Tween.To(() => T.LocalPosition.X, x => T.LocalPosition = new Vector3(x, 0, 0), 1f, 0.5f)
            .SetEase(Ease.Linear).SetLoops(3, type).OnComplete(() => completed++);
        Run(probeAt);
        Assert.Equal(expectedAtProbe, T.LocalPosition.X, 2);
        Run(1.5f - probeAt);
        Assert.Equal(expectedEnd, T.LocalPosition.X, 5);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Kill_stops_where_it_is_without_callback_unless_asked_to_complete()
    {
        int completedA = 0, completedB = 0;
        var a = T.TweenMoveX(10f, 1f).OnComplete(() => completedA++);
        var other = new SceneObject("other").Transform;
        var b = other.TweenMoveX(10f, 1f).OnComplete(() => completedB++);
        Run(0.5f);
        // Read right before the kill, so that any later movement shows against it.
        float x = T.Position.X;

        a.Kill();
        // Killing with complete jumps to the end value and runs OnComplete; the plain kill above
        // does neither.
        b.Kill(complete: true);
        Run(0.5f);

        Assert.Equal(x, T.Position.X);
        Assert.Equal(0, completedA);
        Assert.Equal(10f, other.Position.X);
        Assert.Equal(1, completedB);
        Assert.False(a.IsActive || b.IsActive);
        // Calls on a dead handle are harmless.
        a.Kill(true);
        a.Restart();
        a.Play();
        // Even Kill(true) on a dead handle must not run the callback, or an ended tween could
        // report completion late.
        Assert.Equal(0, completedA);
    }

    [Fact]
    public void Complete_jumps_to_the_end_once_even_before_the_delay_ends()
    {
        int completed = 0;
        // With a 2 s delay the single tick below leaves the tween waiting, so Complete has to work
        // without a start having been reached.
        var tween = T.TweenLocalMove(new Vector3(1, 2, 3), 1f).SetDelay(2f).OnComplete(() => completed++);
        Frames(1);
        tween.Complete();
        // The second call meets a tween that has already ended, and the count must stay at 1.
        tween.Complete();
        Assert.Equal(new Vector3(1, 2, 3), T.LocalPosition);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Completing_an_endless_tween_ends_its_pass_on_the_forward_end()
    {
        int completed = 0;
        var tween = T.TweenMoveX(2f, 0.5f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed++);
        // 0.7 s is 42 ticks, 12 into the second pass, which runs back towards 0. Complete must
        // still land on the forward end, 2.
        Run(0.7f);
        tween.Complete();
        Assert.Equal(2f, T.Position.X);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Paused_tween_holds_until_played_again()
    {
        var tween = T.TweenMoveX(1f, 0.5f).SetEase(Ease.Linear);
        Run(0.25f);
        tween.Pause();
        float held = T.Position.X;
        // Longer than the whole tween, so a pause that let time through would be seen as movement
        // or as an end.
        Run(1f);
        Assert.Equal(held, T.Position.X);
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);

        tween.Play();
        // The remaining 15 ticks are enough to finish, which shows that the first half was kept
        // and not begun anew.
        Run(0.25f);
        Assert.Equal(1f, T.Position.X);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Kept_alive_tween_can_be_replayed_with_restart()
    {
        // A hit wobble made once and restarted on every hit.
        int completed = 0;
        var wobble = T.TweenScale(2f, 0.2f).SetEase(Ease.Linear).SetAutoKill(false).OnComplete(() => completed++);
        Run(0.2f);
        Assert.Equal(new Vector3(2f), T.LocalScale);
        Assert.True(wobble.IsActive && wobble.IsComplete);
        Assert.False(wobble.IsPlaying);
        // A finished tween has nowhere further forward to go, so this changes nothing; replaying
        // it takes Restart.
        wobble.PlayForward();
        Assert.False(wobble.IsPlaying);

        // Restart writes the start value at once, before any tick, as the next check relies on.
        wobble.Restart();
        Assert.Equal(Vector3.One, T.LocalScale);
        Run(0.1f);
        Assert.Equal(1.5f, T.LocalScale.X, 2);
        Run(0.1f);
        Assert.Equal(new Vector3(2f), T.LocalScale);
        Assert.Equal(2, completed);

        // Runs from the end back to the start and stops there. Arriving at the start does not
        // count as completion, so the counter stays at 2.
        wobble.PlayBackwards();
        Run(0.2f);
        Assert.Equal(Vector3.One, T.LocalScale);
        Assert.False(wobble.IsPlaying);
        Assert.Equal(2, completed);
    }

    [Fact]
    public void Restart_from_on_complete_repeats_the_tween()
    {
        int completed = 0;
        // Declared ahead so the callback can capture it. The callback runs only in a later tick,
        // when the variable has been assigned.
        Tween? tween = null;
        tween = T.TweenMoveX(1f, 0.1f).OnComplete(() =>
        {
            // The first two completions restart the tween and the third lets it end. Automatic
            // removal must therefore respect a restart made inside the callback.
            if (++completed < 3)
                tween!.Restart();
        });
        Run(1f);
        Assert.Equal(3, completed);
        Assert.Equal(1f, T.Position.X);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Unscaled_tween_runs_while_the_game_is_frozen()
    {
        var frozen = new SceneObject("frozen").Transform;
        frozen.TweenMoveX(1f, 0.5f);
        // Unscaled tweens follow real time, so a time scale of 0 stops only the other one.
        T.TweenMoveX(1f, 0.5f).SetUpdate(unscaled: true);
        Time.TimeScale = 0f;

        Run(0.5f);
        Assert.Equal(1f, T.Position.X);
        Assert.Equal(0f, frozen.Position.X);

        // The frozen tween now needs its full 0.5 s, which shows that it was held and not dropped.
        Time.TimeScale = 1f;
        Run(0.5f);
        Assert.Equal(1f, frozen.Position.X);
    }

    [Fact]
    public void Tween_of_a_destroyed_target_ends_quietly()
    {
        int calls = 0;
        var tween = T.TweenMoveY(-7f, 1f).OnComplete(() => calls++);
        var renderer = new SceneObject("body").AddComponent<MeshRenderer>();
        var fade = renderer.TweenBaseColor(Color.Clear, 1f).OnComplete(() => calls++);
        // Finished after 0.2 s but kept, so it no longer advances. Destroying the object must
        // remove such a parked tween too.
        var parked = T.TweenPunchScale(Vector3.One, 0.2f).SetAutoKill(false);
        Run(0.5f);
        Assert.True(parked.IsActive && parked.IsComplete);

        // Both ways of destroying are tried. The second that follows outlasts what was left of the
        // tweens, so zero calls means they were dropped and not completed.
        World.Destroy(_obj);
        World.DestroyImmediate(renderer.SceneObject);
        Run(1f);

        Assert.False(tween.IsActive);
        Assert.False(fade.IsActive || parked.IsActive);
        Assert.Equal(0, calls);
        Assert.Equal(0, System.Count);
    }

    [Fact]
    public void Unheld_moves_and_turns_play_as_held_ones_and_reuse_their_objects_once_ended()
    {
        var held = new SceneObject("held").Transform;
        var unheld = new SceneObject("unheld").Transform;
        // Both objects get the same three tweens in the same order. They are compared for 40
        // ticks, 10 beyond the end, so the finish must match as well.
        held.TweenMove(new Vector3(4f, 0f, 2f), 0.5f);
        held.TweenLocalMoveY(3f, 0.5f);
        held.TweenLocalRotate(new Vector3(0f, -30f, 0f), 0.5f);
        Tweens.Move(unheld, new Vector3(4f, 0f, 2f), 0.5f);
        Tweens.LocalMoveY(unheld, 3f, 0.5f);
        Tweens.LocalRotate(unheld, new Vector3(0f, -30f, 0f), 0.5f);
        for (int i = 0; i < 40; i++)
        {
            Frames(1);
            Assert.Equal(held.Position, unheld.Position);
            Assert.Equal(held.LocalRotation, unheld.LocalRotation);
        }

        // Ended, the three are taken again by the next starts: no new tween objects.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Tweens.Move(unheld, Vector3.Zero, 0.5f);
        Tweens.LocalMoveY(unheld, 1f, 0.5f);
        Tweens.LocalRotate(unheld, Vector3.Zero, 0.5f);
        // The counter covers this thread only, so parallel tests do not disturb it. Any allocating
        // line added between the two readings would break the check.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Killing by target still reaches them, and a reused move starts from where the object is.
        Frames(3);
        // Kill returns how many tweens it ended, here the three that reused earlier objects.
        Assert.Equal(3, Tweens.Kill(unheld));
        var stopped = unheld.Position;
        Frames(3);
        Assert.Equal(stopped, unheld.Position);
        Tweens.Move(unheld, new Vector3(0f, 0f, 8f), 0.1f);
        Frames(1);
        Assert.NotEqual(stopped, unheld.Position);
        Run(0.2f);
        Assert.Equal(new Vector3(0f, 0f, 8f), unheld.Position);
    }

    [Fact]
    public void Kill_by_id_compares_ids_by_value()
    {
        // Joining text and a number at run time makes a new string each time, so these ids are
        // equal in content but not the same object.
        var arm = T.TweenLocalRotate(new Vector3(30, 0, 0), 0.2f).SetId("catapult" + 7);
        // A delayed call takes an id like a tween does. Its callback throws if the kill below
        // misses it.
        var call = Tweens.DelayedCall(1.5f, () => Assert.Fail("killed call ran")).SetId("catapult" + 7);
        var other = T.TweenScale(2f, 1f).SetId("catapult" + 8);
        Frames(1);

        Assert.Equal(2, Tweens.Kill(string.Concat("catapult", 7.ToString())));
        // Two seconds outlast both the 1.5 s call and the 1 s scale. The scale reaching 2 shows
        // that the other id was left alone.
        Run(2f);
        Assert.False(arm.IsActive || call.IsActive);
        Assert.Equal(new Vector3(2f), T.LocalScale);
        Assert.False(other.IsActive);
    }

    [Fact]
    public void Kill_and_complete_by_target()
    {
        // Not parented to the mover despite its name, so killing one object's tweens does not
        // reach the other's.
        var child = new SceneObject("child");
        var move = T.TweenMove(Vector3.One, 1f);
        var scale = T.TweenScale(3f, 1f);
        var childMove = child.Transform.TweenMoveX(5f, 1f);
        Frames(1);
        Assert.True(Tweens.IsTweening(T));
        Assert.True(Tweens.IsTweening(_obj));

        Assert.Equal(1, Tweens.Complete(child.Transform));
        Assert.Equal(5f, child.Transform.Position.X);
        Assert.False(Tweens.IsTweening(child.Transform));

        // A scene object stands for the tweens of its components.
        Assert.Equal(2, Tweens.Kill(_obj));
        Assert.False(move.IsActive || scale.IsActive || childMove.IsActive);
        Assert.False(Tweens.IsTweening(T));
    }

    [Fact]
    public void Tweens_made_or_killed_while_stepping_are_safe()
    {
        var b = new SceneObject("b").Transform;
        Tween? second = null;
        Tween? victim = null;
        // Starts a tween from inside a step. It must not advance in the tick that made it, so its
        // elapsed time is still 0 below and one frame after the next tick.
        T.TweenMoveX(1f, 0.1f).OnComplete(() => second = T.TweenMoveY(1f, 0.5f));
        // The victim is assigned only on the next line, hence the null check. This callback runs
        // on each update, so it also kills a tween that is already dead.
        T.TweenScale(2f, 1f).OnUpdate(() => victim?.Kill());
        victim = b.TweenMoveX(1f, 1f);

        Run(0.1f);
        Assert.NotNull(second);
        Assert.Equal(0f, second.Elapsed);
        Assert.Equal(0f, T.Position.Y);
        Frames(1);
        Assert.Equal(Frame, second.Elapsed, 4);
        Assert.False(victim.IsActive);
        // Leaves room for one step of the victim before it is killed: out-quad gives 1 - (59/60)²,
        // about 0.033, after the first tick.
        Assert.True(b.Position.X < 0.05f);

        Tweens.KillAll();
        Assert.Equal(0, System.Count);
    }

    [Fact]
    public void Relative_and_from_tweens()
    {
        T.Position = new Vector3(1, 1, 1);
        // Relative makes the end the start plus the given value: (1, 1, 1) + (0, 2, 0) = (1, 3,
        // 1).
        T.TweenMove(new Vector3(0, 2, 0), 0.2f).SetRelative();
        // From turns the tween round: the given 0 becomes the start and is written at once, and
        // the current scale of 1 becomes the end.
        var scaleFrom = T.TweenScale(0f, 0.2f).From();
        Assert.Equal(Vector3.Zero, T.LocalScale);
        Assert.True(scaleFrom.IsActive);

        Run(0.2f);
        Assert.Equal(new Vector3(1, 3, 1), T.Position);
        Assert.Equal(Vector3.One, T.LocalScale);
    }

    [Fact]
    public void Failing_callback_is_logged_and_the_tween_still_ends()
    {
        // Needed because the base class fails any test that logs an error without announcing it.
        ExpectErrors();
        // Throws on each update, yet the move must go on to its end and the error must reach the
        // log.
        var tween = T.TweenMoveX(1f, 0.1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        Run(0.2f);
        Assert.Equal(1f, T.Position.X);
        Assert.False(tween.IsActive);
        Assert.Contains(LoggedErrors, e => e.Message.Contains("boom"));
    }

    [Fact]
    public void Bad_arguments_get_clear_messages_or_safe_defaults()
    {
        Transform? missing = null;
        // An extension method can be entered with a null target, so the starter itself has to
        // check for it and throw.
        Assert.Throws<ArgumentNullException>(() => missing!.TweenMove(Vector3.One, 1f));
        Assert.Throws<ArgumentNullException>(() => Tween.To(null!, _ => { }, 1f, 1f));
        // A refused call must not leave a half-made tween in the system.
        Assert.Equal(0, System.Count);

        // A NaN or negative duration and a negative delay act as zero, so both moves are done
        // after one tick.
        var instant = T.TweenMoveX(3f, float.NaN).SetDelay(-1f);
        var negative = T.TweenMoveZ(2f, -5f);
        Frames(1);
        Assert.Equal(new Vector3(3, 0, 2), T.Position);
        Assert.False(instant.IsActive || negative.IsActive);
    }
}
