using Ropefall.Engine;

namespace _Scripts._LeagueSystem;

/// <summary>One authored league: its name and shield, and the cup count the player must pass to enter it.</summary>
public class LeagueDataSO
{
    public LeagueType leagueType;
    public string leagueName = "";
    public Sprite? leagueIcon;

    /// <summary>The player enters this league once the cup count is greater than this (equal is not enough).</summary>
    public int requiredPoints;

    /// <summary>Authored per league; nothing pays it out yet.</summary>
    public int rewardCoins;

    /// <summary>Authored per league; the league's shield and arena tint are drawn in it.</summary>
    public Color leagueColor = Color.White;

    public override string ToString() => leagueName;
}
