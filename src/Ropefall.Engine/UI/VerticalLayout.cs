namespace Ropefall.Engine;

/// <summary>Children top to bottom.</summary>
public sealed class VerticalLayout : LinearLayout
{
    protected override bool IsVertical => true;
}
