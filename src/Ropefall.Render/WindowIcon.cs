using Raylib_cs;
using Ropefall.Engine;

namespace Ropefall.Render;

/// <summary>The window's painted icon as a raylib image: set on the window, or written to a PNG for a release's desktop entry.</summary>
public static class WindowIcon
{
    /// <summary>Sets the icon of the open window; the window system copies the pixels.</summary>
    internal static void SetOnWindow(int size) => WithImage(size, image =>
    {
        Raylib.SetWindowIcon(image);
        return true;
    });

    /// <summary>Writes the icon as a PNG. Needs no window.</summary>
    public static bool WriteFile(string path, int size) => WithImage(size, image =>
    {
        // Only failures are worth a line from raylib here; the caller says what it wrote.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        return Raylib.ExportImage(image, path);
    });

    // The image borrows the painted pixels only while `use` runs.
    private static unsafe bool WithImage(int size, Func<Raylib_cs.Image, bool> use)
    {
        var canvas = new SpriteCanvas(size, size);
        WindowIconPainter.Draw(canvas);
        var rgba = canvas.ToRgba();
        fixed (byte* data = rgba)
        {
            return use(new Raylib_cs.Image
            {
                Data = data,
                Width = size,
                Height = size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
