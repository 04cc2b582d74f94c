using Ropefall.Engine;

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

    public const string PracticeEasyName = "Practice Bot (Easy)";
    public const string PracticeSmartName = "Practice Bot (Smart)";

    /// <summary>Starts a practice match against the bot playing <paramref name="strategy"/>.</summary>
    public void StartPractice(BotStrategy strategy)
    {
        _practice = true;
        _practiceStrategy = strategy;
        // No opponent search comes first: the bot's deck and the names on the header are set here.
        DeckManager.Instance?.InitializeBotDeck();
        playerName = Settings.GetString(_Scripts._LeagueSystem.LeagueManager.PlayerNameKey, "Player");
        playerPoint = Settings.GetInt(_Scripts._LeagueSystem.LeagueManager.CurrentCupKey, 0);
        opponentName = strategy == BotStrategy.Smart ? PracticeSmartName : PracticeEasyName;
        opponentPoint = 0;
        LoadScene(GameScene);
    }

    /// <summary>A practice match given up: the rounds start over and nothing is lost.</summary>
    public void ForfeitPractice() => ResetRounds();

    /// <summary>Back in the menu a practice match is over; nothing of it is settled.</summary>
    private void EndPractice()
    {
        if (!_practice)
            return;
        _practice = false;
        condition = Condition.None;
        point = 0;
        negativePoint = 0;
    }
}
