using System.Globalization;
using Pawfathom.Platform.Hosting;

namespace Pawfathom.Desktop.Hosting;

/// <summary>Steps the scenes on the fixed frame clock without a window, then reports and exits.</summary>
public static class HeadlessRun
{
    public static int Run(GameSetup setup)
    {
        var host = new HeadlessHost(setup.Options(windowed: false));
        if (!setup.StartScenes(host.World))
        {
            Console.Error.WriteLine(setup.UnknownSceneMessage(host.World));
            return CommandLine.UsageExitCode;
        }

        int frames = setup.CommandLine.Frames;
        host.Step(frames);
        host.World.Preferences.Save();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"headless: {frames} frames of '{setup.CommandLine.Scene}' ({frames * host.FrameDelta:F1} s of game time), {host.World.LiveBehaviourCount} behaviours live, seed {setup.Seed}."));
        return 0;
    }
}
