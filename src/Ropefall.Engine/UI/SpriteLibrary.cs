namespace Ropefall.Engine;

/// <summary>Sprites by id, for content that names its pictures. An unknown id gives the placeholder sprite and one warning.</summary>
public static class SpriteLibrary
{
    private static readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public static void Register(Sprite sprite)
    {
        lock (_sprites)
            _sprites[sprite.Id] = sprite;
    }

    public static bool TryGet(string id, out Sprite sprite)
    {
        lock (_sprites)
            return _sprites.TryGetValue(id, out sprite!);
    }

    public static Sprite Get(string id)
    {
        if (TryGet(id, out var sprite))
            return sprite;
        SpriteRasterizer.WarnOnce(id, $"Sprite '{id}' is not registered; drawing a placeholder.");
        return Sprite.Missing(id);
    }
}
