using Pawfathom.Game.Flow;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.Storage;
using Pawfathom.Game.Scenes;
using Pawfathom.Platform.Audio;

namespace Pawfathom.Tests.Flow;

public sealed class LoadingPaceTests
{
    [Theory]
    [InlineData("{}", LoadingPace.Quick, false)]
    [InlineData("""{ "loadingPace": "quick" }""", LoadingPace.Quick, false)]
    [InlineData("""{ "loadingPace": "paced" }""", LoadingPace.Paced, false)]
    [InlineData("""{ "loadingPace": "Paced" }""", LoadingPace.Quick, true)]
    [InlineData("""{ "loadingPace": "slow" }""", LoadingPace.Quick, true)]
    [InlineData("""{ "loadingPace": 1 }""", LoadingPace.Quick, true)]
    public void The_desktop_loads_quickly_unless_desktop_json_asks_for_the_paced_waits(string json, LoadingPace expected, bool complains)
    {
        var sink = new MemoryLogSink();
        Log.SetSink(sink);
        try
        {
            var settings = DesktopSettings.Parse(json, "desktop.json");
            Assert.Equal(expected, settings.LoadingPace);
            Assert.Equal(complains, sink.Contains("loadingPace"));
            Assert.Equal(expected, DesktopSettings.Parse(settings.ToJson(), "again").LoadingPace);
        }
        finally
        {
            Log.SetSink(null);
        }
    }

    private static (float Seconds, int Steps) TimeToDive(LoadingPace pace)
    {
        var lines = new MemoryLogSink();
        var host = new HeadlessHost(new WorldOptions
        {
            Seed = 5,
            Assets = FileAssetSource.BesideProgram(),
            Environment = new FixedSystemEnvironment("English"),
            Preferences = new MemoryPreferenceStore(),
            AudioDevice = new SilentAudioDevice(),
            LoadingPace = pace,
        });
        Log.SetSink(lines);
        GameScenes.Register(host.World);
        GameScenes.Boot(host.World);
        Assert.True(host.StepUntil(() => host.World.Scenes.ActiveScene.Name == "UI" && lines.Contains("Load Event End With Fill End"), 60 * 30));
        host.StepSeconds(0.5f);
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
        Log.SetSink(null);

        Assert.Equal(paced.Steps, quick.Steps);
        Assert.InRange(paced.Steps, 6, 18);
        Assert.True(paced.Seconds >= paced.Steps * 0.08f, $"paced took {paced.Seconds} s");
        Assert.True(quick.Seconds < 0.5f, $"quick took {quick.Seconds} s");
    }
}
