namespace Ropefall.Engine;

/// <summary>Shader property names to ids, so per-frame colour changes do not hash strings.</summary>
public static class Shader
{
    private static readonly Dictionary<string, int> _ids = new(StringComparer.Ordinal);

    public static readonly int BaseColor = PropertyToID("_BaseColor");
    public static readonly int EmissionColor = PropertyToID("_EmissionColor");

    public static int PropertyToID(string name)
    {
        lock (_ids)
        {
            if (!_ids.TryGetValue(name, out int id))
                _ids[name] = id = _ids.Count + 1;
            return id;
        }
    }
}
