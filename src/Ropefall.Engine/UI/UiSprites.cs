namespace Ropefall.Engine;

/// <summary>The few pictures the engine's own widgets draw with, made once and shared.</summary>
public static class UiSprites
{
    /// <summary>A white downward arrow head, tinted by the image colour (dropdowns).</summary>
    public static Sprite ArrowDown { get; } = Make("painted/arrow-down", c => c.FillPolygon(
        new System.Numerics.Vector2[] { new(c.Width * 0.12f, c.Height * 0.3f), new(c.Width * 0.88f, c.Height * 0.3f), new(c.Width * 0.5f, c.Height * 0.75f) }, Color.White));

    public static IReadOnlyList<Sprite> All { get; } = new[] { ArrowDown };

    private static Sprite Make(string id, Action<SpriteCanvas> paint)
    {
        var sprite = Sprite.FromPainter(id, 128, 128, paint);
        SpriteLibrary.Register(sprite);
        return sprite;
    }
}
