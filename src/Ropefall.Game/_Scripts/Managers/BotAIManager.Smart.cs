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
    /// The smart planner is the strong bot and plays at the Expert level. Its hand path has no drag to
    /// make and no refill to wait for, but it meets the player's fixed opening hand and its own deck
    /// swap; at Expert's energy (1.1 of the player's) a smart player and a smart bot come out even, at
    /// Hard (0.9) the player takes six rounds in ten. The lower levels stay the authored bot's.
    /// </summary>
    private static AILevel SmartLevel() => AILevel.Expert;

    /// <summary>One decision of the smart planner, from the field, the bot's hand and its energy only.</summary>
    public void MakeSmartDecision()
    {
        SmartPlanner.ReadField(_field);
        if (_planner.Decide(false, BotEnergy, _availableCards, _field) is { } play)
            SpawnUnit(play.Card, play.Position);
    }
}
