using System.Diagnostics;
using System.Globalization;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Scenes;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Bench;

/// <summary>
/// Start-up without a window: from a new world to the home screen with the loading view gone,
/// beside a new world that loads an empty scene and steps one frame. Both are timed cold, before
/// any other benchmark has warmed the game's code, as a player's launch would be.
/// </summary>
public static class StartupBench
{
    /// <summary>Frames the boot may take before it counts as stuck.</summary>
    public const int MaxBootFrames = 60 * 40;

    public static (double BootMs, int BootFrames, double EmptyMs, bool Reached) Measure()
    {
        var clock = Stopwatch.StartNew();
        var empty = new HeadlessHost();
        empty.World.Scenes.Register("empty", _ => new SceneObject("Camera").AddComponent<Camera>());
        empty.World.Scenes.LoadScene("empty");
        empty.Step();
        double emptyMs = clock.Elapsed.TotalMilliseconds;

        clock.Restart();
        var host = new HeadlessHost(new WorldOptions { Seed = 11, Assets = FileAssetSource.BesideProgram() });
        GameScenes.Register(host.World);
        GameScenes.Boot(host.World);
        int frames = 0;
        bool reached = false;
        while (frames < MaxBootFrames)
        {
            if (host.World.Scenes.ActiveScene.Name == LoadingManager.SCENE_HOME && LoadingManager.Instance.root is { ActiveSelf: false })
            {
                reached = true;
                break;
            }

            host.Step();
            frames++;
        }

        return (clock.Elapsed.TotalMilliseconds, frames, emptyMs, reached);
    }

    public static void Print(TextWriter output, (double BootMs, int BootFrames, double EmptyMs, bool Reached) result)
    {
        if (!result.Reached)
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"start-up: the home screen was not reached in {MaxBootFrames} frames"));
            return;
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"start-up: boot to home {result.BootMs:F1} ms ({result.BootFrames} frames), empty world {result.EmptyMs:F1} ms"));
    }
}
