using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// The walkable grid: square cells over the field, open unless a hole, a fixed obstacle or the field's
/// edge is within the agent radius of the cell's centre, and closed while any carving obstacle covers
/// them (a count per cell, so overlapping obstacles carve and uncarve independently).
/// </summary>
internal sealed class NavGrid
{
    private const int MaxCells = 4_000_000;

    private readonly bool[] _open;
    private readonly int[] _carved;

    public NavGrid(NavArea area)
    {
        float cellSize = area.CellSize;
        if (!(cellSize > 0.01f))
        {
            Log.Warning($"NavArea cell size {cellSize} is not usable; using 0.25.");
            cellSize = 0.25f;
        }
        var size = area.Max - area.Min;
        while ((double)MathF.Ceiling(size.X / cellSize) * MathF.Ceiling(size.Y / cellSize) > MaxCells)
            cellSize *= 2f;
        CellSize = cellSize;
        MinX = area.Min.X;
        MinZ = area.Min.Y;
        Height = area.Height;
        AgentRadius = MathF.Max(0f, area.AgentRadius);
        Width = Math.Max(1, (int)MathF.Ceiling(size.X / cellSize));
        Depth = Math.Max(1, (int)MathF.Ceiling(size.Y / cellSize));
        _open = new bool[Width * Depth];
        _carved = new int[Width * Depth];
        Rasterize(area);
    }

    public float MinX { get; }
    public float MinZ { get; }
    public float CellSize { get; }
    public float Height { get; }
    public float AgentRadius { get; }
    public int Width { get; }
    public int Depth { get; }
    public int Count => _open.Length;

    /// <summary>Moves on whenever carving changes which cells are walkable; agents check their paths then.</summary>
    public int Revision { get; private set; }

    /// <summary>Moves on whenever carving changes any cell's count, opening or closing; for answers that depend on every cell.</summary>
    public int CarveVersion { get; private set; }

    public bool IsWalkable(int cell) => _open[cell] && _carved[cell] == 0;

    public bool IsWalkable(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && IsWalkable(z * Width + x);

    public bool IsWalkableAt(Vector3 point) => IsWalkable(CellX(point.X), CellZ(point.Z));

    public int CellX(float x) => FloorToCell((x - MinX) / CellSize);
    public int CellZ(float z) => FloorToCell((z - MinZ) / CellSize);

    public int CellAt(Vector3 point)
    {
        int x = CellX(point.X);
        int z = CellZ(point.Z);
        return x >= 0 && z >= 0 && x < Width && z < Depth ? z * Width + x : -1;
    }

    public Vector3 CellCenter(int cell)
        => new(MinX + (cell % Width + 0.5f) * CellSize, Height, MinZ + (cell / Width + 0.5f) * CellSize);

    /// <summary>Cells whose centres lie within <paramref name="shape"/> grown by the agent radius.</summary>
    public void CollectCells(NavShape shape, List<int> cells)
    {
        cells.Clear();
        var extents = shape.Extents(AgentRadius);
        int x0 = Math.Max(0, CellX(shape.Center.X - extents.X));
        int x1 = Math.Min(Width - 1, CellX(shape.Center.X + extents.X));
        int z0 = Math.Max(0, CellZ(shape.Center.Y - extents.Y));
        int z1 = Math.Min(Depth - 1, CellZ(shape.Center.Y + extents.Y));
        for (int z = z0; z <= z1; z++)
        {
            float cz = MinZ + (z + 0.5f) * CellSize;
            for (int x = x0; x <= x1; x++)
                if (shape.Contains(MinX + (x + 0.5f) * CellSize, cz, AgentRadius))
                    cells.Add(z * Width + x);
        }
    }

    /// <summary>
    /// Adds <paramref name="delta"/> to the carve count of each cell. Only closing a walkable cell moves
    /// <see cref="Revision"/> on: opening cells cannot break a path, so agents need not check theirs.
    /// </summary>
    public void Carve(List<int> cells, int delta)
    {
        bool closed = false, changed = false;
        foreach (int cell in cells)
        {
            if (delta > 0 && _open[cell] && _carved[cell] == 0)
                closed = true;
            int carved = Math.Max(0, _carved[cell] + delta);
            if (carved != _carved[cell])
                changed = true;
            _carved[cell] = carved;
        }
        if (changed)
            CarveVersion++;
        if (closed)
            Revision++;
    }

    /// <summary>
    /// True when the straight line from <paramref name="a"/> to <paramref name="b"/> crosses walkable cells only.
    /// A line through a cell corner needs both cells beside the corner, so a path never cuts a blocked corner.
    /// </summary>
    public bool LineOfSight(Vector3 a, Vector3 b)
    {
        float x0 = (a.X - MinX) / CellSize;
        float z0 = (a.Z - MinZ) / CellSize;
        float x1 = (b.X - MinX) / CellSize;
        float z1 = (b.Z - MinZ) / CellSize;
        int cx = FloorToCell(x0);
        int cz = FloorToCell(z0);
        int ex = FloorToCell(x1);
        int ez = FloorToCell(z1);
        if (!IsWalkable(cx, cz) || !IsWalkable(ex, ez))
            return false;
        float dx = x1 - x0;
        float dz = z1 - z0;
        int stepX = Math.Sign(dx);
        int stepZ = Math.Sign(dz);
        float deltaX = stepX != 0 ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        float deltaZ = stepZ != 0 ? MathF.Abs(1f / dz) : float.PositiveInfinity;
        float maxX = stepX > 0 ? (cx + 1 - x0) * deltaX : stepX < 0 ? (x0 - cx) * deltaX : float.PositiveInfinity;
        float maxZ = stepZ > 0 ? (cz + 1 - z0) * deltaZ : stepZ < 0 ? (z0 - cz) * deltaZ : float.PositiveInfinity;
        int guard = Math.Abs(ex - cx) + Math.Abs(ez - cz) + 2;
        while ((cx != ex || cz != ez) && guard-- > 0)
        {
            if (MathF.Abs(maxX - maxZ) < 1e-6f)
            {
                if (!IsWalkable(cx + stepX, cz) || !IsWalkable(cx, cz + stepZ))
                    return false;
                cx += stepX;
                cz += stepZ;
                maxX += deltaX;
                maxZ += deltaZ;
            }
            else if (maxX < maxZ)
            {
                cx += stepX;
                maxX += deltaX;
            }
            else
            {
                cz += stepZ;
                maxZ += deltaZ;
            }
            if (!IsWalkable(cx, cz))
                return false;
        }
        return true;
    }

    /// <summary>
    /// The walkable point nearest to <paramref name="point"/> within <paramref name="maxDistance"/>
    /// (straight-line distance to the ground surface at <see cref="Height"/>).
    /// </summary>
    public bool NearestWalkable(Vector3 point, float maxDistance, out Vector3 nearest)
    {
        nearest = default;
        float dy = point.Y - Height;
        float maxFlatSquared = maxDistance * maxDistance - dy * dy;
        if (maxFlatSquared < 0f || float.IsNaN(maxFlatSquared))
            return false;
        int cx = CellX(point.X);
        int cz = CellZ(point.Z);
        if (IsWalkable(cx, cz))
        {
            nearest = new Vector3(point.X, Height, point.Z);
            return true;
        }

        float bestSquared = maxFlatSquared;
        bool found = false;
        float maxFlat = MathF.Sqrt(maxFlatSquared);
        int lastRing = (int)MathF.Min(MathF.Ceiling(maxFlat / CellSize) + 1f, Width + Depth + Math.Abs(cx) + Math.Abs(cz));
        for (int ring = 1; ring <= lastRing; ring++)
        {
            float ringNear = (ring - 1) * CellSize;
            if (ringNear * ringNear > bestSquared)
                break;
            int xMin = Math.Max(0, cx - ring);
            int xMax = Math.Min(Width - 1, cx + ring);
            int zMin = Math.Max(0, cz - ring);
            int zMax = Math.Min(Depth - 1, cz + ring);
            if (xMin > xMax || zMin > zMax)
                continue;
            for (int x = xMin; x <= xMax; x++)
            {
                Consider(x, cz - ring, point, ref bestSquared, ref nearest, ref found);
                Consider(x, cz + ring, point, ref bestSquared, ref nearest, ref found);
            }
            for (int z = Math.Max(zMin, cz - ring + 1); z <= Math.Min(zMax, cz + ring - 1); z++)
            {
                Consider(cx - ring, z, point, ref bestSquared, ref nearest, ref found);
                Consider(cx + ring, z, point, ref bestSquared, ref nearest, ref found);
            }
        }
        return found;
    }

    private void Consider(int x, int z, Vector3 point, ref float bestSquared, ref Vector3 nearest, ref bool found)
    {
        if (!IsWalkable(x, z))
            return;
        // The point of this cell nearest to the query, kept a hair inside so it reads as walkable.
        float inset = CellSize * 0.001f;
        float left = MinX + x * CellSize;
        float bottom = MinZ + z * CellSize;
        float px = Math.Clamp(point.X, left + inset, left + CellSize - inset);
        float pz = Math.Clamp(point.Z, bottom + inset, bottom + CellSize - inset);
        float d = (px - point.X) * (px - point.X) + (pz - point.Z) * (pz - point.Z);
        if (d < bestSquared || !found && d <= bestSquared)
        {
            bestSquared = d;
            nearest = new Vector3(px, Height, pz);
            found = true;
        }
    }

    private void Rasterize(NavArea area)
    {
        float r = AgentRadius;
        for (int z = 0; z < Depth; z++)
        {
            float cz = MinZ + (z + 0.5f) * CellSize;
            for (int x = 0; x < Width; x++)
            {
                float cx = MinX + (x + 0.5f) * CellSize;
                bool open = cx >= area.Min.X + r && cx <= area.Max.X - r && cz >= area.Min.Y + r && cz <= area.Max.Y - r;
                if (open)
                    foreach (var hole in area.Holes)
                        if (hole.Contains(cx, cz, r)) { open = false; break; }
                if (open)
                    foreach (var obstacle in area.Obstacles)
                        if (obstacle.Contains(cx, cz, r)) { open = false; break; }
                _open[z * Width + x] = open;
            }
        }
    }

    private static int FloorToCell(float v)
    {
        if (float.IsNaN(v))
            return -1;
        return (int)Math.Clamp(MathF.Floor(v), -1_000_000f, 1_000_000f);
    }
}
