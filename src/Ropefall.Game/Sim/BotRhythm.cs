using System.Numerics;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Sim;

/// <summary>
/// The bot's pace and its spell rule, for the drivers that mirror it: nothing for the first 5 game
/// seconds of a round, then one decision every half second; a spell is cast only on an enemy unit that
/// has another enemy unit within 2 units of it.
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

    /// <summary>Where a spell against the enemies of <paramref name="player"/> would hit two or more; null when nowhere.</summary>
    public static Vector3? SpellTarget(bool player)
    {
        var registry = AIManager.Instance;
        var foes = registry is null ? null : player ? registry.EntitiesEnemy : registry.EntitiesPlayer;
        if (foes is null)
            return null;
        Entity? best = null;
        int most = 1;
        foreach (var foe in foes)
        {
            int around = foes.Count(o => Vector3.Distance(o.Transform.Position, foe.Transform.Position) <= SpellCheckRadius);
            if (around > most)
            {
                most = around;
                best = foe;
            }
        }
        return best is null ? null : new Vector3(best.Transform.Position.X, 0f, best.Transform.Position.Z);
    }
}
