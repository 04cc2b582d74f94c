using System.Collections;
using _Scripts._LeagueSystem;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>
/// Setting up the battle: bot, energy, the hand's pool entries, the pool, the dealt hand and the league's
/// environment behind the loading screen; then, uncovered, the round cups, the kings, the round banner
/// and the match clock.
/// </summary>
public partial class SceneLoader
{
    /// <summary>The bot and the energy manager are optional: each is given this many frames to appear.</summary>
    public const int OptionalManagerFrames = 50;

    private IEnumerator InitializeGame()
    {
        float start = Time.GameTime;
        while (!Singleton<EX_GameManager>.Exists || DeckManager.Instance is null || Pool.Instance is null)
        {
            SetProgress(Lerp(0.5f, 0.6f, (Time.GameTime - start) * 0.5f));
            yield return null;
        }

        yield return PrepareBot();
        yield return WaitAtMost(OptionalManagerFrames, () => EnergyManager.Instance is not null);
        EnergyManager.Instance?.InitializeEnergy();

        Singleton<EX_GameManager>.TryGetInstance(out var game);
        if (game is not null)
            yield return game.InitializeGamePool(p => SetProgress(Lerp(0.6f, 0.7f, p)));
        yield return StartPool();
        StockDeckUnits();
        World.ReserveRoutines(BattleRoutines);
        if (game.Exists())
        {
            yield return game.InitializeCards(p => SetProgress(Lerp(0.8f, 1f, p)));
            game.InitializeEnvironments();
        }

        while (GameTimer.Instance is null)
            yield return null;
        yield return InitialTutorial();
        FillMissingNames();
        if (Singleton<EX_UIManager>.TryGetInstance(out var ui))
            ui.SetNames(playerName, playerPoint, opponentName, opponentPoint);
        IsSceneReady = true;
    }

    /// <summary>
    /// Copies of each deck card's unit (spell and building included) built behind the loading screen for
    /// each side that holds the card, so playing a card takes a ready copy instead of building one in the
    /// middle of the round. A side rarely plays one card more often than this in a round; past it, a play
    /// builds its copy as before.
    /// </summary>
    public const int StockedPlaysPerCard = 6;

    /// <summary>Routines a crowded battle runs at once (shots in flight, drops, freezes, watches), reserved at load.</summary>
    public const int BattleRoutines = 512;

    private void StockDeckUnits()
    {
        var decks = DeckManager.Instance;
        if (decks is null)
            return;
        var wanted = new Dictionary<Template, int>();
        foreach (var deck in new[] { decks.deck, decks.BotDeck })
            foreach (var card in deck)
                if (card?.unitTemplate is { } template)
                    wanted[template] = wanted.GetValueOrDefault(template) + StockedPlaysPerCard;
        foreach (var (template, count) in wanted)
            World.Stock(template, count - World.StockOf(template));
    }

    private static IEnumerator PrepareBot()
    {
        yield return WaitAtMost(OptionalManagerFrames, () => BotAIManager.Instance is not null);
        var bot = BotAIManager.Instance;
        if (bot is null)
            yield break;
        // The opponent search rolls the bot's deck; a battle opened without one (started directly, or
        // after a restart) rolls it here rather than leave the bot without cards.
        var deck = DeckManager.Instance;
        if (deck is not null && deck.BotDeck.Count == 0)
            deck.InitializeBotDeck();
        bot.InitializeBot();
    }

    private IEnumerator StartPool()
    {
        var pool = Pool.Instance;
        if (pool is null)
        {
            Log.Warning("Object Pool bulunamadı!", this);
            yield break;
        }
        Log.Info("Object Pool başlatılıyor...");
        pool.InitializePool();
        float elapsed = 0f;
        while (elapsed < 0.5f)
        {
            SetProgress(Lerp(0.7f, 0.8f, elapsed / 0.5f));
            yield return null;
            elapsed += Time.DeltaTime;
        }
        Log.Info("Object Pool tamamlandı!");
    }

    /// <summary>Once the battle is uncovered: cups, camera zoom, footer, kings, round banner, clock.</summary>
    private IEnumerator StartRound()
    {
        var kings = World.FindAll<KingHandler>();
        while (RoundManager.Instance is null)
            yield return null;
        RoundManager.Instance.InitializeCup();
        yield return ZoomCamera();
        yield return RaiseFooter();
        foreach (var king in kings)
            if (king.Exists())
                king.InitializeKing();
        RoundManager.Instance?.ShowRoundText();
        GameTimer.Instance?.InitializeTimer();
    }

    // The opponent search names both sides; a battle opened without it (started directly) shows the
    // stored name and a made-up opponent rather than an empty header.
    private void FillMissingNames()
    {
        var league = LeagueManager.Instance;
        if (string.IsNullOrEmpty(playerName))
        {
            playerName = LeagueManager.ReadPlayerName("Player");
            playerPoint = Settings.GetInt(LeagueManager.CurrentCupKey, 0);
        }
        if (string.IsNullOrEmpty(opponentName) && league is not null)
        {
            opponentName = league.GetRandomOpponentNama();
            opponentPoint = league.GetNearestPoint();
        }
    }

    private static IEnumerator WaitAtMost(int frames, Func<bool> exists)
    {
        for (int i = 0; i < frames && !exists(); i++)
            yield return null;
    }
}
