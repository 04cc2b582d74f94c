using System.Runtime.InteropServices;

namespace Ropefall;

/// <summary>
/// The Windows build is a windowed program, so a double click opens no console. Started from a terminal,
/// it borrows that terminal's console so `sim`, `bench`, `--help` and error messages still print there.
/// </summary>
public static partial class WindowsConsole
{
    private const int AttachParentProcess = -1;

    public static void AttachToParent()
    {
        if (!OperatingSystem.IsWindows())
            return;
        // Fails quietly when there is no parent console (a double click) or output is already redirected.
        AttachConsole(AttachParentProcess);
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
