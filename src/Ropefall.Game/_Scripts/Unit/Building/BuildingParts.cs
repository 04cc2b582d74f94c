using System.Numerics;
using _Scripts._Managers;
using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>What the three buildings share beyond <see cref="Entity"/>: showing the built model, carving the walkable grid, the death smoke.</summary>
internal static class BuildingParts
{
    private const float SmokeSeconds = 2f;

    /// <summary>
    /// The placed building shows its model at once (it has no animated body that the drop-in switches on)
    /// and, from then until it dies, closes the ground under it to walkers.
    /// </summary>
    public static void GoLive(Entity building)
    {
        building._hologram?.SetActive(false);
        building._visual?.SetActive(true);
        Carve(building, true);
    }

    public static void Carve(Entity building, bool on)
    {
        var obstacle = building.GetComponent<NavObstacle>();
        if (obstacle is not null)
            obstacle.Enabled = on;
    }

    /// <summary>The pool of the battle is authored with the effects it expects; one it lacks is added here, so a shot is never lost.</summary>
    public static void EnsurePooled(Template? template, int amount)
    {
        if (template is not null)
            Pool.Instance?.AddPoolItem(template, amount);
    }

    /// <summary>Smoke one unit above the fallen building, handed back to the pool after 2 s.</summary>
    public static void Smoke(Entity building, Template? smoke)
    {
        Carve(building, false);
        if (smoke is null)
            return;
        Pool.Instance?.InstantiatePoolItemWithDelay(smoke, building.Transform.Position + Vector3.UnitY, Quaternion.Identity, SmokeSeconds);
    }
}
