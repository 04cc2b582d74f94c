using System.Numerics;
using _Scripts._Managers;
using _Scripts._Unit;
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

    /// <summary>
    /// A unit that stands still: started for real far away from everyone (so it neither fights nor blows
    /// up while it drops in), switched off, then put in its place.
    /// </summary>
    public static T Still<T>(this UnitArena arena, string cardName, bool player, Vector3 at) where T : Entity
    {
        var unit = arena.Deploy<T>(cardName, player, at + new Vector3(0f, 0f, 500f));
        unit.Enabled = false;
        unit.Transform.Position = at;
        return unit;
    }
}
