using System.Runtime.InteropServices;

namespace Pawfathom.Desktop.Windowing;

/// <summary>
/// Checks that an X display can really be opened before raylib tries: its windowing layer does
/// not survive a display that refuses it, so the game asks first and explains instead.
/// </summary>
public static partial class DisplayProbe
{
    public static bool TryOpen(out string? problem)
    {
        if (!OperatingSystem.IsLinux())
        {
            problem = null;
            return true;
        }

        string? display = System.Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            problem = "no display is available (DISPLAY is not set)";
            return false;
        }

        try
        {
            IntPtr connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero)
            {
                problem = $"the display {display} cannot be opened";
                return false;
            }

            XCloseDisplay(connection);
            problem = null;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = "the X11 client library (libX11) is not installed";
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
