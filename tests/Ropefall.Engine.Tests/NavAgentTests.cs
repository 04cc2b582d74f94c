/*
 * Runs NavAgents over a small arena and checks where they end up and what their queries answer.
 * Each test builds the mesh, places agents and obstacles in the world made current by the
 * constructor, and lets Run tick that world. The mesh must exist before SetDestination, which
 * otherwise answers false. Positions are compared within ranges, because walkable edges are
 * rounded to cells and agents move in whole frames.
 */
using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Engine.Tests;

public sealed class NavAgentTests : IDisposable
{
    private readonly LogCapture _log = Log.Capture();
    private const float Frame = 1f / 60f;
    private readonly World _world;

    public NavAgentTests()
    {
        _world = new World();
        World.Current = _world;
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// A floor 20 wide and 30 long with a round hole of radius 2 in the middle. The agent radius of
    /// 0.4 widens the hole, so an agent's centre should stay about 2.4 from the origin.
    /// </summary>
    private static void BuildArena()
        => NavMesh.Build(new NavArea(new Vector2(-10, -15), new Vector2(10, 15)) { AgentRadius = 0.4f }
            .WithHole(NavShape.Circle(Vector2.Zero, 2f)));

    private static NavAgent Agent(Vector3 position, float radius = 0.4f)
    {
        var obj = new SceneObject("troop");
        obj.Transform.Position = position;
        var agent = obj.AddComponent<NavAgent>();
        agent.Radius = radius;
        return agent;
    }

    /// <summary>
    /// Ticks for the given time, 60 frames to the second. The callback runs after each tick and so
    /// sees the position the agent has just reached.
    /// </summary>
    private void Run(float seconds, Action? eachFrame = null)
    {
        for (int i = 0; i < seconds / Frame; i++)
        {
            _world.Tick(Frame);
            eachFrame?.Invoke();
        }
    }

    [Fact]
    public void An_agent_walks_round_the_hole_and_stops_within_stopping_distance()
    {
        BuildArena();
        var agent = Agent(new Vector3(0, 0, -8));
        agent.StoppingDistance = 0.5f;
        var goal = new Vector3(0, 0, 8);
        float closestToHole = float.MaxValue;

        Assert.True(agent.SetDestination(goal));
        Assert.True(agent.HasPath);
        Assert.False(agent.PathPending);
        // The straight line is 16 long but crosses the hole, so the way round must be somewhat
        // longer.
        Assert.InRange(agent.RemainingDistance, 16f, 19f);
        Run(8f, () => closestToHole = MathF.Min(closestToHole, Mathf.Flat(agent.Transform.Position).Length()));

        float left = Vector3.Distance(agent.Transform.Position, goal);
        // The agent should halt close to its stopping distance of 0.5, with some room for the
        // length of a frame's move.
        Assert.InRange(left, 0.4f, 0.55f);
        Assert.True(closestToHole > 2.2f, $"came within {closestToHole} of the hole's centre");
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // It turned to face its way in, towards +z.
        Assert.True(agent.Transform.Forward.Z > 0.9f);
    }

    [Fact]
    public void A_stopped_agent_stands_and_resumes_when_released()
    {
        BuildArena();
        var agent = Agent(new Vector3(-5, 0, -8));
        agent.SetDestination(new Vector3(-5, 0, 8));
        agent.IsStopped = true;
        Run(1f);
        Assert.Equal(new Vector3(-5, 0, -8), agent.Transform.Position);

        // No new SetDestination is needed: a destination given while stopped is kept until
        // release.
        agent.IsStopped = false;
        Run(1f);
        Assert.True(agent.Transform.Position.Z > -6f);

        agent.ResetPath();
        var here = agent.Transform.Position;
        Run(0.5f);
        Assert.Equal(here, agent.Transform.Position);
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void An_obstacle_placed_later_blocks_the_way_and_the_agent_goes_round()
    {
        BuildArena();
        var agent = Agent(new Vector3(-6, 0, -10));
        var goal = new Vector3(-6, 0, 10);
        Assert.True(agent.SetDestination(goal));
        // At x -6 the hole is out of the way, so the path is one straight leg with a start and an
        // end. A later detour can then only come from the wall.
        Assert.Equal(2, agent.Path.Corners.Count);
        Run(1f);

        var wall = new SceneObject("wall");
        wall.Transform.Position = new Vector3(-6.5f, 0, 0);
        // Centred at x -6.5 and 7 wide, the wall runs from the arena's edge at -10 to -3, so it
        // can only be passed on its right. The destination is not set again; the agent has to
        // notice the change on its own.
        wall.AddComponent<NavObstacle>().Size = new Vector3(7, 2, 1);
        bool entered = false;
        Run(9f, () => entered |= MathF.Abs(agent.Transform.Position.X + 6.5f) < 3.5f && MathF.Abs(agent.Transform.Position.Z) < 0.5f);

        Assert.False(entered, "walked through the wall");
        Assert.True(Vector3.Distance(agent.Transform.Position, goal) < 0.1f, $"ended at {agent.Transform.Position}");
    }

    [Fact]
    public void Two_agents_sent_to_one_point_end_side_by_side()
    {
        BuildArena();
        var a = Agent(new Vector3(-4, 0, -6));
        var b = Agent(new Vector3(4, 0, -6));
        var point = new Vector3(0, 0, -8);
        a.SetDestination(point);
        b.SetDestination(point);
        Run(5f);

        float apart = Vector3.Distance(a.Transform.Position, b.Transform.Position);
        // Two radii of 0.4 make 0.8, and slightly less is accepted. Both want the same point, so
        // neither can be asked to stand exactly on it.
        Assert.True(apart >= 0.75f, $"only {apart} apart");
        Assert.True(Vector3.Distance(a.Transform.Position, point) < 1.5f);
        Assert.True(Vector3.Distance(b.Transform.Position, point) < 1.5f);
    }

    [Fact]
    public void Agents_off_the_mesh_or_without_one_answer_false()
    {
        var noMesh = Agent(new Vector3(0, 0, -8));
        Assert.False(noMesh.SetDestination(new Vector3(0, 0, 8)));
        Assert.False(noMesh.IsOnNavMesh);
        Assert.False(noMesh.Warp(Vector3.Zero));
        // Ticking an agent that has no mesh must not log an error, which the last line of the test
        // checks.
        _world.Tick(Frame);

        BuildArena();
        var inHole = Agent(new Vector3(0, 0, 0.2f));
        Assert.False(inHole.IsOnNavMesh);
        Assert.False(inHole.SetDestination(new Vector3(0, 0, 8)));
        Assert.False(inHole.CalculatePath(new Vector3(0, 0, 8), new NavPath()));
        // A distance of 2.3 is just short of the ideal edge at 2.4, yet Warp must accept it and
        // leave the agent on the mesh.
        Assert.True(inHole.Warp(new Vector3(0, 0, 2.3f)));
        Assert.True(inHole.IsOnNavMesh);

        // By now there is walkable mesh under this agent, so the false answer can only come from
        // its being disabled.
        noMesh.Enabled = false;
        Assert.False(noMesh.SetDestination(new Vector3(0, 0, 8)));
        Run(0.2f);
        // Checked here explicitly, because Dispose in this class only closes the capture and does
        // not look at the errors.
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void A_destination_inside_an_obstacle_leads_to_its_edge()
    {
        BuildArena();
        var tower = new SceneObject("tower");
        tower.Transform.Position = new Vector3(-6, 0, 8);
        tower.AddComponent<NavObstacle>().Size = new Vector3(2, 2, 2);
        var agent = Agent(new Vector3(-6, 0, -8));

        Assert.True(agent.SetDestination(tower.Transform.Position));
        var path = new NavPath();
        Assert.True(agent.CalculatePath(tower.Transform.Position, path));
        Assert.Equal(NavPathStatus.Partial, path.Status);
        Run(6f);

        // The tower reaches 1 from its centre and the agent's radius adds 0.4, so the nearest
        // standing place is about 1.4 away.
        Assert.InRange(Vector3.Distance(agent.Transform.Position, tower.Transform.Position), 1.3f, 1.7f);
    }

    [Fact]
    public void Asking_again_for_a_blocked_destination_follows_the_obstacle_as_it_goes_and_comes_back()
    {
        BuildArena();
        var target = new Vector3(-6, 0, 8);
        var tower = new SceneObject("tower");
        tower.Transform.Position = target;
        var obstacle = tower.AddComponent<NavObstacle>();
        obstacle.Size = new Vector3(2, 2, 2);
        var agent = Agent(new Vector3(-6, 0, -8));

        // Covers a repeated request in each state as well as both changes, so an answer remembered
        // from before the obstacle changed would be caught.
        foreach (bool blocked in new[] { true, true, false, false, true })
        {
            obstacle.Enabled = blocked;
            _world.Tick(Frame);
            Assert.True(agent.SetDestination(target));
            // Destination gives the place the agent was led to, which is not the requested target
            // while that is blocked.
            float off = Vector3.Distance(agent.Destination, target);
            if (blocked)
                Assert.InRange(off, 1.3f, 1.7f);
            else
                Assert.True(off < 1e-3f, $"led {off} short of an open destination");
        }
    }
}
