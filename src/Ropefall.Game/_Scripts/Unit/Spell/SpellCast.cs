using System.Numerics;
using _Scripts._Managers;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>
/// What the three area spells share: the units they may touch, the pooled effects they leave behind, and
/// letting go of the finger once played.
/// </summary>
internal static class SpellCast
{
    private const string UnitLayerName = "Unit";

    /// <summary>
    /// The layers of unit colliders the battle's game manager is wired with; a scene that left the mask
    /// empty (a gallery, a bare fixture) still has its units found on the "Unit" layer.
    /// </summary>
    public static LayerMask UnitLayer
    {
        get
        {
            var mask = Singleton<EX_GameManager>.TryGetInstance(out var game) ? game.unitLayer : LayerMask.None;
            return mask.Value != 0 ? mask : LayerMask.Of(UnitLayerName);
        }
    }

    /// <summary>
    /// A played spell stays where it was dropped. The follower is removed only at the end of the frame,
    /// and its step may still come after the cast in this one; switched off now, it cannot pull a
    /// spell that has already moved (the fireball up in the sky) back under the finger.
    /// </summary>
    public static void StopFollowing(Behaviour spell)
    {
        var follower = spell.GetComponent<MouseFollower>();
        if (follower is null)
            return;
        follower.Enabled = false;
        follower.StopFollow();
    }

    /// <summary>A live unit of the side the caster fights.</summary>
    public static bool IsOpponent(Entity? unit, bool casterPlayer)
        => unit.Exists() && !unit.IsDead && unit.IsPlayer != casterPlayer;

    /// <summary>The live units of the side the caster fights, copied: units may die while a spell walks them.</summary>
    public static List<Entity> Opponents(bool casterPlayer)
    {
        var registry = AIManager.Instance;
        if (registry is null)
            return new List<Entity>();
        return new List<Entity>(casterPlayer ? registry.EntitiesEnemy : registry.EntitiesPlayer);
    }

    /// <summary>The distinct opposing units whose colliders the given colliders belong to, in hit order.</summary>
    public static List<Entity> OpponentsAmong(IReadOnlyList<Collider> hits, bool casterPlayer)
    {
        var units = new List<Entity>();
        OpponentsAmong(hits, casterPlayer, units);
        return units;
    }

    /// <summary>As above, into <paramref name="units"/> (cleared first), for callers that strike often and keep a list.</summary>
    public static void OpponentsAmong(IReadOnlyList<Collider> hits, bool casterPlayer, List<Entity> units)
    {
        units.Clear();
        for (int i = 0; i < hits.Count; i++)
        {
            var unit = hits[i].GetComponentInParent<Entity>();
            if (IsOpponent(unit, casterPlayer) && !units.Contains(unit!))
                units.Add(unit!);
        }
    }

    /// <summary>
    /// Hands out a pooled effect for <paramref name="seconds"/>. An effect the battle's pool was not set up
    /// with is added to it first, so a spell cast in a bare scene still shows.
    /// </summary>
    public static SceneObject? PlayEffect(Template? template, Vector3 position, float seconds, float? scale = null)
    {
        var pool = Pool.Instance;
        if (template is null || pool is null)
            return null;
        if (!pool.poolDictionary.ContainsKey(template))
            pool.AddToPool(new PoolItem(template, 1));
        var effect = pool.InstantiatePoolItemWithDelay(template, position, Quaternion.Identity, seconds);
        if (effect is not null && scale is float s)
            effect.Transform.LocalScale = new Vector3(s);
        return effect;
    }
}
