using Ropefall.Engine;

namespace Ropefall.Render;

/// <summary>Every primitive uploaded once at start-up, plus the soft disc the ground shadows use.</summary>
public sealed class MeshLibrary : IDisposable
{
    private readonly GpuMesh[] _primitives;

    public MeshLibrary()
    {
        var kinds = Enum.GetValues<PrimitiveMesh>();
        _primitives = new GpuMesh[kinds.Length];
        foreach (var kind in kinds)
            _primitives[(int)kind] = new GpuMesh(PrimitiveGeometry.Build(kind));
        ShadowDisc = new GpuMesh(PrimitiveGeometry.SoftDisc());
    }

    public GpuMesh ShadowDisc { get; }

    public GpuMesh Get(PrimitiveMesh kind) => _primitives[(int)kind];

    public void Dispose()
    {
        foreach (var mesh in _primitives)
            mesh.Dispose();
        ShadowDisc.Dispose();
    }
}
