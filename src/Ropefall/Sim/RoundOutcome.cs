namespace Ropefall.Sim;

/// <summary>
/// What one round of a `sim` run found, played in a battle of its own. It crosses from a worker process
/// to the run as one line of JSON, so it holds plain values only; floats survive that trip exactly.
/// </summary>
public sealed record RoundOutcome
{
    public int Number { get; init; }

    /// <summary>False when no round started in the battle: the rest says nothing about a round.</summary>
    public bool Started { get; init; }
    public bool PlayerWon { get; init; }
    public string Ending { get; init; } = "stuck";
    public float Seconds { get; init; }
    public long Frames { get; init; }
    public double GameSeconds { get; init; }
    public required OutcomeSide Player { get; init; }
    public required OutcomeSide Bot { get; init; }
    public List<string> Errors { get; init; } = new();

    /// <summary>Each warning's text with how often it came.</summary>
    public Dictionary<string, int> Warnings { get; init; } = new();
    public bool HandPlayed { get; init; }
    public bool SmartHand { get; init; }
    public bool BotStandInPlayed { get; init; }
    public bool BotHelpersUsed { get; init; }
}

/// <summary>One side in one round: its deck, the energy that left its bar, and each card's tally.</summary>
public sealed record OutcomeSide(List<string> Deck, float EnergySpent, List<OutcomeCard> Cards);

public sealed record OutcomeCard(string Name, int Played, float Damage, float Taken, float Energy);
