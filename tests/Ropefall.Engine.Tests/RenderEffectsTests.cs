/*
 * Checks particle effects, trails and outlines through their data alone, without drawing anything.
 * Each test gets its own world, made current in the constructor, and Run advances it in steps of a
 * sixtieth of a second. Effect builds a configured particle effect that starts playing when its
 * object becomes active. Expected counts follow from rate, duration, lifetime and cap, so these
 * settings have to be changed together.
 */
using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Engine.Tests;

public class RenderEffectsTests
{
    private const float Step = 1f / 60f;
    private readonly World _world = new();

    public RenderEffectsTests() => World.Current = _world;

    private void Run(float seconds)
    {
        // Rounds to whole ticks, because a plain cast could drop one when the division lands just
        // under a whole number.
        for (int i = 0; i < (int)MathF.Round(seconds / Step); i++)
            _world.Tick(Step);
    }

    private ParticleEffect Effect(Action<ParticleEffect> setup)
    {
        var obj = new SceneObject("Effect");
        obj.Transform.Position = new Vector3(1, 2, 3);
        // Activation starts the effect, so it must be configured while inactive; otherwise the
        // first burst would use the default settings.
        obj.SetActive(false);
        var effect = obj.AddComponent<ParticleEffect>();
        setup(effect);
        obj.SetActive(true);
        return effect;
    }

    [Fact]
    public void A_burst_comes_out_at_once_from_the_effect_and_is_gone_after_its_lifetime()
    {
        var effect = Effect(e => { e.BurstCount = 20; e.Lifetime = 0.5f; e.LifetimeJitter = 0f; });

        Assert.Equal(20, effect.AliveCount);
        Assert.All(effect.Particles.ToArray(), p => Assert.Equal(new Vector3(1, 2, 3), p.Position));
        Run(0.25f);
        Assert.Equal(20, effect.AliveCount);
        Assert.False(effect.IsEmitting);
        // Brings the total to 0.55 s, past the lifetime of 0.5 s, which has no jitter here.
        Run(0.3f);
        Assert.Equal(0, effect.AliveCount);
        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void Particles_leave_within_the_cone_and_gravity_bends_them_down()
    {
        var effect = Effect(e => { e.BurstCount = 50; e.Spread = 20f; e.Speed = 5f; e.Lifetime = 2f; e.Gravity = 10f; });

        Assert.All(effect.Particles.ToArray(), p =>
        {
            Assert.Equal(5f, p.Velocity.Length(), 3);
            // The angle to straight up is at most 20 degrees when the dot product is at least cos
            // 20, about 0.94; the small margin covers rounding.
            Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitY) >= MathF.Cos(20f * MathF.PI / 180f) - 1e-4f);
        });
        Run(1f);
        Assert.All(effect.Particles.ToArray(), p => Assert.True(p.Velocity.Y < 0f, "after a second of gravity 10 a 5 m/s particle falls"));
    }

    [Fact]
    public void A_loop_emits_at_its_rate_until_stopped_and_then_dies_out()
    {
        // The long lifetime and the high cap keep ageing and the limit from hiding the emission
        // rate.
        var effect = Effect(e => { e.BurstCount = 0; e.EmissionRate = 30f; e.Loop = true; e.Lifetime = 10f; e.LifetimeJitter = 0f; e.MaxParticles = 1000; });

        Run(2f);
        // Two seconds at 30 a second make 60; slightly fewer is accepted because fractions of a
        // particle add up with rounding.
        Assert.InRange(effect.AliveCount, 58, 60);
        effect.Stop();
        // A plain stop only ends emission and leaves living particles alone; clearing removes them
        // at once.
        Run(1f);
        Assert.InRange(effect.AliveCount, 58, 60);
        effect.Stop(clear: true);
        Assert.Equal(0, effect.AliveCount);
    }

    [Fact]
    public void A_looping_burst_repeats_every_duration()
    {
        var effect = Effect(e => { e.BurstCount = 5; e.Loop = true; e.Duration = 0.5f; e.Lifetime = 10f; });

        // Bursts come at 0, 0.5 and 1 s, three times five particles. The extra 0.05 s puts the end
        // clearly past the third.
        Run(1.05f);

        Assert.Equal(15, effect.AliveCount);
        Assert.True(effect.IsEmitting);
    }

    [Fact]
    public void A_timed_play_stops_emitting_after_its_duration_and_the_cap_holds()
    {
        // Half a second at 100 a second would give 50 particles, so the cap of 30 is what limits
        // them; none dies within the second that is run.
        var effect = Effect(e => { e.BurstCount = 0; e.EmissionRate = 100f; e.Duration = 0.5f; e.Lifetime = 5f; e.MaxParticles = 30; });

        Run(1f);

        Assert.False(effect.IsEmitting);
        Assert.Equal(30, effect.AliveCount);
    }

    [Fact]
    public void Colour_and_size_follow_the_particle_s_life_and_disabling_clears_it()
    {
        var effect = Effect(e => { e.StartColor = Color.White; e.EndColor = Color.Black.WithAlpha(0f); e.StartSize = 1f; e.EndSize = 0f; });

        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), effect.ColorAt(0.5f));
        Assert.Equal(0.25f, effect.SizeAt(0.75f));
        effect.SceneObject.SetActive(false);
        Assert.Equal(0, effect.AliveCount);
        Assert.DoesNotContain(effect, _world.GetSystem<RendererRegistry>().ParticleEffects);
    }

    [Fact]
    public void Effects_do_not_draw_from_the_shared_random_sequence()
    {
        Rng.Seed(5);
        // A separate source with the same seed tells the first shared value. A single shared draw
        // by the effect would move the sequence on and break the match.
        float expected = new RandomSource(5).Value;
        Effect(e => e.BurstCount = 30);
        Run(0.1f);

        Assert.Equal(expected, Rng.Value);
    }

    [Fact]
    public void A_trail_records_movement_forgets_old_points_and_stops_when_not_emitting()
    {
        var obj = new SceneObject("Arrow");
        var trail = obj.AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.MinVertexDistance = 0.1f;

        for (int i = 0; i < 20; i++)
        {
            // Steps of 0.06 against a spacing of 0.1 leave a point at steps 0, 2, 4 and so on up
            // to 18. The 20 ticks last 0.33 s, so none expires within 0.5 s.
            obj.Transform.Position = new Vector3(i * 0.06f, 0, 0);
            _world.Tick(Step);
        }
        // Every other step moved far enough for a new point.
        Assert.Equal(10, trail.Points.Count);
        Assert.True(trail.Points.Zip(trail.Points.Skip(1)).All(p => p.First.Time < p.Second.Time), "oldest first");

        trail.Emitting = false;
        // A jump this long would add a point if the trail were still emitting; 0.6 s then outlasts
        // the points already there.
        obj.Transform.Position = new Vector3(5, 0, 0);
        Run(0.6f);
        Assert.Empty(trail.Points);
    }

    [Fact]
    public void A_standing_trail_keeps_one_point_and_clears_on_disable()
    {
        var obj = new SceneObject("Arrow");
        var trail = obj.AddComponent<TrailRenderer>();

        Run(0.2f);
        Assert.Single(trail.Points);
        obj.SetActive(false);
        Assert.Empty(trail.Points);
    }

    [Fact]
    public void An_outline_follows_its_object_s_box_and_erase_hides_it()
    {
        var obj = new SceneObject("SpawnArea");
        obj.Transform.Position = new Vector3(0, 0, -10);
        obj.Transform.LocalScale = new Vector3(12, 1, 8);
        var outline = obj.AddComponent<OutlineRenderer>();
        var edges = new (Vector3 From, Vector3 To)[12];

        int n = outline.GetEdges(edges);
        Assert.Equal(4, n);
        var corners = edges.Take(n).Select(e => e.From).ToArray();
        // The scale of 12 by 8 around z = -10 gives x from -6 to 6 and z from -14 to -6, listed in
        // order around the rectangle.
        Assert.Equal(new[] { new Vector3(-6, 0, -14), new Vector3(6, 0, -14), new Vector3(6, 0, -6), new Vector3(-6, 0, -6) }, corners);
        // Together with the four distinct starts, this shows that edges end on the corners
        // themselves.
        Assert.All(edges.Take(n), e => Assert.Contains(e.To, corners));

        outline.Shape = OutlineShape.Box;
        Assert.Equal(12, outline.GetEdges(edges));
        outline.Erase = true;
        Assert.Equal(0, outline.GetEdges(edges));
    }
}
