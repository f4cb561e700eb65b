using System.Runtime.InteropServices;

namespace Pawfathom.Desktop.Hosting;

/// <summary>
/// On Windows the game is a windowed program, so a double-click opens no console beside it.
/// Started from a terminal, it borrows that terminal for what it prints (--version, --help, the
/// one-line problems); output sent to a file or a pipe goes there as before.
/// </summary>
internal static partial class WindowsConsole
{
    private const int ParentProcess = -1;

    public static void AttachToParent()
    {
        if (OperatingSystem.IsWindows())
        {
            AttachConsole(ParentProcess);
        }
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
