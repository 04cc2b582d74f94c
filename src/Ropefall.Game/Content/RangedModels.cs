/*
 * Describes the bodies of the archer, the two wizards and the bomber as TroopLook values, which
 * RangedTemplates passes to TroopBuilder. Each look pairs a BodyStyle with a callback that
 * receives a body, finds its bones by name and hangs primitives on them, so the props move with
 * the animated bones. Positions, turns and scales are therefore local to the bone named just
 * before. Both wizards come from one Wizard method and differ only in its arguments. AttackSeconds
 * also sets the length of the shot clips that RangedTemplates makes from the Archer and
 * FlameWizard looks.
 */
using System.Numerics;
using Ropefall.Engine;
using Ropefall.Game.Content.Troops;
using static Ropefall.Game.Content.RangedParts;

namespace Ropefall.Game.Content;

/// <summary>
/// The figures of the troops that fight from a distance and of the bomber: a hooded archer with bow
/// and quiver, a flame wizard in red robes whose staff glows at the tip, an ice wizard in pale blue
/// with a crystal staff, and a stocky bomber hugging a round bomb with a lit fuse.
/// </summary>
public static class RangedModels
{
    /// <summary>
    /// Must stay above FlameWizard: static fields are set in the order they are written, and that
    /// initializer reads Wood at once rather than inside a callback.
    /// </summary>
    private static readonly Color Wood = Color.Hex("#8D5A2B");
    private static readonly Color Leather = Color.Hex("#6D4C41");

    public static readonly TroopLook Archer = new(
        new BodyStyle(Color.Hex("#F1C27D"), Color.Hex("#4E8F3A"), Color.Hex("#6D4C41"))
        {
            Shoes = Color.Hex("#3E2723"),
            Width = 0.9f,
        },
        0.95f,
        body =>
        {
            var head = Bone(body, HumanBodyBones.Head);
            Part(head, PrimitiveMesh.Sphere, new Vector3(0f, 0.17f, -0.02f), new Vector3(0.34f, 0.33f, 0.34f), Color.Hex("#2E6B25"));
            // Turning the cone by -120 degrees about X points its tip backwards and a little down,
            // as the tail of the hood.
            Part(head, PrimitiveMesh.Cone, new Vector3(0f, 0.2f, -0.2f), new Vector3(0.18f, 0.3f, 0.12f), Color.Hex("#2E6B25"), Rotations.Euler(-120f, 0f, 0f));
            var hand = Bone(body, HumanBodyBones.LeftHand);
            // The bow stands upright in the left fist: a grip and two limbs bent back towards the string.
            Part(hand, PrimitiveMesh.Cylinder, new Vector3(0f, -0.05f, 0.02f), new Vector3(0.05f, 0.18f, 0.05f), Wood, Rotations.Euler(90f, 0f, 0f));
            // The bow is built along the hand's Z axis, which BowShot turns upright by raising the
            // upper arm 88 degrees. The two limbs mirror each other about the grip: centres 0.34
            // either side of z 0.02, and angles 20 degrees either side of the grip's 90.
            Part(hand, PrimitiveMesh.Cylinder, new Vector3(0f, -0.05f, 0.36f), new Vector3(0.04f, 0.42f, 0.04f), Wood, Rotations.Euler(70f, 0f, 0f));
            Part(hand, PrimitiveMesh.Cylinder, new Vector3(0f, -0.05f, -0.32f), new Vector3(0.04f, 0.42f, 0.04f), Wood, Rotations.Euler(110f, 0f, 0f));
            Part(hand, PrimitiveMesh.Cube, new Vector3(0f, -0.2f, 0.02f), new Vector3(0.01f, 0.01f, 1.05f), Color.Hex("#F5F5F5"));
            var chest = Bone(body, HumanBodyBones.Chest);
            Part(chest, PrimitiveMesh.Cylinder, new Vector3(0.1f, 0.2f, -0.17f), new Vector3(0.13f, 0.42f, 0.13f), Leather, Rotations.Euler(0f, 0f, -25f));
            // Three arrow ends share the quiver's -25 degree tilt and step sideways: x runs 0.17,
            // 0.21, 0.25 and z -0.20, -0.17, -0.14. The middle one is white.
            for (int i = 0; i < 3; i++)
                Part(chest, PrimitiveMesh.Cube, new Vector3(0.17f + i * 0.04f, 0.44f + i * 0.01f, -0.17f + (i - 1) * 0.03f), new Vector3(0.03f, 0.1f, 0.05f), i == 1 ? Color.White : Color.Hex("#E53935"), Rotations.Euler(0f, 0f, -25f));
            Part(chest, PrimitiveMesh.Cube, new Vector3(0f, 0.15f, 0f), new Vector3(0.06f, 0.44f, 0.24f), Leather, Rotations.Euler(0f, 0f, 35f));
        })
    { AttackSeconds = 0.7f };

    public static readonly TroopLook FlameWizard = Wizard(
        robe: Color.Hex("#C62828"), trim: Color.Hex("#FFB300"), skin: Color.Hex("#E8B48A"),
        hat: Color.Hex("#B71C1C"), beard: Color.Hex("#EEEEEE"), staff: Wood,
        tip: new Material("FlameTip", Color.Hex("#FFB74D"), Color.Hex("#FF6D00")) { Unlit = true },
        tipMesh: PrimitiveMesh.Sphere, tipScale: new Vector3(0.17f), tall: true);

    /// <summary>
    /// Shares the staff clip whose length is taken from FlameWizard, so giving this look its own
    /// AttackSeconds would not change the length of its animation.
    /// </summary>
    public static readonly TroopLook IceWizard = Wizard(
        robe: Color.Hex("#B3E5FC"), trim: Color.Hex("#E1F5FE"), skin: Color.Hex("#F5D6C0"),
        hat: Color.Hex("#4FC3F7"), beard: Color.Hex("#FFFFFF"), staff: Color.Hex("#CFD8DC"),
        tip: new Material("FrostTip", Color.Hex("#E0F7FA"), Color.Hex("#4DD0E1")) { Unlit = true },
        tipMesh: PrimitiveMesh.Cube, tipScale: new Vector3(0.12f, 0.2f, 0.12f), tall: false);

    public static readonly TroopLook Bomberman = new(
        new BodyStyle(Color.Hex("#E0AC69"), Color.Hex("#37474F"), Color.Hex("#263238"))
        {
            Shoes = Color.Hex("#212121"),
            Width = 1.3f,
        },
        0.85f,
        body =>
        {
            var head = Bone(body, HumanBodyBones.Head);
            Part(head, PrimitiveMesh.Cylinder, new Vector3(0f, 0.22f, 0f), new Vector3(0.32f, 0.06f, 0.32f), Color.Hex("#FF7043"));
            Part(head, PrimitiveMesh.Cube, new Vector3(0f, 0.18f, 0.14f), new Vector3(0.26f, 0.07f, 0.04f), Color.Hex("#5D4037"));
            Part(head, PrimitiveMesh.Sphere, new Vector3(-0.065f, 0.18f, 0.16f), new Vector3(0.08f, 0.08f, 0.04f), Color.Hex("#FFD54F"));
            Part(head, PrimitiveMesh.Sphere, new Vector3(0.065f, 0.18f, 0.16f), new Vector3(0.08f, 0.08f, 0.04f), Color.Hex("#FFD54F"));
            var chest = Bone(body, HumanBodyBones.Chest);
            // The bomb he hugs, big and round, with a short fuse burning on top.
            Part(chest, PrimitiveMesh.Sphere, new Vector3(0f, 0.08f, 0.3f), new Vector3(0.5f), Color.Hex("#212121"));
            // The glint, cap, fuse and spark are placed in chest space, not relative to the bomb.
            // Moving or resizing the bomb means moving them too: the last three stack at z 0.3 on
            // heights 0.36, 0.45 and 0.53.
            Part(chest, PrimitiveMesh.Sphere, new Vector3(-0.09f, 0.17f, 0.47f), new Vector3(0.1f, 0.1f, 0.06f), Color.Hex("#757575"));
            Part(chest, PrimitiveMesh.Cylinder, new Vector3(0f, 0.36f, 0.3f), new Vector3(0.1f, 0.08f, 0.1f), Color.Hex("#616161"));
            Part(chest, PrimitiveMesh.Cylinder, new Vector3(0f, 0.45f, 0.3f), new Vector3(0.025f, 0.12f, 0.025f), Color.Hex("#D7CCC8"));
            Part(chest, PrimitiveMesh.Sphere, new Vector3(0f, 0.53f, 0.3f), new Vector3(0.09f), new Material("Fuse", Color.Hex("#FFEB3B"), Color.Hex("#FF9800")) { Unlit = true });
            Part(chest, PrimitiveMesh.Cube, new Vector3(0f, -0.05f, 0f), new Vector3(0.46f, 0.08f, 0.26f), Color.Hex("#8D6E63"));
        })
    { AttackSeconds = 0.8f, ColliderRadius = 0.45f };

    /// <summary>
    /// The arguments are captured by the body callback, so the tip material created in the field
    /// initializer is shared by all figures built from that look. The robe colour is passed for
    /// both upper and lower clothing, so a leg that shows past the skirt still matches it.
    /// </summary>
    private static TroopLook Wizard(Color robe, Color trim, Color skin, Color hat, Color beard, Color staff, Material tip,
        PrimitiveMesh tipMesh, Vector3 tipScale, bool tall) => new(
        new BodyStyle(skin, robe, robe)
        {
            Shoes = trim,
            Width = 0.95f,
        },
        1f,
        body =>
        {
            var hips = Bone(body, HumanBodyBones.Hips);
            // The robe's skirt hides the legs down to the ankles.
            Part(hips, PrimitiveMesh.Cone, new Vector3(0f, -0.42f, 0f), new Vector3(0.62f, 0.95f, 0.55f), robe);
            Part(hips, PrimitiveMesh.Cylinder, new Vector3(0f, -0.86f, 0f), new Vector3(0.6f, 0.05f, 0.53f), trim);
            Part(hips, PrimitiveMesh.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(0.38f, 0.06f, 0.26f), trim);
            var head = Bone(body, HumanBodyBones.Head);
            // Turned over by 180 degrees so that the cone's tip hangs down as the beard.
            Part(head, PrimitiveMesh.Cone, new Vector3(0f, 0.02f, 0.14f), new Vector3(0.2f, 0.28f, 0.1f), beard, Rotations.Euler(180f, 0f, 0f));
            var top = HeadTop(body);
            Part(top, PrimitiveMesh.Cylinder, new Vector3(0f, -0.08f, 0f), new Vector3(0.5f, 0.03f, 0.5f), hat);
            // A taller cone needs a higher centre, 0.18 against 0.1, to keep its foot near the
            // brim at -0.08. Only the tall hat is tilted; null leaves the short one upright.
            Part(top, PrimitiveMesh.Cone, new Vector3(0f, tall ? 0.18f : 0.1f, 0f), new Vector3(0.3f, tall ? 0.55f : 0.36f, 0.3f), hat, tall ? Rotations.Euler(-10f, 0f, 0f) : null);
            var hand = Bone(body, HumanBodyBones.RightHand);
            Part(hand, PrimitiveMesh.Cylinder, new Vector3(0f, -0.05f, 0.1f), new Vector3(0.05f, 1.5f, 0.05f), staff);
            // The tip's height of 0.72 belongs to the staff's length of 1.5, so change both
            // together. A cube is turned 45 degrees to show an edge in front, while a sphere needs
            // no turn.
            Part(hand, tipMesh, new Vector3(0f, 0.72f, 0.1f), tipScale, tip, tipMesh == PrimitiveMesh.Cube ? Rotations.Euler(0f, 45f, 0f) : null, shadow: false);
        })
        { AttackSeconds = 0.9f };
}
