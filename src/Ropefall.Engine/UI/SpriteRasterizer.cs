namespace Ropefall.Engine;

/// <summary>
/// Turns painted sprites into pixels. A sprite that cannot be painted (no source, or its painter fails)
/// becomes the placeholder, with one warning per sprite id: a missing picture never stops the game.
/// </summary>
public static class SpriteRasterizer
{
    private static readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    public static SpriteCanvas Rasterize(Sprite sprite)
    {
        if (sprite.Painter is null)
        {
            if (!sprite.IsSnapshot)
                WarnOnce(sprite.Id, $"Sprite '{sprite.Id}' has no painter; drawing a placeholder.");
            return Placeholder(sprite.Width, sprite.Height);
        }
        try
        {
            var canvas = new SpriteCanvas(sprite.Width, sprite.Height);
            sprite.Painter(canvas);
            return canvas;
        }
        catch (Exception ex)
        {
            WarnOnce(sprite.Id, $"Sprite '{sprite.Id}' failed to paint ({ex.GetType().Name}: {ex.Message}); drawing a placeholder.");
            return Placeholder(sprite.Width, sprite.Height);
        }
    }

    /// <summary>A neutral grey tile with a lighter frame, recognisable as "picture missing".</summary>
    public static SpriteCanvas Placeholder(int width, int height)
    {
        var canvas = new SpriteCanvas(width, height);
        float r = MathF.Min(width, height) * 0.12f;
        canvas.FillRoundedRect(0, 0, width, height, r, new Color(0.42f, 0.44f, 0.48f));
        canvas.StrokeRoundedRect(3, 3, width - 6, height - 6, r, MathF.Max(2f, width / 24f), new Color(0.65f, 0.67f, 0.7f));
        return canvas;
    }

    public static void WarnOnce(string id, string message)
    {
        lock (_warned)
            if (!_warned.Add(id))
                return;
        Log.Warning(message);
    }
}
