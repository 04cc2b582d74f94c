/*
 * Counts how often waits and delayed calls fire while a world is paused and after it resumes.
 * Waiter runs two endless coroutines, one on game time and one on real time, next to three delayed
 * calls with different update settings. The test reads the counters after two paused seconds and
 * again after 1.1 running seconds.
 */
using System.Collections;
using Ropefall.Engine;

namespace Ropefall.Engine.Tests;

/// <summary>A paused world: game time, its waits and tweens stand still; real time runs on unless held by the pause.</summary>
public class PauseTimeTests : TweenWorld
{
    private sealed class Waiter : Behaviour
    {
        public int GameWaits;
        public int RealWaits;

        public void Begin()
        {
            StartRoutine(Count(() => Wait.Seconds(0.5f), () => GameWaits++));
            StartRoutine(Count(() => Wait.RealSeconds(0.5f), () => RealWaits++));
        }

        private static IEnumerator Count(Func<object> wait, Action tick)
        {
            while (true)
            {
                yield return wait();
                tick();
            }
        }
    }

    [Fact]
    public void Pausing_stops_game_time_keeps_the_time_scale_and_holds_only_what_is_meant_to_stop()
    {
        var obj = new SceneObject(World, "Waiter");
        var waiter = obj.AddComponent<Waiter>();
        waiter.Begin();
        float scaledCalls = 0, realCalls = 0, heldCalls = 0;
        Tweens.DelayedCall(1f, () => scaledCalls++);
        Tweens.DelayedCall(1f, () => realCalls++, unscaled: true);
        Tweens.DelayedCall(1f, () => heldCalls++, unscaled: true).SetUpdate(true, heldByPause: true);
        World.Timing.TimeScale = 1.5f;

        World.Timing.Paused = true;
        // Taken after the pause begins, so the exact comparison below allows no drift at all.
        double gameTime = World.Timing.GameTimeExact;
        Run(2f);

        Assert.Equal(0f, World.Timing.DeltaTime);
        Assert.Equal(gameTime, World.Timing.GameTimeExact);
        Assert.Equal(1.5f, World.Timing.TimeScale);
        Assert.Equal(0, waiter.GameWaits);
        // Two real seconds hold four waits of 0.5 s; three is accepted because a wait can only end
        // on a frame.
        Assert.InRange(waiter.RealWaits, 3, 4);
        Assert.Equal((0f, 1f, 0f), (scaledCalls, realCalls, heldCalls));

        World.Timing.Paused = false;
        // At scale 1.5 this is 1.65 s of game time, enough for the 1 s call and three 0.5 s waits.
        Run(1.1f);
        Assert.Equal((1f, 1f, 1f), (scaledCalls, realCalls, heldCalls));
        Assert.True(waiter.GameWaits >= 3);
    }
}
