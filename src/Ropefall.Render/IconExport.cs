using Raylib_cs;
using Ropefall.Engine;

namespace Ropefall.Render;

/// <summary>Writes a painted picture to a PNG file, for the release's desktop icon. Needs no window.</summary>
public static class IconExport
{
    public static unsafe bool Write(string path, int size, Action<SpriteCanvas> painter)
    {
        var canvas = new SpriteCanvas(size, size);
        painter(canvas);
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
            return Raylib.ExportImage(image, path);
        }
    }
}
