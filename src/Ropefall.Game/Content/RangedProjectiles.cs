/*
 * Builds the arrow, the fire shot and the ice shot as templates. Each callback shapes the shot
 * from primitives, adds a trail and ends with Shot, which stores speed, arc height and the effect
 * for the hit on a Projectile component. RangedTemplates gives the templates to the units that
 * fire them and lists them, with their hit effects, for the pool.
 */
using System.Numerics;
using _Scripts._Unit;
using Ropefall.Engine;
using static Ropefall.Game.Content.RangedParts;

namespace Ropefall.Game.Content;

/// <summary>
/// The pooled shots: an arrow with a white streak, a glowing fireball lobbed high with an orange trail,
/// and a pale ice shard. Each points along +Z, the way the flight turns it.
/// </summary>
public static class RangedProjectiles
{
    private static readonly Material Fire = new("Fireball", Color.Hex("#FFCA28"), Color.Hex("#FF6F00")) { Unlit = true };
    private static readonly Material FireCore = new("FireballCore", Color.Hex("#FFF8E1"), Color.Hex("#FFD54F")) { Unlit = true };
    private static readonly Material Ice = new("IceShard", Color.Hex("#E1F5FE"), Color.Hex("#4FC3F7")) { Unlit = true };

    public static readonly Template Arrow = new("Arrow", root =>
    {
        var t = root.Transform;
        // Cylinder and cone are long in Y, so a 90 degree turn about X lays them along +Z, the
        // direction of flight. The head then sits at z 0.39 and the fletching at -0.3.
        Part(t, PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.035f, 0.7f, 0.035f), Color.Hex("#A1887F"), Rotations.Euler(90f, 0f, 0f));
        Part(t, PrimitiveMesh.Cone, new Vector3(0f, 0f, 0.39f), new Vector3(0.08f, 0.12f, 0.08f), Color.Hex("#90A4AE"), Rotations.Euler(90f, 0f, 0f));
        Part(t, PrimitiveMesh.Cube, new Vector3(0f, 0.04f, -0.3f), new Vector3(0.01f, 0.08f, 0.14f), Color.Hex("#E53935"));
        Part(t, PrimitiveMesh.Cube, new Vector3(0f, -0.04f, -0.3f), new Vector3(0.01f, 0.08f, 0.14f), Color.Hex("#E53935"));
        Trail(root, 0.05f, 0.2f, Color.White.WithAlpha(0.7f));
        Shot(root, speed: 20f, arcHeight: 0.4f, RangedEffects.ArrowHit);
    });

    public static readonly Template FireShot = new("FireShot", root =>
    {
        var t = root.Transform;
        Part(t, PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.42f), Fire, shadow: false);
        Part(t, PrimitiveMesh.Sphere, new Vector3(0f, 0f, 0.06f), new Vector3(0.26f), FireCore, shadow: false);
        Trail(root, 0.3f, 0.35f, Color.Hex("#FF9100").WithAlpha(0.85f));
        // A steady stream instead of a burst: BurstCount is 0 and the effect loops. At 30
        // particles a second living 0.35 seconds each, about ten are alive at once.
        root.AddComponent(new ParticleEffect
        {
            BurstCount = 0,
            EmissionRate = 30f,
            Loop = true,
            Duration = 1f,
            Lifetime = 0.35f,
            Speed = 0.6f,
            Spread = 180f,
            StartRadius = 0.15f,
            StartSize = 0.22f,
            EndSize = 0.05f,
            StartColor = Color.Hex("#FFB300"),
            EndColor = Color.Hex("#D84315").WithAlpha(0f),
        });
        // The slowest and highest of the three shots: speed 12 against 20 and 16, arc 1 against
        // 0.4.
        Shot(root, speed: 12f, arcHeight: 1f, RangedEffects.FireBlast);
    });

    public static readonly Template IceShot = new("IceShot", root =>
    {
        var t = root.Transform;
        Part(t, PrimitiveMesh.Cone, new Vector3(0f, 0f, 0.1f), new Vector3(0.16f, 0.45f, 0.16f), Ice, Rotations.Euler(90f, 0f, 0f), shadow: false);
        // Turned about two axes, so the cube behind the spike shows corners rather than flat
        // faces.
        Part(t, PrimitiveMesh.Cube, new Vector3(0f, 0f, -0.1f), new Vector3(0.12f, 0.12f, 0.12f), Ice, Rotations.Euler(45f, 45f, 0f), shadow: false);
        Trail(root, 0.12f, 0.25f, Color.Hex("#B3E5FC").WithAlpha(0.8f));
        Shot(root, speed: 16f, arcHeight: 0.4f, RangedEffects.IceBurst);
    });

    /// <summary>
    /// PoolItems in RangedTemplates names each template itself and does not read this list, so a
    /// new shot has to be added in both places.
    /// </summary>
    public static IEnumerable<Template> All => new[] { Arrow, FireShot, IceShot };

    /// <summary>
    /// The hit effect is a template, not an instance, and needs its own entry in PoolItems as well.
    /// </summary>
    private static void Shot(SceneObject root, float speed, float arcHeight, Template hitEffect)
    {
        var projectile = root.AddComponent<Projectile>();
        projectile._speed = speed;
        projectile._arcHeight = arcHeight;
        projectile._hitEffect = hitEffect;
    }

    /// <summary>
    /// The trail starts switched off, so no streak is drawn until Emitting is set. It fades by
    /// running to the same colour at alpha 0, which is why its material is Transparent.
    /// </summary>
    private static void Trail(SceneObject root, float width, float seconds, Color color)
        => root.AddComponent(new TrailRenderer
        {
            Width = width,
            Time = seconds,
            StartColor = color,
            EndColor = color.WithAlpha(0f),
            Emitting = false,
            Material = new Material("Trail", color) { Unlit = true, Transparent = true },
        });
}
