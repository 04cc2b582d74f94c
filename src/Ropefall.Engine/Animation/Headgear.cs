namespace Ropefall.Engine;

/// <summary>What <see cref="ProceduralBody"/> puts on the head; anything else hangs off the "HeadTop" anchor.</summary>
public enum Headgear
{
    None,
    Hat,
    Helmet,
    Crown,
}
