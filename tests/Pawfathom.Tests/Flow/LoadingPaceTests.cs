/*
 * Checks how the loading pace changes the waits of a load while its steps stay the same. The
 * setting is first parsed from desktop JSON, then the game is run headless at both paces and timed
 * on the world's unscaled clock, not on real time. Three helpers build a fresh host, run it to
 * some point and return times along with what was logged on the way, and the tests compare those
 * results. A log capture has to be open before the boot, since the scene order and the step counts
 * are read from its lines.
 */
using Pawfathom.Desktop.Setup;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Screen;
using Pawfathom.Game.Scenes;
using Pawfathom.Platform.Audio;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.Storage;

namespace Pawfathom.Tests.Flow;

public sealed class LoadingPaceTests
{
    /// <summary>
    /// A missing setting gives the quick pace silently, while a value that is not accepted gives
    /// the quick pace and a log line naming the key. Matching is exact: "paced" is taken, but
    /// "Paced" with a capital falls back to quick and complains, as the number 1 does.
    /// </summary>
    [Theory]
    [InlineData("{}", LoadingPace.Quick, false)]
    [InlineData("""{ "loadingPace": "quick" }""", LoadingPace.Quick, false)]
    [InlineData("""{ "loadingPace": "paced" }""", LoadingPace.Paced, false)]
    [InlineData("""{ "loadingPace": "Paced" }""", LoadingPace.Quick, true)]
    [InlineData("""{ "loadingPace": "slow" }""", LoadingPace.Quick, true)]
    [InlineData("""{ "loadingPace": 1 }""", LoadingPace.Quick, true)]
    public void The_desktop_loads_quickly_unless_desktop_json_asks_for_the_paced_waits(string json, LoadingPace expected, bool complains)
    {
        // Opened ahead of the parse, because the complaint is logged while parsing and would
        // otherwise be missed.
        using (var sink = new LogCapture())
        {
            var settings = DesktopSettings.Parse(json, "desktop.json");
            Assert.Equal(expected, settings.LoadingPace);
            Assert.Equal(complains, sink.Contains("loadingPace"));
            // Round trip: the settings written back as JSON must parse to the same pace. For a
            // rejected value such as "slow" that means quick is what comes back.
            Assert.Equal(expected, DesktopSettings.Parse(settings.ToJson(), "again").LoadingPace);
        }
    }

    /// <summary>
    /// Seed, language, silent audio and an empty in-memory store are the same for every host, so
    /// two runs differ only in the pace and the picture cache flag.
    /// </summary>
    private static HeadlessHost Host(LoadingPace pace, bool picturesCached = false) => new(new WorldOptions
        {
            Seed = 5,
            Assets = FileAssetSource.BesideProgram(),
            Environment = new FixedSystemEnvironment("English"),
            Preferences = new MemoryPreferenceStore(),
            AudioDevice = new SilentAudioDevice(),
            LoadingPace = pace,
            PicturesCached = picturesCached,
        });

    /// <summary>
    /// Times only the way from the home to the dive scene. The boot is run to its end first, and
    /// half a second more is stepped, so none of its waits fall into the measured span.
    /// </summary>
    private static (float Seconds, int Steps) TimeToDive(LoadingPace pace)
    {
        var host = Host(pace);
        using var lines = new LogCapture();
        GameScenes.Register(host.World);
        GameScenes.Boot(host.World);
        Assert.True(host.StepUntil(() => host.World.Scenes.ActiveScene.Name == "UI" && lines.Contains("Load Event End With Fill End"), 60 * 30));
        host.StepSeconds(0.5f);
        // Drops the boot's lines; its own "LOADING 01: " steps would otherwise be added to the
        // count returned below.
        lines.Clear();
        float start = host.World.Time.UnscaledTime;
        RootManager.Instance!.PlayGame(true);
        Assert.True(host.StepUntil(() => host.World.Scenes.ActiveScene.Name == "PlayGame", 60 * 30));
        return (host.World.Time.UnscaledTime - start, lines.Lines.Count(l => l.Message.StartsWith("LOADING 01: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_quick_pace_takes_the_same_loading_steps_without_the_padding_waits()
    {
        var paced = TimeToDive(LoadingPace.Paced);
        var quick = TimeToDive(LoadingPace.Quick);

        Assert.Equal(paced.Steps, quick.Steps);
        Assert.InRange(paced.Steps, 6, 18);
        // The floor grows with the steps counted: 6 steps must take at least 0.48 s and 18 at
        // least 1.44 s. The quick run logs as many steps yet has to stay under half a second.
        Assert.True(paced.Seconds >= paced.Steps * 0.08f, $"paced took {paced.Seconds} s");
        Assert.True(quick.Seconds < 0.5f, $"quick took {quick.Seconds} s");
    }

    // The boot from the first frame to a home whose buttons work; the scenes and bar events on the
    // way, and how many padding steps the two background loads logged.
    private static (float Seconds, string[] Events, int Steps) TimeToHome(LoadingPace pace)
    {
        var host = Host(pace);
        using var lines = new LogCapture();
        GameScenes.Register(host.World);
        GameScenes.Boot(host.World);
        float start = host.World.Time.UnscaledTime;
        Assert.True(host.StepUntil(() => HomeManager.Instance is { IsLoaded: true }, 60 * 30));
        var messages = lines.Lines.Select(l => l.Message).ToArray();
        var events = messages.Where(m => m.StartsWith("Scene '", StringComparison.Ordinal) || m.StartsWith("Load Event End", StringComparison.Ordinal)).ToArray();
        return (host.World.Time.UnscaledTime - start, events, messages.Count(m => m.StartsWith("LOADING 01: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_quick_pace_boots_to_a_working_home_in_well_under_a_second_through_the_same_steps()
    {
        var paced = TimeToHome(LoadingPace.Paced);
        var quick = TimeToHome(LoadingPace.Quick);

        Assert.Equal(["Scene 'LoadingScene' active.", "Scene 'DataScene' active.", "Scene 'UI' active.", "Load Event End With Fill", "Load Event End With Fill End"], quick.Events);
        Assert.Equal(paced.Events, quick.Events);
        // Twice the 6 to 18 steps allowed for the single load into a dive, as the boot makes two
        // background loads.
        Assert.InRange(quick.Steps, 12, 36);
        Assert.True(paced.Seconds >= 2f, $"paced took {paced.Seconds} s");
        // The picture cache flag is left false here, so this limit still has to hold the bar's
        // steps and the closing wait.
        Assert.True(quick.Seconds < 0.6f, $"quick took {quick.Seconds} s");
    }

    // The boot's moments on the world clock: the data scene active, the home scene active, the bar
    // full (its last step), the loading view gone, the home taking clicks; and the scenes and events on the way.
    private static (float[] At, string[] Events) BootTimeline(LoadingPace pace, bool picturesCached)
    {
        var host = Host(pace, picturesCached);
        using var lines = new LogCapture();
        GameScenes.Register(host.World);
        GameScenes.Boot(host.World);
        float start = host.World.Time.UnscaledTime;
        var at = new List<float>();
        // The moments are awaited in order on one running clock, so the times never decrease. A
        // moment already reached when its turn comes repeats the previous time, which is how a
        // wait that was skipped shows up.
        foreach (var reached in new Func<bool>[]
        {
            () => lines.Contains("Scene 'DataScene' active."),
            () => lines.Contains("Scene 'UI' active."),
            () => lines.Contains("Load Event End With Fill"),
            () => LoadingManager.Instance.root is { ActiveSelf: false },
            () => HomeManager.Instance is { IsLoaded: true },
        })
        {
            Assert.True(host.StepUntil(reached, 60 * 30));
            at.Add(host.World.Time.UnscaledTime - start);
        }

        var events = lines.Lines.Select(l => l.Message)
            .Where(m => m.StartsWith("Scene '", StringComparison.Ordinal) || m.StartsWith("Load Event End", StringComparison.Ordinal)).ToArray();
        return (at.ToArray(), events);
    }

    // Which waits each start keeps: the padding waits before the first scene, the bar's steps once
    // the home scene is in, the loading view's closing wait.
    [Theory]
    [InlineData(LoadingPace.Paced, false, true, true, true)]
    [InlineData(LoadingPace.Paced, true, true, true, true)]
    [InlineData(LoadingPace.Quick, false, false, true, true)]
    [InlineData(LoadingPace.Quick, true, false, false, false)]
    public void Each_start_keeps_its_own_waits(LoadingPace pace, bool picturesCached, bool padding, bool barSteps, bool closingWait)
    {
        var (at, events) = BootTimeline(pace, picturesCached);
        // Three frames at 60 a second, 0.05 s: a gap between the home scene and the full bar
        // counts as bar steps only when it is longer than this.
        const float Frames = 3f / 60f;

        Assert.Equal(["Scene 'LoadingScene' active.", "Scene 'DataScene' active.", "Scene 'UI' active.", "Load Event End With Fill", "Load Event End With Fill End"], events);
        Assert.Equal(padding, at[0] > 0.3f);
        Assert.Equal(barSteps, at[2] - at[1] > Frames);
        // Without the closing wait the view is already gone when the bar is seen full, so both
        // times are equal.
        Assert.Equal(closingWait, at[3] > at[2]);
        Assert.True(at[4] >= at[3]);
        // Only the quick start with cached pictures gets here, the one case that drops all three
        // waits.
        if (!padding && !barSteps)
        {
            Assert.True(at[4] < 0.2f, $"the straight boot took {at[4]} s");
        }
    }

    /// <summary>
    /// The five times are compared as floats with no tolerance, so a shift of a single frame in the
    /// paced start fails the test.
    /// </summary>
    [Fact]
    public void The_paced_start_keeps_its_timings_exactly_whatever_the_cache_holds()
    {
        Assert.Equal(BootTimeline(LoadingPace.Paced, false).At, BootTimeline(LoadingPace.Paced, true).At);
    }
}
