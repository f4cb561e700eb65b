using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Pawfathom.Platform.Diagnostics;
using Raylib_cs;

namespace Pawfathom.Desktop.Windowing;

/// <summary>
/// Hears every mouse button, key and wheel event the window receives, in order. Raylib keeps
/// only the state at the end of each frame, so a press and release that arrive together (a
/// touchpad tap, a quick click, a quick key tap) would leave no trace; this tap slips in front
/// of raylib's own handlers in its bundled windowing layer, notes each event, and passes it on
/// unchanged. Where the library cannot be read that way the game falls back to raylib's state.
/// </summary>
public static unsafe class WindowEventTap
{
    private const int Capacity = 512;

    private static readonly WindowEvent[] Events = new WindowEvent[Capacity];
    private static int _count;
    private static int _dropped;
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> _raylibMouse;
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void> _raylibKey;
    private static delegate* unmanaged[Cdecl]<IntPtr, double, double, void> _raylibWheel;

    public static bool IsInstalled { get; private set; }

    /// <summary>Puts the tap in front of raylib's handlers; false (and the reason logged) when it cannot.</summary>
    public static bool Install()
    {
        if (IsInstalled)
        {
            return true;
        }

        try
        {
            if (!OperatingSystem.IsLinux() || !Locate(out var at))
            {
                Log.Info("Input: raylib's window events cannot be heard directly; presses are read once a frame.");
                return false;
            }

            IntPtr window = new(Raylib.GetWindowHandle());
            var setMouse = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)at.SetMouse;
            var setKey = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)at.SetKey;
            var setWheel = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)at.SetWheel;

            IntPtr mouse = setMouse(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnMouseButton);
            if (mouse != at.RaylibMouse)
            {
                // Not the handler we expected in front of: put it back and stay out of the way.
                setMouse(window, mouse);
                Log.Warning("Input: the window's mouse handler is not raylib's; presses are read once a frame.");
                return false;
            }

            _raylibMouse = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)mouse;
            _raylibKey = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>)setKey(window,
                (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>)&OnKey);
            _raylibWheel = (delegate* unmanaged[Cdecl]<IntPtr, double, double, void>)setWheel(window,
                (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, double, double, void>)&OnWheel);
            IsInstalled = true;
            Log.Info("Input: every window event is heard in order.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Input: raylib's window events cannot be heard directly ({e.Message}); presses are read once a frame.");
            return false;
        }
    }

    /// <summary>Hands over the events heard since the last call, oldest first.</summary>
    public static ReadOnlySpan<WindowEvent> Drain(Span<WindowEvent> into)
    {
        int count = Math.Min(_count, into.Length);
        Events.AsSpan(0, count).CopyTo(into);
        _count = 0;
        if (_dropped > 0)
        {
            Log.Warning($"Input: {_dropped} window events came faster than the frames and were dropped.");
            _dropped = 0;
        }

        return into[..count];
    }

    /// <summary>Forgets what was heard (the window lost focus; what happened meanwhile is let go of anyway).</summary>
    public static void Clear() => _count = 0;

    private static void Note(in WindowEvent e)
    {
        if (_count < Capacity)
        {
            Events[_count++] = e;
        }
        else
        {
            _dropped++;
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnMouseButton(IntPtr window, int button, int action, int mods)
    {
        if (_raylibMouse != null)
        {
            _raylibMouse(window, button, action, mods);
        }

        Note(new WindowEvent(WindowEventKind.MouseButton, button, (WindowAction)action, Raylib.GetMousePosition()));
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnKey(IntPtr window, int key, int scancode, int action, int mods)
    {
        if (_raylibKey != null)
        {
            _raylibKey(window, key, scancode, action, mods);
        }

        Note(new WindowEvent(WindowEventKind.Key, key, (WindowAction)action, Raylib.GetMousePosition()));
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnWheel(IntPtr window, double x, double y)
    {
        if (_raylibWheel != null)
        {
            _raylibWheel(window, x, y);
        }

        Note(new WindowEvent(WindowEventKind.Wheel, 0, WindowAction.Press, Raylib.GetMousePosition(), (float)y));
    }

    private readonly record struct Addresses(IntPtr SetMouse, IntPtr SetKey, IntPtr SetWheel, IntPtr RaylibMouse);

    /// <summary>Finds the windowing layer's setters inside the loaded raylib library by its symbol table.</summary>
    private static bool Locate(out Addresses at)
    {
        at = default;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, "InitWindow", out var initWindow)
            || !NativeLibrary.TryGetExport(library, "CloseWindow", out var closeWindow)
            || MappedFile(initWindow) is not { } path)
        {
            return false;
        }

        var symbols = ElfSymbols.Parse(File.ReadAllBytes(path), "InitWindow", "CloseWindow", "glfwSetMouseButtonCallback",
            "glfwSetKeyCallback", "glfwSetScrollCallback", "MouseButtonCallback");
        if (symbols is null
            || !symbols.TryGetFunction("InitWindow", out ulong init)
            || !symbols.TryGetFunction("CloseWindow", out ulong close)
            || !symbols.TryGetFunction("glfwSetMouseButtonCallback", out ulong setMouse)
            || !symbols.TryGetFunction("glfwSetKeyCallback", out ulong setKey)
            || !symbols.TryGetFunction("glfwSetScrollCallback", out ulong setWheel)
            || !symbols.TryGetFunction("MouseButtonCallback", out ulong raylibMouse))
        {
            return false;
        }

        long loadedAt = initWindow - (long)init;
        if (closeWindow != (IntPtr)(loadedAt + (long)close))
        {
            // The file on disk is not the image in memory.
            return false;
        }

        at = new Addresses((IntPtr)(loadedAt + (long)setMouse), (IntPtr)(loadedAt + (long)setKey),
            (IntPtr)(loadedAt + (long)setWheel), (IntPtr)(loadedAt + (long)raylibMouse));
        return true;
    }

    /// <summary>The file mapped at an address of this process, from the kernel's map of it.</summary>
    private static string? MappedFile(IntPtr address)
    {
        ulong target = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int dash = line.IndexOf('-');
            int space = line.IndexOf(' ');
            if (dash < 0 || space < dash
                || !ulong.TryParse(line.AsSpan(0, dash), System.Globalization.NumberStyles.HexNumber, null, out ulong from)
                || !ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), System.Globalization.NumberStyles.HexNumber, null, out ulong to))
            {
                continue;
            }

            int slash = line.IndexOf('/');
            if (target >= from && target < to && slash > 0)
            {
                return line[slash..];
            }
        }

        return null;
    }
}
