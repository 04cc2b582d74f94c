using System.Collections;
using System.Numerics;
using _Scripts._Card;
using _Scripts._Unit;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>
/// The bot opponent. Each battle it picks a level (which only changes how fast its energy refills),
/// draws a line of up to six cards from its deck, and after a start-up delay decides every half second:
/// a random card of its four-card hand is placed on its half when it can pay, and a spell is cast on a
/// player unit that stands among others, or held until the energy suffices.
/// </summary>
public partial class BotAIManager : Behaviour
{
    public enum AILevel
    {
        Easy = 0,
        Medium = 1,
        Hard = 2,
        Expert = 3,
    }

    public const int LineSize = 6;
    public const int HandSize = 4;
    public const float DecisionSeconds = 0.5f;
    public const float SpellCheckRadius = 2f;
    public const int EasySessions = 4;

    private static BotAIManager? _instance;

    public AILevel m_CurrentLevel = AILevel.Medium;
    public float m_InitialDelay = 5f;
    public bool m_IsInitialized;
    public List<CardData> _inLine = new();
    public List<CardData> _availableCards = new();
    public CardData? _waitingSpell;
    public Vector3 _waitingSpellPosition;
    public bool _waitingForEnergy;

    static BotAIManager() => StaticState.OnReset(() =>
    {
        _instance = null;
        ResetSmart();
    });

    static partial void ResetSmart();

    public static BotAIManager? Instance => _instance.Exists() ? _instance : null;

    public AILevel CurrentLevel => m_CurrentLevel;

    protected override void Awake()
    {
        // First wins: a second bot destroys its own object.
        if (Instance is not null && Instance != this)
        {
            World.Destroy(SceneObject);
            return;
        }
        _instance = this;
    }

    public void InitializeBot()
    {
        SelectStrategy();
        SelectRandomDifficulty();
        InitializeBotDeck();
        StartRoutine(InitializeAIWithDelay());
    }

    /// <summary>
    /// The level for this match. The authored bot takes the developer's pick in the menu when a developer
    /// run has made one; otherwise Easy for the first matches and a random level after them.
    /// </summary>
    public void SelectRandomDifficulty()
    {
        var loader = SceneLoader.Instance;
        var level = m_Strategy == BotStrategy.Smart ? SmartLevel()
            : DeveloperLevel() is { } picked ? picked
            : loader is not null && loader.CurrentSession < EasySessions ? AILevel.Easy
            : (AILevel)Rng.Range(0, 4);
        m_CurrentLevel = level;
        Log.Info(string.Format("Bot Difficulty: {0}", level));
    }

    // Read only in a developer run: a pick left in the store by one must not steer a player's matches.
    private static AILevel? DeveloperLevel()
    {
        if (!AppInfo.DevMode || !Settings.HasKey(MenuManager.BotLevelKey))
            return null;
        int stored = Settings.GetInt(MenuManager.BotLevelKey, 0);
        return Enum.IsDefined(typeof(AILevel), stored) ? (AILevel)stored : null;
    }

    public void InitializeBotDeck()
    {
        _inLine.Clear();
        _availableCards.Clear();
        var deck = DeckManager.Instance?.BotDeck ?? new List<CardData>();
        // One random key per card, drawn before sorting, so the shuffle is uniform.
        var shuffled = deck.Select(card => (Key: Rng.Range(0f, 1f), Card: card)).OrderBy(p => p.Key).Select(p => p.Card);
        // The smart bot cycles its whole deck, as a player does, and like a player it keeps its tank in
        // the opening hand; the authored one keeps a random line of six.
        if (m_Strategy == BotStrategy.Smart)
            _inLine.AddRange(SmartPlanner.OpeningOrder(shuffled.ToList()));
        else
            _inLine.AddRange(shuffled.Take(LineSize));
        foreach (var card in _inLine)
            Log.Info(card.cardName);
        RebuildHand();
    }

    private IEnumerator InitializeAIWithDelay()
    {
        yield return Wait.Seconds(m_InitialDelay);
        m_IsInitialized = true;
        StartRoutine(AIRoutine());
    }

    private IEnumerator AIRoutine()
    {
        while (true)
        {
            if (m_IsInitialized)
            {
                MakeDecision();
                yield return Wait.Seconds(DecisionSeconds);
            }
            else
            {
                yield return null;
            }
        }
    }

    public void MakeDecision()
    {
        if (_waitingForEnergy)
        {
            CheckWaitingSpell();
            return;
        }
        if (_availableCards.Count == 0)
            return;
        if (m_Strategy == BotStrategy.Smart)
        {
            MakeSmartDecision();
            return;
        }
        var card = _availableCards[Rng.Range(0, _availableCards.Count)];
        if (card.unitType == UnitType.Spell)
        {
            DecideSpell(card);
            return;
        }
        if (BotEnergy >= card.energyCost)
            SpawnUnit(card, GetBestSpawnPosition(card));
    }

    private void DecideSpell(CardData card)
    {
        var target = GetBestSpellPosition();
        if (target == Vector3.Zero || UnitsAround(target) < 2)
            return;
        if (BotEnergy >= card.energyCost)
        {
            SpawnUnit(card, target);
            return;
        }
        _waitingSpell = card;
        _waitingSpellPosition = GetBestSpellPosition();
        _waitingForEnergy = true;
    }

    /// <summary>A held spell is cast once it can be paid for, or dropped when its spot has emptied.</summary>
    public void CheckWaitingSpell()
    {
        if (_waitingSpell is not null)
        {
            if (UnitsAround(_waitingSpellPosition) >= 2)
            {
                if (BotEnergy < _waitingSpell.energyCost)
                    return;
                SpawnUnit(_waitingSpell, _waitingSpellPosition);
            }
            _waitingSpell = null;
        }
        _waitingForEnergy = false;
    }

    private int UnitsAround(Vector3 position) => Physics.OverlapSphereCount(position, SpellCheckRadius, SpellCast.UnitLayer);

    private static float BotEnergy => EnergyManager.Instance?.m_BotCurrentEnergy ?? 0f;
}
