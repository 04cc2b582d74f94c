using System.Numerics;
using System.Text;
using Raylib_cs;
using Ropefall.Engine;

namespace Ropefall.Render;

/// <summary>
/// The game's text face, rasterised once at a large size with mipmaps so it stays crisp when the
/// interface scales it down. Positions and sizes are virtual pixels (y up); drawing happens in the
/// interface pass, whose 2D camera maps virtual pixels into the letterboxed viewport.
/// Drawing walks the string glyph by glyph, which needs no native string copy per call.
/// </summary>
public sealed unsafe class FontSet : ITextMeasurer, IDisposable
{
    public const string DefaultFontPath = "fonts/DejaVuSans-Bold.ttf";
    private const int AtlasSize = 96;
    private const float LineSpacing = 1.2f;

    private Font _font;
    private readonly bool _owned;

    private FontSet(Font font, bool owned)
    {
        _font = font;
        _owned = owned;
    }

    public int BaseSize => _font.BaseSize;

    /// <summary>Loads the bundled face; without it the game still runs on Raylib's built-in face (logged).</summary>
    public static FontSet Load(string? path = null)
    {
        path ??= AssetPaths.Find(DefaultFontPath);
        if (path is null || !File.Exists(path))
        {
            Log.Warning($"Font {path ?? DefaultFontPath} not found; using the built-in face.");
            return new FontSet(Raylib.GetFontDefault(), owned: false);
        }
        var codepoints = Codepoints();
        var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0)
        {
            Log.Warning($"Font {path} could not be read; using the built-in face.");
            return new FontSet(Raylib.GetFontDefault(), owned: false);
        }
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new FontSet(font, owned: true);
    }

    /// <summary>ASCII, Latin-1 and the Turkish letters outside it: the set the game checks typed text against.</summary>
    public static int[] Codepoints() => Ropefall.Engine.FontCharacters.Codepoints();

    /// <summary>Draws text with its top-left corner at <paramref name="topLeft"/>; '\n' starts a new line.</summary>
    public void Draw(string text, Vector2 topLeft, float size, Ropefall.Engine.Color color)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f)
            return;
        var tint = color.ToRaylib();
        float scale = size / _font.BaseSize;
        var pen = ScreenViewport.ToDrawSpace(topLeft);
        float lineStart = pen.X;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                pen = new Vector2(lineStart, pen.Y + size * LineSpacing);
                continue;
            }
            if (rune.Value != ' ')
                Raylib.DrawTextCodepoint(_font, rune.Value, pen, size, tint);
            pen.X += Advance(rune.Value) * scale;
        }
    }

    /// <summary>
    /// Draws text placed by <paramref name="alignment"/> around <paramref name="anchor"/>: Center puts
    /// the middle of the text there, TopLeft its top-left corner, and so on.
    /// </summary>
    public void Draw(string text, Vector2 anchor, float size, Ropefall.Engine.Color color, TextAlignment alignment)
    {
        var box = Measure(text, size);
        var (fx, fy) = Fractions(alignment);
        Draw(text, new Vector2(anchor.X - box.X * fx, anchor.Y + box.Y * fy), size, color);
    }

    /// <summary>Width of the widest line and height of all lines, in virtual pixels.</summary>
    public Vector2 Measure(string text, float size)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f)
            return Vector2.Zero;
        float scale = size / _font.BaseSize;
        float widest = 0f, line = 0f;
        int lines = 1;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
                lines++;
                continue;
            }
            line += Advance(rune.Value) * scale;
        }
        widest = MathF.Max(widest, line);
        return new Vector2(widest, size + (lines - 1) * size * LineSpacing);
    }

    /// <summary>Whether the face has its own glyph for the codepoint (others draw as '?').</summary>
    public bool HasGlyph(int codepoint)
    {
        int index = Raylib.GetGlyphIndex(_font, codepoint);
        return _font.Glyphs[index].Value == codepoint;
    }

    public float MeasureWidth(string text, float fontSize) => Measure(text, fontSize).X;

    public float LineHeight(float fontSize) => fontSize * LineSpacing;

    /// <summary>Horizontal and vertical fraction of the text box that sits left of and above the anchor.</summary>
    private static (float X, float Y) Fractions(TextAlignment alignment) => alignment switch
    {
        TextAlignment.TopLeft => (0f, 0f),
        TextAlignment.Top => (0.5f, 0f),
        TextAlignment.TopRight => (1f, 0f),
        TextAlignment.Left => (0f, 0.5f),
        TextAlignment.Center => (0.5f, 0.5f),
        TextAlignment.Right => (1f, 0.5f),
        TextAlignment.BottomLeft => (0f, 1f),
        TextAlignment.Bottom => (0.5f, 1f),
        TextAlignment.BottomRight => (1f, 1f),
        _ => (0.5f, 0.5f),
    };

    private float Advance(int codepoint)
    {
        int index = Raylib.GetGlyphIndex(_font, codepoint);
        int advance = _font.Glyphs[index].AdvanceX;
        return advance != 0 ? advance : _font.Recs[index].Width;
    }

    public void Dispose()
    {
        if (_owned && _font.Texture.Id != 0)
            Raylib.UnloadFont(_font);
        _font = default;
    }
}
