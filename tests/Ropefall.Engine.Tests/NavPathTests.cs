/*
 * Checks path finding and point queries on NavMesh directly, without agents. The constructor makes
 * a fresh world current, and a test then builds the arena and adds obstacles. No test ticks the
 * world, so a query must reflect a moved, turned or disabled obstacle as soon as it is asked. The
 * limits come from the shapes grown by the agent radius, with slack for cell rounding.
 */
using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Engine.Tests;

public class NavPathTests
{
    private const float HoleRadius = 2f;
    private const float AgentRadius = 0.4f;

    public NavPathTests()
    {
        World.Current = new World();
    }

    private static void BuildArena()
        => NavMesh.Build(new NavArea(new Vector2(-10, -15), new Vector2(10, 15)) { AgentRadius = AgentRadius }
            .WithHole(NavShape.Circle(Vector2.Zero, HoleRadius)));

    /// <summary>
    /// Yields 51 points on each leg, both ends included, so that a leg cutting a corner between two
    /// valid corners is found. A path with fewer than two corners yields nothing and would pass an
    /// Assert.All unnoticed, so the callers check the path's status as well.
    /// </summary>
    private static IEnumerable<Vector3> Samples(NavPath path)
    {
        var corners = path.Corners;
        for (int i = 1; i < corners.Count; i++)
            for (int s = 0; s <= 50; s++)
                yield return Vector3.Lerp(corners[i - 1], corners[i], s / 50f);
    }

    [Fact]
    public void A_path_goes_round_the_hole_with_few_corners_and_never_over_it()
    {
        BuildArena();
        var path = new NavPath();

        Assert.True(NavMesh.CalculatePath(new Vector3(0, 0, -8), new Vector3(0, 0, 8), path));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(new Vector3(0, 0, -8), path.Corners[0]);
        Assert.Equal(new Vector3(0, 0, 8), path.Corners[^1]);
        Assert.InRange(path.Corners.Count, 3, 6);
        // The walkable edge is the hole grown by the agent radius, less at most half a cell of rounding.
        Assert.All(Samples(path), p => Assert.True(new Vector2(p.X, p.Z).Length() > HoleRadius + AgentRadius - 0.2f, $"{p} cuts the hole"));
        Assert.InRange(path.Length, 16f, 19f);
    }

    /// <summary>
    /// The last number is the longest length accepted. For the first case, the ideal way round a
    /// circle of radius 2.4 is two tangents of 7.63 and an arc of 1.46, about 16.7 in total, so
    /// 17.3 leaves little room for detours.
    /// </summary>
    [Theory]
    [InlineData(0f, -8f, 0f, 8f, 17.3f)]
    [InlineData(-8f, -14f, 8f, 14f, 33f)]
    [InlineData(-8f, -3f, 8f, 3f, 18.2f)]
    public void Pulled_paths_stay_close_to_the_shortest_way_round(float x0, float z0, float x1, float z1, float longest)
    {
        BuildArena();
        var path = new NavPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(x0, 0, z0), new Vector3(x1, 0, z1), path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.InRange(path.Length, Vector2.Distance(new(x0, z0), new(x1, z1)), longest);
    }

    [Fact]
    public void A_path_threads_the_gap_between_two_obstacles()
    {
        BuildArena();
        // The two blocks cover x from -10 to -1.5 and from 1.5 to 10, leaving a gap 3 wide, or 2.2
        // once the agent radius is taken off both sides.
        Obstacle(new Vector3(-5.75f, 0, 6), new Vector3(8.5f, 1, 1));
        Obstacle(new Vector3(5.75f, 0, 6), new Vector3(8.5f, 1, 1));
        var path = new NavPath();

        Assert.True(NavMesh.CalculatePath(new Vector3(6, 0, 3), new Vector3(6, 0, 10), path));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        // Start and target both lie at x 6, so a corner near the middle proves that the path went
        // through the gap.
        Assert.Contains(path.Corners, c => MathF.Abs(c.X) < 1.5f);
        Assert.All(Samples(path), p => Assert.False(MathF.Abs(p.X) > 1.5f && MathF.Abs(p.Z - 6) < 0.5f, $"{p} is inside an obstacle"));
    }

    [Fact]
    public void Unreachable_targets_give_partial_paths_and_off_mesh_starts_invalid_ones()
    {
        BuildArena();
        var path = new NavPath();

        // A target in the hole still answers true, with a path that ends at the nearest reachable
        // edge, ideally 2.4 from the centre.
        Assert.True(NavMesh.CalculatePath(new Vector3(0, 0, -8), Vector3.Zero, path));
        Assert.Equal(NavPathStatus.Partial, path.Status);
        Assert.InRange(new Vector2(path.Corners[^1].X, path.Corners[^1].Z).Length(), 2.2f, 2.8f);

        // A target fenced in on all four sides.
        Obstacle(new Vector3(6, 0, 8), new Vector3(4, 1, 0.5f));
        Obstacle(new Vector3(6, 0, 12), new Vector3(4, 1, 0.5f));
        Obstacle(new Vector3(4, 0, 10), new Vector3(0.5f, 1, 4));
        Obstacle(new Vector3(8, 0, 10), new Vector3(0.5f, 1, 4));
        Assert.True(NavMesh.CalculatePath(new Vector3(-6, 0, -8), new Vector3(6, 0, 10), path));
        Assert.Equal(NavPathStatus.Partial, path.Status);
        Assert.True(Vector3.Distance(path.Corners[^1], new Vector3(6, 0, 10)) > 2f);

        Assert.False(NavMesh.CalculatePath(new Vector3(0, 0, 0.5f), new Vector3(0, 0, 8), path));
        Assert.Equal(NavPathStatus.Invalid, path.Status);
        // The path object still held corners from the partial result above, so a failed query must
        // clear them.
        Assert.Empty(path.Corners);
    }

    /// <summary>
    /// From z 0.5 the hole's edge at 2.4 is 1.9 away, in reach of 5 but not of 1. From z 17 the
    /// floor's edge, drawn in to 14.6, is 2.4 away. Height counts too: a point 3 above the floor is
    /// out of reach of 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, 5f, true, 1.9f)]
    [InlineData(0f, 0f, 0.5f, 1f, false, 0f)]
    [InlineData(5f, 0f, 5f, 0.1f, true, 0f)]
    [InlineData(5f, 3f, 5f, 2f, false, 0f)]
    [InlineData(0f, 0f, 20f, 4f, false, 0f)]
    [InlineData(0f, 0f, 17f, 4f, true, 2.4f)]
    public void Sample_position_finds_the_nearest_walkable_point_within_reach(float x, float y, float z, float reach, bool found, float distance)
    {
        BuildArena();
        Assert.Equal(found, NavMesh.SamplePosition(new Vector3(x, y, z), out var hit, reach));
        if (!found)
            return;
        // Walkable cells end within half a cell (0.125, or its diagonal) of the ideal edge.
        Assert.InRange(hit.Distance, distance - 0.2f, distance + 0.15f);
        Assert.True(NavMesh.IsWalkable(hit.Position));
        Assert.Equal(0f, hit.Position.Y);
    }

    [Fact]
    public void An_obstacle_carves_while_enabled_and_follows_its_object()
    {
        // Placed before the mesh is built, so the build has to take in obstacles that already
        // exist.
        var throne = Obstacle(new Vector3(0, 0, -13), new Vector3(2.5f, 1, 2.5f));
        BuildArena();
        // Half the size, 1.25, plus the radius of 0.4 blocks up to 1.65, so 1.5 is closed and 1.8
        // is open.
        Assert.False(NavMesh.IsWalkable(new Vector3(1.5f, 0, -13)));
        Assert.True(NavMesh.IsWalkable(new Vector3(1.8f, 0, -13)));

        throne.Transform.Position = new Vector3(0, 0, -8);
        Assert.True(NavMesh.IsWalkable(new Vector3(0, 0, -13)));
        Assert.False(NavMesh.IsWalkable(new Vector3(0, 0, -8)));

        throne.Transform.Rotation = Rotations.Euler(0, 45, 0);
        // This point is 1.9 from the centre. The unturned square reaches only 1.65 that way, but
        // turned by 45 degrees its corner reaches 1.77 before the radius is added.
        Assert.False(NavMesh.IsWalkable(new Vector3(0, 0, -6.1f)));

        throne.Enabled = false;
        Assert.True(NavMesh.IsWalkable(new Vector3(0, 0, -8)));
    }

    [Fact]
    public void Without_a_mesh_queries_answer_nothing()
    {
        var path = new NavPath();
        Assert.False(NavMesh.CalculatePath(Vector3.Zero, Vector3.One, path));
        Assert.False(NavMesh.SamplePosition(Vector3.Zero, out _, 5f));
        Assert.False(NavMesh.IsWalkable(Vector3.Zero));
    }

    /// <summary>
    /// Size is set after the component has been added, so an obstacle already in place must take up
    /// a new size.
    /// </summary>
    private static NavObstacle Obstacle(Vector3 position, Vector3 size)
    {
        var obj = new SceneObject("obstacle");
        obj.Transform.Position = position;
        var obstacle = obj.AddComponent<NavObstacle>();
        obstacle.Size = size;
        return obstacle;
    }
}
