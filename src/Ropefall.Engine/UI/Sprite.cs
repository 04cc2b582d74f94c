namespace Ropefall.Engine;

/// <summary>
/// An image for interface elements: an id (the key the window caches its texture by) plus how to make it,
/// either a painter drawing on a <see cref="SpriteCanvas"/> or a snapshot of an object template.
/// A sprite with neither draws as a neutral placeholder.
/// </summary>
public sealed class Sprite
{
    private Sprite(string id, int width, int height, Action<SpriteCanvas>? painter, Template? template, SnapshotSetup? setup)
    {
        Id = id;
        Width = width;
        Height = height;
        Painter = painter;
        Template = template;
        Setup = setup;
    }

    public string Id { get; }
    public int Width { get; }
    public int Height { get; }
    public Action<SpriteCanvas>? Painter { get; }
    public Template? Template { get; }
    public SnapshotSetup? Setup { get; }

    public bool IsSnapshot => Template is not null;

    public static Sprite FromPainter(string id, int width, int height, Action<SpriteCanvas> painter)
        => new(id, Math.Max(1, width), Math.Max(1, height), painter, null, null);

    /// <summary>The template's model photographed once by the window's renderer (card art from the unit's own model).</summary>
    public static Sprite FromTemplate(string id, Template template, SnapshotSetup? setup = null, int width = 256, int height = 256)
        => new(id, Math.Max(1, width), Math.Max(1, height), null, template, setup ?? SnapshotSetup.Portrait);

    /// <summary>A sprite known only by id, whose source is missing: it draws as the placeholder.</summary>
    public static Sprite Missing(string id, int width = 64, int height = 64) => new(id, width, height, null, null, null);

    public override string ToString() => $"Sprite({Id})";
}
