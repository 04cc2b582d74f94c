namespace _Scripts._Managers;

/// <summary>How the bot chooses its plays: the authored random hand, or the smart planner.</summary>
public enum BotStrategy
{
    Authored = 0,
    Smart = 1,
}
