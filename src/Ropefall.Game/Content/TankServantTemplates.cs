using System.Numerics;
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
        tank._checkRadius = CheckRadius;
        var collider = root.GetComponent<CapsuleCollider>()!;
        collider.Height = ColliderHeight;
        collider.Center = new Vector3(0f, ColliderHeight / 2f, 0f);
        PullerRig.Build(tank, parts.Visual, GripPoint,
            new Vector3(0.03f, 0f, HandSpacing / 2f), new Vector3(-0.03f, 0f, -HandSpacing / 2f));

        foreach (var renderer in parts.Visual.GetComponentsInChildren<MeshRenderer>())
            if (renderer.Material?.BaseColor == TankServantModels.Livery)
                tank._liveryRenderers.Add(renderer);
        tank._playerLivery = TankServantModels.LiveryFor(true);
        tank._enemyLivery = TankServantModels.LiveryFor(false);
    }
}
