using System.Globalization;
using _Scripts;
using _Scripts._Managers;
using QuillfenFramework.Scripts;
using Ropefall.Engine;
using Ropefall.Game.Scenes;

namespace Ropefall.Game.Sim;

/// <summary>
/// The real battle scene in a world of its own, with no window: a fresh in-memory store past the
/// tutorial, a seeded random generator, a frozen clock and the game's log held back from the console.
/// Frames step at a fixed 1/60 s, so two battles made with the same seed play the same.
/// </summary>
public sealed class HeadlessBattle : IDisposable
{
    public const float FrameTime = 1f / 60f;
    public static readonly DateTime FixedNow = new(2026, 12, 29, 12, 0, 0, DateTimeKind.Utc);

    private readonly LogCapture _log;
    private readonly bool _console;
    private readonly CultureInfo _culture;
    private bool _disposed;

    /// <param name="stockAhead">Whether units and effects are built ahead, as in the game (see <see cref="World.StockAhead"/>).</param>
    public HeadlessBattle(int seed, bool stockAhead = true)
    {
        StaticState.ResetAll();
        Assets.Clear();
        World = new World { StockAhead = stockAhead };
        World.Current = World;
        Settings.UseMemory();
        // Straight into a normal match: the first-launch tutorial is not what the bots should play.
        Settings.SetInt(TutorialManager.TutorialActiveKey, 0);
        Settings.SetInt(TutorialManager.TutorialStepKey, TutorialManager.FinishedStep);
        Rng.Seed(seed);
        Clock.Set(FixedNow);
        _culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        _console = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        _log = Log.Capture();
        World.RegisterScene(GameScene.Name, GameScene.Build);
        World.RegisterScene(MenuScene.Name, MenuScene.Build);
    }

    public World World { get; }

    /// <summary>The bot of this battle plays with its smart planner, whatever league the store holds.</summary>
    public void MeetSmartBot() => BotAIManager.ForcedStrategy = BotStrategy.Smart;

    public IReadOnlyList<LogEntry> Logs => _log.Entries;

    /// <summary>True once the round's clock runs: units may be played.</summary>
    public static bool IsRoundLive
        => GameTimer.Instance is { IsRunning: true }
        && Singleton<EX_GameManager>.TryGetInstance(out var game) && !game.IsGameEnd;

    /// <summary>
    /// Loads the battle as the menu's play button would enter it: the player's deck is loaded and the
    /// bot's deck dealt first, because the battle itself deals the bot's deck only in the tutorial match.
    /// </summary>
    public void LoadGame()
    {
        World.LoadScene(GameScene.Name);
        if (DeckManager.Instance is { BotDeck.Count: 0 } decks)
        {
            decks.LoadDeck();
            decks.InitializeBotDeck();
        }
    }

    public void Step() => World.Tick(FrameTime);

    /// <summary>Steps until the round is live; false if it is not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntilLive(int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (IsRoundLive)
                return true;
            Step();
        }
        return IsRoundLive;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _log.Dispose();
        Log.ConsoleEnabled = _console;
        CultureInfo.CurrentCulture = _culture;
        StaticState.ResetAll();
        Assets.Clear();
        Clock.Reset();
        Settings.UseMemory();
        World.Current = new World();
    }
}
