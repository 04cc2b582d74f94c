using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Content;
using Ropefall.Game.Tests.Units;

namespace Ropefall.Game.Tests.Ranged;

/// <summary>The units' battlefield with the pool also holding the ranged shots and their effects.</summary>
internal static class RangedArena
{
    public static UnitArena Create(bool ground = false)
    {
        var arena = new UnitArena();
        foreach (var item in RangedTemplates.PoolItems())
            arena.Pool.AddToPool(item);
        return ground ? arena.WithGround() : arena;
    }

    public static List<SceneObject> Copies(this UnitArena arena, Template template) => arena.Pool.poolDictionary[template];

    /// <summary>A still enemy: started for real, then switched off so it neither moves nor fights back.</summary>
    public static T Still<T>(this UnitArena arena, string cardName, bool player, System.Numerics.Vector3 at) where T : _Scripts._Unit.Entity
    {
        var unit = arena.Deploy<T>(cardName, player, at);
        unit.Enabled = false;
        return unit;
    }
}
