using Raylib_cs;

namespace Ropefall.Render;

/// <summary>One mesh uploaded to the GPU; disposing frees both its GPU buffers and its native arrays.</summary>
public sealed unsafe class GpuMesh : IDisposable
{
    private Mesh _mesh;
    private bool _loaded;

    public GpuMesh(MeshData data)
    {
        var mesh = new Mesh { VertexCount = data.VertexCount, TriangleCount = data.TriangleCount };
        // Raylib frees these arrays itself on UnloadMesh, so they come from its allocator.
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(data.VertexCount * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(data.VertexCount * 3 * sizeof(float)));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(data.Indices.Count * sizeof(ushort)));
        for (int i = 0; i < data.VertexCount; i++)
        {
            var p = data.Positions[i];
            var n = data.Normals[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = n.X;
            mesh.Normals[i * 3 + 1] = n.Y;
            mesh.Normals[i * 3 + 2] = n.Z;
        }
        for (int i = 0; i < data.Indices.Count; i++)
            mesh.Indices[i] = data.Indices[i];
        // Every mesh carries vertex colours, so the shader never reads an attribute a mesh lacks.
        mesh.Colors = (byte*)Raylib.MemAlloc((uint)(data.VertexCount * 4));
        for (int i = 0; i < data.VertexCount; i++)
        {
            float alpha = data.Alphas is null ? 1f : data.Alphas[i];
            mesh.Colors[i * 4] = mesh.Colors[i * 4 + 1] = mesh.Colors[i * 4 + 2] = 255;
            mesh.Colors[i * 4 + 3] = (byte)Math.Clamp((int)(alpha * 255f), 0, 255);
        }
        Raylib.UploadMesh(ref mesh, false);
        _mesh = mesh;
        _loaded = true;
    }

    public Mesh Mesh => _mesh;

    public void Dispose()
    {
        if (!_loaded)
            return;
        _loaded = false;
        Raylib.UnloadMesh(_mesh);
    }
}
