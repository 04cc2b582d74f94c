using _Scripts._Managers;
using Ropefall.Game.Content.Troops;

namespace Ropefall.Game.Content;

/// <summary>
/// What the battle's pool makes up front: for each pooled effect, the most copies that are in use at
/// once in a busy round. The pool grows past these when it has to. Smashes and lightning are sized for
/// a field at its fullest (a hundred units): every giant's smash stays out for two seconds, and a frame
/// that builds copies mid-round goes over its budget.
/// </summary>
public static class ArenaPoolItems
{
    public static List<PoolItem> Create() => new(RangedTemplates.PoolItems())
    {
        new PoolItem(TroopEffects.Hit, 8),
        new PoolItem(TroopEffects.StunMarker, 8),
        new PoolItem(TroopEffects.Smash, 28),
        new PoolItem(TroopEffects.Smoke, 6),
        new PoolItem(Spells.SpellEffects.Lightning, 14),
        new PoolItem(Spells.SpellEffects.LightningMarker, 14),
        new PoolItem(Spells.SpellEffects.InfernoBlast, 2),
        new PoolItem(Spells.SpellEffects.StunBlast, 2),
    };
}
