namespace Ropefall.Engine;

/// <summary>
/// A fading ribbon behind a moving object (arrows, cannon balls): it records the object's position as
/// it moves and forgets each point <see cref="Time"/> seconds later. Switching <see cref="Emitting"/> off
/// stops new points; the ribbon left behind still fades out.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    // Room for a ribbon's usual length up front: a pooled shot's first flights would grow it mid-frame.
    private readonly List<TrailPoint> _points = new(32);

    public bool Emitting { get; set; } = true;

    /// <summary>Seconds a point stays on the ribbon.</summary>
    public float Time { get; set; } = 0.35f;

    public float Width { get; set; } = 0.15f;

    /// <summary>The object must move this far before a new point is recorded.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<TrailPoint> Points => _points;

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>Forgets the ribbon (a pooled projectile reused elsewhere must not streak from its old place).</summary>
    public void Clear() => _points.Clear();

    /// <summary>0 for a point just left, 1 for one about to be forgotten.</summary>
    public float AgeFraction(TrailPoint point, float now) => Time <= 0f ? 1f : Math.Clamp((now - point.Time) / Time, 0f, 1f);

    protected override void OnEnable() => World.GetSystem<RendererRegistry>().Add(this);

    protected override void OnDisable()
    {
        World.GetSystem<RendererRegistry>().Remove(this);
        Clear();
    }

    internal void Simulate(float now)
    {
        int expired = 0;
        while (expired < _points.Count && now - _points[expired].Time >= Time)
            expired++;
        if (expired > 0)
            _points.RemoveRange(0, expired);
        if (!Emitting)
            return;
        var position = Transform.Position;
        if (_points.Count == 0 || System.Numerics.Vector3.Distance(_points[^1].Position, position) >= MinVertexDistance)
            _points.Add(new TrailPoint(position, now));
    }
}
