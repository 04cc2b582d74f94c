using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// Walks its object over the current world's walkable grid. Paths are planned at once (so
/// <see cref="PathPending"/> is always false); a destination that moves within sight of the path's last
/// leg only moves the path's end, and a real re-plan happens at most every <see cref="ReplanInterval"/>
/// seconds, so a crowd chasing moving targets stays cheap. The agent is moved after every behaviour's
/// Update (see <see cref="NavMeshWorld"/>). A disabled agent, a missing grid or an agent off the grid
/// answer false and do nothing.
/// </summary>
public sealed class NavAgent : Behaviour
{
    private readonly NavPath _path = new();
    private int _corner;
    private bool _hasPath;
    private bool _arrived;
    private bool _replanDue;
    private Vector3 _goal;
    private Vector3 _destination;
    private float _currentSpeed;
    private double _lastPlanTime = double.NegativeInfinity;
    private int _pathRevision;
    private GoalLookup _lastGoal;

    public bool IsStopped { get; set; }
    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 8f;

    /// <summary>Degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    public float StoppingDistance { get; set; }
    public float Radius { get; set; } = 0.5f;
    public bool UpdateRotation { get; set; } = true;

    /// <summary>How far from the grid the agent may stand and still count as on it (pushed into a fresh carve, say).</summary>
    public float OnMeshTolerance { get; set; } = 1f;

    public float ReplanInterval { get; set; } = 0.25f;

    public Vector3 Velocity { get; private set; }
    public bool PathPending => false;
    public bool HasPath => _hasPath;
    public NavPath Path => _path;
    public NavPathStatus PathStatus => _hasPath ? _path.Status : NavPathStatus.Invalid;

    /// <summary>The point the agent is heading for, on the grid.</summary>
    public Vector3 Destination
    {
        get => _hasPath ? _destination : Transform.Position;
        set => SetDestination(value);
    }

    /// <summary>The corner the agent is walking towards now.</summary>
    public Vector3 SteeringTarget => _hasPath ? _path.CornerList[_corner] : Transform.Position;

    public bool IsOnNavMesh => IsActiveAndEnabled && FindStart(out _);

    /// <summary>Distance left along the path; 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!_hasPath)
                return 0f;
            var corners = _path.CornerList;
            var position = Transform.Position;
            position.Y = corners[_corner].Y;
            float total = Vector3.Distance(position, corners[_corner]);
            for (int i = _corner + 1; i < corners.Count; i++)
                total += Vector3.Distance(corners[i - 1], corners[i]);
            return total;
        }
    }

    public bool SetDestination(Vector3 target)
    {
        var grid = CurrentGrid();
        if (grid is null || !IsActiveAndEnabled || !FindStart(out _))
            return false;
        if (!NearestGoal(grid, new Vector3(target.X, grid.Height, target.Z), out var goal))
            return false;
        _destination = goal;
        if (_hasPath && Vector3.DistanceSquared(goal, _goal) < 1e-8f)
            return true;
        if (_hasPath && !_replanDue && TryMoveEnd(goal, grid))
            return true;
        _goal = goal;
        if (_hasPath && CurrentTime() - _lastPlanTime < ReplanInterval)
        {
            _replanDue = true;
            return true;
        }
        return Replan(grid, CurrentTime());
    }

    // A puller walking to its slot asks for the same unwalkable point every frame, and the search for the
    // nearest walkable cell from there has no distance limit: the answer stands until the carving changes.
    private bool NearestGoal(NavGrid grid, Vector3 target, out Vector3 goal)
    {
        if (_lastGoal.Grid == grid && _lastGoal.Version == grid.CarveVersion && _lastGoal.Target == target)
        {
            goal = _lastGoal.Goal;
            return _lastGoal.Found;
        }
        bool found = grid.NearestWalkable(target, float.PositiveInfinity, out goal);
        _lastGoal = new GoalLookup(grid, grid.CarveVersion, target, goal, found);
        return found;
    }

    private readonly record struct GoalLookup(NavGrid? Grid, int Version, Vector3 Target, Vector3 Goal, bool Found);

    public void ResetPath()
    {
        _hasPath = false;
        _arrived = false;
        _replanDue = false;
        _path.Clear();
        _corner = 0;
        _currentSpeed = 0f;
        Velocity = Vector3.Zero;
    }

    /// <summary>Plans from the agent to <paramref name="target"/> without following it.</summary>
    public bool CalculatePath(Vector3 target, NavPath path)
    {
        path.Clear();
        var pathfinder = World.FindSystem<NavMeshWorld>()?.Pathfinder;
        if (!IsActiveAndEnabled || CurrentGrid() is null || pathfinder is null || !FindStart(out var start))
            return false;
        path.Status = pathfinder.Find(start, target, path.CornerList);
        return path.Status != NavPathStatus.Invalid;
    }

    /// <summary>Puts the agent on the grid point nearest to <paramref name="position"/> and drops its path.</summary>
    public bool Warp(Vector3 position)
    {
        var grid = CurrentGrid();
        if (grid is null || !grid.NearestWalkable(position, MathF.Max(OnMeshTolerance, Radius), out var point))
            return false;
        ResetPath();
        Transform.Position = point;
        return true;
    }

    protected override void OnEnable() => World.GetSystem<NavMeshWorld>().Register(this);

    protected override void OnDisable()
    {
        ResetPath();
        World.FindSystem<NavMeshWorld>()?.Unregister(this);
    }

    internal void Move(float dt, double now, NavGrid grid)
    {
        if (!_hasPath)
        {
            Velocity = Vector3.Zero;
            return;
        }
        if (_pathRevision != grid.Revision)
        {
            _pathRevision = grid.Revision;
            if (!PathStillClear(grid) && !Replan(grid, now))
                return;
        }
        if (_replanDue && now - _lastPlanTime >= ReplanInterval && !Replan(grid, now))
            return;
        if (IsStopped || _arrived)
        {
            _currentSpeed = 0f;
            Velocity = Vector3.Zero;
            return;
        }
        Follow(dt, grid);
    }

    private void Follow(float dt, NavGrid grid)
    {
        var corners = _path.CornerList;
        var start = Transform.Position;
        var position = new Vector3(start.X, grid.Height, start.Z);
        float remaining = RemainingDistance - StoppingDistance;
        if (remaining <= 1e-3f)
        {
            Arrive();
            return;
        }
        // Brake on the way in, so the agent stops at the end instead of running past it.
        float wanted = MathF.Min(MathF.Max(0f, Speed), MathF.Sqrt(2f * MathF.Max(Acceleration, 0.01f) * remaining));
        _currentSpeed = Mathf.MoveTowards(_currentSpeed, wanted, MathF.Max(Acceleration, 0.01f) * dt);
        float step = MathF.Min(_currentSpeed * dt, remaining);
        var heading = Vector3.Zero;
        while (step > 0f)
        {
            var corner = corners[_corner];
            var toCorner = corner - position;
            float distance = toCorner.Length();
            if (distance > 1e-6f)
                heading = toCorner / distance;
            if (distance > step)
            {
                position += heading * step;
                break;
            }
            position = corner;
            step -= distance;
            if (_corner == corners.Count - 1)
                break;
            _corner++;
        }
        Transform.Position = position;
        Velocity = (position - new Vector3(start.X, grid.Height, start.Z)) / dt;
        if (RemainingDistance - StoppingDistance <= 1e-3f)
            Arrive();
        if (UpdateRotation && heading != Vector3.Zero)
            Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, Rotations.LookRotation(heading), AngularSpeed * dt);
    }

    /// <summary>Following a path and not stopped: the agent is still on its way.</summary>
    internal bool IsWalking => _hasPath && !_arrived && !IsStopped;

    internal Vector3 Goal => _goal;

    internal void MarkArrived() => Arrive();

    private void Arrive()
    {
        _arrived = true;
        _currentSpeed = 0f;
        Velocity = Vector3.Zero;
    }

    private bool Replan(NavGrid grid, double now)
    {
        _lastPlanTime = now;
        _replanDue = false;
        _arrived = false;
        var pathfinder = World.GetSystem<NavMeshWorld>().Pathfinder;
        if (pathfinder is null || !FindStart(out var start))
        {
            ResetPath();
            return false;
        }
        _path.Status = pathfinder.Find(start, _goal, _path.CornerList);
        if (_path.Status == NavPathStatus.Invalid || _path.CornerList.Count == 0)
        {
            ResetPath();
            return false;
        }
        _hasPath = true;
        _pathRevision = grid.Revision;
        // Standing off the grid, walk to where the path starts first.
        var position = Transform.Position;
        bool onStart = Vector3.DistanceSquared(new Vector3(position.X, grid.Height, position.Z), start) < 1e-8f;
        _corner = onStart && _path.CornerList.Count > 1 ? 1 : 0;
        return true;
    }

    /// <summary>Moves the path's end to <paramref name="goal"/> when the last leg can see it.</summary>
    private bool TryMoveEnd(Vector3 goal, NavGrid grid)
    {
        var corners = _path.CornerList;
        int last = corners.Count - 1;
        var from = _corner >= last ? Transform.Position : corners[last - 1];
        from.Y = grid.Height;
        if (!grid.LineOfSight(from, goal))
            return false;
        corners[last] = goal;
        _goal = goal;
        _arrived = false;
        if (_path.Status == NavPathStatus.Partial && grid.IsWalkableAt(goal))
            _path.Status = NavPathStatus.Complete;
        return true;
    }

    private bool PathStillClear(NavGrid grid)
    {
        var corners = _path.CornerList;
        var from = Transform.Position;
        from.Y = grid.Height;
        if (!grid.IsWalkableAt(from))
            return false;
        for (int i = _corner; i < corners.Count; i++)
        {
            if (!grid.LineOfSight(from, corners[i]))
                return false;
            from = corners[i];
        }
        return true;
    }

    private bool FindStart(out Vector3 start)
    {
        start = default;
        var grid = CurrentGrid();
        if (grid is null)
            return false;
        var position = Transform.Position;
        return grid.NearestWalkable(new Vector3(position.X, grid.Height, position.Z), OnMeshTolerance, out start);
    }

    private NavGrid? CurrentGrid()
    {
        var system = World.FindSystem<NavMeshWorld>();
        if (system is null)
            return null;
        system.RefreshObstacles();
        return system.Grid;
    }

    private double CurrentTime() => World.Timing.GameTimeExact;
}
