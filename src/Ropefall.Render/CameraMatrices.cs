using System.Numerics;
using Raylib_cs;
using Ropefall.Engine;

namespace Ropefall.Render;

/// <summary>
/// The engine camera as OpenGL matrices, in Raylib's column-vector layout. The engine's world is
/// left-handed (+Z forward) and its view space looks down +Z; OpenGL looks down -Z, so the view flips Z.
/// X and Y are untouched, so +X stays on the right of the image and +Y up.
/// </summary>
public static class CameraMatrices
{
    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>World to OpenGL view space (row-vector, System.Numerics convention).</summary>
    public static Matrix4x4 ViewRowVector(Camera camera) => camera.ViewMatrix * FlipZ;

    public static Matrix4x4 View(Camera camera) => Matrix4x4.Transpose(ViewRowVector(camera));

    /// <summary>The projection for a target of width / height <paramref name="aspect"/> (the virtual screen's 9:16 for the game view).</summary>
    public static Matrix4x4 Projection(Camera camera, float aspect)
    {
        if (camera.Orthographic)
        {
            double halfH = camera.OrthographicSize;
            double halfW = halfH * aspect;
            return Raymath.MatrixOrtho(-halfW, halfW, -halfH, halfH, camera.NearClip, camera.FarClip);
        }
        return Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, aspect, camera.NearClip, camera.FarClip);
    }
}
