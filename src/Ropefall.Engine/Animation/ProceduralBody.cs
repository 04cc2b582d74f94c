/*
 * Assembles a figure as a tree of scene objects: Build lays the trunk from the hips up, Leg and
 * Arm hang mirrored limbs on it, and Headwear dresses the anchor on top of the head. They make
 * joints through Bone and visible shapes through Part, and both rely on Empty to create, parent
 * and place the object. A joint must exist before its children, because positions are local to the
 * parent. Only the materials are shared between figures, through BodyMaterials.
 */
using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// Builds a low-poly humanoid from primitives under a root: feet on the root's origin, facing +Z, about
/// 1.9 units tall. Bones are empty objects named after <see cref="HumanBodyBones"/>; the shapes hang
/// under them as "...Mesh" children, so scaling a shape never scales the bones below it.
/// Anchors for props: "HeadTop" on the head, and the hand bones themselves.
/// </summary>
public static class ProceduralBody
{
    /// <summary>
    /// Not a HumanBodyBones name, so a BoneTable binds it only when a clip asks for it by string.
    /// </summary>
    public const string HeadTop = "HeadTop";

    /// <summary>Builds the figure under <paramref name="root"/> and returns its hips bone.</summary>
    public static Transform Build(SceneObject root, BodyStyle style)
    {
        // Width scales X alone: the trunk boxes and the hip and shoulder offsets. Limb thickness,
        // head size and all heights stay fixed, so the feet meet the ground at any width.
        float w = style.Width;
        // The height matches the leg chain: 0.06 + 0.42 + 0.41 down to the foot bone plus 0.08 of
        // shoe is 0.97, which puts the soles at y = 0. Change a leg length and this must follow.
        var hips = Bone(root.Transform, HumanBodyBones.Hips, new Vector3(0f, 0.97f, 0f));
        Part(hips, "HipsMesh", PrimitiveMesh.Cube, Vector3.Zero, new Vector3(0.34f * w, 0.18f, 0.2f), style.Trousers);
        Leg(hips, -1f, style);
        Leg(hips, 1f, style);

        var spine = Bone(hips, HumanBodyBones.Spine, new Vector3(0f, 0.09f, 0f));
        Part(spine, "SpineMesh", PrimitiveMesh.Cube, new Vector3(0f, 0.1f, 0f), new Vector3(0.32f * w, 0.2f, 0.19f), style.Shirt);
        var chest = Bone(spine, HumanBodyBones.Chest, new Vector3(0f, 0.2f, 0f));
        Part(chest, "ChestMesh", PrimitiveMesh.Cube, new Vector3(0f, 0.15f, 0f), new Vector3(0.4f * w, 0.3f, 0.22f), style.Shirt);
        Arm(chest, -1f, style);
        Arm(chest, 1f, style);

        var neck = Bone(chest, HumanBodyBones.Neck, new Vector3(0f, 0.3f, 0f));
        var head = Bone(neck, HumanBodyBones.Head, new Vector3(0f, 0.05f, 0f));
        Part(head, "HeadMesh", PrimitiveMesh.Sphere, new Vector3(0f, 0.15f, 0f), new Vector3(0.3f, 0.3f, 0.3f), style.Skin);
        var eyeColor = new Color(0.1f, 0.1f, 0.12f);
        Part(head, "LeftEyeMesh", PrimitiveMesh.Sphere, new Vector3(-0.06f, 0.18f, 0.135f), new Vector3(0.05f, 0.05f, 0.03f), eyeColor);
        Part(head, "RightEyeMesh", PrimitiveMesh.Sphere, new Vector3(0.06f, 0.18f, 0.135f), new Vector3(0.05f, 0.05f, 0.03f), eyeColor);
        // 0.3 is the top of the head sphere, centre 0.15 plus radius 0.15. The anchor is made even
        // with no headgear, so props can rely on it.
        var top = Empty(head, HeadTop, new Vector3(0f, 0.3f, 0f));
        Headwear(top, style);
        return hips;
    }

    /// <summary>
    /// side is -1 for left (negative X) and 1 for right; it both picks the bone and mirrors its
    /// offset.
    /// </summary>
    private static void Leg(Transform hips, float side, BodyStyle style)
    {
        var upper = Bone(hips, side < 0 ? HumanBodyBones.LeftUpperLeg : HumanBodyBones.RightUpperLeg, new Vector3(0.1f * side * style.Width, -0.06f, 0f));
        // The shape is centred half its length below the joint (0.42 / 2 = 0.21), so it ends where
        // the next bone begins and swings about its upper end. The other limb segments follow the
        // same rule.
        Part(upper, "UpperLegMesh", PrimitiveMesh.Cylinder, new Vector3(0f, -0.21f, 0f), new Vector3(0.14f, 0.42f, 0.14f), style.Trousers);
        var lower = Bone(upper, side < 0 ? HumanBodyBones.LeftLowerLeg : HumanBodyBones.RightLowerLeg, new Vector3(0f, -0.42f, 0f));
        Part(lower, "LowerLegMesh", PrimitiveMesh.Cylinder, new Vector3(0f, -0.205f, 0f), new Vector3(0.12f, 0.41f, 0.12f), style.Trousers);
        var foot = Bone(lower, side < 0 ? HumanBodyBones.LeftFoot : HumanBodyBones.RightFoot, new Vector3(0f, -0.41f, 0f));
        // The forward shift of 0.05 makes the shoe span z from -0.07 to 0.17, putting the toes
        // ahead of the ankle.
        Part(foot, "FootMesh", PrimitiveMesh.Cube, new Vector3(0f, -0.04f, 0.05f), new Vector3(0.13f, 0.08f, 0.24f), style.Shoes);
    }

    private static void Arm(Transform chest, float side, BodyStyle style)
    {
        var upper = Bone(chest, side < 0 ? HumanBodyBones.LeftUpperArm : HumanBodyBones.RightUpperArm, new Vector3(0.25f * side * style.Width, 0.27f, 0f));
        Part(upper, "UpperArmMesh", PrimitiveMesh.Cylinder, new Vector3(0f, -0.15f, 0f), new Vector3(0.11f, 0.3f, 0.11f), style.Shirt);
        var lower = Bone(upper, side < 0 ? HumanBodyBones.LeftLowerArm : HumanBodyBones.RightLowerArm, new Vector3(0f, -0.3f, 0f));
        Part(lower, "LowerArmMesh", PrimitiveMesh.Cylinder, new Vector3(0f, -0.135f, 0f), new Vector3(0.1f, 0.27f, 0.1f), style.Skin);
        var hand = Bone(lower, side < 0 ? HumanBodyBones.LeftHand : HumanBodyBones.RightHand, new Vector3(0f, -0.27f, 0f));
        Part(hand, "HandMesh", PrimitiveMesh.Sphere, new Vector3(0f, -0.04f, 0f), new Vector3(0.11f, 0.11f, 0.11f), style.Skin);
    }

    private static void Headwear(Transform top, BodyStyle style)
    {
        var c = style.HeadgearColor;
        // Offsets are measured from the top of the head, so a negative y sinks a piece over the
        // skull. Headgear.None matches no case and leaves the anchor bare.
        switch (style.Headgear)
        {
            case Headgear.Hat:
                Part(top, "HatBrimMesh", PrimitiveMesh.Cylinder, new Vector3(0f, -0.06f, 0f), new Vector3(0.44f, 0.03f, 0.44f), c);
                Part(top, "HatCrownMesh", PrimitiveMesh.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(0.26f, 0.16f, 0.26f), c);
                break;
            case Headgear.Helmet:
                Part(top, "HelmetMesh", PrimitiveMesh.Sphere, new Vector3(0f, -0.1f, 0f), new Vector3(0.34f, 0.28f, 0.34f), c);
                Part(top, "HelmetCrestMesh", PrimitiveMesh.Cube, new Vector3(0f, 0.04f, 0f), new Vector3(0.04f, 0.08f, 0.26f), c * 0.8f);
                break;
            case Headgear.Crown:
                Part(top, "CrownMesh", PrimitiveMesh.Cylinder, new Vector3(0f, -0.02f, 0f), new Vector3(0.26f, 0.1f, 0.26f), c);
                for (int i = 0; i < 4; i++)
                {
                    // Quarter turns put the points at front, right, back and left; i = 1 gives x =
                    // 0.11, z = 0.
                    float a = i * MathF.PI / 2f;
                    Part(top, "CrownPointMesh", PrimitiveMesh.Cone, new Vector3(MathF.Sin(a) * 0.11f, 0.06f, MathF.Cos(a) * 0.11f), new Vector3(0.06f, 0.08f, 0.06f), c);
                }
                break;
        }
    }

    /// <summary>
    /// The object name must equal the enum name, since BoneTable finds bones by that text.
    /// </summary>
    private static Transform Bone(Transform parent, HumanBodyBones bone, Vector3 localPosition)
        => Empty(parent, bone.ToString(), localPosition);

    private static Transform Empty(Transform parent, string name, Vector3 localPosition)
    {
        // The layer is copied from the parent at creation, so the root's layer passes down the
        // whole figure if it is set before Build.
        var obj = new SceneObject(parent.World, name) { Layer = parent.SceneObject.Layer };
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = localPosition;
        return obj.Transform;
    }

    private static void Part(Transform bone, string name, PrimitiveMesh mesh, Vector3 localPosition, Vector3 scale, Color color)
    {
        var part = Empty(bone, name, localPosition);
        part.LocalScale = scale;
        var renderer = part.SceneObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        // The material is shared by every part of this colour on all figures, so editing it here
        // would recolour them all.
        renderer.Material = BodyMaterials.Get(color);
    }
}
