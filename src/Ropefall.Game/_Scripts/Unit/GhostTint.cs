using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>
/// The placement ghost's two looks: a strong, nearly solid sky blue that stands out over the sand of the
/// rope path and the grass alike, and red where the finger has left the ground the card may go on (the
/// unit would be put down at the nearest edge instead).
/// </summary>
public static class GhostTint
{
    public static readonly Material Valid = new("Hologram", new Color(0.25f, 0.85f, 1f, 0.85f), new Color(0.1f, 0.55f, 0.95f)) { Transparent = true, Unlit = true };
    public static readonly Material Blocked = new("Hologram Blocked", new Color(1f, 0.25f, 0.2f, 0.85f), new Color(0.8f, 0.08f, 0.04f)) { Transparent = true, Unlit = true };
}
