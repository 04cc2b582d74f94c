namespace Ropefall.Engine;

/// <summary>
/// What the host draws this frame: mesh renderers, shadow casters, outlines, trails and particle effects
/// join while active and enabled and leave when disabled or destroyed, so drawing walks ready lists
/// instead of the scene graph and allocates nothing per frame. Order within a list is not kept (removal
/// swaps the last one in). At the render stage it also moves particles and trails, which only follow
/// what the rest of the frame moved.
/// </summary>
public sealed class RendererRegistry : IWorldSystem
{
    private readonly List<MeshRenderer> _meshes = new();
    private readonly List<ShadowCaster> _shadows = new();
    private readonly List<OutlineRenderer> _outlines = new();
    private readonly List<TrailRenderer> _trails = new();
    private readonly List<ParticleEffect> _particles = new();

    public FrameStage Stage => FrameStage.Render;

    public IReadOnlyList<MeshRenderer> Meshes => _meshes;
    public IReadOnlyList<ShadowCaster> Shadows => _shadows;
    public IReadOnlyList<OutlineRenderer> Outlines => _outlines;
    public IReadOnlyList<TrailRenderer> Trails => _trails;
    public IReadOnlyList<ParticleEffect> ParticleEffects => _particles;

    public void Step(World world)
    {
        float now = world.Timing.GameTime;
        for (int i = 0; i < _trails.Count; i++)
            _trails[i].Simulate(now);
        for (int i = 0; i < _particles.Count; i++)
            _particles[i].Simulate(world.Timing);
    }

    internal void Add(MeshRenderer r) => Add(_meshes, r, r.RegistryIndex, (x, i) => x.RegistryIndex = i);
    internal void Remove(MeshRenderer r) => Remove(_meshes, r.RegistryIndex, (x, i) => x.RegistryIndex = i);
    internal void Add(ShadowCaster r) => Add(_shadows, r, r.RegistryIndex, (x, i) => x.RegistryIndex = i);
    internal void Remove(ShadowCaster r) => Remove(_shadows, r.RegistryIndex, (x, i) => x.RegistryIndex = i);
    internal void Add(OutlineRenderer r) => Add(_outlines, r, r.RegistryIndex, (x, i) => x.RegistryIndex = i);
    internal void Remove(OutlineRenderer r) => Remove(_outlines, r.RegistryIndex, (x, i) => x.RegistryIndex = i);
    internal void Add(TrailRenderer r) => Add(_trails, r, r.RegistryIndex, (x, i) => x.RegistryIndex = i);
    internal void Remove(TrailRenderer r) => Remove(_trails, r.RegistryIndex, (x, i) => x.RegistryIndex = i);
    internal void Add(ParticleEffect r) => Add(_particles, r, r.RegistryIndex, (x, i) => x.RegistryIndex = i);
    internal void Remove(ParticleEffect r) => Remove(_particles, r.RegistryIndex, (x, i) => x.RegistryIndex = i);

    private static void Add<T>(List<T> list, T item, int index, Action<T, int> setIndex)
    {
        if (index >= 0)
            return;
        setIndex(item, list.Count);
        list.Add(item);
    }

    private static void Remove<T>(List<T> list, int index, Action<T, int> setIndex)
    {
        if (index < 0)
            return;
        var removed = list[index];
        var last = list[^1];
        list[index] = last;
        setIndex(last, index);
        list.RemoveAt(list.Count - 1);
        setIndex(removed, -1);
    }
}
