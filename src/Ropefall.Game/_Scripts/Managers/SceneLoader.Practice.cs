namespace _Scripts._Managers;

/// <summary>
/// A practice battle: a match against the bot at a strength the player chose. It is played like any
/// match, but its result is never settled: no league cups, no chest and no progress on the card road.
/// </summary>
public partial class SceneLoader
{
    private bool _practice;
    private BotStrategy _practiceStrategy;

    /// <summary>True from the start of a practice match until the menu has been reached again.</summary>
    public bool IsPractice => _practice;

    /// <summary>The strength the player chose for the practice bot.</summary>
    public BotStrategy PracticeStrategy => _practiceStrategy;

    /// <summary>Starts a practice match against the bot playing <paramref name="strategy"/>.</summary>
    public void StartPractice(BotStrategy strategy)
    {
        _practice = true;
        _practiceStrategy = strategy;
        LoadScene(GameScene);
    }
}
