/*
 * Describes the servant's body for each side as a TroopLook and hands out the right one through
 * For. Look builds both from a tunic colour: a BodyStyle plus a callback that hangs belt, buckle
 * and collar on the bones through Part. Part keeps one material per colour, so both sides share
 * the leather and buckle materials.
 */
using System.Numerics;
using Ropefall.Engine;
using Ropefall.Game.Content.Troops;

namespace Ropefall.Game.Content.Servants;

/// <summary>
/// The servant's figure: short and stocky, in a tunic of its side's colour with a matching brimmed hat, a
/// leather belt and bare forearms rolled up for work, so a line of pullers reads as one team at a glance.
/// </summary>
public static class ServantModels
{
    public static readonly Color PlayerTunic = Color.Hex("#3F7FE0");
    public static readonly Color BotTunic = Color.Hex("#E0483F");
    private static readonly Color Skin = Color.Hex("#F0C29A");
    private static readonly Color Trousers = Color.Hex("#7A5A3A");
    private static readonly Color Leather = Color.Hex("#5B3A1E");
    private static readonly Color Buckle = Color.Hex("#F4C542");
    private static readonly Dictionary<Color, Material> Materials = new();

    /// <summary>
    /// These two must stay below the colours: static fields are set in written order, and Look
    /// reads Skin, Trousers and Leather at once.
    /// </summary>
    public static readonly TroopLook Player = Look(PlayerTunic);
    public static readonly TroopLook Bot = Look(BotTunic);

    public static TroopLook For(bool player) => player ? Player : Bot;

    /// <summary>
    /// Hat and collar both use the tunic at 0.75 strength, so a new tunic colour carries over to
    /// them.
    /// </summary>
    private static TroopLook Look(Color tunic) => new(
        new BodyStyle(Skin, tunic, Trousers)
        {
            Headgear = Headgear.Hat,
            HeadgearColor = tunic * 0.75f,
            Shoes = Leather,
            Width = 1.15f,
        },
        0.85f,
        body =>
        {
            // The body must have bones named Hips and Chest; a missing one would make Part fail on
            // its null parent.
            var hips = body.FindDeep(HumanBodyBones.Hips.ToString())!;
            Part(hips, PrimitiveMesh.Cube, new Vector3(0f, 0.06f, 0f), new Vector3(0.42f, 0.06f, 0.25f), Leather);
            Part(hips, PrimitiveMesh.Cube, new Vector3(0f, 0.06f, 0.13f), new Vector3(0.08f, 0.06f, 0.02f), Buckle);
            var chest = body.FindDeep(HumanBodyBones.Chest.ToString())!;
            Part(chest, PrimitiveMesh.Cube, new Vector3(0f, 0.31f, -0.02f), new Vector3(0.3f, 0.05f, 0.2f), tunic * 0.75f);
        })
    { ColliderRadius = 0.35f, AttackSeconds = 0.5f };

    private static void Part(Transform parent, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Color color)
    {
        var part = new SceneObject(parent.World, PropNames.Of(mesh)) { Layer = parent.SceneObject.Layer };
        part.Transform.SetParent(parent, false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        // Only the colour is the key, so a material changed later changes on each part of that
        // colour.
        if (!Materials.TryGetValue(color, out var material))
            Materials[color] = material = new Material("Servant", color);
        part.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
    }
}
