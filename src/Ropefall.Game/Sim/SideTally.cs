namespace Ropefall.Game.Sim;

/// <summary>What one side did over a run, card by card (cards in name order when read out).</summary>
public sealed class SideTally
{
    /// <summary>The name under which damage nobody's unit was aiming at is booked (spells, kings, buildings' areas).</summary>
    public const string Unattributed = "(other)";

    public Dictionary<string, CardTally> Cards { get; } = new();

    /// <summary>Energy that left the side's bar, by whatever spent it.</summary>
    public float EnergySpent { get; set; }

    public int RoundsWon { get; set; }

    public int CardsPlayed => Cards.Values.Sum(c => c.Played);

    public CardTally Card(string name)
    {
        if (!Cards.TryGetValue(name, out var tally))
            Cards[name] = tally = new CardTally();
        return tally;
    }
}
