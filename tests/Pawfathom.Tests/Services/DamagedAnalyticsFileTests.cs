/*
 * Runs RotatingLineFile against real files in a temporary folder, with small caps so that a few
 * short lines are enough to force a move to the ".old" copy. Each test prepares the damage on
 * disk, appends numbered lines, closes the file and reads back what is there, while LogCapture
 * shows what was reported.
 */
using System.Text;
using Pawfathom.Platform.Storage;

namespace Pawfathom.Tests.Services;

/// <summary>The analytics file and its older copy found damaged at start: the game writes on, in whole lines, and never throws.</summary>
public sealed class DamagedAnalyticsFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the Guid gives every case its own folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pawfathom-analytics-damage-" + Guid.NewGuid().ToString("N"));
    private readonly LogCapture _log = new();

    public DamagedAnalyticsFileTests()
    {
        Directory.CreateDirectory(_folder);
    }

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The first value only labels a failure. The 300, 256 and 501 byte contents are over the 200
    /// byte cap before the first append; the cut line is under it but has no line end, so a new
    /// line must not be joined to it.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedContents => new()
    {
        { "cut mid-line", Encoding.UTF8.GetBytes("{\"t\":\"2026-05-01\",\"name\":\"PLAY_CO") },
        { "zeros", new byte[300] },
        { "not text", Enumerable.Range(0, 256).Select(i => (byte)i).ToArray() },
        { "over the cap already", Encoding.UTF8.GetBytes(new string('x', 500) + "\n") },
        { "empty", Array.Empty<byte>() },
    };

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void New_lines_go_on_whole_after_whatever_the_file_held(string what, byte[] content)
    {
        string path = Path.Combine(_folder, "analytics.jsonl");
        File.WriteAllBytes(path, content);

        using (var file = new RotatingLineFile(path, maxBytes: 200, "analytics file"))
        {
            for (int i = 0; i < 6; i++)
            {
                Assert.True(file.Append(Encoding.UTF8.GetBytes("{\"n\":" + i + "}")), what);
            }
        }

        // Older lines come first to keep the order of writing. Six lines of eight bytes, line end
        // included, make 48 bytes, so they fit whether or not the file was moved aside between
        // them.
        var older = File.Exists(path + ".old") ? File.ReadAllLines(path + ".old") : Array.Empty<string>();
        var lines = older.Concat(File.ReadAllLines(path)).ToList();
        // A line glued to the damaged tail would not start with this prefix, so it would be
        // missing from the comparison below.
        var ours = lines.Where(l => l.StartsWith("{\"n\":", StringComparison.Ordinal)).ToList();
        Assert.Equal(Enumerable.Range(0, 6).Select(i => "{\"n\":" + i + "}"), ours);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void An_older_copy_that_cannot_be_replaced_is_said_once_and_the_lines_are_kept()
    {
        string path = Path.Combine(_folder, "analytics.jsonl");
        // A directory standing at the older copy's path makes the move fail.
        Directory.CreateDirectory(path + ".old");
        // 150 bytes plus four lines of eight pass the cap of 160, so the move comes due while
        // lines are still being added.
        File.WriteAllBytes(path, new byte[150]);

        using (var file = new RotatingLineFile(path, maxBytes: 160, "analytics file"))
        {
            for (int i = 0; i < 4; i++)
            {
                Assert.True(file.Append(Encoding.UTF8.GetBytes("{\"n\":" + i + "}")));
            }
        }

        Assert.Single(_log.Lines, l => l.Message.Contains("could not be moved aside", StringComparison.Ordinal));
        Assert.Equal(4, File.ReadAllLines(path).Count(l => l.StartsWith("{\"n\":", StringComparison.Ordinal)));
    }
}
