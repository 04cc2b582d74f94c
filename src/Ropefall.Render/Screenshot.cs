/*
 * Flushes pending draws, reads the screen back into CPU memory and exports it to a file; a failed
 * export and the file-system exceptions caught here are logged and come back as false, while other
 * exceptions propagate.
 */
using Raylib_cs;
using Ropefall.Engine;

namespace Ropefall.Render;

/// <summary>Saves what is in the back buffer now (the finished frame, before it is shown) as a PNG.</summary>
internal static class Screenshot
{
    public static bool Save(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // Raylib batches draw calls, so whatever is still queued must be drawn first or it
            // would be missing from the pixels read back.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            try
            {
                if (!Raylib.ExportImage(image, full))
                {
                    Log.Error($"Screenshot could not be written to {full}.");
                    return false;
                }
            }
            finally
            {
                // The image is unmanaged memory, so it is released on the early return too.
                Raylib.UnloadImage(image);
            }
            Log.Info($"Screenshot saved to {full}");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot could not be written to {path}: {ex.Message}");
            return false;
        }
    }
}
