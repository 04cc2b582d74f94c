using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>
/// The placement ghost's two looks: a bright, nearly solid ice blue that stands out over the sand of the
/// rope path and the grass alike, and red where the finger has left the ground the card may go on (the
/// unit would be put down at the nearest edge instead).
/// </summary>
public static class GhostTint
{
    public static readonly Material Valid = new("Hologram", new Color(0.55f, 0.92f, 1f, 0.72f), new Color(0.25f, 0.6f, 0.85f)) { Transparent = true, Unlit = true };
    public static readonly Material Blocked = new("Hologram Blocked", new Color(1f, 0.3f, 0.25f, 0.72f), new Color(0.75f, 0.1f, 0.05f)) { Transparent = true, Unlit = true };
}
