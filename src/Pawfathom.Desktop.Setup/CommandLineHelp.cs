using System.Text;

namespace Pawfathom.Desktop.Setup;

/// <summary>
/// The two ways the flags are told: the terminal's <c>--help</c> list and README's Markdown table,
/// both written from <see cref="CommandLineFlags.All"/>.
/// </summary>
public static class CommandLineHelp
{
    private const int NameColumn = 25;

    private const int Width = 100;

    /// <summary>What --help prints.</summary>
    public static string Usage { get; } = WriteUsage(CommandLineFlags.All);

    /// <summary>README's "Command line" table, a line a flag under its header.</summary>
    public static string MarkdownTable { get; } = WriteMarkdownTable(CommandLineFlags.All);

    public static string WriteUsage(IEnumerable<CommandLineFlag> flags)
    {
        var text = new StringBuilder("Usage: pawfathom [options]");
        foreach (var flag in flags)
        {
            string left = "  " + flag.Name + (flag.Alias is null ? "" : ", " + flag.Alias) + (flag.Shape is null ? "" : " " + flag.Shape);
            left = left.Length < NameColumn - 1 ? left.PadRight(NameColumn) : left + "  ";
            WriteWrapped(text, left, Plain(Sentence(flag)));
        }

        return text.ToString();
    }

    public static string WriteMarkdownTable(IEnumerable<CommandLineFlag> flags)
    {
        var table = new StringBuilder();
        table.Append("| Flag | Meaning | Value |\n| --- | --- | --- |");
        foreach (var flag in flags)
        {
            string name = "`" + flag.Name + (flag.Shape is null ? "" : " " + flag.Shape) + "`" + (flag.Alias is null ? "" : ", `" + flag.Alias + "`");
            string meaning = Sentence(flag) + (flag.More is null ? "" : ". " + flag.More);
            table.Append("\n| ").Append(Cell(name)).Append(" | ").Append(Cell(meaning)).Append(" | ").Append(Cell(flag.Takes ?? "")).Append(" |");
        }

        return table.ToString();
    }

    /// <summary>The flag's meaning, led by the flags it goes with.</summary>
    private static string Sentence(CommandLineFlag flag) =>
        flag.GoesWith.Count == 0
            ? flag.Meaning
            : "with " + CommandLineFlag.JoinOr(flag.GoesWith.Select(other => "`" + other.Name + "`")) + ": " + flag.Meaning;

    private static string Plain(string text) => text.Replace("`", "", StringComparison.Ordinal);

    private static string Cell(string text) => text.Replace("|", "\\|", StringComparison.Ordinal);

    /// <summary>Words after <paramref name="lead"/>, broken before <see cref="Width"/> and carried on under the meanings' column.</summary>
    private static void WriteWrapped(StringBuilder text, string lead, string words)
    {
        var line = new StringBuilder(lead);
        bool lineHasWord = false;
        foreach (string word in words.Split(' '))
        {
            if (lineHasWord && line.Length + 1 + word.Length > Width)
            {
                text.Append('\n').Append(line);
                line.Clear().Append(' ', NameColumn);
                lineHasWord = false;
            }

            line.Append(lineHasWord ? " " : "").Append(word);
            lineHasWord = true;
        }

        text.Append('\n').Append(line);
    }
}
