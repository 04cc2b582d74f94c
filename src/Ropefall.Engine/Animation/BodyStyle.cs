namespace Ropefall.Engine;

/// <summary>Colours and build of a <see cref="ProceduralBody"/> figure.</summary>
public sealed record BodyStyle(Color Skin, Color Shirt, Color Trousers)
{
    public static BodyStyle Default { get; } = new(new Color(0.96f, 0.78f, 0.62f), new Color(0.3f, 0.5f, 0.85f), new Color(0.25f, 0.25f, 0.3f));

    public Color Shoes { get; init; } = new(0.3f, 0.2f, 0.12f);
    public Headgear Headgear { get; init; } = Headgear.None;
    public Color HeadgearColor { get; init; } = new(0.6f, 0.6f, 0.65f);

    /// <summary>Shoulder and hip width relative to a standard figure (broad giants, slim archers).</summary>
    public float Width { get; init; } = 1f;
}
