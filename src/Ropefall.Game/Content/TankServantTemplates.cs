using System.Numerics;
using _Scripts;
using _Scripts._Card;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Content.Troops;

namespace Ropefall.Game.Content;

/// <summary>
/// The tank servant's template, the one its card deploys for either side: the armoured figure with a
/// capsule collider (radius 0.6, height 2) tagged as a puller, a grip point in front of it at hand height
/// where the rope is held, both hands placed on the rope around that point, and the surcoat parts listed
/// for the side's colour.
/// </summary>
public static class TankServantTemplates
{
    public const string CardName = "Tank Servant";
    public const float CheckRadius = 1f;
    public const float ColliderHeight = 2f;

    /// <summary>Where the rope runs through the tank's hands, in its own space (it faces the hole).</summary>
    public static readonly Vector3 GripPoint = new(0f, 1.3f, -0.05f);

    /// <summary>The hands sit this far apart along the rope.</summary>
    public const float HandSpacing = 0.26f;

    public static Template Create(CardData card) => TroopBuilder.Create<TankServant>(card, TankServantModels.Look, Wire);

    private static void Wire(TankServant tank, TroopBuilder.Parts parts)
    {
        var root = tank.SceneObject;
        root.Tag = TankServant.PullerTag;
        tank._checkRadius = CheckRadius;
        var collider = root.GetComponent<CapsuleCollider>()!;
        collider.Height = ColliderHeight;
        collider.Center = new Vector3(0f, ColliderHeight / 2f, 0f);

        var grip = Child(root.Transform, "RopeGrip", GripPoint);
        var handler = grip.SceneObject.AddComponent<RopeHandler>();
        handler._ropeTransform = grip;
        tank._ropeHandler = handler;

        var ik = parts.Visual.AddComponent<IKController>();
        ik.weight = 1f;
        ik.hands = new List<Transform?>
        {
            Child(grip, "RightHandTarget", new Vector3(0.03f, 0f, HandSpacing / 2f)),
            Child(grip, "LeftHandTarget", new Vector3(-0.03f, 0f, -HandSpacing / 2f)),
        };
        tank._ikController = ik;
        parts.Visual.AddComponent<TankServantSpineLean>().tank = tank;

        foreach (var renderer in parts.Visual.GetComponentsInChildren<MeshRenderer>())
            if (renderer.Material?.BaseColor == TankServantModels.Livery)
                tank._liveryRenderers.Add(renderer);
        tank._playerLivery = TankServantModels.LiveryFor(true);
        tank._enemyLivery = TankServantModels.LiveryFor(false);
    }

    private static Transform Child(Transform parent, string name, Vector3 localPosition)
    {
        var obj = new SceneObject(parent.World, name) { Layer = parent.SceneObject.Layer };
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = localPosition;
        return obj.Transform;
    }
}
