using System.Diagnostics;
using Raylib_cs;

namespace Ropefall.Render;

/// <summary>
/// The least a frame costs in the open window, uncapped: one only cleared and presented, and one that
/// also draws a single textured quad over the whole window. Drawing figures read against these say how
/// much of a frame is the game's own work and how much the driver's floor.
/// </summary>
public static class FloorProbe
{
    private const int WarmUpFrames = 10;

    /// <summary>Mean milliseconds per frame of each kind over <paramref name="frames"/> frames.</summary>
    public static (double ClearedMs, double QuadMs) Measure(int frames)
    {
        Raylib.SetTargetFPS(0);
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        double cleared = Time(frames, default, width, height);
        var image = Raylib.GenImageChecked(width, height, 32, 32, new Raylib_cs.Color(90, 140, 200, 255), new Raylib_cs.Color(60, 100, 160, 255));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        try
        {
            return (cleared, Time(frames, texture, width, height));
        }
        finally
        {
            Raylib.UnloadTexture(texture);
        }
    }

    private static double Time(int frames, Texture2D texture, int width, int height)
    {
        long start = 0;
        for (int i = 0; i < WarmUpFrames + frames; i++)
        {
            if (i == WarmUpFrames)
                start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(16, 18, 24, 255));
            if (texture.Id != 0)
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(0, 0, width, height), default, 0f, Raylib_cs.Color.White);
            Raylib.EndDrawing();
        }
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames;
    }
}
