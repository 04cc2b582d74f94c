using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using Ropefall.Engine;

namespace Ropefall.Render;

/// <summary>
/// Sends raylib's own messages to the game's log instead of stderr, warnings and worse only: a player's
/// terminal stays quiet, and a report of a broken window has the driver's words in ropefall.log.
/// </summary>
internal static unsafe class RaylibLog
{
    private const int BufferBytes = 1024;

    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        // Nothing may leave this method: a managed failure thrown into native code ends the process.
        try
        {
            if (level < (int)TraceLogLevel.Warning)
                return;
            string message = "raylib: " + Format(text, args);
            if (level >= (int)TraceLogLevel.Error)
                Log.Error(message);
            else
                Log.Warning(message);
        }
        catch
        {
        }
    }

    // The message comes as a printf format and its arguments; the C library fills them in. Where that
    // library cannot be reached the bare format still says what happened.
    private static string Format(sbyte* format, sbyte* args)
    {
        if (format is null)
            return "";
        var buffer = stackalloc byte[BufferBytes];
        try
        {
            int written = OperatingSystem.IsWindows()
                ? WindowsFormat(buffer, BufferBytes, format, args)
                : OperatingSystem.IsMacOS() ? MacFormat(buffer, BufferBytes, format, args) : UnixFormat(buffer, BufferBytes, format, args);
            if (written >= 0)
                return Encoding.UTF8.GetString(buffer, Math.Min(written, BufferBytes - 1));
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        return new string(format);
    }

    [DllImport("libc", EntryPoint = "vsnprintf", CallingConvention = CallingConvention.Cdecl)]
    private static extern int UnixFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);

    [DllImport("libSystem", EntryPoint = "vsnprintf", CallingConvention = CallingConvention.Cdecl)]
    private static extern int MacFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);

    [DllImport("msvcrt", EntryPoint = "vsnprintf", CallingConvention = CallingConvention.Cdecl)]
    private static extern int WindowsFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
