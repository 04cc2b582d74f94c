using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Render;

/// <summary>
/// Builds the vertex arrays of the engine's unit primitives (see <see cref="PrimitiveMesh"/> for sizes).
/// Few segments on purpose: the toy look is low-poly, and a software GL driver shades every vertex on
/// the thread that draws. Round shapes come in three cuts (see <see cref="MeshDetail"/>).
/// </summary>
public static partial class PrimitiveGeometry
{
    /// <param name="oneSided">
    /// For the flat shapes (plane, disc, rings), only the side facing +Y: unlit, both sides look the
    /// same, so they are drawn from this one with culling off instead of from two (see <see cref="IsFlat"/>).
    /// </param>
    public static MeshData Build(PrimitiveMesh mesh, MeshDetail detail = MeshDetail.Full, bool oneSided = false)
    {
        var cut = Cut.Of(detail);
        var sides = oneSided ? UpOnly : BothSides;
        return mesh switch
        {
            PrimitiveMesh.Cube => Cube(),
            PrimitiveMesh.Sphere => Sphere(cut),
            PrimitiveMesh.Cylinder => Cylinder(cut, detail),
            PrimitiveMesh.Capsule => Capsule(cut),
            PrimitiveMesh.Cone => Cone(cut),
            PrimitiveMesh.Plane => Plane(sides),
            PrimitiveMesh.Disc => Disc(cut, sides),
            PrimitiveMesh.Ring => Ring(cut, 0.4f, 0.5f, sides),
            PrimitiveMesh.NotchedRing => NotchedRing(cut, sides),
            _ => Cube(),
        };
    }

    /// <summary>The shapes with no thickness, whose two sides are two copies of one face.</summary>
    public static bool IsFlat(PrimitiveMesh mesh)
        => mesh is PrimitiveMesh.Plane or PrimitiveMesh.Disc or PrimitiveMesh.Ring or PrimitiveMesh.NotchedRing;

    private static readonly Vector3[] BothSides = { Vector3.UnitY, -Vector3.UnitY };
    private static readonly Vector3[] UpOnly = { Vector3.UnitY };

    /// <summary>The square a soft round spot is drawn on (see the soft spot shader): 1 × 1 in the XZ plane, facing +Y only.</summary>
    public static MeshData SpotSquare()
    {
        var data = new MeshData();
        int a = data.AddVertex(new Vector3(-0.5f, 0, -0.5f), Vector3.UnitY);
        int b = data.AddVertex(new Vector3(0.5f, 0, -0.5f), Vector3.UnitY);
        int c = data.AddVertex(new Vector3(0.5f, 0, 0.5f), Vector3.UnitY);
        int d = data.AddVertex(new Vector3(-0.5f, 0, 0.5f), Vector3.UnitY);
        data.AddQuad(a, b, c, d);
        return data;
    }

    /// <summary>
    /// Eight corners, not a corner per face: the flat-shaded build of the lit shader colours each
    /// triangle from its last corner, so each face ends its two triangles on a corner of its own that
    /// carries the face's normal. The driver shades eight vertices a box instead of twenty-four.
    /// </summary>
    private static MeshData Cube()
    {
        var data = new MeshData();
        // Each face's own corner, one per face and no two alike (the other two corners lead no face).
        (Vector3 Normal, Vector3 Lead)[] faces =
        {
            (Vector3.UnitX, new(1, 1, 1)), (-Vector3.UnitX, new(-1, -1, -1)),
            (Vector3.UnitY, new(-1, 1, 1)), (-Vector3.UnitY, new(1, -1, -1)),
            (Vector3.UnitZ, new(1, -1, 1)), (-Vector3.UnitZ, new(-1, 1, -1)),
        };
        var corners = new int[8];
        for (int i = 0; i < 8; i++)
        {
            var p = new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
            var normal = Vector3.Zero;
            foreach (var (n, lead) in faces)
                if (lead == p)
                    normal = n;
            if (normal == Vector3.Zero)
                normal = Vector3.Normalize(p);
            corners[i] = data.AddVertex(p * 0.5f, normal);
        }
        int Corner(Vector3 p) => corners[(p.X > 0 ? 1 : 0) | (p.Y > 0 ? 2 : 0) | (p.Z > 0 ? 4 : 0)];
        foreach (var (n, leadCorner) in faces)
        {
            // Two axes spanning the face; its corners in order round it.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            int a = Corner(n - u - v), b = Corner(n + u - v), c = Corner(n + u + v), d = Corner(n - u + v);
            int lead = Corner(leadCorner);
            // Split along the diagonal through the face's own corner, so both halves touch it.
            if (lead == a || lead == c)
            {
                data.AddFacet(a, b, c, n, lead);
                data.AddFacet(a, c, d, n, lead);
            }
            else
            {
                data.AddFacet(b, c, d, n, lead);
                data.AddFacet(b, d, a, n, lead);
            }
        }
        return data;
    }

    private static MeshData Sphere(Cut cut)
    {
        var data = new MeshData();
        var rows = new List<int[]>();
        for (int i = 0; i <= cut.Rings; i++)
        {
            float theta = MathF.PI * i / cut.Rings;
            rows.Add(Row(data, cut.Segments, theta, 0.5f, 0f));
        }
        Stitch(data, cut.Segments, rows);
        return data;
    }

    private static MeshData Capsule(Cut cut)
    {
        var data = new MeshData();
        const float radius = 0.25f;
        const float half = 0.25f;
        var rows = new List<int[]>();
        for (int i = 0; i <= cut.CapRings; i++)
            rows.Add(Row(data, cut.Segments, MathF.PI / 2f * i / cut.CapRings, radius, half));
        for (int i = 0; i <= cut.CapRings; i++)
            rows.Add(Row(data, cut.Segments, MathF.PI / 2f + MathF.PI / 2f * i / cut.CapRings, radius, -half));
        Stitch(data, cut.Segments, rows);
        return data;
    }

    private static MeshData Cylinder(Cut cut, MeshDetail detail)
    {
        int segments = cut.Segments;
        var data = new MeshData();
        var bottom = new int[segments + 1];
        var top = new int[segments + 1];
        for (int j = 0; j < segments; j++)
        {
            var dir = Around(j, segments);
            bottom[j] = data.AddVertex(dir * 0.5f - Vector3.UnitY * 0.5f, dir);
            top[j] = data.AddVertex(dir * 0.5f + Vector3.UnitY * 0.5f, dir);
        }
        // The side closes on its first column.
        bottom[segments] = bottom[0];
        top[segments] = top[0];
        for (int j = 0; j < segments; j++)
            data.AddQuad(bottom[j], bottom[j + 1], top[j + 1], top[j]);
        if (detail == MeshDetail.Speck)
        {
            // A speck is a limb a few pixels wide whose ends sit inside the joint or hand next to it: its
            // lids reuse the side's corners, half the vertices, and are lit like the side they close.
            SharedLid(data, top, Vector3.UnitY, segments);
            SharedLid(data, bottom, -Vector3.UnitY, segments);
            return data;
        }
        Cap(data, 0.5f, 0.5f, Vector3.UnitY, segments);
        Cap(data, 0.5f, -0.5f, -Vector3.UnitY, segments);
        return data;
    }

    private static MeshData Cone(Cut cut)
    {
        int segments = cut.Segments;
        var data = new MeshData();
        // Neighbouring facets share their base corners; each keeps its own tip, whose normal is the
        // facet's middle, so the point does not shade as one flat colour.
        var rim = new int[segments];
        for (int j = 0; j < segments; j++)
        {
            var d = Around(j, segments);
            // Slope normal of a cone of radius 0.5 and height 1.
            rim[j] = data.AddVertex(d * 0.5f - Vector3.UnitY * 0.5f, Vector3.Normalize(d + Vector3.UnitY * 0.5f));
        }
        for (int j = 0; j < segments; j++)
        {
            var nTip = Vector3.Normalize(Around(j + 0.5f, segments) + Vector3.UnitY * 0.5f);
            int tip = data.AddVertex(Vector3.UnitY * 0.5f, nTip);
            data.AddTriangle(rim[j], rim[(j + 1) % segments], tip);
        }
        Cap(data, 0.5f, -0.5f, -Vector3.UnitY, segments);
        return data;
    }

    private static MeshData Plane(Vector3[] sides)
    {
        var data = new MeshData();
        foreach (var n in sides)
        {
            int a = data.AddVertex(new Vector3(-0.5f, 0, -0.5f), n);
            int b = data.AddVertex(new Vector3(0.5f, 0, -0.5f), n);
            int c = data.AddVertex(new Vector3(0.5f, 0, 0.5f), n);
            int d = data.AddVertex(new Vector3(-0.5f, 0, 0.5f), n);
            data.AddQuad(a, b, c, d);
        }
        return data;
    }

    private static MeshData Disc(Cut cut, Vector3[] sides)
    {
        var data = new MeshData();
        foreach (var n in sides)
            Cap(data, 0.5f, 0f, n, cut.Flat);
        return data;
    }

    private static MeshData Ring(Cut cut, float inner, float outer, Vector3[] sides)
    {
        int count = cut.Flat;
        var data = new MeshData();
        foreach (var n in sides)
        {
            var a = Circle(data, inner, 0f, n, count);
            var b = Circle(data, outer, 0f, n, count);
            for (int i = 0; i < count; i++)
            {
                int j = (i + 1) % count;
                data.AddQuad(a[i], b[i], b[j], a[j]);
            }
        }
        return data;
    }

    /// <summary>Eight dashes of the ring band, gaps between them, and a tooth on the rim of each.</summary>
    private static MeshData NotchedRing(Cut cut, Vector3[] sides)
    {
        const int dashes = 8;
        const float inner = 0.38f, outer = 0.46f, tooth = 0.5f;
        const float dashShare = 0.7f, toothShare = 0.22f;
        int steps = Math.Max(1, cut.Flat / dashes);
        var data = new MeshData();
        foreach (var n in sides)
        {
            for (int d = 0; d < dashes; d++)
            {
                float slot = MathF.Tau / dashes;
                float start = d * slot, length = slot * dashShare;
                Band(data, n, inner, outer, start, length, steps);
                float mid = start + length / 2f, half = length * toothShare / 2f;
                Band(data, n, outer, tooth, mid - half, 2f * half, 1);
            }
        }
        return data;
    }

    private static void Band(MeshData data, Vector3 normal, float inner, float outer, float start, float length, int steps)
    {
        int previousIn = -1, previousOut = -1;
        for (int i = 0; i <= steps; i++)
        {
            float phi = start + length * i / steps;
            var dir = new Vector3(MathF.Cos(phi), 0f, MathF.Sin(phi));
            int a = data.AddVertex(dir * inner, normal);
            int b = data.AddVertex(dir * outer, normal);
            if (i > 0)
                data.AddQuad(previousIn, previousOut, b, a);
            previousIn = a;
            previousOut = b;
        }
    }

    private static Vector3 Around(float step, int count)
    {
        float phi = MathF.Tau * step / count;
        return new Vector3(MathF.Cos(phi), 0f, MathF.Sin(phi));
    }

    /// <summary>
    /// One latitude row of a sphere of <paramref name="radius"/> whose centre is lifted by <paramref name="yOffset"/>.
    /// The row closes on its first vertex and a pole is one vertex: the driver shades each vertex once per
    /// instance, so vertices that would only repeat another are not made.
    /// </summary>
    private static int[] Row(MeshData data, int segments, float theta, float radius, float yOffset)
    {
        var row = new int[segments + 1];
        bool pole = MathF.Abs(MathF.Sin(theta)) < 1e-4f;
        for (int j = 0; j < segments; j++)
        {
            if (pole && j > 0)
            {
                row[j] = row[0];
                continue;
            }
            var n = Vector3.Normalize(Around(j, segments) * MathF.Sin(theta) + Vector3.UnitY * MathF.Cos(theta));
            row[j] = data.AddVertex(n * radius + Vector3.UnitY * yOffset, n);
        }
        row[segments] = row[0];
        return row;
    }

    private static void Stitch(MeshData data, int segments, List<int[]> rows)
    {
        for (int i = 0; i + 1 < rows.Count; i++)
            for (int j = 0; j < segments; j++)
                data.AddQuad(rows[i][j], rows[i][j + 1], rows[i + 1][j + 1], rows[i + 1][j]);
    }

    private static int[] Circle(MeshData data, float radius, float y, Vector3 normal, int count)
    {
        var ring = new int[count];
        for (int i = 0; i < count; i++)
            ring[i] = data.AddVertex(Around(i, count) * radius + Vector3.UnitY * y, normal);
        return ring;
    }

    /// <summary>A lid fanned over corners the side already has; their normals point sideways, so the facing is given.</summary>
    private static void SharedLid(MeshData data, int[] rim, Vector3 outward, int count)
    {
        for (int i = 1; i + 1 < count; i++)
            data.AddFacet(rim[0], rim[i], rim[i + 1], outward, rim[i + 1]);
    }

    /// <summary>A flat round lid: a fan from one rim corner needs no centre vertex and two triangles fewer.</summary>
    private static void Cap(MeshData data, float radius, float y, Vector3 normal, int count)
    {
        var rim = Circle(data, radius, y, normal, count);
        for (int i = 1; i + 1 < count; i++)
            data.AddTriangle(rim[0], rim[i], rim[i + 1]);
    }
}
