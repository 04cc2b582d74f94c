using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Render;

/// <summary>
/// Picks the cut of a round part from how many pixels across it is drawn this frame. The thresholds keep
/// the facets' distance from a true circle around a pixel, so switching cuts does not show.
/// </summary>
internal readonly struct LevelOfDetail
{
    /// <summary>Parts narrower than this many pixels take the tiny cut.</summary>
    public const float TinyBelowPixels = 14f;

    /// <summary>Parts narrower than this many pixels (and not tiny) take the coarse cut.</summary>
    public const float CoarseBelowPixels = 28f;

    private readonly float _pixelsPerUnit;
    private readonly bool _perspective;
    private readonly Vector3 _eye;
    private readonly Vector3 _forward;

    private LevelOfDetail(float pixelsPerUnit, bool perspective, Vector3 eye, Vector3 forward)
    {
        _pixelsPerUnit = pixelsPerUnit;
        _perspective = perspective;
        _eye = eye;
        _forward = forward;
    }

    /// <summary>For a camera drawing into a viewport <paramref name="viewportHeight"/> pixels high.</summary>
    public static LevelOfDetail For(Camera camera, float viewportHeight)
    {
        if (camera.Orthographic)
            return new LevelOfDetail(viewportHeight / (2f * MathF.Max(camera.OrthographicSize, 1e-4f)), false, default, default);
        float tanHalf = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        // Per unit of depth: a part at depth d is this many pixels per world unit divided by d.
        return new LevelOfDetail(viewportHeight / (2f * MathF.Max(tanHalf, 1e-4f)), true, camera.Transform.Position, camera.Transform.Forward);
    }

    /// <summary>The cut for <paramref name="mesh"/> placed by the row-vector <paramref name="world"/> matrix.</summary>
    public MeshDetail Pick(PrimitiveMesh mesh, in Matrix4x4 world)
    {
        float across = RoundWidth(mesh, world);
        if (across <= 0f)
            return MeshDetail.Full;
        return PickForWidth(across, world.Translation);
    }

    /// <summary>The cut for a round shape <paramref name="across"/> world units wide at <paramref name="position"/>.</summary>
    public MeshDetail PickForWidth(float across, Vector3 position)
    {
        float pixels = across * _pixelsPerUnit;
        if (_perspective)
        {
            float depth = Vector3.Dot(position - _eye, _forward);
            // Behind or at the eye: clipped away or filling the view, either way the full cut is safe.
            if (depth <= 1e-3f)
                return MeshDetail.Full;
            pixels /= depth;
        }
        if (pixels < TinyBelowPixels)
            return MeshDetail.Tiny;
        return pixels < CoarseBelowPixels ? MeshDetail.Coarse : MeshDetail.Full;
    }

    /// <summary>
    /// World width of the part's round cross-section, whose facets are what a coarse cut shows: all three
    /// axes for a sphere, the two across the axis for shapes turned about local Y. Zero for cubes and planes.
    /// </summary>
    public static float RoundWidth(PrimitiveMesh mesh, in Matrix4x4 world)
    {
        float x2 = world.M11 * world.M11 + world.M12 * world.M12 + world.M13 * world.M13;
        float y2 = world.M21 * world.M21 + world.M22 * world.M22 + world.M23 * world.M23;
        float z2 = world.M31 * world.M31 + world.M32 * world.M32 + world.M33 * world.M33;
        return mesh switch
        {
            PrimitiveMesh.Sphere => MathF.Sqrt(MathF.Max(x2, MathF.Max(y2, z2))),
            PrimitiveMesh.Capsule => 0.5f * MathF.Sqrt(MathF.Max(x2, z2)),
            PrimitiveMesh.Cylinder or PrimitiveMesh.Cone or PrimitiveMesh.Disc or PrimitiveMesh.Ring => MathF.Sqrt(MathF.Max(x2, z2)),
            _ => 0f,
        };
    }
}
