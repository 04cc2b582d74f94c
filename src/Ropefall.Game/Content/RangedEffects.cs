/*
 * Builds the short-lived effects for a landing arrow, fire shot or ice shot and for an exploding
 * bomber. Each template's callback fills its root the same way: Burst adds the component that
 * holds the pop, hold and shrink times, Part hangs primitive meshes on the root, and Particles
 * adds a single spray that fades out. RangedProjectiles hands three of the templates to its shots
 * as hit effects, and RangedTemplates gives the fourth to the bomber. The materials are static and
 * shared, so changing one at run time recolours every piece that uses it.
 */
using System.Numerics;
using Ropefall.Engine;
using Ropefall.Game.Content.Troops;
using static Ropefall.Game.Content.RangedParts;

namespace Ropefall.Game.Content;

/// <summary>
/// Where the shots land and where a bomber blows up: a few primitives that pop and shrink with tweens,
/// with a burst of soft particles on top. All are pooled and given back after their second or two.
/// </summary>
public static class RangedEffects
{
    private static readonly Material Splinter = new("Splinter", Color.Hex("#FFF8E1"), Color.Hex("#8D6E63")) { Unlit = true };
    private static readonly Material Flame = new("Flame", Color.Hex("#FFB300"), Color.Hex("#FF6D00")) { Unlit = true };
    private static readonly Material Ember = new("Ember", Color.Hex("#FF5722"), Color.Hex("#BF360C")) { Unlit = true };
    /// <summary>
    /// The 0.55 alpha goes together with Transparent; the other materials here are opaque.
    /// </summary>
    private static readonly Material Scorch = new("Scorch", Color.Hex("#FF8A65").WithAlpha(0.55f)) { Unlit = true, Transparent = true };
    private static readonly Material Frost = new("Frost", Color.Hex("#E0F7FA"), Color.Hex("#4DD0E1")) { Unlit = true };
    private static readonly Material Smoke = new("BombSmoke", Color.Hex("#546E7A"), Color.Hex("#263238"));

    public static readonly Template ArrowHit = new("ArrowHitEffect", root =>
    {
        // Pop, hold and shrink add up to 0.33 seconds, close to the 0.35 second life of the
        // particles below, so chips and sparks vanish at about the same time.
        Burst(root, 0.08f, 0.05f, 0.2f, 0.15f, 0f);
        for (int i = 0; i < 4; i++)
        {
            // A quarter turn between chips, plus 0.4 radians so that none sits on an axis: the
            // first lands at about (0.11, 0.05). The ring lies in the XY plane, across the root's
            // Z axis.
            float a = i * MathF.Tau / 4f + 0.4f;
            Part(root.Transform, PrimitiveMesh.Cube, new Vector3(MathF.Cos(a) * 0.12f, MathF.Sin(a) * 0.12f, 0f), new Vector3(0.05f, 0.05f, 0.14f), Splinter, shadow: false);
        }
        Particles(root, 8, 2.5f, 0.35f, 0.15f, Color.Hex("#FFF3C4"), 180f, 4f);
    });

    /// <summary>As wide as the fire shot's blast of 2, so the player sees who got burnt.</summary>
    public static readonly Template FireBlast = new("FireBlastEffect", root =>
    {
        Burst(root, 0.15f, 0.25f, 0.45f, 0.5f, 0.5f);
        // The disc lies 0.9 below the root, whereas BombExplosion puts its disc 0.03 above; the
        // two effects expect their roots at different heights.
        Part(root.Transform, PrimitiveMesh.Disc, new Vector3(0f, -0.9f, 0f), new Vector3(3.6f, 1f, 3.6f), Scorch, shadow: false);
        Part(root.Transform, PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(1.3f), Flame, shadow: false);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f;
            // Even balls are Flame at height -0.3 and odd ones Ember at 0.1, which gives a ragged
            // ring.
            Part(root.Transform, PrimitiveMesh.Sphere, new Vector3(MathF.Cos(a) * 0.6f, -0.3f + (i % 2) * 0.4f, MathF.Sin(a) * 0.6f), new Vector3(0.55f), i % 2 == 0 ? Flame : Ember, shadow: false);
        }
        Particles(root, 24, 4.5f, 0.6f, 0.45f, Color.Hex("#FFCA28"), 180f, 3f);
    });

    public static readonly Template IceBurst = new("IceBurstEffect", root =>
    {
        Burst(root, 0.1f, 0.35f, 0.35f, 0.35f, 0.1f);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f;
            var dir = new Vector3(MathF.Cos(a), 0.4f, MathF.Sin(a));
            // The cone's long axis is Y, so the right-hand turn, applied first, lays it along Z,
            // and LookRotation then aims Z along dir. Swapping the factors would point the spikes
            // elsewhere.
            Part(root.Transform, PrimitiveMesh.Cone, dir * 0.3f, new Vector3(0.12f, 0.42f, 0.12f), Frost, Rotations.LookRotation(dir, Vector3.UnitY) * Rotations.Euler(90f, 0f, 0f), shadow: false);
        }
        Particles(root, 14, 2.5f, 0.5f, 0.2f, Color.Hex("#B2EBF2"), 180f, 2f);
    });

    /// <summary>As wide as the bomber's blast of 2.5.</summary>
    public static readonly Template BombExplosion = new("BombExplosionEffect", root =>
    {
        Burst(root, 0.15f, 0.3f, 0.6f, 0.7f, 0.8f);
        Part(root.Transform, PrimitiveMesh.Disc, new Vector3(0f, 0.03f, 0f), new Vector3(4.6f, 1f, 4.6f), Scorch, shadow: false);
        Part(root.Transform, PrimitiveMesh.Sphere, new Vector3(0f, 0.9f, 0f), new Vector3(1.8f), Flame, shadow: false);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            // Even balls are Ember on the outer ring, odd ones Smoke at 0.7. Heights cycle through
            // 0.5, 0.9 and 1.3, so neighbours differ in both distance and height.
            float r = i % 2 == 0 ? 1f : 0.7f;
            Part(root.Transform, PrimitiveMesh.Sphere, new Vector3(MathF.Cos(a) * r, 0.5f + (i % 3) * 0.4f, MathF.Sin(a) * r), new Vector3(0.8f), i % 2 == 0 ? Ember : Smoke, shadow: false);
        }
        Particles(root, 30, 6f, 0.8f, 0.55f, Color.Hex("#FFB74D"), 70f, 6f, 0.6f);
    });

    /// <summary>Every template of this file, for the pool.</summary>
    public static IEnumerable<Template> All => new[] { ArrowHit, FireBlast, IceBurst, BombExplosion };

    private static void Burst(SceneObject root, float pop, float hold, float shrink, float spread, float rise)
    {
        var burst = root.AddComponent<EffectBurst>();
        burst.popSeconds = pop;
        burst.holdSeconds = hold;
        burst.shrinkSeconds = shrink;
        burst.spread = spread;
        burst.rise = rise;
    }

    /// <summary>
    /// The end size and end colour are derived: a size of 0.45 shrinks to 0.09, and the colour
    /// keeps its hue while its alpha falls to 0.
    /// </summary>
    private static void Particles(SceneObject root, int count, float speed, float lifetime, float size, Color color, float spread, float gravity, float startRadius = 0.1f)
        => root.AddComponent(new ParticleEffect
        {
            BurstCount = count,
            Speed = speed,
            Lifetime = lifetime,
            StartSize = size,
            EndSize = size * 0.2f,
            StartColor = color,
            EndColor = color.WithAlpha(0f),
            Spread = spread,
            Gravity = gravity,
            StartRadius = startRadius,
        });
}
