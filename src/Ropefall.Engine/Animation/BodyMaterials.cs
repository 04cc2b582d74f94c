namespace Ropefall.Engine;

/// <summary>One shared material per body colour, so every figure's parts batch by colour when drawn.</summary>
internal static class BodyMaterials
{
    private static readonly Dictionary<Color, Material> _byColor = new();

    public static Material Get(Color color)
    {
        lock (_byColor)
        {
            if (!_byColor.TryGetValue(color, out var material))
                _byColor[color] = material = new Material("Body", color);
            return material;
        }
    }
}
