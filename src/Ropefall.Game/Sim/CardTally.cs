namespace Ropefall.Game.Sim;

/// <summary>What one card did for one side over a run.</summary>
public sealed class CardTally
{
    public int Played { get; set; }
    public float Damage { get; set; }

    /// <summary>Health its units lost: what a wall, a tank or a rope servant soaked up.</summary>
    public float Taken { get; set; }
    public float EnergySpent { get; set; }
}
