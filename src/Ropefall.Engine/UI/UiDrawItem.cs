namespace Ropefall.Engine;

/// <summary>One graphic to draw, in draw order, with its canvas and the screen rect it is clipped to (null: not clipped).</summary>
public readonly record struct UiDrawItem(Graphic Graphic, Canvas Canvas, CanvasProjection Projection, UiRect? Clip);
