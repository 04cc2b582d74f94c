using _Scripts._Card;
using _Scripts._LeagueSystem;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._Managers;

public partial class BotAIManager
{
    /// <summary>From this league (0-based: the third) upward the bot plays with the smart planner.</summary>
    public const int SmartFromLeague = 2;

    /// <summary>Set by the balance lab to pick the strategy whatever the league; null leaves it to the game.</summary>
    public static BotStrategy? ForcedStrategy { get; set; }

    public BotStrategy m_Strategy = BotStrategy.Authored;

    private readonly SmartPlanner _planner = new();
    private readonly List<FieldUnit> _field = new();

    static partial void ResetSmart() => ForcedStrategy = null;

    public BotStrategy Strategy => m_Strategy;

    /// <summary>
    /// The strategy of this battle: forced by the lab, else a practice match's chosen strength, else
    /// the authored bot in the early leagues and the smart planner from <see cref="SmartFromLeague"/> on.
    /// </summary>
    public void SelectStrategy()
    {
        if (ForcedStrategy is { } forced)
            m_Strategy = forced;
        else if (SceneLoader.Instance is { IsPractice: true } loader)
            m_Strategy = loader.PracticeStrategy;
        else
            m_Strategy = Settings.GetInt(LeagueManager.CurrentLeagueKey, 0) >= SmartFromLeague ? BotStrategy.Smart : BotStrategy.Authored;
        Log.Info($"Bot Strategy: {m_Strategy}");
    }

    /// <summary>
    /// The smart planner is the strong bot: it plays at the Hard or Expert level, drawn evenly, whose energy
    /// rates (0.9 and 1.1 of the player's) average out at the player's own. Easy and Medium stay the
    /// authored bot's.
    /// </summary>
    private static AILevel SmartLevel() => Rng.Range(0, 2) == 0 ? AILevel.Hard : AILevel.Expert;

    /// <summary>One decision of the smart planner, from the field, the bot's hand and its energy only.</summary>
    public void MakeSmartDecision()
    {
        SmartPlanner.ReadField(_field);
        if (_planner.Decide(false, BotEnergy, _availableCards, _field) is { } play)
            SpawnUnit(play.Card, play.Position);
    }
}
