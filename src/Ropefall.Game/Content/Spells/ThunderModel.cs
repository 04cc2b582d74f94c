/*
 * Describes the storm caller's appearance as a TroopLook: body colours and headgear, plus a
 * callback that dresses the body. The callback finds anchors on the body by name through Bone or
 * FindDeep and hangs primitive meshes on them through Part, so the props move with the pose. A
 * missing anchor throws instead of leaving a prop out.
 */
using System.Numerics;
using Ropefall.Engine;
using Ropefall.Game.Content.Troops;

namespace Ropefall.Game.Content.Spells;

/// <summary>The storm caller: a robed figure in deep blue with a tall hat and a staff topped by a glowing orb.</summary>
public static class ThunderModel
{
    private static readonly Material Staff = new("ThunderStaff", Color.Hex("#5D4037"));
    private static readonly Material Orb = new("ThunderOrb", Color.Hex("#FFF59D"), Color.Hex("#FFEB3B")) { Unlit = true };
    private static readonly Material Cloak = new("ThunderCloak", Color.Hex("#283593"));
    private static readonly Material Trim = new("ThunderTrim", Color.Hex("#FFD740"));

    public static readonly TroopLook Look = new(
        new BodyStyle(Color.Hex("#E8C39E"), Color.Hex("#3949AB"), Color.Hex("#1A237E"))
        {
            Headgear = Headgear.Hat,
            HeadgearColor = Color.Hex("#1A237E"),
            Shoes = Color.Hex("#0D1245"),
            Width = 1f,
        },
        1.05f,
        body =>
        {
            var hand = Bone(body, HumanBodyBones.RightHand);
            // The staff is 1.3 long and centred 0.1 above the hand, so it reaches from -0.55 to
            // 0.75; the orb at 0.8 overlaps its tip.
            Part(hand, PrimitiveMesh.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(0.06f, 1.3f, 0.06f), Staff);
            Part(hand, PrimitiveMesh.Sphere, new Vector3(0f, 0.8f, 0f), new Vector3(0.22f), Orb);
            var chest = Bone(body, HumanBodyBones.Chest);
            Part(chest, PrimitiveMesh.Cube, new Vector3(0f, 0.05f, -0.15f), new Vector3(0.5f, 0.6f, 0.04f), Cloak);
            // Turned 45 degrees, the small square reads as a diamond clasp on the chest.
            Part(chest, PrimitiveMesh.Cube, new Vector3(0f, 0.2f, 0.13f), new Vector3(0.12f, 0.12f, 0.03f), Trim, Rotations.Euler(0f, 0f, 45f));
            // The head top is looked up by a name constant and not by a HumanBodyBones value, so
            // it cannot go through Bone.
            var top = body.FindDeep(ProceduralBody.HeadTop) ?? throw new InvalidOperationException("The figure has no head-top anchor.");
            Part(top, PrimitiveMesh.Cone, new Vector3(0f, 0.12f, 0f), new Vector3(0.2f, 0.35f, 0.2f), Cloak);
            Part(top, PrimitiveMesh.Sphere, new Vector3(0f, 0.3f, 0f), new Vector3(0.08f), Orb);
        })
    { AttackSeconds = 1f };

    /// <summary>
    /// Relies on the body naming its transforms exactly like the enum members.
    /// </summary>
    private static Transform Bone(Transform body, HumanBodyBones bone)
        => body.FindDeep(bone.ToString()) ?? throw new InvalidOperationException($"The figure has no bone {bone}.");

    /// <summary>
    /// The rotation is nullable because a default Quaternion is all zeros, not the identity;
    /// leaving it out means no turn.
    /// </summary>
    private static void Part(Transform parent, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Material material, Quaternion? rotation = null)
    {
        // Takes the parent's layer, so the prop is treated like the body part it hangs on.
        var part = new SceneObject(parent.World, PropNames.Of(mesh)) { Layer = parent.SceneObject.Layer };
        part.Transform.SetParent(parent, false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        part.Transform.LocalScale = scale;
        part.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
    }
}
