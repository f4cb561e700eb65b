/*
 * Exercises CommandLine.Parse from argument arrays to the resulting mode, values or error,
 * including defaults, both spellings and combinations that exclude each other. Two further tests
 * cover checks made after parsing: IslandFlag.Problem holds the island number against the content,
 * and PictureCheck.PathProblem looks at a path on disk. In both, null means there is nothing to
 * report.
 */
using Pawfathom.Desktop.Setup;

namespace Pawfathom.Tests.Desktop;

public sealed class CommandLineTests
{
    [Fact]
    public void No_flags_opens_the_window_on_the_default_scene()
    {
        var line = CommandLine.Parse(Array.Empty<string>());
        Assert.True(line.IsValid);
        Assert.Equal(RunMode.Window, line.Mode);
        Assert.Equal("ui", line.Scene);
        Assert.Equal(0, line.Island);
        // Null records that neither window flag was given, which is distinct from an explicit
        // choice; the seed is treated the same way.
        Assert.Null(line.Fullscreen);
        Assert.Null(line.Seed);
    }

    /// <summary>
    /// Seconds may be left out, and a date alone means midnight. 29 February is accepted because
    /// 2028 is a leap year.
    /// </summary>
    [Theory]
    [InlineData("2027-01-05T10:00", 2027, 1, 5, 10, 0, 0)]
    [InlineData("2026-12-31T23:59:30", 2026, 12, 31, 23, 59, 30)]
    [InlineData("2028-02-29", 2028, 2, 29, 0, 0, 0)]
    public void The_clock_can_be_given_a_local_moment(string text, int year, int month, int day, int hour, int minute, int second)
    {
        var line = CommandLine.Parse(new[] { "--now", text });

        Assert.True(line.IsValid, line.Error);
        Assert.Equal(new DateTime(year, month, day, hour, minute, second), line.Now);
        // DateTime equality ignores the kind, so the comparison above would pass for a UTC or
        // unspecified time too; the kind needs its own check.
        Assert.Equal(DateTimeKind.Local, line.Now!.Value.Kind);
    }

    /// <summary>
    /// Mixes "--flag value" and "--flag=value" in one command line, which also shows that a flag
    /// reads no further than its own value.
    /// </summary>
    [Fact]
    public void Every_value_flag_is_read_in_both_spellings()
    {
        var line = CommandLine.Parse(new[]
        {
            "--data-dir", "/tmp/p", "--language=vi", "--seed", "42", "--fullscreen", "--assets=a", "--scene", "test",
        });
        Assert.True(line.IsValid, line.Error);
        Assert.Equal("/tmp/p", line.DataDir);
        Assert.Equal("vi", line.Language);
        Assert.Equal(42ul, line.Seed);
        Assert.True(line.Fullscreen);
        Assert.Equal("a", line.AssetsDir);
    }

    /// <summary>
    /// Without --frames a headless run gets 600 frames and a screenshot run 120; a given count
    /// replaces either default.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless" }, RunMode.Headless, 600)]
    [InlineData(new[] { "--headless", "--frames", "5" }, RunMode.Headless, 5)]
    [InlineData(new[] { "--screenshot", "x.png" }, RunMode.Screenshot, 120)]
    [InlineData(new[] { "--screenshot", "x.png", "--frames=90" }, RunMode.Screenshot, 90)]
    public void Frame_counts_default_per_mode(string[] args, RunMode mode, int frames)
    {
        var line = CommandLine.Parse(args);
        Assert.True(line.IsValid, line.Error);
        Assert.Equal(mode, line.Mode);
        Assert.Equal(frames, line.Frames);
    }

    /// <summary>
    /// Flags that choose no mode, such as --data-dir or --language, may stand beside one that does
    /// without changing it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--help" }, RunMode.Help)]
    [InlineData(new[] { "--version" }, RunMode.Version)]
    [InlineData(new[] { "--version", "--data-dir", "x" }, RunMode.Version)]
    [InlineData(new[] { "--check-content" }, RunMode.CheckContent)]
    [InlineData(new[] { "--check-png", "a.png" }, RunMode.CheckPng)]
    [InlineData(new[] { "--windowed", "--language", "en" }, RunMode.Window)]
    public void Modes_are_chosen_by_their_flag(string[] args, RunMode mode)
    {
        var line = CommandLine.Parse(args);
        Assert.True(line.IsValid, line.Error);
        Assert.Equal(mode, line.Mode);
    }

    /// <summary>
    /// Several rows lie one step past a limit: 18446744073709551616 is one more than a ulong holds,
    /// and 2147483648 one more than an int. In "--data-dir --headless" the second flag is not
    /// swallowed as the first one's value. "--frames 10" is a sound number but is refused because
    /// no mode that counts frames was chosen. A moment with a space for the "T", or with a UTC
    /// offset, is refused as well.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option")]
    [InlineData(new[] { "stray" }, "unexpected argument")]
    [InlineData(new[] { "--language", "fr" }, "en or vi")]
    [InlineData(new[] { "--seed", "-3" }, "--seed")]
    [InlineData(new[] { "--seed", "abc" }, "--seed")]
    [InlineData(new[] { "--frames", "0", "--headless" }, "--frames")]
    [InlineData(new[] { "--frames", "10" }, "goes with")]
    [InlineData(new[] { "--data-dir" }, "needs a value")]
    [InlineData(new[] { "--data-dir", "--headless" }, "needs a value")]
    [InlineData(new[] { "--data-dir=" }, "needs a value")]
    [InlineData(new[] { "--windowed", "--fullscreen" }, "cannot both")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "choose one")]
    [InlineData(new[] { "--seed", "1", "--seed", "2" }, "more than once")]
    [InlineData(new[] { "--headless=yes" }, "takes no value")]
    [InlineData(new[] { "--island", "-1" }, "--island")]
    [InlineData(new[] { "--island", "99999999999" }, "--island")]
    [InlineData(new[] { "--seed", "18446744073709551616" }, "--seed")]
    [InlineData(new[] { "--headless", "--frames", "2147483648" }, "--frames")]
    [InlineData(new[] { "--headless", "--bot", "0" }, "--bot")]
    [InlineData(new[] { "--headless", "--bot", "10001" }, "--bot")]
    [InlineData(new[] { "--now", "tomorrow" }, "--now takes a local date and time such as 2027-01-05T10:00")]
    [InlineData(new[] { "--now", "2027-13-05T10:00" }, "--now takes")]
    [InlineData(new[] { "--now", "2027-01-05 10:00" }, "--now takes")]
    [InlineData(new[] { "--now", "2027-01-05T10:00+02:00" }, "--now takes")]
    public void Bad_command_lines_name_the_problem(string[] args, string fragment)
    {
        var line = CommandLine.Parse(args);
        Assert.False(line.IsValid);
        Assert.Contains(fragment, line.Error);
        // The error has to stay on a single line, whatever the argument was.
        Assert.DoesNotContain('\n', line.Error!);
    }

    [Fact]
    public void Usage_lists_every_flag()
    {
        // The names are listed by hand rather than read from the declaration, so renaming or
        // dropping one of these flags fails here until the list is changed.
        foreach (var flag in new[] { "--help", "--data-dir", "--windowed", "--fullscreen", "--language", "--seed", "--headless", "--frames", "--screenshot", "--scene", "--assets", "--check-content", "--check-png" })
        {
            Assert.Contains(flag, CommandLine.Usage);
        }
    }

    /// <summary>
    /// Parsing and content are separate steps: the parser accepts 3 and 9 as island numbers, and
    /// the later check refuses them because the content ends at 2.
    /// </summary>
    [Theory]
    [InlineData("0", null)]
    [InlineData("2", null)]
    [InlineData("3", "from 0 to 2, not 3")]
    [InlineData("9", "from 0 to 2, not 9")]
    public void An_island_the_content_has_no_entry_for_is_refused(string island, string? fragment)
    {
        var line = CommandLine.Parse(new[] { "--scene", "dive", "--island", island });
        Assert.True(line.IsValid, line.Error);
        // Island reads 0 when the flag is absent, so HasIsland is what tells "not given" from an
        // explicit 0; null is passed for the former.
        string? problem = Pawfathom.Game.Flow.IslandFlag.Problem(line.HasIsland ? line.Island : null, Pawfathom.Platform.Rendering.FileAssetSource.BesideProgram());
        if (fragment is null)
        {
            Assert.Null(problem);
        }
        else
        {
            Assert.Contains(fragment, problem, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Covers the three things a path can lead to. In the "nothing" case no branch creates
    /// anything, so the path stays missing inside an existing folder.
    /// </summary>
    [Theory]
    [InlineData("folder", "is a folder, not a picture file.")]
    [InlineData("nothing", "does not exist.")]
    [InlineData("file", null)]
    public void A_picture_to_check_that_is_a_folder_or_nothing_says_which(string what, string? ending)
    {
        var root = Directory.CreateTempSubdirectory("pawfathom-check-png-");
        try
        {
            string path = Path.Combine(root.FullName, "shot.png");
            if (what == "folder")
            {
                Directory.CreateDirectory(path);
            }
            else if (what == "file")
            {
                // Two bytes are no complete picture, yet no problem is expected: this check judges
                // the path and not the contents.
                File.WriteAllBytes(path, new byte[] { 0x89, 0x50 });
            }

            string? problem = PictureCheck.PathProblem(path);

            if (ending is null)
            {
                Assert.Null(problem);
            }
            else
            {
                Assert.Equal(path + " " + ending, problem);
            }
        }
        finally
        {
            // Runs even when an assertion throws, so no temporary folder is left behind.
            root.Delete(recursive: true);
        }
    }
}
