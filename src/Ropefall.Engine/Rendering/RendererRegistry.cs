namespace Ropefall.Engine;

/// <summary>
/// The renderers the host draws this frame: mesh renderers and shadow casters join while active and
/// enabled and leave when disabled or destroyed, so drawing walks a ready list instead of the scene graph
/// and allocates nothing per frame. Order within a list is not kept (removal swaps the last one in).
/// </summary>
public sealed class RendererRegistry : IWorldSystem
{
    private readonly List<MeshRenderer> _meshes = new();
    private readonly List<ShadowCaster> _shadows = new();

    public FrameStage Stage => FrameStage.Render;

    public IReadOnlyList<MeshRenderer> Meshes => _meshes;
    public IReadOnlyList<ShadowCaster> Shadows => _shadows;

    public void Step(World world) { }

    internal void Add(MeshRenderer renderer)
    {
        if (renderer.RegistryIndex >= 0)
            return;
        renderer.RegistryIndex = _meshes.Count;
        _meshes.Add(renderer);
    }

    internal void Remove(MeshRenderer renderer)
    {
        int index = renderer.RegistryIndex;
        if (index < 0)
            return;
        var last = _meshes[^1];
        _meshes[index] = last;
        last.RegistryIndex = index;
        _meshes.RemoveAt(_meshes.Count - 1);
        renderer.RegistryIndex = -1;
    }

    internal void Add(ShadowCaster caster)
    {
        if (caster.RegistryIndex >= 0)
            return;
        caster.RegistryIndex = _shadows.Count;
        _shadows.Add(caster);
    }

    internal void Remove(ShadowCaster caster)
    {
        int index = caster.RegistryIndex;
        if (index < 0)
            return;
        var last = _shadows[^1];
        _shadows[index] = last;
        last.RegistryIndex = index;
        _shadows.RemoveAt(_shadows.Count - 1);
        caster.RegistryIndex = -1;
    }
}
