namespace Ropefall.Engine;

/// <summary>
/// The border of a spawn area shown while a card is dragged. <see cref="Erase"/> on hides the outline,
/// off shows it. (Stand-in until the drawn outline lands; keeps the switch only.)
/// </summary>
public sealed class OutlineRenderer : Behaviour
{
    public bool Erase { get; set; }

    public float Width { get; set; } = 0.12f;

    public Color Color { get; set; } = Color.White;
}
