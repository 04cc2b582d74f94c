using System.Numerics;
using _Scripts._Card;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Sim;

/// <summary>
/// Fills a live battle with fighting units for measuring: pairs of opposing troops standing within
/// reach of each other in a grid over both halves (clear of the hole), cycling through every card whose
/// template carries a unit, so ranged troops fire their shots too; volleys of pooled arrows add shots in
/// flight where the troops' own are fewer than a measurement asks for.
/// </summary>
public static class Skirmish
{
    private static readonly float[] RowZ = { -11f, -8.5f, -6f, 4.5f, 7f, 9.5f };
    private const float PairGap = 1f;

    /// <summary>
    /// Starts <paramref name="units"/> units, half for each side; returns how many were started. Pair
    /// <paramref name="firstPair"/> onwards take the places, so a top-up spreads over the grid too.
    /// </summary>
    public static int Spawn(int units, int firstPair = 0)
    {
        var cards = StartableCards();
        if (cards.Count == 0)
            return 0;
        int pairs = (units + 1) / 2;
        int columns = Math.Max(1, (int)MathF.Ceiling(Math.Max(pairs, firstPair) / (float)RowZ.Length));
        int started = 0;
        for (int i = firstPair; i < firstPair + pairs && started < units; i++)
        {
            float x = columns == 1 ? 0f : -8f + 16f * (i % columns) / (columns - 1);
            float z = RowZ[i / columns % RowZ.Length];
            var card = cards[i % cards.Count];
            Start(card, new Vector3(x, 0f, z), player: true);
            started++;
            if (started < units)
            {
                Start(card, new Vector3(x, 0f, z + PairGap), player: false);
                started++;
            }
        }
        return started;
    }

    /// <summary>Live units of both sides in the registry now.</summary>
    public static int LiveUnits => AIManager.Instance is { } r ? r.EntitiesPlayer.Count + r.EntitiesEnemy.Count : 0;

    /// <summary>Pooled copies handed out now: shots and effects in flight.</summary>
    public static int ActivePooled
    {
        get
        {
            if (Pool.Instance is not { } pool)
                return 0;
            int n = 0;
            foreach (var copies in pool.poolDictionary.Values)
                foreach (var copy in copies)
                    if (copy.Exists() && copy.ActiveInHierarchy)
                        n++;
            return n;
        }
    }

    /// <summary>Shots in flight now: pooled projectiles on their way to a target (stuck arrows are not).</summary>
    public static int ProjectilesInFlight
    {
        get
        {
            if (Pool.Instance is not { } pool)
                return 0;
            int n = 0;
            foreach (var copies in pool.poolDictionary.Values)
                foreach (var copy in copies)
                    if (copy.Exists() && copy.ActiveInHierarchy && copy.GetComponent<Projectile>() is { Target: not null })
                        n++;
            return n;
        }
    }

    /// <summary>Pooled copies of every kind, handed out or not: the pool's size.</summary>
    public static int PooledCopies
    {
        get
        {
            int n = 0;
            if (Pool.Instance is { } pool)
                foreach (var copies in pool.poolDictionary.Values)
                    n += copies.Count;
            return n;
        }
    }

    /// <summary>
    /// Looses up to <paramref name="shots"/> arrows from the pool, each from a live unit at a live unit of
    /// the other side, taking shooters and targets in turn from <paramref name="turn"/> on, so the field
    /// carries as many shots in flight as a measurement asks for. Returns how many were loosed.
    /// </summary>
    public static int Volley(int shots, int turn, float damage = 1f)
    {
        if (AIManager.Instance is not { } registry || Pool.Instance is not { } pool)
            return 0;
        var players = registry.EntitiesPlayer;
        var enemies = registry.EntitiesEnemy;
        if (players.Count == 0 || enemies.Count == 0)
            return 0;
        int loosed = 0;
        var arrowTemplate = Content.RangedProjectiles.Arrow;
        int stocked = World.Current.StockOf(arrowTemplate);
        for (int i = 0; i < shots; i++)
        {
            bool player = (turn + i) % 2 == 0;
            var from = (player ? players : enemies)[(turn + i) / 2 % (player ? players.Count : enemies.Count)];
            var at = (player ? enemies : players)[(turn + i) / 2 % (player ? enemies.Count : players.Count)];
            var copy = pool.InstantiatePoolItem(arrowTemplate, from.Transform.Position + new Vector3(0f, 1.5f, 0f), Quaternion.Identity, null);
            if (copy?.GetComponent<Projectile>() is not { } arrow)
                continue;
            arrow.Initialize(at, damage, player, projectileStick: false, isExplode: false);
            loosed++;
        }
        // The volley's own growth of the pool leaves the stock of spare arrows as it found it.
        if (World.Current.StockOf(arrowTemplate) < stocked)
            World.Current.Stock(arrowTemplate, stocked - World.Current.StockOf(arrowTemplate));
        return loosed;
    }

    private static List<CardData> StartableCards()
    {
        var result = new List<CardData>();
        foreach (var card in DeckManager.Instance?.allCards ?? new List<CardData>())
        {
            if (card.unitTemplate is null || card.unitType is UnitType.Spell or UnitType.Building)
                continue;
            var probe = Copy(card.unitTemplate, new Vector3(0f, -100f, 0f), Quaternion.Identity);
            if (probe.GetComponent<ITroop>() is not null)
                result.Add(card);
            World.Current.DestroyImmediate(probe);
        }
        return result;
    }

    // A copy for measuring, built ahead and prepared as the battle builds its deck's units, so it wakes as a
    // played card's unit does, kinds no deck holds included. It leaves the battle's own stock of ready
    // units as it was: the cards the bots play during a measurement take from it as they would in a round.
    private static SceneObject Copy(Template template, Vector3 at, Quaternion rotation)
    {
        var world = World.Current;
        world.Stock(template, 1);
        return world.Instantiate(template, at, rotation);
    }

    private static void Start(CardData card, Vector3 at, bool player)
    {
        var unit = Copy(card.unitTemplate!, at, player ? Quaternion.Identity : Rotations.Euler(0f, 180f, 0f));
        unit.GetComponent<ITroop>()!.Initialize(player);
    }
}
