namespace Ropefall.Engine;

public enum TextOverflow
{
    /// <summary>Text runs past the rect.</summary>
    Overflow,

    /// <summary>Whatever lies outside the rect is cut off.</summary>
    Clip,

    /// <summary>Lines that do not fit are dropped and the last shown one ends in "…".</summary>
    Ellipsis,
}
