using System.Numerics;
using _Scripts._Animation;
using _Scripts._Card;
using _Scripts._Helpers;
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

    private static readonly Dictionary<float, AnimatorController> Controllers = new();
    private static readonly Material Ghost = new("Hologram", new Color(0.45f, 0.85f, 1f, 0.45f), new Color(0.1f, 0.35f, 0.5f)) { Transparent = true, Unlit = true };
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
        foreach (var renderer in hologram.GetComponentsInChildren<MeshRenderer>())
        {
            renderer.Material = Ghost;
            renderer.CastShadow = false;
        }

        var (barParent, bar, trail) = HealthBar(root, height + 0.45f, look.Scale);
        var indicatorParent = Child(root, "Indicator");
        float ringScale = 2f * (look.ColliderRadius * MathF.Max(1f, look.Scale * 0.9f) + 0.25f);
        var indicator = Ring(indicatorParent, "SideRing", new Vector3(ringScale, 1f, ringScale), RingMaterial);
        var rangeParent = Child(root, "RangeIndicator");
        // The ring mesh's outer radius is 0.5; doubled, the holder's scale is the reach in world units.
        var range = Ring(rangeParent, "RangeRing", new Vector3(2f, 1f, 2f), RangeMaterial);

        var unit = root.AddComponent<T>();
        unit._cardData = card;
        unit._visual = visual;
        unit._animator = animator;
        unit._hologram = hologram;
        unit.ShowHealthBar = true;
        unit._healthBarParent = barParent;
        unit._healthBar = bar;
        unit._healthFillBar = trail;
        unit._indicatorParent = indicatorParent;
        unit._indicator = indicator;
        unit._rangeIndicatorParent = rangeParent;
        unit._rangeIndicator = range;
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

    private static (SceneObject Parent, Image Bar, Image Trail) HealthBar(SceneObject root, float y, float scale)
    {
        var holder = new SceneObject(root.World, "HealthBar", ui: true);
        holder.Transform.SetParent(root.Transform, false);
        holder.Transform.LocalPosition = new Vector3(0f, y, 0f);
        holder.Transform.LocalScale = new Vector3(0.011f * MathF.Max(1f, scale * 0.8f));
        var rect = holder.RectTransform!;
        rect.SizeDelta = new Vector2(110f, 16f);
        holder.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        holder.AddComponent<LookAtCamera>();

        Bar(holder, "Back", new Color(0.1f, 0.1f, 0.12f, 0.85f), 0f);
        var trail = Bar(holder, "Trail", new Color(1f, 0.95f, 0.7f, 1f), 2f);
        var bar = Bar(holder, "Fill", Color.Green, 2f);
        holder.SetActive(false);
        return (holder, bar, trail);
    }

    private static Image Bar(SceneObject holder, string name, Color color, float inset)
    {
        var obj = new SceneObject(holder.World, name, ui: true);
        obj.Transform.SetParent(holder.Transform, false);
        obj.RectTransform!.Stretch(inset, inset, inset, inset);
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = FillOrigin.Left;
        return image;
    }

    private static MeshRenderer Ring(SceneObject holder, string name, Vector3 scale, Material material)
    {
        var ring = Child(holder, name);
        ring.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        ring.Transform.LocalScale = scale;
        return ring.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Ring, Material = material, CastShadow = false });
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(parent.World, name) { Layer = parent.Layer };
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }
}
