using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// A* over the grid's cells with eight neighbours (a diagonal step needs both cells beside it open),
/// then string pulling: from each corner, the farthest later cell still in straight sight becomes the
/// next corner. Buffers are kept between searches, so planning allocates nothing once warmed up.
/// </summary>
internal sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;

    // Among equally short grid routes, prefer cells nearer the goal (a narrow search band instead of a
    // widening diamond) and nearer the straight start-goal line (so the pulled path runs close to the
    // true shortest one instead of hugging the field's edge).
    private const float TieBreak = 1.001f;
    private const float LineWeight = 0.01f;

    private readonly NavGrid _grid;
    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly int[] _seen;
    private readonly int[] _closed;
    private readonly int[] _heapIndex;
    private readonly int[] _heap;
    private readonly float[] _priority;
    private readonly List<int> _cells = new();
    private int _heapCount;
    private float _lineX;
    private float _lineZ;
    private float _lineScale;
    private int _stamp;

    public NavPathfinder(NavGrid grid)
    {
        _grid = grid;
        int n = grid.Count;
        _cost = new float[n];
        _parent = new int[n];
        _seen = new int[n];
        _closed = new int[n];
        _heapIndex = new int[n];
        _heap = new int[n];
        // Room for the longest path the grid allows: the first long walk of a battle would otherwise grow
        // the list in the middle of play.
        _cells.EnsureCapacity(n);
        _priority = new float[n];
    }

    public NavPathStatus Find(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        var grid = _grid;
        from.Y = grid.Height;
        to.Y = grid.Height;
        int start = grid.CellAt(from);
        if (start < 0 || !grid.IsWalkable(start))
            return NavPathStatus.Invalid;

        bool partial = false;
        var goalPoint = to;
        int goal = grid.CellAt(to);
        if (goal < 0 || !grid.IsWalkable(goal))
        {
            if (!grid.NearestWalkable(to, float.PositiveInfinity, out goalPoint))
                return NavPathStatus.Invalid;
            goal = grid.CellAt(goalPoint);
            partial = true;
        }

        if (grid.LineOfSight(from, goalPoint))
        {
            corners.Add(from);
            corners.Add(goalPoint);
            return partial ? NavPathStatus.Partial : NavPathStatus.Complete;
        }

        int reached = Search(start, goal);
        if (reached != goal)
        {
            partial = true;
            goalPoint = grid.CellCenter(reached);
        }
        CollectCells(reached);
        Smooth(from, goalPoint, corners);
        return partial ? NavPathStatus.Partial : NavPathStatus.Complete;
    }

    /// <summary>Runs A*; returns the goal, or the explored cell nearest to it when the goal is cut off.</summary>
    private int Search(int start, int goal)
    {
        var grid = _grid;
        int width = grid.Width;
        int stamp = ++_stamp;
        int gx = goal % width;
        int gz = goal / width;
        _lineX = start % width - gx;
        _lineZ = start / width - gz;
        float lineLength = MathF.Sqrt(_lineX * _lineX + _lineZ * _lineZ);
        _lineScale = lineLength > 0f ? LineWeight / lineLength : 0f;
        _heapCount = 0;
        Open(start, -1, 0f, Priority(start, 0f, gx, gz, width), stamp);
        int best = start;
        float bestH = Heuristic(start, gx, gz, width);

        while (_heapCount > 0)
        {
            int cell = Pop();
            if (cell == goal)
                return goal;
            _closed[cell] = stamp;
            int x = cell % width;
            int z = cell / width;
            float h = Heuristic(cell, gx, gz, width);
            if (h < bestH)
            {
                bestH = h;
                best = cell;
            }
            for (int dz = -1; dz <= 1; dz++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0)
                        continue;
                    int nx = x + dx;
                    int nz = z + dz;
                    if (!grid.IsWalkable(nx, nz))
                        continue;
                    if (dx != 0 && dz != 0 && (!grid.IsWalkable(x + dx, z) || !grid.IsWalkable(x, z + dz)))
                        continue;
                    int next = nz * width + nx;
                    if (_closed[next] == stamp)
                        continue;
                    float cost = _cost[cell] + (dx != 0 && dz != 0 ? Diagonal : 1f);
                    if (_seen[next] == stamp && cost >= _cost[next])
                        continue;
                    Open(next, cell, cost, Priority(next, cost, gx, gz, width), stamp);
                }
            }
        }
        return best;
    }

    private void CollectCells(int end)
    {
        _cells.Clear();
        for (int cell = end; cell >= 0; cell = _parent[cell])
            _cells.Add(cell);
        _cells.Reverse();
    }

    private void Smooth(Vector3 from, Vector3 end, List<Vector3> corners)
    {
        int last = _cells.Count - 1;
        corners.Add(from);
        int anchor = 0;
        var anchorPoint = from;
        while (anchor < last)
        {
            int k = anchor + 1;
            while (k < last && _grid.LineOfSight(anchorPoint, PointAt(k + 1, last, end)))
                k++;
            anchorPoint = PointAt(k, last, end);
            corners.Add(anchorPoint);
            anchor = k;
        }
        if (last == 0)
            corners.Add(end);
        DropNeedlessCorners(corners);
    }

    /// <summary>
    /// The greedy pull stops at the first cell out of sight, though a later one may be in sight again;
    /// a corner whose neighbours see each other is not needed.
    /// </summary>
    private void DropNeedlessCorners(List<Vector3> corners)
    {
        int i = 1;
        while (i < corners.Count - 1)
        {
            if (_grid.LineOfSight(corners[i - 1], corners[i + 1]))
                corners.RemoveAt(i);
            else
                i++;
        }
    }

    private Vector3 PointAt(int index, int last, Vector3 end) => index == last ? end : _grid.CellCenter(_cells[index]);

    private float Priority(int cell, float cost, int gx, int gz, int width)
    {
        int dx = cell % width - gx;
        int dz = cell / width - gz;
        float offLine = MathF.Abs(dx * _lineZ - dz * _lineX) * _lineScale;
        return cost + Heuristic(cell, gx, gz, width) * TieBreak + offLine;
    }

    private static float Heuristic(int cell, int gx, int gz, int width)
    {
        int dx = Math.Abs(cell % width - gx);
        int dz = Math.Abs(cell / width - gz);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    private void Open(int cell, int parent, float cost, float priority, int stamp)
    {
        _parent[cell] = parent;
        _cost[cell] = cost;
        _priority[cell] = priority;
        if (_seen[cell] == stamp)
        {
            SiftUp(_heapIndex[cell]);
            return;
        }
        _seen[cell] = stamp;
        _heap[_heapCount] = cell;
        _heapIndex[cell] = _heapCount;
        SiftUp(_heapCount++);
    }

    private int Pop()
    {
        int top = _heap[0];
        _heapCount--;
        if (_heapCount > 0)
        {
            _heap[0] = _heap[_heapCount];
            _heapIndex[_heap[0]] = 0;
            SiftDown(0);
        }
        return top;
    }

    private void SiftUp(int i)
    {
        int cell = _heap[i];
        float p = _priority[cell];
        while (i > 0)
        {
            int parent = (i - 1) / 2;
            int other = _heap[parent];
            if (_priority[other] <= p)
                break;
            _heap[i] = other;
            _heapIndex[other] = i;
            i = parent;
        }
        _heap[i] = cell;
        _heapIndex[cell] = i;
    }

    private void SiftDown(int i)
    {
        int cell = _heap[i];
        float p = _priority[cell];
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= _heapCount)
                break;
            if (child + 1 < _heapCount && _priority[_heap[child + 1]] < _priority[_heap[child]])
                child++;
            int other = _heap[child];
            if (_priority[other] >= p)
                break;
            _heap[i] = other;
            _heapIndex[other] = i;
            i = child;
        }
        _heap[i] = cell;
        _heapIndex[cell] = i;
    }
}
