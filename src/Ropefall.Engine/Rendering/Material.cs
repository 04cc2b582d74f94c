namespace Ropefall.Engine;

/// <summary>
/// Shared look of renderers: base colour (multiplied), emission (added) and opacity. Change a material
/// and every renderer using it changes; give one renderer its own colour with a property block.
/// </summary>
public sealed class Material
{
    public Material(string name, Color baseColor, Color? emission = null)
    {
        Name = name;
        BaseColor = baseColor;
        Emission = emission ?? Color.Black;
    }

    public string Name { get; }
    public Color BaseColor { get; set; }
    public Color Emission { get; set; }

    /// <summary>Drawn with alpha blending (ghost previews, smoke); opaque materials ignore alpha.</summary>
    public bool Transparent { get; set; }

    /// <summary>Lit by the sun, or flat (markers, UI in the world).</summary>
    public bool Unlit { get; set; }

    public Material Clone(string? name = null) => new(name ?? Name, BaseColor, Emission) { Transparent = Transparent, Unlit = Unlit };

    public override string ToString() => $"Material({Name})";
}
