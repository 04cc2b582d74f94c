namespace Ropefall.Sim;

/// <summary>Everything one `sim` run found, in the shape the JSON output takes.</summary>
public sealed record SimReport
{
    public int Rounds { get; init; }
    public int Seed { get; init; }
    public required SimDrivers Drivers { get; init; }
    public required SimWins Wins { get; init; }
    public required SimEndings Endings { get; init; }
    public required SimSpread RoundSeconds { get; init; }
    public required SimSides Sides { get; init; }
    public required SimLog Log { get; init; }
    public required List<SimRound> RoundList { get; init; }
    public required SimSpeed Speed { get; init; }
}

/// <summary>What played each side, in words, so a reader sees when a stand-in did.</summary>
public sealed record SimDrivers(string Player, string Bot);

public sealed record SimWins(int Player, int Bot);

public sealed record SimEndings(int Fall, int TimeOut, int Stuck);

/// <summary>Median and spread of a set of values; all zero when there were none.</summary>
public sealed record SimSpread(double Median, double Min, double Max, double P10, double P90, double StdDev);

public sealed record SimSides(SimSide Player, SimSide Bot);

public sealed record SimSide(int CardsPlayed, double EnergySpent, double DamageDealt, List<SimCard> Cards, List<string> NeverPlayed);

/// <summary>One card of a side: how often it was played, the damage its units dealt and took, the energy it cost.</summary>
public sealed record SimCard(string Name, int Played, double Damage, double Energy, double Taken);

public sealed record SimRound(int Number, string Winner, string Ending, double Seconds);

public sealed record SimLog(int Errors, int Warnings, List<string> FirstErrors, List<string> CommonWarnings);

/// <summary>Wall-clock figures: the only part of a report that differs between equal runs (or runs with other jobs).</summary>
public sealed record SimSpeed(long Frames, double GameSeconds, double WallSeconds, double GameSecondsPerWallSecond, int Jobs, double GameSecondsPerWallSecondPerJob);
