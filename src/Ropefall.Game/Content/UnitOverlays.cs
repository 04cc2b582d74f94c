using System.Numerics;
using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>
/// What every fighting unit wears over its model the same way, troop or building: the health bar with
/// its trail, the side ring under it and the reach ring shown while placing. Only their sizes differ by kind.
/// </summary>
public sealed record UnitOverlays(
    SceneObject BarParent, Image Back, Image Bar, Image Trail,
    SceneObject IndicatorParent, MeshRenderer Indicator,
    SceneObject RangeParent, MeshRenderer Range)
{
    private static readonly Color BarBack = new(0.1f, 0.1f, 0.12f, 0.85f);
    private static readonly Color TrailColor = new(1f, 0.95f, 0.7f, 1f);
    private const float BarHeight = 26f;
    private const float BarWiden = 1.25f;

    /// <summary>Builds them under <paramref name="root"/> in this order: health bar, side ring, reach ring.</summary>
    public static UnitOverlays Build(SceneObject root, float barY, float barScale, float barWidth,
        Vector3 sideRingScale, Material ringMaterial, Material rangeMaterial)
    {
        // Thick enough to read at the smallest window (540 x 960), where a unit is a couple of dozen pixels.
        var holder = WorldBar.Holder(root, "HealthBar", barY, barScale, new Vector2(barWidth * BarWiden, BarHeight));
        var back = WorldBar.Bar(holder, "Back", BarBack, 0f);
        var trail = WorldBar.Bar(holder, "Trail", TrailColor, 3f);
        var bar = WorldBar.Bar(holder, "Fill", Color.Green, 3f);
        holder.SetActive(false);

        var indicatorParent = Child(root, "Indicator");
        var indicator = Ring(indicatorParent, "SideRing", sideRingScale, ringMaterial);
        var rangeParent = Child(root, "RangeIndicator");
        // The ring mesh's outer radius is 0.5; doubled, the holder's scale is the reach in world units.
        var range = Ring(rangeParent, "RangeRing", new Vector3(2f, 1f, 2f), rangeMaterial);
        return new UnitOverlays(holder, back, bar, trail, indicatorParent, indicator, rangeParent, range);
    }

    public void ApplyTo(Entity unit)
    {
        unit.ShowHealthBar = true;
        unit._healthBarParent = BarParent;
        unit._healthBar = Bar;
        unit._healthFillBar = Trail;
        unit._healthBarBack = Back;
        unit._indicatorParent = IndicatorParent;
        unit._indicator = Indicator;
        unit._rangeIndicatorParent = RangeParent;
        unit._rangeIndicator = Range;
    }

    /// <summary>An empty child on its parent's layer, so unit queries see the whole hierarchy.</summary>
    public static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(parent.World, name) { Layer = parent.Layer };
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    private static MeshRenderer Ring(SceneObject holder, string name, Vector3 scale, Material material)
    {
        var ring = Child(holder, name);
        ring.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        ring.Transform.LocalScale = scale;
        return ring.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Ring, Material = material, CastShadow = false });
    }
}
