namespace Ropefall.Game.Sim;

/// <summary>How a round came to its end.</summary>
public enum RoundEnding
{
    /// <summary>A king went into the hole before the clock ran out.</summary>
    Fall = 0,

    /// <summary>The clock ran out and the thrones' distances decided.</summary>
    TimeOut = 1,

    /// <summary>Nothing ended it within the runner's limit; the runner moved on.</summary>
    Stuck = 2,
}
