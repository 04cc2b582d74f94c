namespace Ropefall.Engine;

/// <summary>Per-renderer colour overrides by shader property id ("_BaseColor", "_EmissionColor").</summary>
public sealed class MaterialPropertyBlock
{
    // The two colours the lit shader has live in fields: every renderer carries a block, and a
    // dictionary each (grown on a unit's first hit flash) would be most of what a new copy of a unit costs.
    private Color _base;
    private Color _emission;
    private bool _hasBase;
    private bool _hasEmission;
    private Dictionary<int, Color>? _others;

    public bool IsEmpty => !_hasBase && !_hasEmission && (_others is null || _others.Count == 0);

    public void SetColor(int propertyId, Color color)
    {
        if (propertyId == Shader.BaseColor)
        {
            _base = color;
            _hasBase = true;
        }
        else if (propertyId == Shader.EmissionColor)
        {
            _emission = color;
            _hasEmission = true;
        }
        else
        {
            (_others ??= new Dictionary<int, Color>())[propertyId] = color;
        }
    }

    public void SetColor(string propertyName, Color color) => SetColor(Shader.PropertyToID(propertyName), color);

    public Color GetColor(int propertyId, Color fallback)
    {
        if (propertyId == Shader.BaseColor)
            return _hasBase ? _base : fallback;
        if (propertyId == Shader.EmissionColor)
            return _hasEmission ? _emission : fallback;
        return _others is not null && _others.TryGetValue(propertyId, out var c) ? c : fallback;
    }

    public bool HasColor(int propertyId)
    {
        if (propertyId == Shader.BaseColor)
            return _hasBase;
        if (propertyId == Shader.EmissionColor)
            return _hasEmission;
        return _others is not null && _others.ContainsKey(propertyId);
    }

    public void Clear()
    {
        _hasBase = false;
        _hasEmission = false;
        _others?.Clear();
    }

    internal void CopyFrom(MaterialPropertyBlock other)
    {
        _base = other._base;
        _emission = other._emission;
        _hasBase = other._hasBase;
        _hasEmission = other._hasEmission;
        _others?.Clear();
        if (other._others is { Count: > 0 } others)
        {
            _others ??= new Dictionary<int, Color>();
            foreach (var (k, v) in others)
                _others[k] = v;
        }
    }
}
