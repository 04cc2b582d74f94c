namespace Ropefall.Engine;

/// <summary>Clips everything under its rect to the rect, for drawing and for the pointer (a scroll view's viewport).</summary>
public sealed class RectMask : Behaviour
{
}
