using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Desktop.Windowing;

/// <summary>
/// Keeps an X error from ending the game on the spot. Xlib's own handler prints the error and
/// exits with 1, so a window destroyed by another client (<c>xdotool windowclose</c>, a desktop
/// killing it the hard way) took the game down at its next draw with nothing saved. The window
/// library catches the errors it expects itself, so one that reaches this handler is unlooked
/// for; a window or drawable that no longer exists can only be the game's one window (it draws
/// to nothing else), which marks the window as gone, and the window loop ends the way a close
/// button does: progress saved, exit 0. Any other X error is logged once and play goes on.
/// </summary>
internal static unsafe partial class XErrorTrap
{
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private static int _windowLost;
    private static int _otherTold;

    /// <summary>True once the X server has said the game's window no longer exists.</summary>
    public static bool WindowLost => Volatile.Read(ref _windowLost) != 0;

    /// <summary>Takes over X errors once the window is open; on other systems it does nothing.</summary>
    public static void Install()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            XSetErrorHandler(&OnError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not an X session (a Wayland-only build of the window library): nothing to take over.
        }
    }

    // Called by Xlib on the thread that made the failing request; it must not call Xlib itself.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnError(IntPtr display, XErrorEvent* error)
    {
        if (error->ErrorCode is BadWindow or BadDrawable)
        {
            if (Interlocked.Exchange(ref _windowLost, 1) == 0)
            {
                Log.Warning($"The window was destroyed from outside the game (X error {error->ErrorCode} on resource 0x{(ulong)error->ResourceId:x}); closing and saving.");
            }
        }
        else if (!WindowLost && Interlocked.Exchange(ref _otherTold, 1) == 0)
        {
            Log.Warning($"X error {error->ErrorCode} on request {error->RequestCode}.{error->MinorCode} (resource 0x{(ulong)error->ResourceId:x}); the game goes on.");
        }

        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, XErrorEvent*, int> handler);

    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public IntPtr Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
