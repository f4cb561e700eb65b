using Pawfathom.Desktop.Rendering;
using Pawfathom.Desktop.Windowing;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Raylib_cs;

namespace Pawfathom.Bench;

/// <summary>
/// A game stepped by the benchmark and drawn in its open window: every frame shown as fast as the
/// machine can (no frame pacing, no waiting for the screen), pictures cached in the folder given,
/// and texts measured with the renderer's own fonts.
/// </summary>
public static class DrawnHost
{
    /// <summary>The renderer (the caller disposes it) and, in <paramref name="host"/>, the game it draws.</summary>
    public static DesktopRenderer Make(string cacheFolder, ulong seed, out HeadlessHost host)
    {
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(0);
        var options = new WorldOptions { Seed = seed, Assets = FileAssetSource.BesideProgram() };
        var renderer = new DesktopRenderer(options.Assets, new RasterCache(cacheFolder), options.DesignWidth, options.DesignHeight,
            DesktopWindow.PictureCrispness(options.DesignWidth, options.DesignHeight));
        host = new HeadlessHost(options);
        if (renderer.Fonts is { } fonts)
        {
            host.World.Ui.TextMeasurer = fonts;
        }

        return renderer;
    }
}
