/*
 * Runs a table of command-line flags through CommandLine.Parse, once with a value that must be
 * accepted and once with one that must be refused with an exact message. A last test compares the
 * table's names with CommandLineFlags.All, so declaring a flag without adding a row here fails.
 */
using Pawfathom.Desktop.Setup;

namespace Pawfathom.Tests.Desktop;

/// <summary>Every declared flag read with a value it takes and refused, with its own reason, a value it does not.</summary>
public sealed class CommandLineFlagTableTests
{
    /// <summary>A flag, what it needs beside it, a value it takes (null for a flag without one), a value it refuses and the reason's words.</summary>
    public static TheoryData<string, string[], string?, string, string> Flags => new()
    {
        { "--help", Array.Empty<string>(), null, "yes", "--help takes no value." },
        { "--version", Array.Empty<string>(), null, "yes", "--version takes no value." },
        { "--data-dir", Array.Empty<string>(), "saves", "", "--data-dir needs a value." },
        { "--windowed", Array.Empty<string>(), null, "yes", "--windowed takes no value." },
        { "--fullscreen", Array.Empty<string>(), null, "yes", "--fullscreen takes no value." },
        { "--language", Array.Empty<string>(), "vi", "de", "--language takes en or vi, not 'de'." },
        { "--seed", Array.Empty<string>(), "18446744073709551615", "+4", "--seed takes a whole number of zero or more, not '+4'." },
        { "--assets", Array.Empty<string>(), "content", "", "--assets needs a value." },
        { "--scene", Array.Empty<string>(), "map", "", "--scene needs a value." },
        { "--island", Array.Empty<string>(), "9", "10", "--island takes an island number such as 0, 1 or 2, not '10'." },
        { "--now", Array.Empty<string>(), "2027-01-05", "2027-01-05T25:00", "--now takes a local date and time such as 2027-01-05T10:00, not '2027-01-05T25:00'." },
        { "--headless", Array.Empty<string>(), null, "yes", "--headless takes no value." },
        { "--screenshot", Array.Empty<string>(), "x.png", "", "--screenshot needs a value." },
        { "--frames", new[] { "--headless" }, "2147483647", "1e3", "--frames takes a whole number above zero, not '1e3'." },
        { "--bot", new[] { "--headless" }, "10000", "1 ", "--bot takes a number of dives from 1 to 10000, not '1 '." },
        { "--days-per-dive", new[] { "--headless", "--bot", "1" }, "3650", "3651", "--days-per-dive takes a whole number of days from 0 to 3650, not '3651'." },
        { "--bot-spend", new[] { "--headless", "--bot", "1" }, "goal", "Goal", "--bot-spend is cheapest or goal, not 'Goal'." },
        { "--bot-style", new[] { "--headless", "--bot", "1" }, "keys", "Keys", "--bot-style is perfect, human, random or keys, not 'Keys'." },
        { "--lanes", new[] { "--headless", "--bot", "1" }, "256", "257", "--lanes takes a number of programs from 1 to 256, not '257'." },
        { "--check-content", Array.Empty<string>(), null, "yes", "--check-content takes no value." },
        { "--check-png", Array.Empty<string>(), "x.png", "", "--check-png needs a value." },
    };

    /// <summary>
    /// Good values often sit on the upper limit and bad ones just past it, as with 256 and 257 for
    /// --lanes. Others show how strict the reading is: "+4" and "1 " are not numbers here, and
    /// "Goal" fails because case counts.
    /// </summary>
    [Theory]
    [MemberData(nameof(Flags))]
    public void Each_flag_takes_its_values_and_refuses_others_with_its_reason(string flag, string[] beside, string? good, string bad, string reason)
    {
        // The companions go first, so a flag that depends on --headless or --bot is not refused
        // for lacking them. A null good value means the bare flag is passed.
        var taken = CommandLine.Parse(beside.Append(good is null ? flag : $"{flag}={good}").ToArray());
        Assert.True(taken.IsValid, taken.Error);

        // The "=" spelling lets an empty value be given outright, as in "--data-dir=", and lets a
        // flag that takes none receive one, as in "--help=yes". The whole message is compared, so
        // rewording it means changing the table too.
        Assert.Equal(reason, CommandLine.Parse(beside.Append($"{flag}={bad}").ToArray()).Error);
    }

    [Fact]
    public void The_table_has_a_row_for_every_declared_flag()
    {
        var rows = Flags.Select(row => (string)row[0]).ToList();

        // The sequences are compared in order, so a new row belongs at the same position as its
        // flag in the declaration; a duplicate row fails as well.
        Assert.Equal(CommandLineFlags.All.Select(flag => flag.Name), rows);
    }
}
