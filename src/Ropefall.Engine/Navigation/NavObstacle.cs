using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// A building, wall or throne that closes the walkable cells under it while enabled (with the agent
/// radius around it), and follows its object when it moves or turns. Carving changes only its own cells.
/// </summary>
public sealed class NavObstacle : Behaviour
{
    private NavObstacleShape _shape = NavObstacleShape.Box;
    private Vector3 _center;
    private Vector3 _size = Vector3.One;
    private float _radius = 0.5f;
    private bool _carve = true;

    public NavObstacleShape Shape
    {
        get => _shape;
        set { _shape = value; ShapeDirty = true; }
    }

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeDirty = true; }
    }

    /// <summary>Box size in the object's local space; only x and z matter.</summary>
    public Vector3 Size
    {
        get => _size;
        set { _size = value; ShapeDirty = true; }
    }

    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Max(0f, value); ShapeDirty = true; }
    }

    public bool Carve
    {
        get => _carve;
        set { _carve = value; ShapeDirty = true; }
    }

    internal List<int> CarvedCells { get; } = new();
    internal int CarvedVersion { get; set; } = -1;
    internal bool ShapeDirty { get; set; }

    internal bool NeedsRecarve() => ShapeDirty || Transform.Version != CarvedVersion;

    /// <summary>The footprint on the ground, in world x/z.</summary>
    // A stocked building has room for the cells it will carve (counted where it stands in the stock, with
    // a margin for its turn on the field) before its first carve in the middle of play.
    protected internal override void PrepareStocked()
    {
        if (World.FindSystem<NavMeshWorld>()?.Grid is not { } grid)
            return;
        grid.CollectCells(WorldShape(), CarvedCells);
        int cells = CarvedCells.Count;
        CarvedCells.Clear();
        CarvedCells.EnsureCapacity(cells + cells / 2 + 8);
    }

    public NavShape WorldShape()
    {
        var transform = Transform;
        var center = transform.TransformPoint(_center);
        var scale = Vector3.Abs(transform.LossyScale);
        var flat = new Vector2(center.X, center.Z);
        if (_shape == NavObstacleShape.Circle)
            return NavShape.Circle(flat, _radius * MathF.Max(scale.X, scale.Z));
        var forward = transform.Forward;
        float yaw = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        return NavShape.Box(flat, new Vector2(_size.X * scale.X, _size.Z * scale.Z) * 0.5f, yaw);
    }

    protected override void OnEnable() => World.GetSystem<NavMeshWorld>().Register(this);

    protected override void OnDisable() => World.FindSystem<NavMeshWorld>()?.Unregister(this);
}
