using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Render;

/// <summary>
/// Builds the vertex arrays of the engine's unit primitives (see <see cref="PrimitiveMesh"/> for sizes).
/// Few segments on purpose: the toy look is low-poly, and a software GL driver draws every triangle.
/// </summary>
public static class PrimitiveGeometry
{
    private const int Segments = 10;
    private const int FlatSegments = 24;

    public static MeshData Build(PrimitiveMesh mesh) => mesh switch
    {
        PrimitiveMesh.Cube => Cube(),
        PrimitiveMesh.Sphere => Sphere(),
        PrimitiveMesh.Cylinder => Cylinder(),
        PrimitiveMesh.Capsule => Capsule(),
        PrimitiveMesh.Cone => Cone(),
        PrimitiveMesh.Plane => Plane(),
        PrimitiveMesh.Disc => Disc(),
        PrimitiveMesh.Ring => Ring(0.4f, 0.5f),
        _ => Cube(),
    };

    /// <summary>A disc of radius 0.5 whose alpha falls from full at the middle to none at the rim.</summary>
    public static MeshData SoftDisc()
    {
        var data = new MeshData { Alphas = new List<float>() };
        int centre = data.AddVertex(Vector3.Zero, Vector3.UnitY, 1f);
        var inner = Circle(data, 0.28f, 0f, Vector3.UnitY, FlatSegments, 0.9f);
        var outer = Circle(data, 0.5f, 0f, Vector3.UnitY, FlatSegments, 0f);
        for (int i = 0; i < FlatSegments; i++)
        {
            int j = (i + 1) % FlatSegments;
            data.AddTriangle(centre, inner[i], inner[j]);
            data.AddQuad(inner[i], outer[i], outer[j], inner[j]);
        }
        return data;
    }

    private static MeshData Cube()
    {
        var data = new MeshData();
        Vector3[] normals = { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in normals)
        {
            // Two axes spanning the face.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var centre = n * 0.5f;
            int a = data.AddVertex(centre + (-u - v) * 0.5f, n);
            int b = data.AddVertex(centre + (u - v) * 0.5f, n);
            int c = data.AddVertex(centre + (u + v) * 0.5f, n);
            int d = data.AddVertex(centre + (-u + v) * 0.5f, n);
            data.AddQuad(a, b, c, d);
        }
        return data;
    }

    private static MeshData Sphere()
    {
        var data = new MeshData();
        const int rings = 6;
        var rows = new List<int[]>();
        for (int i = 0; i <= rings; i++)
        {
            float theta = MathF.PI * i / rings;
            rows.Add(Row(data, theta, 0.5f, 0f));
        }
        Stitch(data, rows);
        return data;
    }

    private static MeshData Capsule()
    {
        var data = new MeshData();
        const int capRings = 3;
        const float radius = 0.25f;
        const float half = 0.25f;
        var rows = new List<int[]>();
        for (int i = 0; i <= capRings; i++)
            rows.Add(Row(data, MathF.PI / 2f * i / capRings, radius, half));
        for (int i = 0; i <= capRings; i++)
            rows.Add(Row(data, MathF.PI / 2f + MathF.PI / 2f * i / capRings, radius, -half));
        Stitch(data, rows);
        return data;
    }

    private static MeshData Cylinder()
    {
        var data = new MeshData();
        var bottom = new int[Segments + 1];
        var top = new int[Segments + 1];
        for (int j = 0; j <= Segments; j++)
        {
            var dir = Around(j, Segments);
            bottom[j] = data.AddVertex(dir * 0.5f - Vector3.UnitY * 0.5f, dir);
            top[j] = data.AddVertex(dir * 0.5f + Vector3.UnitY * 0.5f, dir);
        }
        for (int j = 0; j < Segments; j++)
            data.AddQuad(bottom[j], bottom[j + 1], top[j + 1], top[j]);
        Cap(data, 0.5f, 0.5f, Vector3.UnitY);
        Cap(data, 0.5f, -0.5f, -Vector3.UnitY);
        return data;
    }

    private static MeshData Cone()
    {
        var data = new MeshData();
        for (int j = 0; j < Segments; j++)
        {
            var d0 = Around(j, Segments);
            var d1 = Around(j + 1, Segments);
            var mid = Around(j + 0.5f, Segments);
            // Slope normal of a cone of radius 0.5 and height 1.
            var n0 = Vector3.Normalize(d0 + Vector3.UnitY * 0.5f);
            var n1 = Vector3.Normalize(d1 + Vector3.UnitY * 0.5f);
            var nTip = Vector3.Normalize(mid + Vector3.UnitY * 0.5f);
            int a = data.AddVertex(d0 * 0.5f - Vector3.UnitY * 0.5f, n0);
            int b = data.AddVertex(d1 * 0.5f - Vector3.UnitY * 0.5f, n1);
            int tip = data.AddVertex(Vector3.UnitY * 0.5f, nTip);
            data.AddTriangle(a, b, tip);
        }
        Cap(data, 0.5f, -0.5f, -Vector3.UnitY);
        return data;
    }

    private static MeshData Plane()
    {
        var data = new MeshData();
        foreach (var n in new[] { Vector3.UnitY, -Vector3.UnitY })
        {
            int a = data.AddVertex(new Vector3(-0.5f, 0, -0.5f), n);
            int b = data.AddVertex(new Vector3(0.5f, 0, -0.5f), n);
            int c = data.AddVertex(new Vector3(0.5f, 0, 0.5f), n);
            int d = data.AddVertex(new Vector3(-0.5f, 0, 0.5f), n);
            data.AddQuad(a, b, c, d);
        }
        return data;
    }

    private static MeshData Disc()
    {
        var data = new MeshData();
        Cap(data, 0.5f, 0f, Vector3.UnitY, FlatSegments);
        Cap(data, 0.5f, 0f, -Vector3.UnitY, FlatSegments);
        return data;
    }

    private static MeshData Ring(float inner, float outer)
    {
        var data = new MeshData();
        foreach (var n in new[] { Vector3.UnitY, -Vector3.UnitY })
        {
            var a = Circle(data, inner, 0f, n, FlatSegments);
            var b = Circle(data, outer, 0f, n, FlatSegments);
            for (int i = 0; i < FlatSegments; i++)
            {
                int j = (i + 1) % FlatSegments;
                data.AddQuad(a[i], b[i], b[j], a[j]);
            }
        }
        return data;
    }

    private static Vector3 Around(float step, int count)
    {
        float phi = MathF.Tau * step / count;
        return new Vector3(MathF.Cos(phi), 0f, MathF.Sin(phi));
    }

    /// <summary>One latitude row of a sphere of <paramref name="radius"/> whose centre is lifted by <paramref name="yOffset"/>.</summary>
    private static int[] Row(MeshData data, float theta, float radius, float yOffset)
    {
        var row = new int[Segments + 1];
        for (int j = 0; j <= Segments; j++)
        {
            var n = Around(j, Segments) * MathF.Sin(theta) + Vector3.UnitY * MathF.Cos(theta);
            row[j] = data.AddVertex(n * radius + Vector3.UnitY * yOffset, n);
        }
        return row;
    }

    private static void Stitch(MeshData data, List<int[]> rows)
    {
        for (int i = 0; i + 1 < rows.Count; i++)
            for (int j = 0; j < Segments; j++)
                data.AddQuad(rows[i][j], rows[i][j + 1], rows[i + 1][j + 1], rows[i + 1][j]);
    }

    private static int[] Circle(MeshData data, float radius, float y, Vector3 normal, int count, float alpha = 1f)
    {
        var ring = new int[count];
        for (int i = 0; i < count; i++)
            ring[i] = data.AddVertex(Around(i, count) * radius + Vector3.UnitY * y, normal, alpha);
        return ring;
    }

    private static void Cap(MeshData data, float radius, float y, Vector3 normal, int count = Segments)
    {
        int centre = data.AddVertex(Vector3.UnitY * y, normal);
        var rim = Circle(data, radius, y, normal, count);
        for (int i = 0; i < count; i++)
            data.AddTriangle(centre, rim[i], rim[(i + 1) % count]);
    }
}
