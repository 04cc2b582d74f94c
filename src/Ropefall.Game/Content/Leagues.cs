using _Scripts._LeagueSystem;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>
/// The league ladder. Every gap is at least 20 cups, more than one win's 8, so a single win never skips
/// a league; the gaps widen as the player climbs.
/// </summary>
public static class Leagues
{
    private static readonly (LeagueType Type, int Required, string Hex)[] _ladder =
    {
        (LeagueType.Pebble, 0, "#9E998F"),
        (LeagueType.Bronze, 20, "#CC8033"),
        (LeagueType.Iron, 60, "#6E7378"),
        (LeagueType.Steel, 120, "#8FA3B5"),
        (LeagueType.Silver, 200, "#C9CFD6"),
        (LeagueType.Gold, 320, "#FFC93D"),
        (LeagueType.Emerald, 480, "#2EBD6B"),
        (LeagueType.Diamond, 680, "#80D9FF"),
        (LeagueType.Master, 920, "#9C59D1"),
        (LeagueType.Legend, 1200, "#E8403D"),
    };

    /// <summary>Fresh league records in ladder order, each with its painted shield.</summary>
    public static LeagueDataSO[] Create()
    {
        var leagues = new LeagueDataSO[_ladder.Length];
        for (int i = 0; i < _ladder.Length; i++)
        {
            var (type, required, hex) = _ladder[i];
            var color = Color.Hex(hex);
            leagues[i] = new LeagueDataSO
            {
                leagueType = type,
                leagueName = type + " League",
                requiredPoints = required,
                rewardCoins = 0,
                leagueColor = color,
                leagueIcon = LeagueShields.Create(type, color),
            };
        }
        return leagues;
    }

    /// <summary>Wires the ladder into a league manager, as an editor would.</summary>
    public static void Apply(LeagueManager manager) => manager._leagueDataSoList = Create();
}
