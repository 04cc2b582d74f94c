using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// Maps a canvas's world space to the virtual screen. A screen canvas's world space is the screen; a
/// world-space canvas is drawn flat, facing the camera, at the projection of its root's position, at the
/// size its rect has at that distance.
/// </summary>
public readonly struct CanvasProjection
{
    private readonly bool _world;
    private readonly Vector2 _origin;
    private readonly float _pixelsPerUnit;
    private readonly Matrix4x4 _rootWorldToLocal;
    private readonly Vector3 _rootScale;

    private CanvasProjection(bool world, bool visible, Vector2 origin, float pixelsPerUnit, Matrix4x4 rootWorldToLocal, Vector3 rootScale)
    {
        _world = world;
        Visible = visible;
        _origin = origin;
        _pixelsPerUnit = pixelsPerUnit;
        _rootWorldToLocal = rootWorldToLocal;
        _rootScale = rootScale;
    }

    public bool Visible { get; }
    public bool IsWorldSpace => _world;

    /// <summary>Virtual screen pixels per canvas unit (1 for screen canvases).</summary>
    public float Scale => _world ? _pixelsPerUnit * _rootScale.X : 1f;

    public static CanvasProjection For(Canvas canvas) => For(canvas, canvas.RenderMode == RenderMode.WorldSpace ? Camera.Main : null);

    /// <summary>As <see cref="For(Canvas)"/>, with the camera already looked up (many health bars, one camera).</summary>
    public static CanvasProjection For(Canvas canvas, Camera? camera)
    {
        if (canvas.RenderMode == RenderMode.ScreenSpace)
            return new CanvasProjection(false, true, Vector2.Zero, 1f, Matrix4x4.Identity, Vector3.One);
        var root = canvas.Transform;
        if (camera is null)
            return new CanvasProjection(true, false, default, 0, Matrix4x4.Identity, Vector3.One);
        var screen = camera.WorldToScreenPoint(root.Position);
        if (screen.Z <= camera.NearClip)
            return new CanvasProjection(true, false, default, 0, Matrix4x4.Identity, Vector3.One);
        float pixelsPerUnit = camera.Orthographic
            ? Camera.ScreenHeight / (2f * camera.OrthographicSize)
            : Camera.ScreenHeight / (2f * screen.Z * MathF.Tan(camera.FieldOfView * Mathf.Deg2Rad / 2f));
        return new CanvasProjection(true, true, new Vector2(screen.X, screen.Y), pixelsPerUnit, root.WorldToLocal, root.LossyScale);
    }

    public Vector2 ToScreen(Vector3 world)
    {
        if (!_world)
            return new Vector2(world.X, world.Y);
        var local = Vector3.Transform(world, _rootWorldToLocal) * _rootScale;
        return _origin + new Vector2(local.X, local.Y) * _pixelsPerUnit;
    }

    /// <summary>The rect's corners on the screen: bottom-left, top-left, top-right, bottom-right.</summary>
    public void ScreenCorners(RectTransform rect, Span<Vector2> corners)
    {
        Span<Vector3> world = stackalloc Vector3[4];
        rect.GetWorldCorners(world);
        for (int i = 0; i < 4; i++)
            corners[i] = ToScreen(world[i]);
    }

    public UiRect ScreenBounds(RectTransform rect)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        ScreenCorners(rect, c);
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return UiRect.FromMinMax(min, max);
    }

    public bool Contains(RectTransform rect, Vector2 point)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        ScreenCorners(rect, c);
        return InConvexQuad(c, point);
    }

    private static bool InConvexQuad(ReadOnlySpan<Vector2> q, Vector2 p)
    {
        int sign = 0;
        for (int i = 0; i < 4; i++)
        {
            var a = q[i];
            var b = q[(i + 1) % 4];
            float cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            if (MathF.Abs(cross) < 1e-6f)
                continue;
            int s = cross > 0 ? 1 : -1;
            if (sign == 0)
                sign = s;
            else if (s != sign)
                return false;
        }
        return true;
    }
}
