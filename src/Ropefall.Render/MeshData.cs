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

    /// <summary>
    /// A triangle of a faceted shape whose corners are shared between faces: it faces
    /// <paramref name="outward"/> and ends on <paramref name="lead"/>, the corner that carries the face's
    /// normal. GL takes a flat-shaded triangle's colour from its last corner (see the lit shader).
    /// </summary>
    public void AddFacet(int a, int b, int c, Vector3 outward, int lead)
    {
        var pa = Positions[a];
        if (Vector3.Dot(Vector3.Cross(Positions[b] - pa, Positions[c] - pa), outward) > 0f)
            (b, c) = (c, b);
        // Turning the corners round keeps the winding.
        while (c != lead)
            (a, b, c) = (b, c, a);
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
