/*
 * Files each collider either in cells or in the large list, never both, and keeps the bookkeeping
 * on the collider itself: its flags, its saved cell range and its last query stamp. PhysicsWorld
 * calls Update on registration and after a shape changes; Gather sees only what was filed then, so
 * a stale collider can be missed. Gather matches by cell rather than by exact bounds, so its
 * callers still have to test the shapes.
 */
namespace Ropefall.Engine;

/// <summary>
/// Broad phase: colliders filed by the x/z cells their bounds cover (the arena is flat, so height is not
/// divided). A query visits only the cells its own box covers. Very large colliders (ground, spell area)
/// sit in a short list every query checks, so they do not fill thousands of cells.
/// </summary>
internal sealed class ColliderGrid
{
    private const float CellSize = 2f;
    private const int MaxCellsPerCollider = 256;

    private readonly Dictionary<long, List<Collider>> _cells = new();
    private readonly List<Collider> _large = new();
    private int _stamp;

    public void Update(Collider collider)
    {
        var bounds = collider.Shape.Bounds;
        CellRange(bounds, out int minX, out int minZ, out int maxX, out int maxZ);
        // The product needs long: after clamping, a side can reach 2,000,001 cells. 16 by 16 cells
        // is 256 and still goes in the grid; 17 by 16 is 272 and counts as large.
        bool large = (long)(maxX - minX + 1) * (maxZ - minZ + 1) > MaxCellsPerCollider;
        if (large)
        {
            if (collider.InGrid)
                RemoveFromCells(collider);
            if (!collider.InLargeList)
            {
                _large.Add(collider);
                collider.InLargeList = true;
            }
            return;
        }
        if (collider.InLargeList)
        {
            _large.Remove(collider);
            collider.InLargeList = false;
        }
        // Cells hold references, so a collider that moved within the same cells needs no refiling.
        if (collider.InGrid && minX == collider.CellMinX && minZ == collider.CellMinZ && maxX == collider.CellMaxX && maxZ == collider.CellMaxZ)
            return;
        if (collider.InGrid)
            RemoveFromCells(collider);
        // Saved only after the old entries are gone, because RemoveFromCells finds them by the
        // previous range.
        collider.CellMinX = minX;
        collider.CellMinZ = minZ;
        collider.CellMaxX = maxX;
        collider.CellMaxZ = maxZ;
        for (int x = minX; x <= maxX; x++)
        {
            for (int z = minZ; z <= maxZ; z++)
            {
                long key = Key(x, z);
                if (!_cells.TryGetValue(key, out var list))
                    _cells[key] = list = new List<Collider>(8);
                list.Add(collider);
            }
        }
        collider.InGrid = true;
    }

    public void Remove(Collider collider)
    {
        if (collider.InGrid)
            RemoveFromCells(collider);
        if (collider.InLargeList)
        {
            _large.Remove(collider);
            collider.InLargeList = false;
        }
    }

    /// <summary>Adds every collider whose cells meet <paramref name="bounds"/> to <paramref name="results"/>, each once, unsorted.</summary>
    public void Gather(Bounds bounds, List<Collider> results)
    {
        // A fresh stamp per query lets Take drop a collider met again in another cell without
        // keeping a set.
        int stamp = ++_stamp;
        foreach (var collider in _large)
            Take(collider, stamp, results);
        CellRange(bounds, out int minX, out int minZ, out int maxX, out int maxZ);
        long cellCount = (long)(maxX - minX + 1) * (maxZ - minZ + 1);
        if (cellCount > _cells.Count)
        {
            // A query wider than the filled cells: walk the cells that exist instead.
            foreach (var (key, list) in _cells)
            {
                int x = (int)(key >> 32);
                // The low half wraps back to a signed value, so 0xffffffff gives z = -1.
                int z = (int)(key & 0xffffffff);
                if (x < minX || x > maxX || z < minZ || z > maxZ)
                    continue;
                foreach (var collider in list)
                    Take(collider, stamp, results);
            }
            return;
        }
        for (int x = minX; x <= maxX; x++)
            for (int z = minZ; z <= maxZ; z++)
                if (_cells.TryGetValue(Key(x, z), out var list))
                    foreach (var collider in list)
                        Take(collider, stamp, results);
    }

    private static void Take(Collider collider, int stamp, List<Collider> results)
    {
        if (collider.QueryStamp == stamp)
            return;
        collider.QueryStamp = stamp;
        results.Add(collider);
    }

    /// <summary>
    /// Walks the saved range, not the current bounds, which may already have moved. Emptied lists
    /// stay in the dictionary for reuse and still count in Gather's choice of loop.
    /// </summary>
    private void RemoveFromCells(Collider collider)
    {
        for (int x = collider.CellMinX; x <= collider.CellMaxX; x++)
            for (int z = collider.CellMinZ; z <= collider.CellMaxZ; z++)
                if (_cells.TryGetValue(Key(x, z), out var list))
                    list.Remove(collider);
        collider.InGrid = false;
    }

    private static void CellRange(Bounds bounds, out int minX, out int minZ, out int maxX, out int maxZ)
    {
        var min = bounds.Min;
        var max = bounds.Max;
        minX = Cell(min.X);
        minZ = Cell(min.Z);
        maxX = Cell(max.X);
        maxZ = Cell(max.Z);
    }

    private static int Cell(float v)
    {
        // Floor rather than truncation keeps cells even across zero: -1 / 2 = -0.5 files under
        // cell -1, not 0. The clamp keeps infinite bounds within int range.
        float c = MathF.Floor(v / CellSize);
        if (float.IsNaN(c))
            return 0;
        return (int)Math.Clamp(c, -1_000_000f, 1_000_000f);
    }

    /// <summary>
    /// The uint cast stops a negative z from sign-extending over the x half.
    /// </summary>
    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
