/*
 * Checks what a hit puts on screen: the ring of damage labels and the sideways shake of the
 * camera. Each test builds its own TestWorld with a main camera, steps once so that the new
 * components come up, then steps simulated time to watch an effect run and end. The label test
 * reads the ring's own array, and its Show helper fires one more number and finds that label
 * again. The shake test runs once with reduced motion off and once with it on.
 */
using System.Numerics;
using _Scripts._Helpers;
using _Scripts._Options;
using _Scripts._UI;
using Ropefall.Engine;

namespace Ropefall.Game.Tests.Rounds;

/// <summary>Damage numbers and the screen punch: what every hit and blast shows.</summary>
public class HitFeedbackTests
{
    [Fact]
    public void Damage_numbers_come_from_a_fixed_ring_rise_fade_and_cost_nothing_per_hit()
    {
        using var w = new TestWorld();
        var b = new BattleFixture(w);
        var camera = new SceneObject(w.World, "Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 20f;
        w.Step();
        var numbers = DamageNumbers.Instance!;
        int ring = numbers._labels.Length;

        numbers.Show(new Vector3(1f, 2f, 3f), 45f, player: false);
        Assert.Equal("45", numbers._labels[0].Text);
        numbers.Show(new Vector3(1f, 2f, 3f), 320.4f, player: true);
        Assert.Equal("320", numbers._labels[1].Text);
        Assert.True(numbers._labels[1].FontSize > numbers._labels[0].FontSize, "a heavy hit shows bigger");
        float startY = numbers._labels[0].SceneObject.RectTransform!.AnchoredPosition.Y;
        w.StepSeconds(0.3f);
        Assert.True(numbers._labels[0].SceneObject.RectTransform!.AnchoredPosition.Y > startY, "it rises");

        // A flurry of hits reuses the ring, oldest first, and once the ring has been round allocates nothing.
        for (int i = 0; i < ring; i++)
            numbers.Show(Vector3.Zero, i, player: false);
        // The loop above has used each label once, so first-time costs are already paid. The
        // counter covers the current thread only, so work on other threads cannot spoil the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
            numbers.Show(new Vector3(i % 5, 1f, 0f), i % 900, player: i % 2 == 0);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal(ring, numbers.Live);
        Assert.Equal("999+", Show(numbers, 5000f));

        w.StepSeconds(1f);
        Assert.Equal(0, numbers.Live);
        Assert.All(numbers._labels, l => Assert.False(l.SceneObject.ActiveSelf));
    }

    private static string Show(DamageNumbers numbers, float damage)
    {
        numbers.Show(Vector3.Zero, damage, player: false);
        // The flurry before this writes numbers up to 199, so only the capped text "999+" is four
        // characters long. First throws when no active label fits.
        return numbers._labels.First(l => l.SceneObject.ActiveSelf && l.Text.Length == 4).Text;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_screen_punch_shakes_the_camera_sideways_and_leaves_it_where_it_was_unless_motion_is_reduced(bool reduced)
    {
        using var w = new TestWorld();
        Settings.SetInt(PlayerOptions.ReducedMotionKey, reduced ? 1 : 0);
        var camera = new SceneObject(w.World, "Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0f, 17f, -12.81f);
        w.Step();

        ScreenPunch.Play(0.5f);
        // A zoom tweened on the camera meanwhile keeps its say over the height.
        camera.Transform.TweenLocalMoveY(20f, 0.2f);
        float widest = 0f;
        for (int i = 0; i < 30; i++)
        {
            w.Step();
            widest = MathF.Max(widest, MathF.Abs(camera.Transform.LocalPosition.X));
        }

        // The peak is capped at 0.1 before comparing, so a shake of 0.3 passes just as 0.1 does.
        // With reduced motion the camera may not leave X = 0 at all.
        Assert.Equal(reduced ? 0f : 0.1f, MathF.Min(widest, 0.1f), 3);
        Assert.Equal(0f, camera.Transform.LocalPosition.X, 4);
        Assert.Equal(20f, camera.Transform.LocalPosition.Y, 3);
    }
}
