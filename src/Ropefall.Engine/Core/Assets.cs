namespace Ropefall.Engine;

/// <summary>
/// Named authored assets (levels, data records) that game code loads by a path such as "Levels/Level_1".
/// Content registers its assets at start-up; a load of a name nobody registered gives nothing, so the
/// caller decides how to cope.
/// </summary>
public static class Assets
{
    private static readonly Dictionary<string, object> _byPath = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the asset stored under <paramref name="path"/>.</summary>
    public static void Register(string path, object asset)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(asset);
        _byPath[path] = asset;
    }

    /// <summary>The asset under <paramref name="path"/> when it exists and is a <typeparamref name="T"/>; otherwise null.</summary>
    public static T? Load<T>(string path) where T : class
        => path is not null && _byPath.TryGetValue(path, out var asset) ? asset as T : null;

    public static bool Contains(string path) => path is not null && _byPath.ContainsKey(path);

    /// <summary>Forgets every registered asset (a test that registers its own).</summary>
    public static void Clear() => _byPath.Clear();
}
