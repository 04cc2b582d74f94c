using System.Numerics;

namespace Ropefall.Render;

/// <summary>
/// Vertex arrays of one shape before they go to the GPU. Triangles are stored clockwise as seen from
/// outside: the world is left-handed and the view flips Z for OpenGL, which mirrors the winding, so
/// clockwise here is what GL's default back-face culling keeps.
/// </summary>
public sealed class MeshData
{
    public List<Vector3> Positions { get; } = new();
    public List<Vector3> Normals { get; } = new();

    public List<ushort> Indices { get; } = new();

    public int VertexCount => Positions.Count;
    public int TriangleCount => Indices.Count / 3;

    public int AddVertex(Vector3 position, Vector3 normal)
    {
        Positions.Add(position);
        Normals.Add(normal);
        return Positions.Count - 1;
    }

    /// <summary>
    /// Adds a triangle facing the side its vertex normals point to, whatever order the corners come in,
    /// so shape builders need not track winding. Degenerate triangles (sphere poles) are dropped.
    /// </summary>
    public void AddTriangle(int a, int b, int c)
    {
        var pa = Positions[a];
        var cross = Vector3.Cross(Positions[b] - pa, Positions[c] - pa);
        if (cross.LengthSquared() < 1e-12f)
            return;
        var outward = Normals[a] + Normals[b] + Normals[c];
        // Stored clockwise from outside: the plain cross product of the stored order points inward.
        if (Vector3.Dot(cross, outward) > 0f)
            (b, c) = (c, b);
        Indices.Add((ushort)a);
        Indices.Add((ushort)b);
        Indices.Add((ushort)c);
    }

    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }
}
