using Ropefall.Engine;

namespace Ropefall.Render;

/// <summary>Every primitive in each of its cuts, uploaded once at start-up, plus the square the soft spots (ground shadows, particles) are drawn on.</summary>
public sealed class MeshLibrary : IDisposable
{
    private static readonly int DetailCount = Enum.GetValues<MeshDetail>().Length;

    private readonly GpuMesh[] _primitives;
    private readonly GpuMesh?[] _oneSided;

    public MeshLibrary()
    {
        var kinds = Enum.GetValues<PrimitiveMesh>();
        _primitives = new GpuMesh[kinds.Length * DetailCount];
        _oneSided = new GpuMesh?[kinds.Length * DetailCount];
        foreach (var detail in Enum.GetValues<MeshDetail>())
            foreach (var kind in kinds)
            {
                _primitives[Index(kind, detail)] = new GpuMesh(PrimitiveGeometry.Build(kind, detail));
                if (PrimitiveGeometry.IsFlat(kind))
                    _oneSided[Index(kind, detail)] = new GpuMesh(PrimitiveGeometry.Build(kind, detail, oneSided: true));
            }
        SpotSquare = new GpuMesh(PrimitiveGeometry.SpotSquare());
    }

    public GpuMesh SpotSquare { get; }

    public GpuMesh Get(PrimitiveMesh kind, MeshDetail detail = MeshDetail.Full) => _primitives[Index(kind, detail)];

    /// <summary>The up side alone of a flat shape, to draw with culling off (see <see cref="PrimitiveGeometry.IsFlat"/>).</summary>
    public GpuMesh GetOneSided(PrimitiveMesh kind, MeshDetail detail = MeshDetail.Full)
        => _oneSided[Index(kind, detail)] ?? throw new ArgumentException($"{kind} is not a flat shape.", nameof(kind));

    private static int Index(PrimitiveMesh kind, MeshDetail detail) => (int)kind * DetailCount + (int)detail;

    public void Dispose()
    {
        foreach (var mesh in _primitives)
            mesh.Dispose();
        foreach (var mesh in _oneSided)
            mesh?.Dispose();
        SpotSquare.Dispose();
    }
}
