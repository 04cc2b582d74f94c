namespace Ropefall.Engine;

/// <summary>Where a fill starts: Left or Right for horizontal fills, Bottom or Top for vertical ones, and the start angle of radial ones.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
