using Raylib_cs;
using Ropefall.Engine;

namespace Ropefall.Render;

/// <summary>Writes the window's icon to a PNG file, for a release's desktop entry. Needs no window.</summary>
public static class IconExport
{
    public static unsafe bool WriteWindowIcon(string path, int size)
    {
        var canvas = new SpriteCanvas(size, size);
        WindowIconPainter.Draw(canvas);
        var rgba = canvas.ToRgba();
        fixed (byte* data = rgba)
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = size,
                Height = size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // Only failures are worth a line from raylib here; the command says what it wrote.
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            return Raylib.ExportImage(image, path);
        }
    }
}
