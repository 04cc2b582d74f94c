namespace Ropefall.Engine;

/// <summary>Per-renderer colour overrides by shader property id ("_BaseColor", "_EmissionColor").</summary>
public sealed class MaterialPropertyBlock
{
    private readonly Dictionary<int, Color> _colors = new();

    public bool IsEmpty => _colors.Count == 0;

    public void SetColor(int propertyId, Color color) => _colors[propertyId] = color;
    public void SetColor(string propertyName, Color color) => SetColor(Shader.PropertyToID(propertyName), color);

    public Color GetColor(int propertyId, Color fallback) => _colors.TryGetValue(propertyId, out var c) ? c : fallback;
    public bool HasColor(int propertyId) => _colors.ContainsKey(propertyId);

    public void Clear() => _colors.Clear();

    internal void CopyFrom(MaterialPropertyBlock other)
    {
        _colors.Clear();
        foreach (var (k, v) in other._colors)
            _colors[k] = v;
    }
}
