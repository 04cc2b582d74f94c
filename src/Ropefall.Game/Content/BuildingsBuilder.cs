using System.Numerics;
using _Scripts._Card;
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
                mesh.Material = GhostTint.Valid;
            renderer.CastShadow = false;
        }
        foreach (var effect in hologram.GetComponentsInChildren<ParticleEffect>(true))
            effect.Enabled = false;

        // Stretched to the footprint, so a long wall wears an oval rather than a wide circle.
        var sideRing = new Vector3(footprint.X + 0.6f, 1f, footprint.Z + 0.6f);
        var overlays = UnitOverlays.Build(root, footprint.Y + 1.3f, 0.014f, 120f, sideRing, RingMaterial, RangeMaterial);

        var unit = root.AddComponent<T>();
        unit._cardData = card;
        unit._visual = visual;
        unit._hologram = hologram;
        overlays.ApplyTo(unit);
        wire(unit, parts);
    }

    public static SceneObject Child(SceneObject parent, string name) => UnitOverlays.Child(parent, name);
}
