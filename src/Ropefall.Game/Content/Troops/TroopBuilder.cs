/*
 * Create wraps a card and a look in a template whose build step, Build, fills in the root it is
 * given. Build adds the collider and agent first, then the animated figure, a second copy of it as
 * the ghost, the overlays, and finally the unit component, which receives references to them. A
 * troop's own wiring runs last, so it can replace earlier settings, as the tank servant does with
 * the collider's height. Animator controllers and ring materials are shared between troops.
 */
using System.Numerics;
using _Scripts._Animation;
using _Scripts._Card;
using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Content.Troops;

/// <summary>
/// Builds a troop's template: the unit component on a root on the "Unit" layer with its collider and
/// navigation agent, the animated body, the ghost shown while placing, the health bar facing the camera,
/// the side ring and the attack-range ring.
/// </summary>
public static class TroopBuilder
{
    public const string UnitLayer = "Unit";
    private const float BodyHeight = 1.9f;

    /// <summary>What the builder made, for a troop's own extra wiring.</summary>
    public sealed record Parts(SceneObject Visual, Animator Animator);

    /// <summary>
    /// Keyed by the exact attack duration, so looks with equal seconds share one controller. It is
    /// read and written only under the lock in ControllerFor.
    /// </summary>
    private static readonly Dictionary<float, AnimatorController> Controllers = new();
    private static readonly Material RingMaterial = new("SideRing", Color.White) { Unlit = true };
    private static readonly Material RangeMaterial = new("RangeRing", new Color(1f, 1f, 1f, 0.6f)) { Transparent = true, Unlit = true };

    public static Template Create<T>(CardData card, TroopLook look, Action<T, Parts>? wire = null) where T : Entity, new()
        => new(card.cardName, root => Build(root, card, look, wire));

    private static void Build<T>(SceneObject root, CardData card, TroopLook look, Action<T, Parts>? wire) where T : Entity, new()
    {
        var world = root.World;
        root.Layer = Layers.Get(UnitLayer);
        float height = BodyHeight * look.Scale;

        var collider = root.AddComponent<CapsuleCollider>();
        collider.Radius = look.ColliderRadius;
        // A capsule cannot be shorter than its two round ends, hence the floor of twice the
        // radius. The giant gets 1.9 * 1.5 = 2.85 against a floor of 1.4.
        collider.Height = MathF.Max(height, 2f * look.ColliderRadius);
        collider.Center = new Vector3(0f, collider.Height / 2f, 0f);
        AddAgent(root, look);

        var visual = Child(root, "Visual");
        visual.Transform.LocalScale = new Vector3(look.Scale);
        ProceduralBody.Build(visual, look.Body);
        look.Props(visual.Transform);
        var animator = visual.AddComponent<Animator>();
        animator.Controller = ControllerFor(look.AttackSeconds);
        visual.AddComponent<AnimationEventHandler>();

        var hologram = Child(root, "Hologram");
        hologram.Transform.LocalScale = new Vector3(look.Scale);
        ProceduralBody.Build(hologram, look.Body);
        look.Props(hologram.Transform);
        // This must follow Props, or the weapons would keep their own colours. It swaps each
        // renderer's reference, so the materials shared with the visible figure stay unchanged.
        foreach (var renderer in hologram.GetComponentsInChildren<MeshRenderer>())
        {
            renderer.Material = GhostTint.Valid;
            renderer.CastShadow = false;
        }

        // The scale widens the ring only above about 1.11: a knight gets 2 * (0.4 * 1 + 0.25) =
        // 1.3, the giant 2 * (0.7 * 1.35 + 0.25) = 2.39.
        float ringScale = 2f * (look.ColliderRadius * MathF.Max(1f, look.Scale * 0.9f) + 0.25f);
        float barScale = 0.011f * MathF.Max(1f, look.Scale * 0.8f);
        var overlays = UnitOverlays.Build(root, height + 0.45f, barScale, 110f, new Vector3(ringScale, 1f, ringScale), RingMaterial, RangeMaterial);

        var unit = root.AddComponent<T>();
        unit._cardData = card;
        unit._visual = visual;
        unit._animator = animator;
        unit._hologram = hologram;
        overlays.ApplyTo(unit);
        wire?.Invoke(unit, new Parts(visual, animator));
    }

    private static void AddAgent(SceneObject root, TroopLook look) => TroopAgent.Add(root, look.ColliderRadius);

    private static AnimatorController ControllerFor(float attackSeconds)
    {
        lock (Controllers)
        {
            if (!Controllers.TryGetValue(attackSeconds, out var controller))
                Controllers[attackSeconds] = controller = HumanoidController.Create(HumanoidClips.CreateAttack("Shoot", "ResetAttack", attackSeconds));
            return controller;
        }
    }

    private static SceneObject Child(SceneObject parent, string name) => UnitOverlays.Child(parent, name);
}
