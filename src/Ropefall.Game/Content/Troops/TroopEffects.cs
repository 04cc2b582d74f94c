/*
 * Each template's build step fills a root with a particle emitter and a few primitive pieces. For
 * the hit, smash and smoke, an EffectBurst on the root collects the children that are not particle
 * effects and scales and drifts them whenever it is enabled, so the timings and piece positions
 * set here decide the motion. The stun marker has no burst: its emitter loops and its stars keep
 * turning while it is active.
 */
using System.Numerics;
using Ropefall.Engine;
using static Ropefall.Game.Content.EffectParts;

namespace Ropefall.Game.Content.Troops;

/// <summary>
/// The troops' pooled effects: a hit spark, the giant's ground smash, the shadow's smoke puff and the
/// stars circling a stunned unit's head. Each is a particle burst that plays when the pool hands the
/// effect out, with a few solid pieces animated by tweens so it still reads on a busy field.
/// </summary>
public static class TroopEffects
{
    private static readonly Material Spark = new("Spark", Color.Hex("#FFF2A8"), Color.Hex("#FFD54A")) { Unlit = true };
    private static readonly Material Dust = new("Dust", Color.Hex("#A1887F")) { Unlit = true };
    private static readonly Material Rock = new("Rock", Color.Hex("#8D6E63"));
    private static readonly Material SmokeGrey = new("Smoke", Color.Hex("#3B3147"), Color.Hex("#1A1420"));
    private static readonly Material Star = new("Star", Color.Hex("#FFE94D"), Color.Hex("#FFC400")) { Unlit = true };

    public static readonly Template Hit = new("HitEffect", root =>
    {
        var burst = root.AddComponent<EffectBurst>();
        // The solid pieces last 0.1 + 0.05 + 0.2 = 0.35 s, slightly longer than the particles' 0.3
        // s lifetime.
        burst.popSeconds = 0.1f;
        burst.holdSeconds = 0.05f;
        burst.shrinkSeconds = 0.2f;
        Particles(root, new Vector3(0f, 1.1f, 0f), p =>
        {
            p.BurstCount = 10;
            p.Speed = 3.5f;
            p.Spread = 180f;
            p.Lifetime = 0.3f;
            p.StartSize = 0.18f;
            p.EndSize = 0.04f;
            p.StartColor = Color.Hex("#FFF59D");
            p.EndColor = Color.Hex("#FF9800").WithAlpha(0f);
        });
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            // The burst measures outwards from the effect's origin, not from this ring's centre at
            // 1.1, so the cubes mostly climb: the first goes from (0.15, 1.1) to about (0.19,
            // 1.6).
            Piece(root, PrimitiveMesh.Cube, new Vector3(MathF.Cos(a) * 0.15f, 1.1f + MathF.Sin(a) * 0.15f, 0f), new Vector3(0.12f), Spark);
        }
    });

    public static readonly Template Smash = new("SmashEffect", root =>
    {
        var burst = root.AddComponent<EffectBurst>();
        // The timings keep the burst's defaults, 0.25 + 0.4 + 0.5 = 1.15 s, which outlasts the 0.9
        // s particles.
        burst.spread = 0.6f;
        burst.rise = 0f;
        Particles(root, new Vector3(0f, 0.1f, 0f), p =>
        {
            p.BurstCount = 24;
            p.Speed = 3f;
            p.Spread = 80f;
            p.StartRadius = 0.5f;
            p.Gravity = 4f;
            p.Lifetime = 0.9f;
            p.StartSize = 0.45f;
            p.EndSize = 0.15f;
            p.StartColor = Color.Hex("#BCAAA4");
            p.EndColor = Color.Hex("#8D6E63").WithAlpha(0f);
        });
        Piece(root, PrimitiveMesh.Disc, new Vector3(0f, 0.03f, 0f), new Vector3(2.2f, 1f, 2.2f), Dust);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f;
            // With a spread of 0.6 and no rise, the first rock slides from (0.7, 0.15, 0) to about
            // (1.29, 0.28, 0), staying low.
            Piece(root, PrimitiveMesh.Cube, new Vector3(MathF.Cos(a) * 0.7f, 0.15f, MathF.Sin(a) * 0.7f), new Vector3(0.25f, 0.2f, 0.25f), Rock);
        }
    });

    public static readonly Template Smoke = new("SmokeEffect", root =>
    {
        var burst = root.AddComponent<EffectBurst>();
        burst.popSeconds = 0.3f;
        burst.holdSeconds = 0.5f;
        burst.shrinkSeconds = 0.8f;
        burst.spread = 0.4f;
        burst.rise = 0.6f;
        Particles(root, new Vector3(0f, 0.6f, 0f), p =>
        {
            p.BurstCount = 18;
            p.Speed = 1.2f;
            p.Spread = 180f;
            p.StartRadius = 0.4f;
            // The sign is opposite to the smash's gravity of 4, so the smoke is carried up instead
            // of pulled down.
            p.Gravity = -1f;
            p.Lifetime = 1.2f;
            p.StartSize = 0.6f;
            p.EndSize = 1.1f;
            p.StartColor = Color.Hex("#4A3B5C");
            p.EndColor = Color.Hex("#9575CD").WithAlpha(0f);
        });
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.Tau / 7f;
            // Radius alternates by twos while height and size cycle by threes, which breaks up the
            // circle. Piece 5 gets radius 0.2, height 0.5 + 2 * 0.35 = 1.2 and size 0.7 - 2 * 0.12
            // = 0.46.
            float r = i % 2 == 0 ? 0.35f : 0.2f;
            Piece(root, PrimitiveMesh.Sphere, new Vector3(MathF.Cos(a) * r, 0.5f + (i % 3) * 0.35f, MathF.Sin(a) * r), new Vector3(0.7f - (i % 3) * 0.12f), SmokeGrey);
        }
    });

    public static readonly Template StunMarker = new("StunMarker", root =>
    {
        // The stars have their own parent so that the spin turns them alone and leaves the ring
        // and emitter still. At the default 240 degrees per second a turn takes 1.5 s.
        var stars = new SceneObject(root.World, "Stars");
        stars.Transform.SetParent(root.Transform, false);
        stars.AddComponent<EffectSpin>();
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.Tau / 4f;
            Piece(stars, PrimitiveMesh.Sphere, new Vector3(MathF.Cos(a) * 0.45f, 0f, MathF.Sin(a) * 0.45f), new Vector3(0.2f), Star);
        }
        Piece(root, PrimitiveMesh.Ring, Vector3.Zero, new Vector3(1.1f, 1f, 1.1f), Star);
        Particles(root, Vector3.Zero, p =>
        {
            p.Loop = true;
            // A steady stream replaces the burst: 10 particles a second living 0.6 s keeps about 6
            // in view.
            p.BurstCount = 0;
            p.EmissionRate = 10f;
            p.Duration = 1f;
            p.Speed = 0.6f;
            p.Spread = 60f;
            p.StartRadius = 0.4f;
            p.Lifetime = 0.6f;
            p.StartSize = 0.12f;
            p.EndSize = 0.02f;
            p.StartColor = Color.Hex("#FFF176");
            p.EndColor = Color.Hex("#FFC400").WithAlpha(0f);
        });
    });
}
