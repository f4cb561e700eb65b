using Pawfathom.Desktop.Setup;
using System.Numerics;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Hosting;
using Raylib_cs;

namespace Pawfathom.Desktop.Windowing;

/// <summary>
/// The resizable game window: opened at its remembered size and place, toggled between a window
/// and borderless full screen, and its placement written back when it closes.
/// </summary>
public sealed class DesktopWindow
{
    public const string Title = "Pawfathom";

    private readonly DesktopSettings _settings;
    private bool _fullscreen;

    public DesktopWindow(DesktopSettings settings) => _settings = settings;

    public bool IsFullscreen => _fullscreen;

    /// <summary>Why no window could be opened, when <see cref="Open"/> returned false.</summary>
    public string? Failure { get; private set; }

    public bool Open(bool? fullscreenFlag, bool hidden = false)
    {
        if (!DisplayProbe.TryOpen(out var problem))
        {
            Failure = problem;
            return false;
        }

        // No multisampling hint: it stops the context from being created on some drivers.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (hidden)
        {
            flags |= ConfigFlags.HiddenWindow;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(_settings.Width, _settings.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            Failure = "the display did not accept an OpenGL window";
            return false;
        }

        // Escape belongs to the game (dialogs, the pause form); it never quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(DesktopSettings.MinWidth, DesktopSettings.MinHeight);
        if (_settings.X is { } x && _settings.Y is { } y && IsOnSomeMonitor(x, y))
        {
            Raylib.SetWindowPosition(x, y);
        }

        if (!hidden && (fullscreenFlag ?? _settings.Fullscreen))
        {
            ToggleFullscreen();
        }

        Log.Info($"Window open at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}{(_fullscreen ? ", full screen" : "")}.");
        return true;
    }

    public void ToggleFullscreen()
    {
        if (!_fullscreen)
        {
            RememberPlacement();
        }

        Raylib.ToggleBorderlessWindowed();
        _fullscreen = !_fullscreen;
        Log.Info(_fullscreen ? "Full screen on." : "Full screen off.");
        if (!_fullscreen)
        {
            Raylib.SetWindowSize(_settings.Width, _settings.Height);
            if (_settings.X is { } x && _settings.Y is { } y)
            {
                Raylib.SetWindowPosition(x, y);
            }
        }
    }

    public Letterbox Letterbox(int designWidth, int designHeight) =>
        Pawfathom.Platform.Hosting.Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), designWidth, designHeight);

    /// <summary>
    /// Texels per design pixel worth baking pictures at: how far the largest monitor can blow the
    /// design up (fullscreen), from 1 (a monitor of the design size or smaller) to 2.
    /// </summary>
    public static float PictureCrispness(int designWidth, int designHeight)
    {
        float scale = 1f;
        int count = Raylib.GetMonitorCount();
        for (int i = 0; i < count; i++)
        {
            float fit = MathF.Min(Raylib.GetMonitorWidth(i) / (float)Math.Max(1, designWidth), Raylib.GetMonitorHeight(i) / (float)Math.Max(1, designHeight));
            scale = MathF.Max(scale, fit);
        }

        return Math.Clamp(scale, 1f, MaxCrispness);
    }

    /// <summary>Beyond this the pictures would only cost memory: a 4K screen shows the design at twice its size.</summary>
    public const float MaxCrispness = 2f;

    /// <summary>Writes the window's size, place and mode for the next start.</summary>
    public void SavePlacement(string path)
    {
        if (!_fullscreen)
        {
            RememberPlacement();
        }

        _settings.Fullscreen = _fullscreen;
        _settings.Save(path);
    }

    public void Close() => Raylib.CloseWindow();

    private void RememberPlacement()
    {
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        if (width >= DesktopSettings.MinWidth && height >= DesktopSettings.MinHeight)
        {
            _settings.Width = width;
            _settings.Height = height;
        }

        Vector2 position = Raylib.GetWindowPosition();
        _settings.X = (int)position.X;
        _settings.Y = (int)position.Y;
    }

    /// <summary>A remembered corner on a monitor that has since gone would open the window out of sight.</summary>
    private static bool IsOnSomeMonitor(int x, int y)
    {
        int count = Raylib.GetMonitorCount();
        for (int i = 0; i < count; i++)
        {
            var origin = Raylib.GetMonitorPosition(i);
            int width = Raylib.GetMonitorWidth(i);
            int height = Raylib.GetMonitorHeight(i);
            if (x >= origin.X - 64 && x < origin.X + width - 64 && y >= origin.Y - 16 && y < origin.Y + height - 64)
            {
                return true;
            }
        }

        return false;
    }
}
