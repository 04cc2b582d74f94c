namespace Ropefall.Engine;

/// <summary>Overrides the size a layout gives its object (a negative value keeps the measured one), or takes it out of the layout.</summary>
public sealed class LayoutElement : Behaviour
{
    public float PreferredWidth { get; set; } = -1f;
    public float PreferredHeight { get; set; } = -1f;
    public bool IgnoreLayout { get; set; }
}
