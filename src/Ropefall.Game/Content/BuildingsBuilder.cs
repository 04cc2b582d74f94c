using System.Numerics;
using _Scripts._Card;
using _Scripts._Helpers;
using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>
/// Builds a building's template: the unit component on a root on the "Unit" layer with a box collider
/// and a carving obstacle the size of its footprint (switched on once it is placed), the model, the same
/// model as the placing ghost, the health bar facing the camera, the side ring and the reach ring.
/// </summary>
public static class BuildingsBuilder
{
    public const string UnitLayer = "Unit";

    /// <summary>What the builder made, for a building's own wiring: the model's root and the parts it named.</summary>
    public sealed class Parts
    {
        public Parts(SceneObject visual) => Visual = visual;

        public SceneObject Visual { get; }
        public Dictionary<string, Transform> Named { get; } = new();
        public List<Transform> Blocks { get; } = new();
        public Renderer? Flag { get; set; }
    }

    private static readonly Material Ghost = new("BuildingHologram", new Color(0.45f, 0.85f, 1f, 0.45f), new Color(0.1f, 0.35f, 0.5f)) { Transparent = true, Unlit = true };
    private static readonly Material RingMaterial = new("BuildingSideRing", Color.White) { Unlit = true };
    private static readonly Material RangeMaterial = new("BuildingRangeRing", new Color(1f, 1f, 1f, 0.6f)) { Transparent = true, Unlit = true };

    public static Template Create<T>(CardData card, Vector3 footprint, Action<Parts> model, Action<T, Parts> wire) where T : Entity, new()
        => new(card.cardName, root => Build(root, card, footprint, model, wire));

    private static void Build<T>(SceneObject root, CardData card, Vector3 footprint, Action<Parts> model, Action<T, Parts> wire) where T : Entity, new()
    {
        root.Layer = Layers.Get(UnitLayer);
        var box = root.AddComponent<BoxCollider>();
        box.Size = footprint;
        box.Center = new Vector3(0f, footprint.Y / 2f, 0f);
        var obstacle = root.AddComponent<NavObstacle>();
        obstacle.Shape = NavObstacleShape.Box;
        obstacle.Size = footprint;
        obstacle.Enabled = false;

        var visual = Child(root, "Visual");
        var parts = new Parts(visual);
        model(parts);

        var hologram = Child(root, "Hologram");
        model(new Parts(hologram));
        foreach (var renderer in hologram.GetComponentsInChildren<Renderer>(true))
        {
            if (renderer is MeshRenderer mesh)
                mesh.Material = Ghost;
            renderer.CastShadow = false;
        }
        foreach (var effect in hologram.GetComponentsInChildren<ParticleEffect>(true))
            effect.Enabled = false;

        var (barParent, bar, trail) = HealthBar(root, footprint.Y + 1.3f);
        var indicatorParent = Child(root, "Indicator");
        // Stretched to the footprint, so a long wall wears an oval rather than a wide circle.
        var indicator = Ring(indicatorParent, "SideRing", new Vector3(footprint.X + 0.6f, 1f, footprint.Z + 0.6f), RingMaterial);
        var rangeParent = Child(root, "RangeIndicator");
        // The ring mesh's outer radius is 0.5; doubled, the holder's scale is the reach in world units.
        var range = Ring(rangeParent, "RangeRing", new Vector3(2f, 1f, 2f), RangeMaterial);

        var unit = root.AddComponent<T>();
        unit._cardData = card;
        unit._visual = visual;
        unit._hologram = hologram;
        unit.ShowHealthBar = true;
        unit._healthBarParent = barParent;
        unit._healthBar = bar;
        unit._healthFillBar = trail;
        unit._indicatorParent = indicatorParent;
        unit._indicator = indicator;
        unit._rangeIndicatorParent = rangeParent;
        unit._rangeIndicator = range;
        wire(unit, parts);
    }

    private static (SceneObject Parent, Image Bar, Image Trail) HealthBar(SceneObject root, float y)
    {
        var holder = new SceneObject(root.World, "HealthBar", ui: true);
        holder.Transform.SetParent(root.Transform, false);
        holder.Transform.LocalPosition = new Vector3(0f, y, 0f);
        holder.Transform.LocalScale = new Vector3(0.014f);
        holder.RectTransform!.SizeDelta = new Vector2(120f, 16f);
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

    public static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(parent.World, name) { Layer = parent.Layer };
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }
}
