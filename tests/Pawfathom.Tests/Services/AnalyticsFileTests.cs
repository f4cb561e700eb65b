/*
 * Checks the analytics trail from game event to disk: the size-capped line file, the service that
 * writes events as JSON lines into such a file, and the game's handling of a service that is ready
 * or not. The file tests write into a folder of their own, close the writer and then read the
 * result back. The last test uses a recording service instead and touches no file.
 */
using System.Text;
using System.Text.Json;
using Pawfathom.Game.Services;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.Storage;
using Pawfathom.Tests.Home;

namespace Pawfathom.Tests.Services;

public sealed class AnalyticsFileTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so each gets its own folder, created
    /// in the constructor and deleted in Dispose.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pawfathom-analytics-" + Guid.NewGuid().ToString("N"));

    public AnalyticsFileTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Pads with dots to an exact width; the text is ASCII, so characters equal bytes, and readers
    /// trim the dots off again.
    /// </summary>
    private static byte[] Line(int i, int width) => Encoding.UTF8.GetBytes(("line " + i).PadRight(width, '.'));

    [Fact]
    public void A_file_that_grows_past_its_cap_moves_aside_whole_and_the_line_being_written_starts_the_new_file()
    {
        string path = Path.Combine(_folder, "a.jsonl");
        using (var file = new RotatingLineFile(path, maxBytes: 100))
        {
            // 30-byte lines (29 + the line end): three fit under the cap, the fourth rotates.
            for (int i = 0; i < 10; i++)
            {
                Assert.True(file.Append(Line(i, 29)));
                Assert.True(new FileInfo(path).Length <= 100);
            }
        }

        var older = File.ReadAllLines(path + ".old");
        var current = File.ReadAllLines(path);
        Assert.Equal(new[] { "line 6", "line 7", "line 8" }, older.Select(l => l.TrimEnd('.')));
        Assert.Equal(new[] { "line 9" }, current.Select(l => l.TrimEnd('.')));
        Assert.All(older.Concat(current), l => Assert.Equal(29, l.Length));

        // A line larger than the cap is kept whole, in a file of its own.
        using (var file = new RotatingLineFile(path, maxBytes: 100))
        {
            Assert.True(file.Append(Line(10, 250)));
            Assert.True(file.Append(Line(11, 29)));
        }

        Assert.Equal(250, File.ReadAllLines(path + ".old").Single().Length);
        Assert.Equal("line 11", File.ReadAllLines(path).Single().TrimEnd('.'));
    }

    [Fact]
    public void A_file_that_cannot_be_written_says_so_once_and_takes_the_next_lines_quietly()
    {
        using (var sink = new LogCapture())
        {
            // A folder stands where the file should be.
            string path = Path.Combine(_folder, "taken");
            Directory.CreateDirectory(path);
            using var file = new RotatingLineFile(path, 100, "analytics file");
            Assert.False(file.TryOpen());
            Assert.False(file.Append(Line(0, 10)));
            Assert.False(file.Append(Line(1, 10)));
            // Three failed attempts, one opening and two writes, leave a single message.
            Assert.Single(sink.Lines, l => l.Message.Contains("analytics file", StringComparison.Ordinal));

            // The service's own check hands its reason to the game, which says it once, and then takes events quietly.
            sink.Clear();
            using var analytics = new AnalyticsFile(path, new ManualLocalClock(new DateTime(2026, 5, 1, 8, 0, 0, DateTimeKind.Local)));
            Assert.False(analytics.CheckAndFixDependencies(out var problem));
            Assert.Contains(path, problem, StringComparison.Ordinal);
            analytics.LogEvent("PLAY_CORAL_BAY", default);
            analytics.Flush();
            // The service returned its problem to the caller and logged nothing itself, neither at
            // the check nor for the lost event.
            Assert.Empty(sink.Lines);
        }
    }

    [Fact]
    public void Each_event_is_one_json_line_with_its_local_time_name_and_parameters()
    {
        // The state folder does not exist yet, so the service has to create it.
        string path = Path.Combine(_folder, "state", AnalyticsFile.FileName);
        var time = new DateTime(2026, 12, 24, 19, 5, 7, 250, DateTimeKind.Local);
        using (var analytics = new AnalyticsFile(path, new ManualLocalClock(time)))
        {
            Assert.True(analytics.CheckAndFixDependencies(out _));
            analytics.LogEvent("OPEN_HOME", default);
            analytics.LogEvent("ad_impression", new[] { new AnalyticsParameter("ad_platform", "house"), new AnalyticsParameter("value", 0.25), new AnalyticsParameter("place", "Đảo Xa") });
            analytics.SetCollectionEnabled(false);
            // Logged after collection was turned off, so it must not reach the file; the count of
            // two lines shows it.
            analytics.LogEvent("DROPPED", default);
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("OPEN_HOME", first.RootElement.GetProperty("name").GetString());
        Assert.Equal(time, first.RootElement.GetProperty("time").GetDateTime());
        // An event without parameters leaves the property out instead of writing an empty one.
        Assert.False(first.RootElement.TryGetProperty("parameters", out _));
        using var second = JsonDocument.Parse(lines[1]);
        var parameters = second.RootElement.GetProperty("parameters");
        Assert.Equal("house", parameters.GetProperty("ad_platform").GetString());
        Assert.Equal(0.25, parameters.GetProperty("value").GetDouble());
        // Looks at the raw line because parsing would hide escaped characters: the letters must be
        // stored as they are.
        Assert.Contains("\"place\":\"Đảo Xa\"", lines[1], StringComparison.Ordinal);
    }

    [Fact]
    public void The_game_hands_every_event_to_the_service_once_the_service_is_ready_and_logs_when_it_is_not()
    {
        var analytics = new RecordingAnalytics();
        var map = new MapFixture(analytics: analytics);
        Assert.Equal(AnalyticsStatus.Available, AnalyticsHandler.Instance!.dependencyStatus);
        // The home logged its opening when it was made.
        Pawfathom.Game.Flow.RootManager.Instance!.BackHome();
        // Comparing the whole list shows that each event arrives once and in order, including the
        // one logged while the home was being made.
        Assert.Equal(new[] { "OPEN_HOME", "BACK_HOME" }, analytics.Events);
        Assert.True(map.Game.Lines.Contains("EVENT BACK_HOME"));

        var broken = new MapFixture(analytics: new RecordingAnalytics { Ready = false });
        // Instance now belongs to the second fixture, so the first must be checked before that one
        // is built.
        Assert.Equal(AnalyticsStatus.Unavailable, AnalyticsHandler.Instance!.dependencyStatus);
        Assert.Single(broken.Game.Lines.Lines, l => l.Message.Contains("Analytics", StringComparison.Ordinal));
        // The service's own reason has to reach the log as an error.
        Assert.Contains(broken.Game.Lines.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("the test says no", StringComparison.Ordinal));
    }
}
