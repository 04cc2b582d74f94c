/*
 * Describes each figure as a TroopLook: a body style, a scale and a delegate that hangs props on
 * the finished body. TroopBuilder builds the body first and then runs the delegate, once for the
 * visible figure and once for the ghost, so a delegate must work on any body it is given and keep
 * no state of its own. Inside it, Bone and HeadTop find the attachment points by name and Part
 * adds one coloured primitive there. Parts are children of bones, so they follow the animation and
 * take on the figure's scale.
 */
using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Game.Content.Troops;

/// <summary>
/// The five melee troops' low-poly figures: each its own build, colours, headgear and weapon, so they
/// read apart at a glance (the side shows in the ring under them, not in the body).
/// </summary>
public static class TroopModels
{
    /// <summary>
    /// Static fields are initialised from top to bottom, and the knight's body style reads Steel
    /// during that pass. These colours must therefore stay above the looks, or the helmet would get
    /// an unset colour.
    /// </summary>
    private static readonly Color Steel = Color.Hex("#C9D1DB");
    private static readonly Color DarkSteel = Color.Hex("#6B7785");
    private static readonly Color Wood = Color.Hex("#8D5A2B");
    private static readonly Color Gold = Color.Hex("#F4C542");
    /// <summary>
    /// Holds one material per colour for all the figures, filled by Part. The knight's blade and
    /// the goblin's dagger share the Steel entry, so altering a material in place would recolour
    /// both.
    /// </summary>
    private static readonly Dictionary<Color, Material> Materials = new();

    /// <summary>Armoured swordsman with a plumed helmet, a long sword and a round shield.</summary>
    public static readonly TroopLook Knight = new(
        new BodyStyle(Color.Hex("#F2C9A0"), Color.Hex("#9AA7B6"), Color.Hex("#4B5563"))
        {
            Headgear = Headgear.Helmet,
            HeadgearColor = Steel,
            Shoes = Color.Hex("#374151"),
            Width = 1.1f,
        },
        1f,
        body =>
        {
            // Offsets are in the hand's own space: the blade is long along z, and the gold guard
            // lies across it along x, near the grip.
            var hand = Bone(body, HumanBodyBones.RightHand);
            Part(hand, PrimitiveMesh.Cube, new Vector3(0f, -0.1f, 0.32f), new Vector3(0.06f, 0.04f, 0.7f), Steel);
            Part(hand, PrimitiveMesh.Cube, new Vector3(0f, -0.1f, -0.02f), new Vector3(0.22f, 0.05f, 0.06f), Gold);
            var arm = Bone(body, HumanBodyBones.LeftLowerArm);
            // The cylinder is thin along its y axis, so a quarter turn about z makes the round
            // face look sideways from the forearm. The boss sits 0.03 further out, at -0.12
            // against -0.09, to show on the outer face.
            Part(arm, PrimitiveMesh.Cylinder, new Vector3(-0.09f, -0.15f, 0f), new Vector3(0.42f, 0.05f, 0.42f), Color.Hex("#2F6FB0"), Rotations.Euler(0f, 0f, 90f));
            Part(arm, PrimitiveMesh.Sphere, new Vector3(-0.12f, -0.15f, 0f), new Vector3(0.05f, 0.12f, 0.12f), Gold);
            var top = HeadTop(body);
            Part(top, PrimitiveMesh.Cone, new Vector3(0f, 0.07f, -0.05f), new Vector3(0.08f, 0.22f, 0.08f), Color.Hex("#D32F2F"));
        })
    { AttackSeconds = 0.8f };

    /// <summary>Slim dancer in magenta silks with a topknot and a curved blade in each hand.</summary>
    public static readonly TroopLook BladeDancer = new(
        new BodyStyle(Color.Hex("#E0AC83"), Color.Hex("#C2185B"), Color.Hex("#3E1F47"))
        {
            Shoes = Color.Hex("#F8BBD0"),
            Width = 0.85f,
        },
        0.95f,
        body =>
        {
            foreach (var bone in new[] { HumanBodyBones.RightHand, HumanBodyBones.LeftHand })
            {
                var hand = Bone(body, bone);
                // Both hands use the same offsets, as nothing here is shifted sideways and needs
                // mirroring. The -12 degrees about x lift the far end of the blade.
                Part(hand, PrimitiveMesh.Cube, new Vector3(0f, -0.08f, 0.25f), new Vector3(0.03f, 0.09f, 0.5f), Color.Hex("#E3F2FD"), Rotations.Euler(-12f, 0f, 0f));
            }
            var top = HeadTop(body);
            Part(top, PrimitiveMesh.Sphere, new Vector3(0f, -0.02f, -0.05f), new Vector3(0.14f, 0.14f, 0.14f), Color.Hex("#1B1B1B"));
            var chest = Bone(body, HumanBodyBones.Chest);
            Part(chest, PrimitiveMesh.Cube, new Vector3(0f, 0.05f, 0f), new Vector3(0.36f, 0.06f, 0.24f), Gold);
        })
    { AttackSeconds = 0.45f };

    /// <summary>A broad, bald brute with a beard and a huge club, half again as tall as a knight.</summary>
    public static readonly TroopLook Giant = new(
        new BodyStyle(Color.Hex("#D9A066"), Color.Hex("#8D6E63"), Color.Hex("#5D4037"))
        {
            Shoes = Color.Hex("#3E2723"),
            Width = 1.45f,
        },
        1.5f,
        body =>
        {
            var hand = Bone(body, HumanBodyBones.RightHand);
            // The quarter turn about x lays the cylinder's length along z, so its 0.6 is the
            // shaft's length and 0.09 its thickness. The figure's scale of 1.5 applies on top,
            // making that length factor 0.9.
            Part(hand, PrimitiveMesh.Cylinder, new Vector3(0f, -0.08f, 0.28f), new Vector3(0.09f, 0.6f, 0.09f), Wood, Rotations.Euler(90f, 0f, 0f));
            Part(hand, PrimitiveMesh.Sphere, new Vector3(0f, -0.08f, 0.62f), new Vector3(0.26f, 0.26f, 0.3f), Color.Hex("#6D4C41"));
            var head = Bone(body, HumanBodyBones.Head);
            // Half a turn about x points the cone's tip down, which makes it a beard in front of
            // the face.
            Part(head, PrimitiveMesh.Cone, new Vector3(0f, 0.04f, 0.13f), new Vector3(0.22f, 0.2f, 0.12f), Color.Hex("#BF360C"), Rotations.Euler(180f, 0f, 0f));
            var chest = Bone(body, HumanBodyBones.Chest);
            // The 35 degrees about z slant the long, narrow box into a strap across the chest.
            Part(chest, PrimitiveMesh.Cube, new Vector3(0f, 0.16f, 0.02f), new Vector3(0.1f, 0.34f, 0.24f), Color.Hex("#4E342E"), Rotations.Euler(0f, 0f, 35f));
        })
    { AttackSeconds = 1.1f, ColliderRadius = 0.7f };

    /// <summary>The catapult's goblin: small and bright green, with long pointed ears, a red pointed cap and a dagger.</summary>
    public static readonly TroopLook Goblin = new(
        new BodyStyle(Color.Hex("#8BC34A"), Color.Hex("#C9A66B"), Color.Hex("#5D4037"))
        {
            Shoes = Color.Hex("#3E2723"),
            Width = 1.05f,
        },
        0.7f,
        body =>
        {
            var head = Bone(body, HumanBodyBones.Head);
            // Position and angle are mirrored between the ears: +75 degrees about z swings a tip
            // towards -x, so each ear points away from the head. Their colour repeats the first
            // colour of the body style and has to change with it.
            Part(head, PrimitiveMesh.Cone, new Vector3(-0.22f, 0.18f, 0f), new Vector3(0.09f, 0.3f, 0.09f), Color.Hex("#8BC34A"), Rotations.Euler(0f, 0f, 75f));
            Part(head, PrimitiveMesh.Cone, new Vector3(0.22f, 0.18f, 0f), new Vector3(0.09f, 0.3f, 0.09f), Color.Hex("#8BC34A"), Rotations.Euler(0f, 0f, -75f));
            // A tilt of -15 degrees about x leans the cap's tip backwards, away from the face at
            // +z.
            Part(HeadTop(body), PrimitiveMesh.Cone, new Vector3(0f, 0.02f, -0.03f), new Vector3(0.26f, 0.36f, 0.26f), Color.Hex("#E53935"), Rotations.Euler(-15f, 0f, 0f));
            var hand = Bone(body, HumanBodyBones.RightHand);
            Part(hand, PrimitiveMesh.Cube, new Vector3(0f, -0.08f, 0.18f), new Vector3(0.06f, 0.03f, 0.34f), Steel);
        })
    { AttackSeconds = 0.5f, ColliderRadius = 0.3f };

    /// <summary>A hooded assassin in black and violet with glowing eyes and two short daggers.</summary>
    public static readonly TroopLook Shadow = new(
        new BodyStyle(Color.Hex("#4A3B5C"), Color.Hex("#2A1F3D"), Color.Hex("#1C1526"))
        {
            Shoes = Color.Hex("#120D1A"),
            Width = 0.95f,
        },
        1f,
        body =>
        {
            var head = Bone(body, HumanBodyBones.Head);
            Part(head, PrimitiveMesh.Cone, new Vector3(0f, 0.26f, -0.02f), new Vector3(0.36f, 0.42f, 0.36f), Color.Hex("#4A148C"));
            Part(head, PrimitiveMesh.Sphere, new Vector3(-0.06f, 0.18f, 0.14f), new Vector3(0.06f, 0.04f, 0.03f), Color.Hex("#E040FB"));
            Part(head, PrimitiveMesh.Sphere, new Vector3(0.06f, 0.18f, 0.14f), new Vector3(0.06f, 0.04f, 0.03f), Color.Hex("#E040FB"));
            var chest = Bone(body, HumanBodyBones.Chest);
            // A thin sheet behind the chest, at negative z, serves as the cloak.
            Part(chest, PrimitiveMesh.Cube, new Vector3(0f, 0.1f, -0.14f), new Vector3(0.46f, 0.5f, 0.04f), Color.Hex("#4A148C"));
            // The turn of 90 degrees about x aims each cone's tip forward along z, so its 0.32
            // height becomes the dagger's length.
            foreach (var bone in new[] { HumanBodyBones.RightHand, HumanBodyBones.LeftHand })
                Part(Bone(body, bone), PrimitiveMesh.Cone, new Vector3(0f, -0.08f, 0.16f), new Vector3(0.05f, 0.32f, 0.05f), DarkSteel, Rotations.Euler(90f, 0f, 0f));
        })
    { AttackSeconds = 0.6f };

    /// <summary>
    /// Bones are found by the enum member's name, so the body must name its objects exactly so, for
    /// example "RightHand". A missing bone throws while the figure is being built instead of
    /// leaving a prop out unnoticed.
    /// </summary>
    private static Transform Bone(Transform body, HumanBodyBones bone)
        => body.FindDeep(bone.ToString()) ?? throw new InvalidOperationException($"The figure has no bone {bone}.");

    /// <summary>
    /// This anchor is not a humanoid bone, so its name comes from ProceduralBody instead of the
    /// enum.
    /// </summary>
    private static Transform HeadTop(Transform body)
        => body.FindDeep(ProceduralBody.HeadTop) ?? throw new InvalidOperationException("The figure has no head-top anchor.");

    /// <summary>
    /// Position, rotation and scale are all local to the parent. Leaving out the rotation means
    /// none; it is nullable because a default quaternion is all zeros, which is not a valid
    /// rotation.
    /// </summary>
    private static void Part(Transform parent, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Color color, Quaternion? rotation = null)
    {
        // The layer is copied from the parent explicitly, so a prop ends up on the same layer as
        // the bone that carries it.
        var part = new SceneObject(parent.World, PropNames.Of(mesh)) { Layer = parent.SceneObject.Layer };
        part.Transform.SetParent(parent, false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        part.Transform.LocalScale = scale;
        // The first part of a colour creates its material and later ones reuse it, including those
        // of the ghost, whose renderers the builder then points at the ghost tint.
        if (!Materials.TryGetValue(color, out var material))
            Materials[color] = material = new Material("Troop", color);
        part.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
    }
}
