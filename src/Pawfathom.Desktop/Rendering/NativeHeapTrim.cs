using System.Runtime.InteropServices;

namespace Pawfathom.Desktop.Rendering;

/// <summary>
/// Hands the C heap's free pages back to the system. Rasterising pictures and decoding the cache
/// allocate and free many megabytes natively; the C library keeps what was freed in the middle of
/// its heap for later, so a finished load would otherwise stay in the game's memory for the whole
/// session. Only where the C library offers it (glibc on Linux); elsewhere it does nothing.
/// </summary>
internal static partial class NativeHeapTrim
{
    private static bool _unavailable = !OperatingSystem.IsLinux();

    /// <summary>Releases what it can; false when this system has no way to.</summary>
    public static bool Run()
    {
        if (_unavailable)
        {
            return false;
        }

        try
        {
            MallocTrim(0);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it (musl): the memory simply stays with the process.
            _unavailable = true;
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
