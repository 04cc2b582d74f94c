using System.Numerics;
using _Scripts._Card;
using _Scripts._Managers;
using _Scripts._Unit;
using QuillfenFramework.Scripts;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace Ropefall.Game.Sim;

/// <summary>
/// Plays one side of a headless battle at the bot's pace (<see cref="BotRhythm"/>): each decision picks a
/// card of its side's deck at random and plays it if the side's energy covers it, starting its unit on
/// its own half (a spell on a random enemy unit with another unit beside it, else not at all) and
/// spending the energy. It stands in where the game's own decision procedure or deployment path is not
/// there to drive a side.
/// </summary>
public sealed class StandInBot
{
    // A card whose unit cannot be started is remembered once, not tried again every pick.
    private readonly Dictionary<CardData, bool> _startable = new();
    private readonly bool _player;
    private readonly BotRhythm _rhythm;

    public StandInBot(bool player, float initialDelay = BotRhythm.InitialDelay)
    {
        _player = player;
        _rhythm = new BotRhythm(initialDelay);
    }

    /// <summary>True once this stand-in has played a card.</summary>
    public bool HasPlayed { get; private set; }

    /// <summary>Raised for each card played: side (true for the player), the card, the started unit.</summary>
    public event Action<bool, CardData, SceneObject?>? Played;

    public bool IsPlayer => _player;

    /// <summary>True while the bot's side goes through the game's bot-side spawn helpers.</summary>
    public bool UsedBotHelpers { get; private set; }

    public void Step()
    {
        if (!HeadlessBattle.IsRoundLive || EnergyManager.Instance is not { } energy || !_rhythm.Due(energy))
            return;
        var card = Pick();
        float available = _player ? energy.PlayerCurrentEnergy : energy.BotCurrentEnergy;
        if (card is null || available < card.energyCost)
            return;
        Vector3? spellAt = null;
        if (card.unitType == UnitType.Spell && (spellAt = BotRhythm.SpellTarget(_player)) is null)
            return;
        var unit = Start(card, spellAt);
        if (unit is null)
            return;
        if (_player)
            energy.SpendPlayerEnergy(card.energyCost);
        else
            energy.SpendBotEnergy(card.energyCost);
        HasPlayed = true;
        Played?.Invoke(_player, card, unit);
    }

    /// <summary>The side's deck: the player's deck, or the bot's (dealt the way the bot deals it).</summary>
    public static List<CardData> DeckOf(bool player)
    {
        var decks = DeckManager.Instance;
        if (decks is null)
            return new List<CardData>();
        if (!player && decks.BotDeck.Count == 0)
            decks.InitializeBotDeck();
        return player ? decks.deck : decks.BotDeck.Count > 0 ? decks.BotDeck : decks.deck;
    }

    private CardData? Pick()
    {
        var candidates = DeckOf(_player).Where(c => c.unitTemplate is not null && _startable.GetValueOrDefault(c, true)).ToList();
        return candidates.Count == 0 ? null : candidates[Rng.Range(0, candidates.Count)];
    }

    private SceneObject? Start(CardData card, Vector3? spellAt)
    {
        if (!IsStartable(card))
            return null;
        var position = spellAt ?? PointIn(_player ? ArenaLayout.PlayerWhole : ArenaLayout.EnemyArea);
        if (!_player && Singleton<EX_GameManager>.TryGetInstance(out var game))
        {
            UsedBotHelpers = true;
            return SpawnThroughBotHelpers(game, card, position);
        }
        var rotation = _player ? Quaternion.Identity : Rotations.Euler(0f, 180f, 0f);
        var unit = World.Current.Instantiate(card.unitTemplate!, position, rotation);
        unit.GetComponent<ITroop>()!.Initialize(_player);
        return unit;
    }

    // The game's own bot-side placing: a walkable point of the bot's area near the wanted one, then the unit.
    private static SceneObject? SpawnThroughBotHelpers(EX_GameManager game, CardData card, Vector3 wanted)
    {
        var position = card.unitType == UnitType.Spell ? wanted : game.GetValidSpawnPosition(wanted);
        var objects = World.Current.Objects;
        int before = objects.Count;
        game.SpawnUnit(card, position);
        for (int i = before; i < objects.Count; i++)
            if (objects[i].GetComponent<ITroop>() is not null)
                return objects[i];
        return null;
    }

    // Whether the card's template carries a unit, learnt once from a throwaway copy.
    private bool IsStartable(CardData card)
    {
        if (_startable.TryGetValue(card, out bool known))
            return known;
        var probe = World.Current.Instantiate(card.unitTemplate!, new Vector3(0f, -100f, 0f), Quaternion.Identity);
        bool startable = probe.GetComponent<ITroop>() is not null;
        World.Current.DestroyImmediate(probe);
        _startable[card] = startable;
        return startable;
    }

    private static Vector3 PointIn(ArenaRect area) => new(Rng.Range(area.MinX, area.MaxX), 0f, Rng.Range(area.MinZ, area.MaxZ));
}
