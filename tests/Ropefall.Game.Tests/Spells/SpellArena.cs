using System.Numerics;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Tests.Units;

namespace Ropefall.Game.Tests.Spells;

/// <summary>The unit arena with spells cast the way a played card casts them: made from the card's template and started for a side.</summary>
internal static class SpellArena
{
    public static T Cast<T>(this UnitArena arena, string cardName, bool player, Vector3 position, Action<T>? before = null) where T : Component
    {
        var spell = Make<T>(arena, cardName, position);
        before?.Invoke(spell);
        ((ITroop)spell).Initialize(player);
        return spell;
    }

    public static T Make<T>(this UnitArena arena, string cardName, Vector3 position) where T : Component
    {
        var card = arena.Cards.Find(cardName) ?? throw new ArgumentException(cardName);
        var obj = arena.W.World.Instantiate(card.unitTemplate!, position, Quaternion.Identity);
        return obj.GetComponent<T>() ?? throw new InvalidOperationException($"{cardName} has no {typeof(T).Name}.");
    }

    /// <summary>A still knight: live and registered, but its own steps switched off and any swing it began dropped, so it stays put and hits nobody.</summary>
    public static Knight StillKnight(this UnitArena arena, bool player, Vector3 position)
    {
        var knight = arena.Deploy("Knight", player, position);
        knight.Enabled = false;
        knight.ResetAnimation();
        return knight;
    }

    public static bool Hurt(Entity unit) => unit.CurrentHealth < unit.MaxHealth;
}
