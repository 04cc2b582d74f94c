using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// Lines along the edges of the object's unit box (scaled by its transform), such as the border of a
/// spawn area shown while a card is dragged. <see cref="Erase"/> on hides the outline, off shows it.
/// </summary>
public sealed class OutlineRenderer : Renderer
{
    private static readonly (int A, int B)[] RectangleEdges = { (0, 1), (1, 2), (2, 3), (3, 0) };
    private static readonly (int A, int B)[] BoxEdges =
    {
        (0, 1), (1, 2), (2, 3), (3, 0),
        (4, 5), (5, 6), (6, 7), (7, 4),
        (0, 4), (1, 5), (2, 6), (3, 7),
    };

    public bool Erase { get; set; }

    public OutlineShape Shape { get; set; } = OutlineShape.Rectangle;

    /// <summary>Line thickness in world units, whatever the object's scale.</summary>
    public float Width { get; set; } = 0.12f;

    public Color Color { get; set; } = Color.White;

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>The edges to draw in world space (none while erased).</summary>
    public int GetEdges(Span<(Vector3 From, Vector3 To)> into)
    {
        if (Erase)
            return 0;
        var m = Transform.LocalToWorld;
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            float x = (i & 1) == 0 ? -0.5f : 0.5f;
            float z = (i & 2) == 0 ? -0.5f : 0.5f;
            // Corners go round the square (0,1,2,3), so swap 2 and 3 of the binary order.
            if ((i & 3) >= 2)
                x = -x;
            float y = Shape == OutlineShape.Rectangle ? 0f : (i < 4 ? -0.5f : 0.5f);
            corners[i] = Vector3.Transform(new Vector3(x, y, z), m);
        }
        var edges = Shape == OutlineShape.Rectangle ? RectangleEdges : BoxEdges;
        int n = Math.Min(edges.Length, into.Length);
        for (int i = 0; i < n; i++)
            into[i] = (corners[edges[i].A], corners[edges[i].B]);
        return n;
    }

    protected override void OnEnable() => World.GetSystem<RendererRegistry>().Add(this);
    protected override void OnDisable() => World.GetSystem<RendererRegistry>().Remove(this);
}
