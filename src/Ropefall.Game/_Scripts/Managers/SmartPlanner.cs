using System.Numerics;
using _Scripts._Card;
using _Scripts._Unit;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>
/// The stronger bot's head. It sees only what a player sees: the units on the field, its own hand and its
/// own energy. Each decision it first looks for a spell worth casting on a knot of enemy pullers, then
/// answers enemy troops that come near its rope line with a troop dropped between them and the line,
/// and otherwise builds a push: it saves for a tank or a 4-cost card when one is in hand, keeps a
/// ballista by its rope line, sends fighters down a flank and ranged support just behind its own pullers,
/// and never puts a building on top of another. It reasons in its own frame (its half at negative z), so
/// one plan serves either side.
/// </summary>
public sealed class SmartPlanner
{
    public const string TankCard = "Tank Servant";
    public const string FrostCard = "Frost Field";

    /// <summary>An enemy troop this close to one of the side's pullers, or past the hole, is a threat.</summary>
    public const float ThreatReach = 7f;

    /// <summary>Energy kept in hand while nothing threatens, so a push comes in one go and an answer is always there.</summary>
    public const float PushBank = 7f;

    /// <summary>Two buildings never stand closer than this (centre to centre).</summary>
    public const float BuildingGap = 3f;

    // The side's own spawn area in its own frame (negative z), kept clear of the edges.
    private const float AreaMinZ = -11.5f, AreaMaxZ = -3.6f, AreaMaxX = 7.5f, BuildingMinX = 3.4f;

    private readonly List<FieldUnit> _own = new();
    private readonly List<FieldUnit> _foes = new();

    /// <summary>The play for <paramref name="player"/>'s side now, or null to wait.</summary>
    public PlannedPlay? Decide(bool player, float energy, IReadOnlyList<CardData> hand, IReadOnlyList<FieldUnit> field)
    {
        Split(player, field);
        var play = Spell(energy, hand) ?? Answer(energy, hand) ?? Push(energy, hand);
        return play is { } p ? new PlannedPlay(p.Card, ToWorld(player, p.Position)) : null;
    }

    private void Split(bool player, IReadOnlyList<FieldUnit> field)
    {
        _own.Clear();
        _foes.Clear();
        foreach (var unit in field)
        {
            // Into the side's own frame: its half is negative z.
            var local = unit with { Position = player ? unit.Position : unit.Position with { Z = -unit.Position.Z } };
            (unit.Player == player ? _own : _foes).Add(local);
        }
    }

    private static Vector3 ToWorld(bool player, Vector3 local) => player ? local : local with { Z = -local.Z };

    // A spell only where it catches two or more enemy pullers, or three units of any kind.
    private PlannedPlay? Spell(float energy, IReadOnlyList<CardData> hand)
    {
        PlannedPlay? best = null;
        int bestScore = 0;
        foreach (var card in hand)
        {
            if (card.unitType != UnitType.Spell || card.energyCost > energy)
                continue;
            foreach (var centre in _foes)
            {
                var (pullers, all) = Caught(card, centre.Position);
                int score = pullers * 2 + (all - pullers);
                if ((pullers >= 2 || all >= 3) && score > bestScore)
                {
                    bestScore = score;
                    best = new PlannedPlay(card, Flat(centre.Position));
                }
            }
        }
        return best;
    }

    private (int Pullers, int All) Caught(CardData spell, Vector3 at)
    {
        bool box = spell.cardName == FrostCard;
        float r = spell.GetStat(StatType.ExplosionRadius)?.GetValue(spell.Level) ?? 2.5f;
        int pullers = 0, all = 0;
        foreach (var foe in _foes)
        {
            if (foe.Kind is FieldUnit.Role.Building or FieldUnit.Role.Wall)
                continue;
            var d = foe.Position - at;
            bool inside = box ? MathF.Abs(d.X) <= 3f && MathF.Abs(d.Z) <= 3f : d.X * d.X + d.Z * d.Z < r * r;
            if (!inside)
                continue;
            all++;
            if (foe.Kind == FieldUnit.Role.Puller)
                pullers++;
        }
        return (pullers, all);
    }

    // Enemy troops near the rope line: the nearest one is met by a fighter dropped between it and the line.
    private PlannedPlay? Answer(float energy, IReadOnlyList<CardData> hand)
    {
        FieldUnit? threat = null;
        float closest = float.MaxValue;
        int threats = 0;
        foreach (var foe in _foes)
        {
            if (foe.Kind != FieldUnit.Role.Troop)
                continue;
            float d = DistanceToLine(foe.Position);
            if (d > ThreatReach && foe.Position.Z > 0f)
                continue;
            threats++;
            if (d < closest)
            {
                closest = d;
                threat = foe;
            }
        }
        if (threat is not { } t)
            return null;
        var card = BestAnswer(energy, hand, threats);
        if (card is null)
            return null;
        if (card.unitType == UnitType.Building)
            return BuildingBy(card, t.Position.X);
        var at = t.Position;
        if (BurnsOwnSide(card))
            return new PlannedPlay(card, new Vector3(at.X >= 0f ? AreaMaxX : -AreaMaxX, 0f, Math.Clamp(at.Z - 3f, AreaMinZ, AreaMaxZ)));
        // Between the threat and the line, a step nearer the line, inside the side's own area.
        var spot = new Vector3(Math.Clamp(at.X * 0.7f, -AreaMaxX, AreaMaxX), 0f, Math.Clamp(at.Z - 1.5f, AreaMinZ, AreaMaxZ));
        return new PlannedPlay(card, spot);
    }

    private CardData? BestAnswer(float energy, IReadOnlyList<CardData> hand, int threats)
    {
        CardData? best = null;
        int bestRank = int.MaxValue;
        foreach (var card in hand)
        {
            if (card.energyCost > energy || card.unitType == UnitType.Spell || card.cardName == TankCard)
                continue;
            int rank = AnswerRank(card, threats);
            if (rank < bestRank)
            {
                bestRank = rank;
                best = card;
            }
        }
        return best;
    }

    // A bomber for a crowd, a fighter for one, ranged next, a ballista by the line, a wall last.
    private int AnswerRank(CardData card, int threats)
    {
        if (IsBomber(card))
            return threats >= 2 ? 0 : 3;
        if (card.unitType == UnitType.Building)
            return IsWall(card) ? 6 : HasBuildingNearLine() ? 7 : 4;
        if (BurnsOwnSide(card))
            return 5;
        return IsRanged(card) ? 2 : 1;
    }

    private PlannedPlay? Push(float energy, IReadOnlyList<CardData> hand)
    {
        // A tank in hand is worth the wait: nothing else is played until it can be.
        var tank = Find(hand, c => c.cardName == TankCard);
        if (tank is not null)
            return tank.energyCost <= energy ? new PlannedPlay(tank, new Vector3(1.5f, 0f, LineBack() - 1.5f)) : null;
        if (!HasBuildingNearLine() && Find(hand, c => c.unitType == UnitType.Building && !IsWall(c)) is { } tower)
            return tower.energyCost <= energy ? BuildingBy(tower, FoesLeaning()) : null;
        if (energy < PushBank)
            return null;
        // The dearest fighter first (4-cost cards were what the bank was for), then the cheaper ones.
        CardData? pick = null;
        foreach (var card in hand)
            if (card.unitType == UnitType.Attacker && card.cardName != TankCard && card.energyCost <= energy && (pick is null || card.energyCost > pick.energyCost))
                pick = card;
        // A wall is kept for answering troops at the line; as a push it only wastes the bank.
        if (pick is null)
            return null;
        float lane = FoesLeaning() >= 0f ? 3.2f : -3.2f;
        // A splash shooter burns its own side too: it goes down the flank, never beside its own line.
        if (IsRanged(pick) && !BurnsOwnSide(pick))
            return new PlannedPlay(pick, new Vector3(lane * 0.5f, 0f, Math.Clamp(LineBack() - 1f, AreaMinZ, AreaMaxZ)));
        return new PlannedPlay(pick, new Vector3(lane, 0f, AreaMaxZ));
    }

    // A building on the flank at x, beside the rope line; the other flank or farther back if one stands there.
    private PlannedPlay? BuildingBy(CardData card, float x)
    {
        float side = x >= 0f ? 1f : -1f;
        Span<Vector3> spots = stackalloc Vector3[]
        {
            new(side * BuildingMinX, 0f, -4.5f), new(-side * BuildingMinX, 0f, -4.5f),
            new(side * BuildingMinX, 0f, -7.5f), new(-side * BuildingMinX, 0f, -7.5f),
        };
        foreach (var spot in spots)
            if (IsFreeForBuilding(spot))
                return new PlannedPlay(card, spot);
        return null;
    }

    /// <summary>No own building within <see cref="BuildingGap"/>: buildings never stack.</summary>
    private bool IsFreeForBuilding(Vector3 spot)
    {
        foreach (var unit in _own)
            if (unit.Kind is FieldUnit.Role.Building or FieldUnit.Role.Wall && Vector2.Distance(new(unit.Position.X, unit.Position.Z), new(spot.X, spot.Z)) < BuildingGap)
                return false;
        return true;
    }

    // A wall is bait, not a guard: only a tower counts as covering the line.
    private bool HasBuildingNearLine()
    {
        foreach (var unit in _own)
            if (unit.Kind == FieldUnit.Role.Building && MathF.Abs(unit.Position.X) < 5f && unit.Position.Z > -9f)
                return true;
        return false;
    }

    // Which flank the enemy troops lean to: positive for +x.
    private float FoesLeaning()
    {
        float sum = 0f;
        foreach (var foe in _foes)
            if (foe.Kind == FieldUnit.Role.Troop)
                sum += foe.Position.X;
        return sum;
    }

    private float DistanceToLine(Vector3 at)
    {
        float best = float.MaxValue;
        foreach (var unit in _own)
            if (unit.Kind == FieldUnit.Role.Puller)
                best = MathF.Min(best, Vector3.Distance(unit.Position with { Y = 0f }, at with { Y = 0f }));
        // With no pullers out, the line is where they will stand.
        return best == float.MaxValue ? Vector3.Distance(new Vector3(0f, 0f, -4f), at with { Y = 0f }) : best;
    }

    // Where the rear of the side's rope line is (its pullers farthest from the hole).
    private float LineBack()
    {
        float back = -4f;
        foreach (var unit in _own)
            if (unit.Kind == FieldUnit.Role.Puller && MathF.Abs(unit.Position.X) < 1.5f)
                back = MathF.Min(back, unit.Position.Z);
        return Math.Clamp(back, AreaMinZ + 1.5f, AreaMaxZ);
    }

    private static CardData? Find(IReadOnlyList<CardData> hand, Func<CardData, bool> match)
    {
        foreach (var card in hand)
            if (match(card))
                return card;
        return null;
    }

    private static Vector3 Flat(Vector3 p) => p with { Y = 0f };

    private static bool IsBomber(CardData card) => card.GetStat(StatType.ExplosionDamage) is not null && card.unitType == UnitType.Attacker;

    private static bool IsRanged(CardData card) => (card.GetStat(StatType.AttackRange)?.GetValue(card.Level) ?? 0f) >= 5f;

    private static bool BurnsOwnSide(CardData card) => IsRanged(card) && card.GetStat(StatType.ExplosionRadius) is not null;

    private static bool IsWall(CardData card) => card.unitType == UnitType.Building && card.GetStat(StatType.AttackPower) is null && card.GetStat(StatType.AttackRate) is null;

    /// <summary>
    /// A deck in the order the planner deals it: as shuffled, but with its pull cards (the tank) moved to
    /// the front, so they are in the opening hand, the way a player sets a deck up.
    /// </summary>
    public static List<CardData> OpeningOrder(List<CardData> shuffled)
    {
        var order = new List<CardData>(shuffled.Count);
        foreach (var card in shuffled)
            if (card.cardName == TankCard)
                order.Add(card);
        foreach (var card in shuffled)
            if (card.cardName != TankCard)
                order.Add(card);
        return order;
    }

    /// <summary>The field as the planner sees it, read from the unit registry into <paramref name="into"/>.</summary>
    public static void ReadField(List<FieldUnit> into)
    {
        into.Clear();
        var registry = AIManager.Instance;
        if (registry is null)
            return;
        Add(into, registry.EntitiesPlayer);
        Add(into, registry.EntitiesEnemy);
    }

    private static void Add(List<FieldUnit> into, List<Entity> units)
    {
        foreach (var unit in units)
        {
            if (!unit.Exists() || unit.IsDead)
                continue;
            var role = unit is RopePuller ? FieldUnit.Role.Puller
                : unit is Wall ? FieldUnit.Role.Wall
                : unit.CardData?.unitType == UnitType.Building ? FieldUnit.Role.Building
                : FieldUnit.Role.Troop;
            into.Add(new FieldUnit(unit.Transform.Position, unit.IsPlayer, role));
        }
    }
}
