/*
 * Compares the README's flag table with the one CommandLineHelp generates, and checks the help
 * text against the declared flags for names, line width and stray Markdown.
 */
using Pawfathom.Desktop.Setup;
using Pawfathom.Tests.Architecture;

namespace Pawfathom.Tests.Desktop;

/// <summary>README's flag table and the help are the flags' declaration written out, so they cannot drift from what the parser takes.</summary>
public sealed class CommandLineReadmeTests
{
    [Fact]
    public void The_readme_table_is_the_one_the_flags_declare()
    {
        string table = ReadmeFlagTable();

        if (table != CommandLineHelp.MarkdownTable)
        {
            // The failure prints the generated table in full, ready to be pasted into the README.
            Assert.Fail("README.md's \"Command line\" table is not the one the flags in CommandLineFlags declare. "
                + "Put this table in its place:\n\n" + CommandLineHelp.MarkdownTable + "\n");
        }
    }

    [Fact]
    public void The_help_names_every_flag_with_its_value_and_fits_a_terminal()
    {
        string[] lines = CommandLine.Usage.Split('\n');

        foreach (var flag in CommandLineFlags.All)
        {
            // The closing space ends the name or shape, so a line for "--bot-spend" cannot pass
            // for "--bot".
            string written = "  " + flag.Name + (flag.Alias is null ? "" : ", " + flag.Alias) + (flag.Shape is null ? "" : " " + flag.Shape) + " ";
            Assert.Contains(lines, line => line.StartsWith(written, StringComparison.Ordinal));
        }

        Assert.All(lines, line => Assert.True(line.Length <= 100, line));
        Assert.DoesNotContain('`', CommandLine.Usage);
    }

    /// <summary>The table's lines in README's "Command line" section, joined with '\n'.</summary>
    private static string ReadmeFlagTable()
    {
        // The section runs to the next "## " heading; a "### " heading does not end it.
        // ReadAllLines drops the line endings, so they cannot affect the comparison.
        var section = File.ReadAllLines(SourceTree.PathOf("README.md"))
            .SkipWhile(line => line != "## Command line")
            .Skip(1)
            .TakeWhile(line => !line.StartsWith("## ", StringComparison.Ordinal));
        // Takes the first unbroken run of lines starting with '|'. Without the section or a table
        // the result is empty and the comparison fails.
        return string.Join('\n', section.SkipWhile(line => !line.StartsWith('|')).TakeWhile(line => line.StartsWith('|')));
    }
}
