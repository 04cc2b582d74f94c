using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Game.Content.Troops;

/// <summary>
/// The troops' pooled effects: a hit spark, the giant's ground smash, the shadow's smoke puff and the
/// stars circling a stunned unit's head. Each is a handful of small primitives animated with tweens.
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
        burst.popSeconds = 0.1f;
        burst.holdSeconds = 0.05f;
        burst.shrinkSeconds = 0.2f;
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            Piece(root, PrimitiveMesh.Cube, new Vector3(MathF.Cos(a) * 0.15f, 1.1f + MathF.Sin(a) * 0.15f, 0f), new Vector3(0.12f), Spark);
        }
    });

    public static readonly Template Smash = new("SmashEffect", root =>
    {
        var burst = root.AddComponent<EffectBurst>();
        burst.spread = 0.6f;
        burst.rise = 0f;
        Piece(root, PrimitiveMesh.Disc, new Vector3(0f, 0.03f, 0f), new Vector3(2.2f, 1f, 2.2f), Dust);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f;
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
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.Tau / 7f;
            float r = i % 2 == 0 ? 0.35f : 0.2f;
            Piece(root, PrimitiveMesh.Sphere, new Vector3(MathF.Cos(a) * r, 0.5f + (i % 3) * 0.35f, MathF.Sin(a) * r), new Vector3(0.7f - (i % 3) * 0.12f), SmokeGrey);
        }
    });

    public static readonly Template StunMarker = new("StunMarker", root =>
    {
        var stars = new SceneObject(root.World, "Stars");
        stars.Transform.SetParent(root.Transform, false);
        stars.AddComponent<EffectSpin>();
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.Tau / 4f;
            Piece(stars, PrimitiveMesh.Sphere, new Vector3(MathF.Cos(a) * 0.45f, 0f, MathF.Sin(a) * 0.45f), new Vector3(0.2f), Star);
        }
        Piece(root, PrimitiveMesh.Ring, Vector3.Zero, new Vector3(1.1f, 1f, 1.1f), Star);
    });

    private static void Piece(SceneObject parent, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Material material)
    {
        var piece = new SceneObject(parent.World, mesh.ToString());
        piece.Transform.SetParent(parent.Transform, false);
        piece.Transform.LocalPosition = position;
        piece.Transform.LocalScale = scale;
        piece.AddComponent(new MeshRenderer { Mesh = mesh, Material = material, CastShadow = false });
    }
}
