using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// The walkable grid of the current world. The scene builder calls <see cref="Build"/>; loading another
/// scene clears it. Without a grid every query answers "nothing found" and nothing throws.
/// Area masks are accepted for familiarity and ignored: the grid has one kind of walkable cell.
/// </summary>
public static class NavMesh
{
    public const int AllAreas = -1;

    private static NavMeshWorld System => World.Current.GetSystem<NavMeshWorld>();

    public static bool IsBuilt => World.Current.FindSystem<NavMeshWorld>()?.IsBuilt ?? false;

    public static void Build(NavArea area) => System.Build(area);

    public static void Clear() => World.Current.FindSystem<NavMeshWorld>()?.Clear();

    /// <summary>
    /// The walkable point nearest to <paramref name="sourcePosition"/> no farther than
    /// <paramref name="maxDistance"/> (straight-line, so height above the ground counts).
    /// </summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavHit hit, float maxDistance, int areaMask = AllAreas)
    {
        hit = default;
        var system = System;
        system.RefreshObstacles();
        var grid = system.Grid;
        if (grid is null || !grid.NearestWalkable(sourcePosition, maxDistance, out var point))
            return false;
        hit = new NavHit(point, Vector3.Distance(point, sourcePosition), true);
        return true;
    }

    /// <summary>
    /// Plans a path into <paramref name="path"/>; true when it found one, complete or partial
    /// (<see cref="NavPath.Status"/> tells which).
    /// </summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, NavPath path, int areaMask = AllAreas)
    {
        if (path is null)
            return false;
        var system = System;
        system.RefreshObstacles();
        if (system.Pathfinder is null)
        {
            path.Clear();
            return false;
        }
        path.Status = system.Pathfinder.Find(sourcePosition, targetPosition, path.CornerList);
        return path.Status != NavPathStatus.Invalid;
    }

    public static bool IsWalkable(Vector3 position)
    {
        var system = System;
        system.RefreshObstacles();
        return system.Grid?.IsWalkableAt(position) ?? false;
    }
}
