using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// A camera looking along its forward axis. Screen points are virtual screen pixels (origin bottom-left,
/// y up); <see cref="ScreenWidth"/> × <see cref="ScreenHeight"/> is the virtual screen (1080 × 1920).
/// </summary>
public sealed class Camera : Behaviour
{
    public const float ScreenWidth = 1080f;
    public const float ScreenHeight = 1920f;

    public bool Orthographic { get; set; } = true;

    /// <summary>Half the view's height in world units, for an orthographic camera.</summary>
    public float OrthographicSize { get; set; } = 10f;

    /// <summary>Vertical field of view in degrees, for a perspective camera.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 500f;
    public Color Background { get; set; } = new(0.55f, 0.78f, 0.95f);

    public static float Aspect => ScreenWidth / ScreenHeight;

    /// <summary>The camera tagged "MainCamera", else the first camera found.</summary>
    public static Camera? Main
    {
        get
        {
            var tagged = World.Current.FindWithTag(Tags.MainCamera)?.GetComponent<Camera>();
            return tagged ?? World.Current.FindFirst<Camera>();
        }
    }

    /// <summary>World to view space, with the camera looking down +Z of view space.</summary>
    public Matrix4x4 ViewMatrix => Transform.WorldToLocalUnscaled();

    public Ray ScreenPointToRay(Vector2 screen)
    {
        float nx = screen.X / ScreenWidth * 2f - 1f;
        float ny = screen.Y / ScreenHeight * 2f - 1f;
        var rotation = Transform.Rotation;
        var position = Transform.Position;
        if (Orthographic)
        {
            float halfH = OrthographicSize;
            float halfW = halfH * Aspect;
            var local = new Vector3(nx * halfW, ny * halfH, 0f);
            var origin = position + Vector3.Transform(local, rotation);
            return new Ray(origin, Vector3.Transform(Vector3.UnitZ, rotation));
        }
        float tanHalf = MathF.Tan(FieldOfView * Mathf.Deg2Rad / 2f);
        var dir = new Vector3(nx * tanHalf * Aspect, ny * tanHalf, 1f);
        return new Ray(position, Vector3.Normalize(Vector3.Transform(dir, rotation)));
    }

    /// <summary>The virtual screen point of a world point; Z is the distance along the view axis.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float nx, ny;
        if (Orthographic)
        {
            nx = local.X / (OrthographicSize * Aspect);
            ny = local.Y / OrthographicSize;
        }
        else
        {
            float tanHalf = MathF.Tan(FieldOfView * Mathf.Deg2Rad / 2f);
            float z = MathF.Max(local.Z, 1e-5f);
            nx = local.X / (z * tanHalf * Aspect);
            ny = local.Y / (z * tanHalf);
        }
        return new Vector3((nx + 1f) * 0.5f * ScreenWidth, (ny + 1f) * 0.5f * ScreenHeight, local.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ray = ScreenPointToRay(new Vector2(screen.X, screen.Y));
        return Orthographic ? ray.Origin + ray.Direction * screen.Z : ray.GetPoint(screen.Z);
    }
}
