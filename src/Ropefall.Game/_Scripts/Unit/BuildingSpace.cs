using System.Numerics;
using _Scripts._Card;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace _Scripts._Unit;

/// <summary>
/// Where a building may stand: clear of the hole's rim and of every other building of either side.
/// Buildings stand square to the field (a bot building is only turned half round), so footprints
/// compare as rectangles on the ground.
/// </summary>
public static class BuildingSpace
{
    /// <summary>The outer edge of the stones round the pit.</summary>
    public const float RimRadius = ArenaLayout.PitRadius + 0.9f;

    /// <summary>The ground taken by a building whose card does not say.</summary>
    public static readonly Vector3 DefaultFootprint = new(2f, 2f, 2f);

    public static Vector3 FootprintOf(CardData? card)
        => card is null || card.footprint == Vector3.Zero ? DefaultFootprint : card.footprint;

    public static bool IsFree(CardData card, Vector3 position) => IsFree(FootprintOf(card), position);

    public static bool IsFree(Vector3 footprint, Vector3 position)
    {
        float hx = footprint.X / 2f, hz = footprint.Z / 2f;
        float dx = MathF.Max(MathF.Abs(position.X) - hx, 0f);
        float dz = MathF.Max(MathF.Abs(position.Z) - hz, 0f);
        if (dx * dx + dz * dz < RimRadius * RimRadius)
            return false;
        var registry = AIManager.Instance;
        if (registry is null)
            return true;
        return !Overlaps(registry.EntitiesPlayer, hx, hz, position) && !Overlaps(registry.EntitiesEnemy, hx, hz, position);
    }

    private static bool Overlaps(List<Entity> units, float hx, float hz, Vector3 position)
    {
        foreach (var unit in units)
        {
            if (!unit.Exists() || unit.IsDead || unit.CardData is not { unitType: UnitType.Building } card)
                continue;
            var other = FootprintOf(card);
            var at = unit.Transform.Position;
            if (MathF.Abs(at.X - position.X) < hx + other.X / 2f && MathF.Abs(at.Z - position.Z) < hz + other.Z / 2f)
                return true;
        }
        return false;
    }
}
