namespace Ropefall.Engine;

/// <summary>Named layers, numbered on first use (0 is "Default"); at most 32, as masks are 32-bit.</summary>
public static class Layers
{
    private static readonly object _gate = new();
    private static readonly List<string> _names = new() { "Default" };

    public const int Default = 0;

    public static int Get(string name)
    {
        lock (_gate)
        {
            int index = _names.IndexOf(name);
            if (index >= 0)
                return index;
            if (_names.Count >= 32)
                throw new InvalidOperationException($"No room for layer '{name}': 32 layers are in use.");
            _names.Add(name);
            return _names.Count - 1;
        }
    }

    public static string NameOf(int layer)
    {
        lock (_gate)
            return layer >= 0 && layer < _names.Count ? _names[layer] : "";
    }
}

/// <summary>A set of layers for queries.</summary>
public readonly record struct LayerMask(int Value)
{
    public static LayerMask All => new(~0);
    public static LayerMask None => new(0);

    public static LayerMask Of(params ReadOnlySpan<string> layerNames)
    {
        int value = 0;
        foreach (var name in layerNames)
            value |= 1 << Layers.Get(name);
        return new LayerMask(value);
    }

    public bool Contains(int layer) => (Value & (1 << layer)) != 0;

    public static implicit operator int(LayerMask mask) => mask.Value;
    public static implicit operator LayerMask(int value) => new(value);
}

/// <summary>Tags that the engine itself knows; the game adds its own as plain strings.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string MainCamera = "MainCamera";
}
