using System.Runtime.InteropServices;

namespace Ropefall.Render.Ui;

/// <summary>
/// Hands the commands queued so far to the GL driver without waiting for them. A software driver keeps
/// the whole frame queued until the swap and only then rasterises it on its worker threads; flushed at
/// the end of the 3D pass, those threads fill in the 3D while this thread builds the interface, and a
/// battle frame on llvmpipe runs markedly shorter. A hardware driver takes it as a hint and moves on.
/// Raylib does not wrap glFlush, so it is looked up in the system's GL library once; where that fails it does nothing.
/// </summary>
internal static unsafe class GlFlush
{
    private static delegate* unmanaged<void> _flush;
    private static bool _resolved;

    public static void Now()
    {
        if (!_resolved)
            Resolve();
        if (_flush != null)
            _flush();
    }

    private static void Resolve()
    {
        _resolved = true;
        foreach (var name in LibraryNames())
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var address))
            {
                _flush = (delegate* unmanaged<void>)address;
                return;
            }
        }
    }

    private static string[] LibraryNames()
    {
        if (OperatingSystem.IsWindows())
            return ["opengl32.dll"];
        if (OperatingSystem.IsMacOS())
            return ["/System/Library/Frameworks/OpenGL.framework/OpenGL"];
        return ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
    }
}
