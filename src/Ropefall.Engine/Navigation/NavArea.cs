using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// What a walkable grid is built from: the field rectangle in x/z, the holes and fixed obstacles cut out
/// of it, the cell size and the radius of the agents it is made for. Holes, obstacles and the field's
/// edges are kept <see cref="AgentRadius"/> away from every walkable cell, so an agent's centre on the
/// grid means its whole body is clear.
/// </summary>
public sealed class NavArea
{
    public NavArea(Vector2 min, Vector2 max)
    {
        Min = Vector2.Min(min, max);
        Max = Vector2.Max(min, max);
    }

    /// <summary>Lowest x and z of the field.</summary>
    public Vector2 Min { get; }

    /// <summary>Highest x and z of the field.</summary>
    public Vector2 Max { get; }

    public float CellSize { get; set; } = 0.25f;
    public float AgentRadius { get; set; } = 0.4f;

    /// <summary>The ground height of the walkable surface.</summary>
    public float Height { get; set; }

    public List<NavShape> Holes { get; } = new();
    public List<NavShape> Obstacles { get; } = new();

    public NavArea WithHole(NavShape hole)
    {
        Holes.Add(hole);
        return this;
    }

    public NavArea WithObstacle(NavShape obstacle)
    {
        Obstacles.Add(obstacle);
        return this;
    }
}
