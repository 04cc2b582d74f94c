using Ropefall.Engine;

namespace Ropefall.Render;

/// <summary>Every primitive in each of its cuts, uploaded once at start-up, plus the soft disc the ground shadows and particles use.</summary>
public sealed class MeshLibrary : IDisposable
{
    private static readonly int DetailCount = Enum.GetValues<MeshDetail>().Length;

    private readonly GpuMesh[] _primitives;
    private readonly GpuMesh[] _softDiscs;

    public MeshLibrary()
    {
        var kinds = Enum.GetValues<PrimitiveMesh>();
        _primitives = new GpuMesh[kinds.Length * DetailCount];
        _softDiscs = new GpuMesh[DetailCount];
        foreach (var detail in Enum.GetValues<MeshDetail>())
        {
            foreach (var kind in kinds)
                _primitives[Index(kind, detail)] = new GpuMesh(PrimitiveGeometry.Build(kind, detail));
            _softDiscs[(int)detail] = new GpuMesh(PrimitiveGeometry.SoftDisc(detail));
        }
    }

    public GpuMesh Get(PrimitiveMesh kind, MeshDetail detail = MeshDetail.Full) => _primitives[Index(kind, detail)];

    public GpuMesh SoftDisc(MeshDetail detail = MeshDetail.Full) => _softDiscs[(int)detail];

    private static int Index(PrimitiveMesh kind, MeshDetail detail) => (int)kind * DetailCount + (int)detail;

    public void Dispose()
    {
        foreach (var mesh in _primitives)
            mesh.Dispose();
        foreach (var mesh in _softDiscs)
            mesh.Dispose();
    }
}
