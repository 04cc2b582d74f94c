using Raylib_cs;
using Ropefall.Engine;

namespace Ropefall.Render.Ui;

/// <summary>
/// The scissor rectangle of the interface pass. Raylib has one scissor, not a stack, so clipping to a
/// virtual rect means scissoring to its intersection with the viewport and going back to the viewport after.
/// </summary>
internal sealed class UiClip
{
    private ScreenViewport _viewport;
    private UiRect? _current;

    public void Begin(ScreenViewport viewport)
    {
        _viewport = viewport;
        _current = null;
    }

    public void Set(UiRect? clip)
    {
        if (clip == _current)
            return;
        _current = clip;
        if (clip is not { } r)
        {
            Raylib.BeginScissorMode(_viewport.X, _viewport.Y, _viewport.Width, _viewport.Height);
            return;
        }
        var topLeft = _viewport.VirtualToWindow(new System.Numerics.Vector2(r.X, r.YMax));
        int x0 = Math.Max(_viewport.X, (int)MathF.Floor(topLeft.X));
        int y0 = Math.Max(_viewport.Y, (int)MathF.Floor(topLeft.Y));
        int x1 = Math.Min(_viewport.X + _viewport.Width, (int)MathF.Ceiling(topLeft.X + r.Width * _viewport.Scale));
        int y1 = Math.Min(_viewport.Y + _viewport.Height, (int)MathF.Ceiling(topLeft.Y + r.Height * _viewport.Scale));
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>Back to the viewport's scissor, which the host's pass expects to find.</summary>
    public void End() => Set(null);
}
