using Raylib_cs;
using Ropefall.Engine;

namespace Ropefall.Render.Ui;

/// <summary>
/// Textures of sprites by id, made once: painted sprites from their painter, template sprites by the
/// snapshot renderer (or the placeholder until one exists). Textures are mipmapped so small icons stay smooth.
/// </summary>
/// <remarks>
/// They are filtered within the nearest mip level rather than between two (bilinear over mipmaps, not
/// trilinear): an interface drawn at a fixed size looks the same, and a software GL driver fetches half the
/// texels at every pixel of every panel edge, corner and card picture, a fifth of the battle interface's
/// rasterising (single-threaded llvmpipe, 6.1 -> 4.9 ms per frame).
/// </remarks>
internal sealed unsafe class SpriteCache : IDisposable
{
    /// <summary>Share of the rounded-corner texture's width its corner takes (it is a circle: half).</summary>
    public const float RoundedCornerShare = 0.5f;

    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    private readonly List<Sprite> _pendingSnapshots = new();
    private Texture2D? _roundedCorner;

    /// <summary>A white disc: its quarters are rounded corners, its centre a plain white texel.</summary>
    public Texture2D RoundedCorner => _roundedCorner ??= Upload(Disc());

    public IReadOnlyList<Sprite> PendingSnapshots => _pendingSnapshots;

    public Texture2D Get(Sprite sprite)
    {
        if (_textures.TryGetValue(sprite.Id, out var texture))
            return texture;
        if (sprite.IsSnapshot)
        {
            if (!_pendingSnapshots.Contains(sprite))
                _pendingSnapshots.Add(sprite);
            return RoundedCorner;
        }
        texture = Upload(SpriteRasterizer.Rasterize(sprite));
        _textures[sprite.Id] = texture;
        return texture;
    }

    /// <summary>Stores a finished snapshot (or the placeholder when it could not be made).</summary>
    public void CompleteSnapshot(Sprite sprite, Texture2D? texture)
    {
        _pendingSnapshots.Remove(sprite);
        if (texture is null)
            SpriteRasterizer.WarnOnce(sprite.Id, $"Sprite '{sprite.Id}' could not be rendered from its template; drawing a placeholder.");
        _textures[sprite.Id] = texture ?? Upload(SpriteRasterizer.Placeholder(sprite.Width, sprite.Height));
    }

    public static Texture2D Upload(SpriteCanvas canvas)
    {
        var rgba = BleedColour(canvas.ToRgba(), canvas.Width, canvas.Height);
        Texture2D texture;
        fixed (byte* data = rgba)
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = canvas.Width,
                Height = canvas.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Prepare(ref texture);
        return texture;
    }

    public static void Prepare(ref Texture2D texture)
    {
        Raylib.GenTextureMipmaps(ref texture);
        // With mipmaps present, raylib's bilinear filter samples the nearest level bilinearly.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
    }

    /// <summary>
    /// Gives fully clear pixels the colour of an opaque neighbour. Their alpha stays 0, but smaller mip
    /// levels then blend edge colours with the edge's own colour instead of with black.
    /// </summary>
    private static byte[] BleedColour(byte[] rgba, int width, int height)
    {
        for (int pass = 0; pass < 4; pass++)
        {
            var source = (byte[])rgba.Clone();
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    int i = (y * width + x) * 4;
                    if (source[i + 3] != 0 || (source[i] | source[i + 1] | source[i + 2]) != 0)
                        continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (int dy = -1; dy <= 1; dy++)
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx, ny = y + dy;
                            if (nx < 0 || ny < 0 || nx >= width || ny >= height)
                                continue;
                            int j = (ny * width + nx) * 4;
                            if (source[j + 3] == 0 && (source[j] | source[j + 1] | source[j + 2]) == 0)
                                continue;
                            r += source[j]; g += source[j + 1]; b += source[j + 2]; n++;
                        }
                    if (n == 0)
                        continue;
                    rgba[i] = (byte)(r / n);
                    rgba[i + 1] = (byte)(g / n);
                    rgba[i + 2] = (byte)(b / n);
                }
            }
        }
        return rgba;
    }

    private static SpriteCanvas Disc()
    {
        var canvas = new SpriteCanvas(128, 128);
        canvas.FillCircle(64, 64, 64, Ropefall.Engine.Color.White);
        return canvas;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
            Raylib.UnloadTexture(texture);
        _textures.Clear();
        if (_roundedCorner is { } corner)
            Raylib.UnloadTexture(corner);
        _roundedCorner = null;
    }
}
