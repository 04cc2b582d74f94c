using System.Numerics;

namespace Ropefall.Render;

/// <summary>
/// Where the virtual 1080 × 1920 portrait screen sits in the window: scaled to fit and centred, with dark
/// bars on the sides that do not match the aspect. Window pixels have their origin top-left, y down;
/// virtual pixels have theirs bottom-left, y up.
/// </summary>
public readonly record struct ScreenViewport(int X, int Y, int Width, int Height, float Scale)
{
    public const float VirtualWidth = 1080f;
    public const float VirtualHeight = 1920f;

    public static ScreenViewport Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
            return new ScreenViewport(0, 0, 0, 0, 0f);
        float scale = MathF.Min(windowWidth / VirtualWidth, windowHeight / VirtualHeight);
        int width = Math.Max(1, (int)MathF.Round(VirtualWidth * scale));
        int height = Math.Max(1, (int)MathF.Round(VirtualHeight * scale));
        return new ScreenViewport((windowWidth - width) / 2, (windowHeight - height) / 2, width, height, scale);
    }

    public Vector2 WindowToVirtual(Vector2 window)
    {
        if (Scale <= 0f)
            return Vector2.Zero;
        return new Vector2((window.X - X) / Scale, VirtualHeight - (window.Y - Y) / Scale);
    }

    public Vector2 VirtualToWindow(Vector2 point) => new(X + point.X * Scale, Y + (VirtualHeight - point.Y) * Scale);

    /// <summary>
    /// A virtual point in the units the interface pass draws with: virtual pixels, y down from the top,
    /// because that pass runs under a 2D camera that scales virtual pixels into the viewport.
    /// </summary>
    public static Vector2 ToDrawSpace(Vector2 point) => new(point.X, VirtualHeight - point.Y);
}
