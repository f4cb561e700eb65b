using Pawfathom.Desktop.Setup;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Pawfathom.Desktop.Hosting;
using Pawfathom.Desktop.Rendering;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;
using Raylib_cs;

namespace Pawfathom.Desktop.Windowing;

/// <summary>
/// The game in its window (or the screenshot run): opens the window, builds the renderer and the
/// world, then loops frame by frame until the window closes.
/// </summary>
public sealed class WindowRun
{
    private readonly GameSetup _setup;

    public WindowRun(GameSetup setup) => _setup = setup;

    public int Run()
    {
        var started = Stopwatch.StartNew();
        var commandLine = _setup.CommandLine;
        bool screenshot = commandLine.Mode == RunMode.Screenshot;
        // The game's sounds and music are synthesised while the window opens and the fonts load.
        var audioAhead = Pawfathom.Platform.Audio.AudioLibrary.RenderAhead(_setup.Assets);
        var settings = DesktopSettings.Load(_setup.Folders.DesktopSettingsFile);
        // The save is read, like the content checked, while the window opens.
        _setup.ReadProgressAhead();
        _setup.OpenAudioAhead(windowed: !screenshot);
        RaylibLog.Install();
        var window = new DesktopWindow(settings);
        if (!window.Open(commandLine.Fullscreen))
        {
            Console.Error.WriteLine(NoDisplayMessage(window.Failure));
            return DesktopHost.CannotStartExitCode;
        }

        WindowIcon.Apply(_setup.Assets);
        XErrorTrap.Install();

        try
        {
            var cache = new RasterCache(_setup.Folders.RasterCache);
            // A screenshot run keeps its fixed frames whatever the cache holds.
            bool picturesCached = !screenshot && StartPictures.AllCached(cache.Folder);
            var options = _setup.Options(windowed: !screenshot, settings.LoadingPace, settings: settings, picturesCached: picturesCached);
            Log.Info("Loading pace: " + DesktopSettings.PaceName(settings.LoadingPace)
                + (picturesCached ? "; every picture is cached." : "; pictures to draw afresh."));
            var controls = new WindowControls(settings, window);
            options.Services?.Register<IWindowControls>(controls);
            options.Services?.Register<IAccessibilitySettings>(new AccessibilityControls(settings, controls));
            using var audio = options.AudioDevice as IDisposable;
            using var renderer = new DesktopRenderer(_setup.Assets, cache, options.DesignWidth, options.DesignHeight,
                DesktopWindow.PictureCrispness(options.DesignWidth, options.DesignHeight));
            // The content check has run beside the window, the settings and the fonts; no scene
            // starts on a damaged install.
            if (!_setup.ContentIsSound())
            {
                return Pawfathom.Game.Data.StartupContentCheck.DamagedContentExitCode;
            }

            audioAhead.Wait();
            Log.Info($"Sounds ready {started.ElapsedMilliseconds} ms after start.");
            var world = new World(options);
            controls.Attach(world.Audio);
            if (renderer.Fonts is { } fonts)
            {
                world.Ui.TextMeasurer = fonts;
            }

            if (!_setup.StartScenes(world))
            {
                Console.Error.WriteLine(_setup.UnknownSceneMessage(world));
                return CommandLine.UsageExitCode;
            }

            Log.Info($"World ready in {started.ElapsedMilliseconds} ms.");

            world.Step(0f, () => renderer.Render(world));
            Log.Info($"First frame drawn {started.ElapsedMilliseconds} ms after start (pictures from cache: {cache.Hits}, drawn afresh: {cache.Misses}, of them found damaged: {cache.Rejected}).");
            return screenshot
                ? RunScreenshot(world, renderer, window, commandLine.Frames, commandLine.ImagePath!)
                : RunLoop(world, renderer, window, settings, controls, cache);
        }
        finally
        {
            window.Close();
        }
    }

    private int RunLoop(World world, DesktopRenderer renderer, DesktopWindow window, DesktopSettings settings, WindowControls controls, RasterCache cache)
    {
        var input = new DesktopInput();
        int savedControls = settings.Input.Version;
        var leftovers = new BakeLeftovers(renderer.Atlas);
        var resized = new ResizeLeftovers();
        WindowEventTap.Install();
        Action draw = () => renderer.Render(world);
        // Ctrl+C or a polite kill from the terminal closes like the window's button: saved.
        bool closeRequested = false;
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, context =>
        {
            context.Cancel = true;
            Volatile.Write(ref closeRequested, true);
        });
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
        {
            context.Cancel = true;
            Volatile.Write(ref closeRequested, true);
        });
        long frames = 0, pausedFrames = 0;
        bool paused = false;
        bool resuming = true;
        float volume = 1f;
        Raylib.SetTargetFPS(Math.Max(60, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor())));
        XErrorTrap.SaveOnLostConnection(() =>
        {
            StartPictures.Remember(cache.Folder, cache.EntriesUsed);
            return world.Saves.SaveNow();
        });

        while (!Raylib.WindowShouldClose() && !Volatile.Read(ref closeRequested) && !controls.QuitRequested && !XErrorTrap.WindowLost)
        {
            frames++;
            var box = window.Letterbox(renderer.Width, renderer.Height);
            _setup.Focus.Raise(Raylib.IsWindowFocused());
            if (settings.PauseWhenUnfocused && !Raylib.IsWindowFocused())
            {
                if (!paused)
                {
                    // Let go of everything at once, let the game pause what must not run on, then
                    // hold it still and quiet.
                    paused = true;
                    input.ReleaseAll(world.Input);
                    world.Input.QueueFocusLost();
                    world.Step(0f, draw);
                    volume = SetMuted(true, volume);

                    // The player may not come back: what the game holds goes to disk now, and the writer is waited for.
                    if (!world.Saves.SaveNow())
                    {
                        Log.Error("Progress could not be saved when the window lost focus.");
                    }
                }

                pausedFrames++;
                Frame(renderer, box, world, null, draw);
                continue;
            }

            if (paused)
            {
                paused = false;
                resuming = true;
                volume = SetMuted(false, volume);
            }

            float step = FrameTime.Clamp(Raylib.GetFrameTime(), resuming);
            input.Pump(world.Input, box, step);
            // Two presses in one frame switch there and back: nothing to do.
            bool toggled = input.FullscreenRequests % 2 == 1;
            if (toggled)
            {
                window.ToggleFullscreen();
            }

            resuming = toggled;
            Frame(renderer, box, world, step, draw);
            if (frames == 1)
            {
                Log.Info($"First frame shown {ProcessClock.MillisecondsSinceStart} ms after the process started.");
            }

            input.FollowPointer(world.Input, box);
            leftovers.AfterFrame();
            resized.AfterFrame(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (controls.FullscreenPending)
            {
                controls.FullscreenPending = false;
                window.ToggleFullscreen();
                controls.Changed = true;
                resuming = true;
            }

            if (settings.Input.Version != savedControls)
            {
                // A binding, the aim or its speed changed in the settings dialog.
                savedControls = settings.Input.Version;
                controls.Changed = true;
            }

            if (controls.Changed && !world.Input.PointerHeld)
            {
                // A slider is written once it is let go, not at every step of the drag.
                controls.Changed = false;
                window.SavePlacement(_setup.Folders.DesktopSettingsFile);
            }
        }

        // A window destroyed from outside has no placement left to read; the last one stored stands.
        if (!XErrorTrap.WindowLost)
        {
            window.SavePlacement(_setup.Folders.DesktopSettingsFile);
        }

        if (!world.Saves.SaveNow())
        {
            Log.Error("Progress could not be saved on exit.");
        }

        // The next start checks that what this run drew is still cached.
        StartPictures.Remember(cache.Folder, cache.EntriesUsed);
        Log.Info($"Window closed after {frames} frames ({pausedFrames} paused while unfocused); progress saved.");
        return 0;
    }

    private static int RunScreenshot(World world, DesktopRenderer renderer, DesktopWindow window, int frames, string path)
    {
        Action draw = () => renderer.Render(world);
        int measureFrom = frames / 2;
        long allocatedBefore = 0;
        for (int i = 0; i < frames; i++)
        {
            if (i == measureFrom)
            {
                allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            }

            // The fixed frame clock keeps the picture the same from run to run.
            world.Step(1f / 60f, draw);
            Present(renderer, window.Letterbox(renderer.Width, renderer.Height));
        }

        long steadyBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Log.Info($"Steady frames allocated {steadyBytes / Math.Max(1, frames - measureFrom)} bytes each over the last {frames - measureFrom}.");

        if (!renderer.SaveScreenshot(path))
        {
            Console.Error.WriteLine($"pawfathom: the screenshot could not be written to {path}.");
            return 1;
        }

        Console.WriteLine($"screenshot: {path} ({renderer.Width}x{renderer.Height}) after {frames} frames, {renderer.LastQuadCount} quads in the last one.");
        return 0;
    }

    private static void Present(DesktopRenderer renderer, Letterbox box)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        renderer.Present(box);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// One shown frame: drawn straight into the window at its size, the design picture fitted into
    /// the letterbox and the bars filled with the scene (through the render target only when the
    /// renderer is told to, for comparisons). A null <paramref name="step"/> shows the world as it
    /// stands (held still while unfocused).
    /// </summary>
    public static void Frame(DesktopRenderer renderer, Letterbox box, World world, float? step, Action draw)
    {
        renderer.ToWindow = renderer.StraightToWindow;
        renderer.WindowBox = box;
        if (renderer.ToWindow)
        {
            Raylib.BeginDrawing();
        }

        if (step is { } delta)
        {
            world.Step(delta, draw);
        }
        else if (renderer.ToWindow)
        {
            draw();
        }

        if (renderer.ToWindow)
        {
            Raylib.EndDrawing();
        }
        else
        {
            Present(renderer, box);
        }
    }

    /// <summary>Mutes or restores the sound; returns the volume to restore later.</summary>
    private static float SetMuted(bool muted, float volume)
    {
        if (!Raylib.IsAudioDeviceReady())
        {
            return volume;
        }

        if (muted)
        {
            float current = Raylib.GetMasterVolume();
            Raylib.SetMasterVolume(0f);
            return current;
        }

        Raylib.SetMasterVolume(volume);
        return volume;
    }

    public static string NoDisplayMessage(string? reason) =>
        $"Pawfathom could not open its window: {reason ?? "the display refused it"}. The game needs a graphical desktop; "
        + "to run it without one, use --headless (the game steps without drawing), or start it under a virtual screen, "
        + "for example: xvfb-run -a dotnet run --project src/Pawfathom.Desktop -c Release -- --screenshot shot.png";
}
