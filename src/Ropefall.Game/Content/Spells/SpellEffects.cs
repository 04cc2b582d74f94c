/*
 * Holds four effect templates, each a name with a callback that fills a root object with particles
 * and primitive pieces. The three blasts also put an EffectBurst on the root to time their pop,
 * hold and shrink, while the marker has an EffectSpin on a child instead. PoolItems pairs each
 * template with its pool count. Segment and QuaternionFromTo serve the lightning bolt, turning
 * pairs of points into stretched cubes. The materials are static and shared by all the pieces that
 * use them, so changing one at run time would show in each of those.
 */
using System.Numerics;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Content.Troops;
using static Ropefall.Game.Content.EffectParts;

namespace Ropefall.Game.Content.Spells;

/// <summary>
/// The spells' pooled effects: the inferno's explosion, the stun shock's ring, and the thunder's bolt and
/// its warning marker. Each is authored at radius 1 (the marker at diameter 1), since the spells scale
/// them to their reach.
/// </summary>
public static class SpellEffects
{
    /// <summary>
    /// Static fields are initialised in the order they are written, so the materials stand above
    /// the templates that use them.
    /// </summary>
    private static readonly Material Fire = Glow("Fire", "#FF7A1A", "#FF5A00");
    private static readonly Material FireCore = Glow("FireCore", "#FFE082", "#FFC107");
    private static readonly Material Scorch = Glass("Scorch", new Color(0.15f, 0.07f, 0.03f, 0.75f));
    private static readonly Material Shock = Glow("Shock", "#FFF176", "#FFEB3B");
    private static readonly Material ShockGlass = Glass("ShockGlass", new Color(1f, 0.93f, 0.3f, 0.35f));
    private static readonly Material Bolt = Glow("Bolt", "#FFFFFF", "#E1F5FE");
    private static readonly Material BoltEdge = Glow("BoltEdge", "#B3E5FC", "#81D4FA");
    private static readonly Material Warning = Glass("Warning", new Color(1f, 0.95f, 0.55f, 0.55f));

    public static readonly Template InfernoBlast = new("InfernoBlast", root =>
    {
        // Pop, hold and shrink add up to 1.15 seconds for this blast, against 0.85 for the stun
        // and 0.71 for the lightning.
        var burst = root.AddComponent<EffectBurst>();
        burst.popSeconds = 0.2f;
        burst.holdSeconds = 0.35f;
        burst.shrinkSeconds = 0.6f;
        burst.spread = 0.5f;
        burst.rise = 0.6f;
        Particles(root, new Vector3(0f, 0.3f, 0f), p =>
        {
            p.BurstCount = 48;
            p.Speed = 7f;
            p.Spread = 75f;
            p.StartRadius = 0.4f;
            p.Gravity = 6f;
            p.Lifetime = 0.9f;
            p.StartSize = 0.55f;
            p.EndSize = 0.1f;
            p.StartColor = Color.Hex("#FFD54F");
            p.EndColor = Color.Hex("#E64A19").WithAlpha(0f);
        });
        // The smoke: gravity is negative, so it drifts up where the sparks above fall back, and
        // each puff doubles from 0.8 to 1.6 while it fades to clear.
        Particles(root, new Vector3(0f, 0.6f, 0f), p =>
        {
            p.BurstCount = 16;
            p.Speed = 1.5f;
            p.Spread = 40f;
            p.StartRadius = 0.6f;
            p.Gravity = -1.5f;
            p.Lifetime = 1.6f;
            p.StartSize = 0.8f;
            p.EndSize = 1.6f;
            p.StartColor = Color.Hex("#5D4037").WithAlpha(0.8f);
            p.EndColor = Color.Hex("#3E2723").WithAlpha(0f);
        });
        // A flat piece's scale is its diameter, so 2 gives the radius of 1 that the spells rely on
        // when they scale the effect. Other sizes here are fractions of that reach.
        Piece(root, PrimitiveMesh.Disc, new Vector3(0f, 0.02f, 0f), new Vector3(2f, 1f, 2f), Scorch);
        Piece(root, PrimitiveMesh.Sphere, new Vector3(0f, 0.5f, 0f), new Vector3(1.6f), Fire);
        Piece(root, PrimitiveMesh.Sphere, new Vector3(0f, 0.6f, 0f), new Vector3(0.9f), FireCore);
        for (int i = 0; i < 6; i++)
        {
            // Six fireballs at 60 degree steps, 0.8 from the centre; with a radius of 0.275 they
            // bulge just past the rim, to 1.075. Even ones take the outer colour, odd ones the
            // core colour.
            float a = i * MathF.Tau / 6f;
            Piece(root, PrimitiveMesh.Sphere, new Vector3(MathF.Cos(a) * 0.8f, 0.35f, MathF.Sin(a) * 0.8f), new Vector3(0.55f), i % 2 == 0 ? Fire : FireCore);
        }
    });

    public static readonly Template StunBlast = new("StunBlast", root =>
    {
        var burst = root.AddComponent<EffectBurst>();
        burst.popSeconds = 0.15f;
        burst.holdSeconds = 0.3f;
        burst.shrinkSeconds = 0.4f;
        burst.spread = 0.15f;
        burst.rise = 0f;
        Particles(root, new Vector3(0f, 0.2f, 0f), p =>
        {
            p.BurstCount = 36;
            p.Speed = 5f;
            p.Spread = 85f;
            p.StartRadius = 0.3f;
            p.Lifetime = 0.45f;
            p.StartSize = 0.2f;
            p.EndSize = 0.04f;
            p.StartColor = Color.Hex("#FFFDE7");
            p.EndColor = Color.Hex("#FFC400").WithAlpha(0f);
        });
        // The flat pieces lie at 0.03, 0.05 and 0.08 so that no two share a plane, which would
        // make them flicker against each other.
        Piece(root, PrimitiveMesh.Ring, new Vector3(0f, 0.05f, 0f), new Vector3(2f, 1f, 2f), Shock);
        Piece(root, PrimitiveMesh.Ring, new Vector3(0f, 0.08f, 0f), new Vector3(1.3f, 1f, 1.3f), Shock);
        Piece(root, PrimitiveMesh.Disc, new Vector3(0f, 0.03f, 0f), new Vector3(2f, 1f, 2f), ShockGlass);
        // Short zigzag sparks standing round the rim read as electricity, not fire.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            var at = new Vector3(MathF.Cos(a) * 0.85f, 0.35f, MathF.Sin(a) * 0.85f);
            // Each spark is turned by minus its own angle, converted to degrees, so it keeps the
            // same stance towards the centre all round the rim. The tilt flips between 25 and -25
            // degrees from one spark to the next.
            Piece(root, PrimitiveMesh.Cube, at, new Vector3(0.06f, 0.5f, 0.06f), Shock, Rotations.Euler(i % 2 == 0 ? 25f : -25f, -a * 180f / MathF.PI, 0f));
        }
    });

    public static readonly Template Lightning = new("Lightning", root =>
    {
        var burst = root.AddComponent<EffectBurst>();
        burst.popSeconds = 0.06f;
        burst.holdSeconds = 0.3f;
        burst.shrinkSeconds = 0.35f;
        burst.spread = 0f;
        burst.rise = 0f;
        Particles(root, new Vector3(0f, 0.1f, 0f), p =>
        {
            p.BurstCount = 30;
            p.Speed = 5f;
            p.Spread = 70f;
            p.StartRadius = 0.2f;
            p.Gravity = 5f;
            p.Lifetime = 0.6f;
            p.StartSize = 0.18f;
            p.EndSize = 0.03f;
            p.StartColor = Color.Hex("#FFFFFF");
            p.EndColor = Color.Hex("#4FC3F7").WithAlpha(0f);
        });
        Piece(root, PrimitiveMesh.Disc, new Vector3(0f, 0.03f, 0f), new Vector3(1.6f, 1f, 1.6f), ShockGlass);
        Piece(root, PrimitiveMesh.Sphere, new Vector3(0f, 0.2f, 0f), new Vector3(0.7f, 0.4f, 0.7f), Bolt);
        // The bolt: zigzag segments from high above down to the ground, a pale glow around a white core.
        var top = new Vector3(0f, 7f, 0f);
        // Sideways position of the lower end of each segment. The last is 0 to bring the bolt back
        // to the middle, and the array's length also sets the number of segments, so adding a
        // value makes each one shorter.
        float[] offsets = { 0.35f, -0.3f, 0.25f, -0.35f, 0.2f, 0f };
        for (int i = 0; i < offsets.Length; i++)
        {
            // Drops 7 / 6, about 1.17, per step: the first segment ends at (0.35, 5.83, 0.15) and
            // the sixth at height 0. Depth alternates by 0.15 so the zigzag also shows from the
            // side.
            var bottom = new Vector3(offsets[i], 7f - (i + 1) * 7f / offsets.Length, i % 2 == 0 ? 0.15f : -0.15f);
            Segment(root, top, bottom, 0.16f, BoltEdge);
            Segment(root, top, bottom, 0.07f, Bolt);
            // The next segment starts where this one ended, which keeps the bolt unbroken.
            top = bottom;
        }
    });

    public static readonly Template LightningMarker = new("LightningMarker", root =>
    {
        // Ring and studs hang under their own child so that they turn, one full turn in two
        // seconds, while the disc on the root stays still.
        var spin = Child(root, "Spin");
        spin.AddComponent<EffectSpin>().degreesPerSecond = 180f;
        // Authored at diameter 1, unlike the blasts: the ring has scale one and the studs sit at
        // 0.45, just inside its edge of 0.5.
        Piece(spin, PrimitiveMesh.Ring, new Vector3(0f, 0.04f, 0f), Vector3.One, Warning);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.Tau / 4f;
            Piece(spin, PrimitiveMesh.Cube, new Vector3(MathF.Cos(a) * 0.45f, 0.05f, MathF.Sin(a) * 0.45f), new Vector3(0.08f, 0.02f, 0.08f), Shock);
        }
        Piece(root, PrimitiveMesh.Disc, new Vector3(0f, 0.03f, 0f), new Vector3(0.8f, 1f, 0.8f), Warning);
    });

    /// <summary>The pool entries for these effects, in the numbers a busy round uses at once.</summary>
    public static IEnumerable<PoolItem> PoolItems() => new[]
    {
        new PoolItem(Lightning, 3), new PoolItem(LightningMarker, 3), new PoolItem(InfernoBlast, 2), new PoolItem(StunBlast, 2),
    };

    /// <summary>
    /// Stretches a cube between two points: centred on their midpoint, its height set to their
    /// distance and its y axis turned onto the line. The points must differ, since normalising a
    /// zero vector gives NaN.
    /// </summary>
    private static void Segment(SceneObject root, Vector3 from, Vector3 to, float width, Material material)
    {
        var direction = to - from;
        var up = Vector3.Normalize(direction);
        var rotation = QuaternionFromTo(Vector3.UnitY, up);
        Piece(root, PrimitiveMesh.Cube, (from + to) / 2f, new Vector3(width, direction.Length(), width), material, rotation);
    }

    /// <summary>
    /// Shortest turn from one unit vector to another: the cross product gives the axis and the dot
    /// product the cosine of the angle. The bolt's first segment has a dot of about -0.95, a turn
    /// of about 162 degrees.
    /// </summary>
    private static Quaternion QuaternionFromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        float dot = Vector3.Dot(from, to);
        // Parallel vectors have no usable cross product. Same direction needs no turn; opposite
        // directions need a half turn about an axis at right angles to the start, and X qualifies
        // because the only caller starts from Y.
        if (axis.LengthSquared() < 1e-8f)
            return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        // Rounding can push the dot product slightly past 1, where Acos would return NaN, so it is
        // clamped first.
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }
}
