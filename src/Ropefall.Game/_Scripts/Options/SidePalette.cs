using Ropefall.Engine;

namespace _Scripts._Options;

/// <summary>
/// How the two sides are marked on the field. Shape first: the player's ground ring is solid, the bot's
/// broken into notched dashes, so the sides differ without colour. Colour second: blue and red rings,
/// green and red health over a back in the side's colour; with the colour-blind choice, a blue and
/// orange pair for rings and health alike.
/// </summary>
public static class SidePalette
{
    private static readonly Color PlayerRing = new(0f, 0f, 1f, 1f);
    private static readonly Color BotRing = new(1f, 0f, 0f, 1f);
    private static readonly Color PlayerHealth = new(0f, 1f, 0f, 1f);
    private static readonly Color BotHealth = new(1f, 0f, 0f, 1f);
    private static readonly Color SafeBlue = Color.Hex("#2b7fff");
    private static readonly Color SafeOrange = Color.Hex("#ff9b1a");
    private static readonly Color PlayerBack = new(0.05f, 0.12f, 0.4f, 0.9f);
    private static readonly Color BotBack = new(0.4f, 0.06f, 0.05f, 0.9f);
    private static readonly Color SafeOrangeBack = new(0.42f, 0.22f, 0.02f, 0.9f);

    public static PrimitiveMesh RingShape(bool player) => player ? PrimitiveMesh.Ring : PrimitiveMesh.NotchedRing;

    public static Color Ring(bool player)
        => PlayerOptions.ColourBlind ? (player ? SafeBlue : SafeOrange) : (player ? PlayerRing : BotRing);

    public static Color Health(bool player)
        => PlayerOptions.ColourBlind ? (player ? SafeBlue : SafeOrange) : (player ? PlayerHealth : BotHealth);

    public static Color HealthBack(bool player)
        => player ? PlayerBack : PlayerOptions.ColourBlind ? SafeOrangeBack : BotBack;
}
