namespace Ropefall.Engine;

/// <summary>Text in an interface rect.</summary>
public class Label : Behaviour
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 36f;
    public Color Color { get; set; } = Color.White;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
}
