using System.Globalization;

namespace Pawfathom.Desktop.Setup;

/// <summary>
/// One flag as the program declares it: its name, the shape of its value, what it means and what
/// values it takes. The parser reads a command line through these, and the help and README's table
/// are written from them, so the three cannot tell different stories.
/// </summary>
/// <remarks>
/// Texts may quote names in backticks for the README; the help prints them without.
/// </remarks>
public sealed class CommandLineFlag
{
    private readonly Func<string, object?>? _read;

    private CommandLineFlag(string name, string? shape, string meaning, string? more, string? takes, string refusalVerb,
        Func<string, object?>? read, IReadOnlyList<CommandLineFlag>? goesWith, string? alias)
    {
        Name = name;
        Shape = shape;
        Meaning = meaning;
        More = more;
        Takes = takes;
        RefusalVerb = refusalVerb;
        _read = read;
        GoesWith = goesWith ?? Array.Empty<CommandLineFlag>();
        Alias = alias;
    }

    /// <summary>The flag as typed, e.g. "--seed".</summary>
    public string Name { get; }

    /// <summary>A second spelling ("-h"), or null.</summary>
    public string? Alias { get; }

    /// <summary>How the value is written in the help ("N", "DIR", "en|vi"), or null for a flag without a value.</summary>
    public string? Shape { get; }

    public bool TakesValue => _read is not null;

    /// <summary>What the flag does, in one sentence: the help's line and the start of README's.</summary>
    public string Meaning { get; }

    /// <summary>The README's further sentences about the flag, or null.</summary>
    public string? More { get; }

    /// <summary>The values the flag takes, as a refusal names them ("a number of dives from 1 to 10000"), or null without a value.</summary>
    public string? Takes { get; }

    private string RefusalVerb { get; }

    /// <summary>Flags of which at least one must be given beside this one.</summary>
    public IReadOnlyList<CommandLineFlag> GoesWith { get; }

    /// <summary>The value as the program keeps it, or null with <paramref name="problem"/> set to a one-line reason.</summary>
    public object? Read(string text, out string? problem)
    {
        object? value = _read?.Invoke(text);
        problem = value is null ? $"{Name} {RefusalVerb} {Takes}, not '{text}'." : null;
        return value;
    }

    public bool Answers(string written) => written == Name || written == Alias;

    /// <summary>The line refusing this flag without the ones it goes with, or null when one of them is given.</summary>
    public string? MissingCompanion(Func<CommandLineFlag, bool> given) =>
        GoesWith.Count == 0 || GoesWith.Any(given) ? null : $"{Name} goes with {JoinOr(GoesWith.Select(flag => flag.Name))}.";

    /// <summary>"a, b or c".</summary>
    public static string JoinOr(IEnumerable<string> words)
    {
        var list = words.ToList();
        return list.Count <= 1 ? string.Concat(list) : string.Join(", ", list.Take(list.Count - 1)) + " or " + list[^1];
    }

    public static CommandLineFlag Switch(string name, string meaning, string? more = null, IReadOnlyList<CommandLineFlag>? goesWith = null, string? alias = null) =>
        new(name, null, meaning, more, null, "takes", null, goesWith, alias);

    /// <summary>A flag taking any text that is not empty (a folder, a file, a scene's name).</summary>
    public static CommandLineFlag Text(string name, string shape, string takes, string meaning, string? more = null) =>
        new(name, shape, meaning, more, takes, "takes", text => text, null, null);

    /// <summary>A flag taking one of a few words; the refusal says "<paramref name="refusalVerb"/> a, b or c".</summary>
    public static CommandLineFlag Choice(string name, string[] choices, string refusalVerb, string meaning, string? more = null,
        IReadOnlyList<CommandLineFlag>? goesWith = null) =>
        new(name, string.Join('|', choices), meaning, more, JoinOr(choices), refusalVerb, text => choices.Contains(text) ? text : null, goesWith, null);

    /// <summary>A flag taking a whole number from <paramref name="min"/> to <paramref name="max"/>, written without sign or spaces.</summary>
    public static CommandLineFlag WholeNumber(string name, string shape, int min, int max, string takes, string meaning, string? more = null,
        IReadOnlyList<CommandLineFlag>? goesWith = null) =>
        new(name, shape, meaning, more, takes, "takes", text =>
            int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value >= min && value <= max ? value : null,
            goesWith, null);

    /// <summary>A flag whose value is read by <paramref name="read"/>, which gives null for a value it refuses.</summary>
    public static CommandLineFlag Reading(string name, string shape, string takes, Func<string, object?> read, string meaning, string? more = null) =>
        new(name, shape, meaning, more, takes, "takes", read, null, null);
}
