using System.Numerics;
using _Scripts._Card;
using _Scripts._Managers;
using _Scripts._Unit;
using QuillfenFramework.Scripts;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace Ropefall.Game.Sim;

/// <summary>
/// Plays one side of a headless battle the plain way a bot would: it picks the next card of its side's
/// deck at random among the cards the field can take, waits until its side's energy covers the cost,
/// then starts the card's unit on its own half (a spell on the enemy's nearest unit, else on their half)
/// and spends the energy. It stands in where the game's own decision procedure or deployment path is
/// not there to drive a side.
/// </summary>
public sealed class StandInBot
{
    // A card whose unit cannot be started is remembered once, not tried again every pick.
    private readonly Dictionary<CardData, bool> _startable = new();
    private readonly bool _player;
    private CardData? _next;

    public StandInBot(bool player) => _player = player;

    /// <summary>Raised for each card played: side (true for the player), the card, the started unit.</summary>
    public event Action<bool, CardData, SceneObject?>? Played;

    public bool IsPlayer => _player;

    /// <summary>True while the bot's side goes through the game's bot-side spawn helpers.</summary>
    public bool UsedBotHelpers { get; private set; }

    public void Step()
    {
        if (!HeadlessBattle.IsRoundLive || EnergyManager.Instance is not { } energy)
            return;
        _next ??= Pick();
        if (_next is null)
            return;
        float available = _player ? energy.PlayerCurrentEnergy : energy.BotCurrentEnergy;
        if (available < _next.energyCost)
            return;
        var card = _next;
        _next = null;
        var unit = Start(card);
        if (unit is null)
            return;
        if (_player)
            energy.SpendPlayerEnergy(card.energyCost);
        else
            energy.SpendBotEnergy(card.energyCost);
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

    private SceneObject? Start(CardData card)
    {
        if (!IsStartable(card))
            return null;
        var position = card.unitType == UnitType.Spell ? SpellTarget() : PointIn(_player ? ArenaLayout.PlayerWhole : ArenaLayout.EnemyArea);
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

    private Vector3 SpellTarget()
    {
        var registry = AIManager.Instance;
        var foes = registry is null ? null : _player ? registry.EntitiesEnemy : registry.EntitiesPlayer;
        if (foes is { Count: > 0 })
        {
            var foe = foes[Rng.Range(0, foes.Count)];
            return new Vector3(foe.Transform.Position.X, 0f, foe.Transform.Position.Z);
        }
        return PointIn(_player ? ArenaLayout.EnemyArea : ArenaLayout.PlayerWhole);
    }

    private static Vector3 PointIn(ArenaRect area) => new(Rng.Range(area.MinX, area.MaxX), 0f, Rng.Range(area.MinZ, area.MaxZ));
}
