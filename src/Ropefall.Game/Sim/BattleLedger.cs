using _Scripts._Card;
using _Scripts._Managers;
using _Scripts._Unit;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace Ropefall.Game.Sim;

/// <summary>
/// Books what both sides do by watching the game from outside, once after every frame: units that
/// appear in the unit registry are cards played (unless a deployer already reported them), and a drop of
/// a side's whole energy is energy spent. A drop that no unit and no report explains is a spell (spells
/// do not register as units), booked as the side's spell of that cost. Health lost is damage, booked to
/// what dealt it as far as can be seen: a bomber that blew up beside the victim this frame, a spell that
/// landed on it, else the opposing units that had it as their enemy (shared if several did), else a
/// splash unit whose enemy stood beside it. Nothing in the game is changed to be counted.
/// </summary>
public sealed partial class BattleLedger
{
    private readonly Dictionary<Entity, float> _health = new();
    private readonly HashSet<Entity> _reported = new();
    private readonly Dictionary<(bool Player, CardData Card), int> _claims = new();
    private readonly List<Entity> _gone = new();
    private readonly List<string> _sources = new();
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
        if (card.unitType == UnitType.Spell)
            _spellCast = true;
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
        var registry = AIManager.Instance;
        // A new registry is a new round's scene: the last round's units are gone, not hurt.
        if (registry != _registry)
        {
            _registry = registry;
            _health.Clear();
            ForgetSources();
        }
        if (registry is not null)
        {
            NoteBlasts(registry);
            Arrivals(registry.EntitiesPlayer, registry);
            Arrivals(registry.EntitiesEnemy, registry);
        }
        // Spells are known from the energy they cost, so they are looked for before the damage is booked.
        ObserveEnergy();
        NoteSpells();
        if (registry is not null)
            BookDamage(registry);
        EndFrame();
        _explained[0] = _explained[1] = 0;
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
            {
                Credit(unit, before - now, registry);
                Side(unit.IsPlayer).Card(unit.CardData?.cardName ?? SideTally.Unattributed).Taken += before - now;
            }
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
        var side = Side(!victim.IsPlayer);
        _sources.Clear();
        AreaSourcesOn(victim);
        if (_sources.Count == 0)
            AimersAt(victim, registry);
        if (_sources.Count == 0)
            SplashersNear(victim, registry);
        if (_sources.Count == 0)
        {
            side.Card(SideTally.Unattributed).Damage += damage;
            return;
        }
        foreach (var source in _sources)
            side.Card(source).Damage += damage / _sources.Count;
    }

    private void AimersAt(Entity victim, AIManager registry)
    {
        foreach (var unit in victim.IsPlayer ? registry.EntitiesEnemy : registry.EntitiesPlayer)
            if (unit.Enemy == victim && unit.CardData is not null)
                _sources.Add(unit.CardData.cardName);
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
        _spellCast = true;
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
