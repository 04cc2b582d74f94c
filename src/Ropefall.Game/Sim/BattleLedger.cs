using _Scripts._Card;
using _Scripts._Managers;
using _Scripts._Unit;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace Ropefall.Game.Sim;

/// <summary>
/// Books what both sides do by watching the game from outside, once after every frame: units that
/// appear in the unit registry are cards played (unless a deployer already reported them), health lost
/// is damage dealt by the opposing units that had the victim as their enemy (shared if several did),
/// and a drop of a side's whole energy is energy spent. A drop that no unit and no report explains is a
/// spell (spells do not register as units), booked as the side's spell of that cost. Nothing in the game
/// is changed to be counted.
/// </summary>
public sealed class BattleLedger
{
    private readonly Dictionary<Entity, float> _health = new();
    private readonly HashSet<Entity> _reported = new();
    private readonly Dictionary<(bool Player, CardData Card), int> _claims = new();
    private readonly List<Entity> _gone = new();
    private readonly List<Entity> _attackers = new();
    private readonly int[] _explained = new int[2];
    private AIManager? _registry;
    private EnergyManager? _energy;
    private float _playerEnergy;
    private float _botEnergy;

    public SideTally Player { get; } = new();
    public SideTally Bot { get; } = new();

    public SideTally Side(bool player) => player ? Player : Bot;

    /// <summary>Cards seen played on the bot's side that no deployer reported: the game's own bot is playing.</summary>
    public int UnreportedBotPlays { get; private set; }

    /// <summary>A deployer played <paramref name="card"/>; its unit will not be booked a second time when it registers.</summary>
    public void CardPlayed(bool player, CardData card, SceneObject? unit)
    {
        var tally = Side(player).Card(card.cardName);
        tally.Played++;
        tally.EnergySpent += card.energyCost;
        _explained[player ? 0 : 1]++;
        if (unit?.GetComponent<Entity>() is { } entity)
            _reported.Add(entity);
        else
            _claims[(player, card)] = _claims.GetValueOrDefault((player, card)) + 1;
    }

    public void Observe()
    {
        ObserveUnits();
        ObserveEnergy();
        _explained[0] = _explained[1] = 0;
    }

    private void ObserveUnits()
    {
        var registry = AIManager.Instance;
        // A new registry is a new round's scene: the last round's units are gone, not hurt.
        if (registry != _registry)
        {
            _registry = registry;
            _health.Clear();
        }
        if (registry is null)
            return;
        BookDamage(registry);
        Arrivals(registry.EntitiesPlayer, registry);
        Arrivals(registry.EntitiesEnemy, registry);
    }

    private void Arrivals(List<Entity> units, AIManager registry)
    {
        foreach (var unit in units)
        {
            if (_health.ContainsKey(unit))
                continue;
            _health[unit] = unit.CurrentHealth;
            _explained[unit.IsPlayer ? 0 : 1]++;
            if (_reported.Remove(unit) || unit.CardData is not { } card || !IsCollectable(card) || Claimed(unit.IsPlayer, card))
                continue;
            if (!unit.IsPlayer)
                UnreportedBotPlays++;
            var tally = Side(unit.IsPlayer).Card(card.cardName);
            tally.Played++;
            tally.EnergySpent += card.energyCost;
        }
    }

    private void BookDamage(AIManager registry)
    {
        _gone.Clear();
        foreach (var (unit, before) in _health)
        {
            bool listed = unit.Exists() && (unit.IsPlayer ? registry.EntitiesPlayer : registry.EntitiesEnemy).Contains(unit);
            float now = unit.Exists() ? unit.CurrentHealth : before;
            if (now < before)
                Credit(unit, before - now, registry);
            if (!listed)
                _gone.Add(unit);
        }
        foreach (var unit in _gone)
            _health.Remove(unit);
        foreach (var unit in _health.Keys.ToArray())
            _health[unit] = unit.CurrentHealth;
    }

    private void Credit(Entity victim, float damage, AIManager registry)
    {
        _attackers.Clear();
        foreach (var unit in victim.IsPlayer ? registry.EntitiesEnemy : registry.EntitiesPlayer)
            if (unit.Enemy == victim && unit.CardData is not null)
                _attackers.Add(unit);
        var side = Side(!victim.IsPlayer);
        if (_attackers.Count == 0)
        {
            side.Card(SideTally.Unattributed).Damage += damage;
            return;
        }
        foreach (var attacker in _attackers)
            side.Card(attacker.CardData!.cardName).Damage += damage / _attackers.Count;
    }

    private void ObserveEnergy()
    {
        var energy = EnergyManager.Instance;
        if (energy is null)
            return;
        if (energy != _energy)
        {
            _energy = energy;
            _playerEnergy = energy.PlayerCurrentEnergy;
            _botEnergy = energy.BotCurrentEnergy;
            return;
        }
        if (energy.PlayerCurrentEnergy < _playerEnergy)
            Spent(true, _playerEnergy - energy.PlayerCurrentEnergy);
        if (energy.BotCurrentEnergy < _botEnergy)
            Spent(false, _botEnergy - energy.BotCurrentEnergy);
        _playerEnergy = energy.PlayerCurrentEnergy;
        _botEnergy = energy.BotCurrentEnergy;
    }

    private void Spent(bool player, float amount)
    {
        Side(player).EnergySpent += amount;
        // Once the round is over the field takes nothing, so energy paid then bought no spell.
        if (_explained[player ? 0 : 1] > 0 || Singleton<EX_GameManager>.TryGetInstance(out var game) && game.IsRoundOver)
            return;
        var spell = StandInBot.DeckOf(player)
            .Where(c => c.unitType == UnitType.Spell && MathF.Abs(c.energyCost - amount) < 0.01f)
            .OrderBy(c => c.cardName, StringComparer.Ordinal)
            .FirstOrDefault();
        if (spell is null)
            return;
        var tally = Side(player).Card(spell.cardName);
        tally.Played++;
        tally.EnergySpent += spell.energyCost;
    }

    // A play reported without its unit covers the first unit of that card to register on that side.
    private bool Claimed(bool player, CardData card)
    {
        if (_claims.GetValueOrDefault((player, card)) == 0)
            return false;
        _claims[(player, card)]--;
        return true;
    }

    private static bool IsCollectable(CardData card) => DeckManager.Instance?.allCards.Contains(card) ?? true;
}
