namespace Ropefall.Engine;

/// <summary>
/// The walkable grid of one world, its carving obstacles and its agents. At the update stage, after every
/// behaviour's Update has set destinations, it re-carves moved obstacles, moves each agent along its path
/// and then pushes overlapping agents apart.
/// </summary>
public sealed class NavMeshWorld : IWorldSystem
{
    private readonly List<NavObstacle> _obstacles = new();
    // Room for a full field up front: an agent joining would otherwise grow it mid-frame.
    private readonly List<NavAgent> _agents = new(256);
    private readonly List<int> _scratchCells = new();
    private readonly AgentSeparation _separation = new();

    public FrameStage Stage => FrameStage.Update;
    public int Order => 100;

    internal NavGrid? Grid { get; private set; }
    internal NavPathfinder? Pathfinder { get; private set; }
    internal IReadOnlyList<NavAgent> Agents => _agents;

    public bool IsBuilt => Grid is not null;

    public void Build(NavArea area)
    {
        Grid = new NavGrid(area);
        Pathfinder = new NavPathfinder(Grid);
        // Room for an obstacle as large as the grid: a big building's first carve grew it mid-frame.
        _scratchCells.EnsureCapacity(Grid.Count);
        foreach (var agent in _agents)
            agent.ResetPath();
        foreach (var obstacle in _obstacles)
        {
            obstacle.CarvedCells.Clear();
            obstacle.CarvedVersion = -1;
            Recarve(obstacle, force: true);
        }
    }

    public void Clear()
    {
        Grid = null;
        Pathfinder = null;
        foreach (var obstacle in _obstacles)
            obstacle.CarvedCells.Clear();
        foreach (var agent in _agents)
            agent.ResetPath();
    }

    public void Step(World world)
    {
        if (Grid is null)
            return;
        RefreshObstacles();
        float dt = world.Timing.DeltaTime;
        if (dt <= 0f)
            return;
        double now = world.Timing.GameTimeExact;
        for (int i = 0; i < _agents.Count; i++)
            _agents[i].Move(dt, now, Grid);
        _separation.Apply(_agents, Grid);
    }

    public void OnSceneUnloaded(World world) => Clear();

    /// <summary>Re-carves obstacles whose transform or shape changed since they last carved.</summary>
    internal void RefreshObstacles()
    {
        if (Grid is null)
            return;
        foreach (var obstacle in _obstacles)
            Recarve(obstacle, force: false);
    }

    internal void Register(NavObstacle obstacle)
    {
        if (_obstacles.Contains(obstacle))
            return;
        _obstacles.Add(obstacle);
        obstacle.CarvedVersion = -1;
        Recarve(obstacle, force: true);
    }

    internal void Unregister(NavObstacle obstacle)
    {
        if (!_obstacles.Remove(obstacle))
            return;
        Grid?.Carve(obstacle.CarvedCells, -1);
        obstacle.CarvedCells.Clear();
    }

    internal void Register(NavAgent agent)
    {
        if (!_agents.Contains(agent))
            _agents.Add(agent);
    }

    internal void Unregister(NavAgent agent) => ReferenceList.Remove(_agents, agent);

    private void Recarve(NavObstacle obstacle, bool force)
    {
        var grid = Grid;
        if (grid is null)
            return;
        if (!force && !obstacle.NeedsRecarve())
            return;
        obstacle.CarvedVersion = obstacle.Transform.Version;
        obstacle.ShapeDirty = false;
        _scratchCells.Clear();
        if (obstacle.Carve)
            grid.CollectCells(obstacle.WorldShape(), _scratchCells);
        if (SameCells(obstacle.CarvedCells, _scratchCells))
            return;
        // New cells first: cells in both footprints never open in between, so a moving throne only
        // disturbs paths through the cells it newly covers.
        grid.Carve(_scratchCells, +1);
        grid.Carve(obstacle.CarvedCells, -1);
        obstacle.CarvedCells.Clear();
        obstacle.CarvedCells.AddRange(_scratchCells);
    }

    private static bool SameCells(List<int> a, List<int> b)
    {
        if (a.Count != b.Count)
            return false;
        for (int i = 0; i < a.Count; i++)
            if (a[i] != b[i])
                return false;
        return true;
    }
}
