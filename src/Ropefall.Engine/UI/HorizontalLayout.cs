namespace Ropefall.Engine;

/// <summary>Children left to right.</summary>
public sealed class HorizontalLayout : LinearLayout
{
    protected override bool IsVertical => false;
}
