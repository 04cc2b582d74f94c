namespace Ropefall.Engine;

public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A sweep round the centre, like a clock hand.</summary>
    Radial360,
}
