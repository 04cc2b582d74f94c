/*
 * Gives the arena one shared set of colours, built once when the class is first used. The solid
 * colours come from six-digit hex values, while the three outlines are given as fractions with an
 * alpha below 1. Side picks the team colour from the same player flag that ArenaLayout.Slot takes.
 */
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>The arena's colours: a bright toy board, blue for the player's end and red for the bot's.</summary>
public static class ArenaPalette
{
    public static readonly Color Grass = Color.Hex("#7cc95a");
    public static readonly Color Meadow = Color.Hex("#5aa844");
    /// <summary>
    /// Each channel sits 11 or 12 steps of 255 below Grass (7c to 70 is 124 to 112), so stripes
    /// show without leaving the same green.
    /// </summary>
    public static readonly Color GrassStripe = Color.Hex("#70bd4f");
    /// <summary>
    /// Slightly lighter than Grass, while EnemyZone is slightly darker; changing Grass alone can
    /// hide one of the two zones.
    /// </summary>
    public static readonly Color PlayerZone = Color.Hex("#86d166");
    public static readonly Color EnemyZone = Color.Hex("#74bf55");
    public static readonly Color Path = Color.Hex("#d8b27a");
    public static readonly Color PathEdge = Color.Hex("#c49a60");
    public static readonly Color Earth = Color.Hex("#a8774a");
    public static readonly Color EarthDark = Color.Hex("#7d5535");
    public static readonly Color Stone = Color.Hex("#d9d2c3");
    public static readonly Color StoneDark = Color.Hex("#b9b1a1");
    public static readonly Color Wood = Color.Hex("#b5793f");
    public static readonly Color WoodDark = Color.Hex("#8a5a2b");
    public static readonly Color Gold = Color.Hex("#f4c542");
    public static readonly Color Pit = Color.Hex("#1c1712");
    public static readonly Color PitDeep = Color.Hex("#070504");
    public static readonly Color PitRim = Color.Hex("#8a6a48");
    public static readonly Color Leaves = Color.Hex("#4f9e3c");
    public static readonly Color LeavesLight = Color.Hex("#66b34a");
    public static readonly Color Rock = Color.Hex("#9aa0a6");
    public static readonly Color Sky = Color.Hex("#8fd3f4");
    public static readonly Color Skin = Color.Hex("#f2c9a0");
    public static readonly Color Beard = Color.Hex("#f0ede4");
    public static readonly Color PlayerBlue = Color.Hex("#3f7fe0");
    public static readonly Color BotRed = Color.Hex("#e0483f");
    /// <summary>
    /// The fourth number is alpha: at 0.85 a little of the ground still shows through the line.
    /// </summary>
    public static readonly Color Outline = new(1f, 1f, 1f, 0.85f);
    public static readonly Color CenterOutline = new(0.95f, 0.25f, 0.2f, 0.9f);
    public static readonly Color SpellOutline = new(0.6f, 0.85f, 1f, 0.8f);

    /// <summary>The league colours, by league index, that tint each league's decoration.</summary>
    public static readonly Color[] Leagues =
    {
        Color.Hex("#9E998F"), Color.Hex("#CC8033"), Color.Hex("#6E7378"), Color.Hex("#8FA3B5"), Color.Hex("#C9CFD6"),
        Color.Hex("#FFC93D"), Color.Hex("#2EBD6B"), Color.Hex("#80D9FF"), Color.Hex("#9C59D1"), Color.Hex("#E8403D"),
    };

    /// <summary>
    /// True gives blue and false gives red; there is no neutral colour.
    /// </summary>
    public static Color Side(bool player) => player ? PlayerBlue : BotRed;
}
