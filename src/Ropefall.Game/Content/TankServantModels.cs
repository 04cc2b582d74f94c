using System.Numerics;
using Ropefall.Engine;
using Ropefall.Game.Content.Troops;

namespace Ropefall.Game.Content;

/// <summary>
/// The tank servant's figure: a head taller and half again as broad as a king's servant, in plate armour
/// (a closed helm with a visor slit, a breastplate, huge rounded pauldrons, gauntlets and greaves) over a
/// surcoat in its side's colour, with side-coloured crests on the helm and the pauldrons. The surcoat parts
/// are built in <see cref="Livery"/> and repainted per side when the unit goes live, because one card
/// template serves both sides.
/// </summary>
public static class TankServantModels
{
    /// <summary>The surcoat's colour before it belongs to a side (the card's own colour, seen on its icon).</summary>
    public static readonly Color Livery = Color.Hex("#A0522D");

    public static readonly Color PlayerSide = Color.Hex("#3F7FE0");
    public static readonly Color BotSide = Color.Hex("#E0483F");

    private static readonly Color Skin = Color.Hex("#E8B48C");
    private static readonly Color Steel = Color.Hex("#B8C2CE");
    private static readonly Color DarkSteel = Color.Hex("#5E6A78");
    private static readonly Color Rivet = Color.Hex("#F4C542");
    private static readonly Color Leather = Color.Hex("#4A2F1A");
    private static readonly Dictionary<Color, Material> Materials = new();

    public static readonly TroopLook Look = new(
        new BodyStyle(Skin, Livery, DarkSteel)
        {
            Headgear = Headgear.Helmet,
            HeadgearColor = Steel,
            Shoes = DarkSteel * 0.8f,
            Width = 1.6f,
        },
        1.2f,
        Armour)
    { ColliderRadius = 0.6f };

    /// <summary>The material the template swaps onto the surcoat parts for a side.</summary>
    public static Material LiveryFor(bool player) => MaterialFor(player ? PlayerSide : BotSide);

    private static void Armour(Transform body)
    {
        var chest = Bone(body, HumanBodyBones.Chest);
        Part(chest, PrimitiveMesh.Cube, new Vector3(0f, 0.17f, 0.07f), new Vector3(0.58f, 0.26f, 0.14f), Steel);
        Part(chest, PrimitiveMesh.Cube, new Vector3(0f, 0.17f, 0.145f), new Vector3(0.16f, 0.2f, 0.02f), Livery);
        Part(chest, PrimitiveMesh.Cube, new Vector3(0f, 0.24f, -0.1f), new Vector3(0.5f, 0.34f, 0.06f), DarkSteel);
        foreach (float side in new[] { -1f, 1f })
            Part(chest, PrimitiveMesh.Sphere, new Vector3(0.22f * side, 0.28f, 0.15f), new Vector3(0.04f, 0.04f, 0.02f), Rivet);

        var spine = Bone(body, HumanBodyBones.Spine);
        Part(spine, PrimitiveMesh.Cube, new Vector3(0f, 0.05f, 0f), new Vector3(0.56f, 0.08f, 0.26f), Leather);
        Part(spine, PrimitiveMesh.Cube, new Vector3(0f, 0.05f, 0.135f), new Vector3(0.1f, 0.08f, 0.02f), Rivet);

        var hips = Bone(body, HumanBodyBones.Hips);
        Part(hips, PrimitiveMesh.Cube, new Vector3(0f, -0.12f, 0.1f), new Vector3(0.32f, 0.22f, 0.03f), Livery);
        Part(hips, PrimitiveMesh.Cube, new Vector3(0f, -0.12f, -0.1f), new Vector3(0.32f, 0.22f, 0.03f), Livery);

        foreach (var bone in new[] { HumanBodyBones.LeftUpperArm, HumanBodyBones.RightUpperArm })
        {
            var arm = Bone(body, bone);
            Part(arm, PrimitiveMesh.Sphere, new Vector3(0f, 0.0f, 0f), new Vector3(0.3f, 0.22f, 0.28f), Steel);
            Part(arm, PrimitiveMesh.Cube, new Vector3(0f, 0.1f, 0f), new Vector3(0.06f, 0.05f, 0.24f), Livery);
        }
        foreach (var bone in new[] { HumanBodyBones.LeftLowerArm, HumanBodyBones.RightLowerArm })
            Part(Bone(body, bone), PrimitiveMesh.Cylinder, new Vector3(0f, -0.16f, 0f), new Vector3(0.15f, 0.16f, 0.15f), DarkSteel);
        foreach (var bone in new[] { HumanBodyBones.LeftHand, HumanBodyBones.RightHand })
            Part(Bone(body, bone), PrimitiveMesh.Cube, new Vector3(0f, -0.04f, 0f), new Vector3(0.14f, 0.12f, 0.14f), Leather);
        foreach (var bone in new[] { HumanBodyBones.LeftLowerLeg, HumanBodyBones.RightLowerLeg })
            Part(Bone(body, bone), PrimitiveMesh.Cylinder, new Vector3(0f, -0.18f, 0.01f), new Vector3(0.16f, 0.26f, 0.16f), Steel);

        var head = Bone(body, HumanBodyBones.Head);
        Part(head, PrimitiveMesh.Cylinder, new Vector3(0f, 0.14f, 0f), new Vector3(0.36f, 0.26f, 0.36f), Steel);
        Part(head, PrimitiveMesh.Cube, new Vector3(0f, 0.17f, 0.175f), new Vector3(0.24f, 0.03f, 0.02f), Color.Hex("#1B1F24"));
        Part(head, PrimitiveMesh.Cube, new Vector3(0f, 0.09f, 0.17f), new Vector3(0.03f, 0.1f, 0.03f), DarkSteel);
        var top = Bone(body, ProceduralBody.HeadTop);
        Part(top, PrimitiveMesh.Cube, new Vector3(0f, 0.05f, -0.02f), new Vector3(0.07f, 0.14f, 0.3f), Livery);
    }

    private static Transform Bone(Transform body, HumanBodyBones bone) => Bone(body, bone.ToString());

    private static Transform Bone(Transform body, string name) => body.FindDeep(name)!;

    private static void Part(Transform parent, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Color color)
    {
        var part = new SceneObject(parent.World, mesh + "Armour") { Layer = parent.SceneObject.Layer };
        part.Transform.SetParent(parent, false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.AddComponent(new MeshRenderer { Mesh = mesh, Material = MaterialFor(color) });
    }

    private static Material MaterialFor(Color color)
    {
        lock (Materials)
        {
            if (!Materials.TryGetValue(color, out var material))
                Materials[color] = material = new Material("TankServant", color);
            return material;
        }
    }
}
