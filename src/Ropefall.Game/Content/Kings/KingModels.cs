using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Game.Content.Kings;

/// <summary>
/// The king's figure: a broad, crowned and bearded man in a mantle of his side's colour, seated. Its
/// animator sits him on the seat (thighs forward, shins down, hands on the knees, breathing), and
/// takes the triggers "Fall" (the tumble into the hole), "Attack" and "Kick".
/// </summary>
public static class KingModels
{
    public const float Scale = 1.2f;

    /// <summary>How high the hips rest above the seat's top.</summary>
    public const float HipsOverSeat = 0.14f;

    /// <summary>
    /// How far forward of the king's origin the hips rest: near the seat's front edge, so the shins hang
    /// in front of the seat (its front is 0.75 ahead of the middle) and the feet rest on the dais.
    /// </summary>
    public const float SitForward = 0.3f;

    private const float HipsBindHeight = 0.97f;
    private static readonly Color Skin = Color.Hex("#F2C9A0");
    private static readonly Color Gold = Color.Hex("#F4C542");
    private static readonly Color Beard = Color.Hex("#F0EDE4");
    private static readonly Color Ermine = Color.Hex("#FAFAF5");
    private static readonly Dictionary<Color, Material> Materials = new();

    /// <summary>The figure's local height under the king's origin, so the hips rest on the seat.</summary>
    public static float FigureY => HipsOverSeat - HipsBindHeight * Scale;

    public static AnimationClip Sit { get; } = new("Sit", 3f, true, (t, p) =>
    {
        float breath = MathF.Sin(t * MathF.Tau);
        p.Rotate(HumanBodyBones.Spine, -8f, 0f, 0f);
        p.Rotate(HumanBodyBones.Chest, -2f * breath, 0f, 0f);
        p.Rotate(HumanBodyBones.LeftUpperLeg, -88f, 0f, -6f);
        p.Rotate(HumanBodyBones.RightUpperLeg, -88f, 0f, 6f);
        p.Rotate(HumanBodyBones.LeftLowerLeg, 84f, 0f, 0f);
        p.Rotate(HumanBodyBones.RightLowerLeg, 84f, 0f, 0f);
        p.Rotate(HumanBodyBones.LeftUpperArm, -35f, 0f, -8f);
        p.Rotate(HumanBodyBones.RightUpperArm, -35f, 0f, 8f);
        p.Rotate(HumanBodyBones.LeftLowerArm, -45f - 2f * breath, 0f, 0f);
        p.Rotate(HumanBodyBones.RightLowerArm, -45f + 2f * breath, 0f, 0f);
    });

    public static AnimatorController Controller { get; } = CreateController();

    private static AnimatorController CreateController()
    {
        var c = new AnimatorController("King");
        c.AddTrigger("Fall").AddTrigger("Attack").AddTrigger("Kick");
        var sit = c.AddState("Sit", Sit);
        var fall = c.AddState("Fall", HumanoidClips.Fall);
        var attack = c.AddState("Attack", HumanoidClips.CreateAttack("Shoot", "ResetAttack"));
        attack.AddExitTransition(sit);
        c.AddAnyStateTransition(fall).WhenTrigger("Fall");
        c.AddAnyStateTransition(attack, 0.08f).WhenTrigger("Attack");
        c.DefaultState = sit;
        return c;
    }

    /// <summary>Builds the seated figure under <paramref name="figure"/>; returns the mantle, whose colour flashes.</summary>
    public static MeshRenderer Build(SceneObject figure, Color side)
    {
        var dark = (side * 0.7f) with { A = 1f };
        ProceduralBody.Build(figure, new BodyStyle(Skin, side, dark)
        {
            Headgear = Headgear.Crown,
            HeadgearColor = Gold,
            Shoes = Color.Hex("#4A2E1A"),
            Width = 1.25f,
        });
        var t = figure.Transform;
        var chest = t.FindDeep(HumanBodyBones.Chest.ToString())!;
        var head = t.FindDeep(HumanBodyBones.Head.ToString())!;
        var hips = t.FindDeep(HumanBodyBones.Hips.ToString())!;
        var mantle = Part(chest, PrimitiveMesh.Cube, new Vector3(0f, 0.08f, -0.14f), new Vector3(0.62f, 0.62f, 0.06f), side);
        Part(chest, PrimitiveMesh.Cube, new Vector3(0f, 0.3f, -0.02f), new Vector3(0.6f, 0.08f, 0.3f), Ermine);
        Part(chest, PrimitiveMesh.Sphere, new Vector3(0f, 0.12f, 0.12f), new Vector3(0.08f, 0.08f, 0.04f), Gold);
        Part(head, PrimitiveMesh.Sphere, new Vector3(0f, 0.07f, 0.12f), new Vector3(0.24f, 0.22f, 0.14f), Beard);
        Part(hips, PrimitiveMesh.Cube, new Vector3(0f, -0.02f, 0.12f), new Vector3(0.5f, 0.12f, 0.5f), side);
        Part(hips, PrimitiveMesh.Cube, new Vector3(0f, 0.06f, 0f), new Vector3(0.46f, 0.05f, 0.26f), Gold);
        return mantle;
    }

    private static MeshRenderer Part(Transform parent, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Color color)
    {
        var part = new SceneObject(parent.World, PropNames.Of(mesh)) { Layer = parent.SceneObject.Layer };
        part.Transform.SetParent(parent, false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        if (!Materials.TryGetValue(color, out var material))
            Materials[color] = material = new Material("King", color);
        return part.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
    }
}
