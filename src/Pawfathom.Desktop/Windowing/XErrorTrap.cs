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
/// button does: progress saved, exit 0. Any other X error is logged once and play goes on. A
/// connection to the display that breaks (the window's client killed, the X server gone) cannot
/// be lived through, Xlib ends the process after it: the progress is saved first.
/// </summary>
internal static unsafe partial class XErrorTrap
{
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    // Process-wide, as the handler Xlib calls is: one window per process, and it never comes back.
    private static int _windowLost;
    private static int _otherTold;
    private static Func<bool>? _lastSave;

    /// <summary>True once the X server has said the game's window no longer exists.</summary>
    public static bool WindowLost => Volatile.Read(ref _windowLost) != 0;

    /// <summary>
    /// What saves the progress when the connection to the display breaks (true when saved); set
    /// once the world is running, on the thread that runs it and makes the X calls.
    /// </summary>
    public static void SaveOnLostConnection(Func<bool> save) => Volatile.Write(ref _lastSave, save);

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
            XSetIOErrorHandler(&OnConnectionLost);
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

    // Called on the game's thread inside the X call that found the connection broken, so between
    // two of the game's own writes: the progress is whole. Xlib would exit with 1 on return; the
    // game leaves as from a close instead.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnConnectionLost(IntPtr display)
    {
        Log.Warning("The connection to the display was lost (the window's client killed or the X server gone); saving and closing.");
        bool saved = false;
        try
        {
            saved = Volatile.Read(ref _lastSave)?.Invoke() ?? false;
        }
        catch (Exception e)
        {
            Log.Error("Progress could not be saved when the display was lost: " + e.Message);
        }

        Log.Info(saved ? "Window lost; progress saved." : "Window lost before the game was running; nothing to save.");
        Environment.Exit(saved || Volatile.Read(ref _lastSave) is null ? 0 : 1);
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetIOErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int> handler);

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
