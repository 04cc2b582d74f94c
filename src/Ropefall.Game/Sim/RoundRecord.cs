namespace Ropefall.Game.Sim;

/// <summary>One finished round: who won it, how it ended and how long it ran in game seconds.</summary>
public sealed record RoundRecord(int Number, bool PlayerWon, RoundEnding Ending, float Seconds);
