using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Pawfathom.Game.Bots;
using Pawfathom.Game.FishAndHooks.Rope;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Bench;

/// <summary>
/// How fast whole dives go without a window, as the scripted player's long runs see it: dives from
/// boot to the last result screen on the fixed frame clock in a world no one draws (as --headless
/// runs it), and the rope solve of one hook on its own, the largest piece of a drawn frame with
/// hooks out.
/// </summary>
public static class HeadlessDiveBench
{
    private const int RopeWarmupSteps = 2000;

    private const int RopeSteps = 20000;

    public static void Run(bool quick, TextWriter output)
    {
        int dives = quick ? 3 : 10;
        Log.SetSink(new MemoryLogSink());
        var host = new HeadlessHost(new WorldOptions { Seed = 7, Assets = FileAssetSource.BesideProgram(), NeverDrawn = true });
        long framesBefore = host.World.Time.FrameCount;
        var clock = Stopwatch.StartNew();
        int code = DiveBot.Run(host, dives, TextWriter.Null);
        clock.Stop();
        long frames = host.World.Time.FrameCount - framesBefore;
        double seconds = clock.Elapsed.TotalSeconds;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"headless dives: {dives} in {seconds:F2} s, {dives / seconds:F2} dives per second, {frames} frames at {seconds * 1e6 / Math.Max(1, frames):F1} us per frame{(code == 0 ? "" : ", a dive did not finish")}"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"rope solve: {RopeMicroseconds():F2} us per hook per frame ({RopeStep.Passes} passes)"));
    }

    // One hook's rope as a shot sees it: thirty points from the gun to a hook sweeping to and fro.
    private static double RopeMicroseconds()
    {
        var points = new RopeSegment[30];
        var gun = new Vector2(0f, 2f);
        RopeStep.LayStraight(points, gun, new Vector2(0f, -1.5f));
        for (int i = 0; i < RopeWarmupSteps; i++)
        {
            Step(points, gun, i);
        }

        var clock = Stopwatch.StartNew();
        for (int i = 0; i < RopeSteps; i++)
        {
            Step(points, gun, i);
        }

        clock.Stop();
        return clock.Elapsed.TotalMilliseconds * 1000.0 / RopeSteps;
    }

    private static void Step(RopeSegment[] points, Vector2 gun, int frame)
    {
        var hook = new Vector2(MathF.Sin(frame * 0.02f) * 2.5f, -1.5f - MathF.Cos(frame * 0.013f));
        RopeStep.Integrate(points, 1f / 60f);
        for (int pass = 0; pass < RopeStep.Passes; pass++)
        {
            RopeStep.Relax(points, gun, hook, 0.12f);
        }
    }
}
