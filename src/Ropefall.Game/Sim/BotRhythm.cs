using System.Numerics;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Sim;

/// <summary>
/// The bot's pace and its spell rule, for the drivers that mirror it: nothing for the first 5 game
/// seconds of a round, then one decision every half second; a spell is cast only on an enemy unit that
/// has another unit of either side within 2 units of it.
/// </summary>
public sealed class BotRhythm
{
    public const float InitialDelay = 5f;
    public const float DecisionSeconds = 0.5f;
    public const float SpellCheckRadius = 2f;

    private readonly float _initialDelay;
    private object? _round;
    private float _next;

    public BotRhythm(float initialDelay = InitialDelay) => _initialDelay = initialDelay;

    /// <summary>True when a decision is due in the round <paramref name="round"/> (any object that is new each round).</summary>
    public bool Due(object round)
    {
        float now = Time.GameTime;
        if (!ReferenceEquals(round, _round))
        {
            _round = round;
            _next = now + _initialDelay;
        }
        if (now < _next)
            return false;
        _next = now + DecisionSeconds;
        return true;
    }

    /// <summary>
    /// Where a spell against the enemies of <paramref name="player"/> goes, chosen as the bot chooses: one
    /// enemy unit at random, taken only if at least two unit colliders (of either side, the enemy's own
    /// included) lie within 2 units of it; null otherwise.
    /// </summary>
    public static Vector3? SpellTarget(bool player)
    {
        if (RandomFoe(player) is not { } at)
            return null;
        return UnitsAround(at) >= 2 ? at : null;
    }

    /// <summary>Where one enemy unit of <paramref name="player"/>, picked at random, stands now; null when there is none.</summary>
    public static Vector3? RandomFoe(bool player)
    {
        var registry = AIManager.Instance;
        var foes = registry is null ? null : player ? registry.EntitiesEnemy : registry.EntitiesPlayer;
        if (foes is null || foes.Count == 0)
            return null;
        var foe = foes[Rng.Range(0, foes.Count)].Transform.Position;
        return new Vector3(foe.X, 0f, foe.Z);
    }

    /// <summary>Unit colliders of both sides within the spell check radius of <paramref name="at"/>.</summary>
    public static int UnitsAround(Vector3 at) => Physics.OverlapSphereCount(at, SpellCheckRadius, SpellCast.UnitLayer);
}
