using System.Globalization;

namespace Pawfathom.Desktop.Setup;

/// <summary>
/// The program's flags, parsed without side effects through their declarations in
/// <see cref="CommandLineFlags"/>. A bad command line leaves <see cref="Error"/> set to a one-line
/// reason; the host prints it with the usage and exits with <see cref="UsageExitCode"/>.
/// </summary>
public sealed class CommandLine
{
    /// <summary>The conventional exit code for a command line the program cannot use.</summary>
    public const int UsageExitCode = 64;

    /// <summary>
    /// The usage text spells this number out by hand, so change both together.
    /// </summary>
    public const int DefaultHeadlessFrames = 600;

    public const int DefaultScreenshotFrames = 120;

    /// <summary>
    /// ChooseMode also compares Scene with this to decide whether --bot may run, so a new default
    /// changes which scene name --bot accepts.
    /// </summary>
    public const string DefaultScene = "ui";

    /// <summary>The values given, by flag; a flag without a value holds true.</summary>
    private readonly Dictionary<CommandLineFlag, object> _given = new();

    /// <summary>
    /// Private so that Parse is the way to get an instance, and Error therefore reflects a finished
    /// read.
    /// </summary>
    private CommandLine()
    {
    }

    /// <summary>What --help prints: every flag with its meaning.</summary>
    public static string Usage => CommandLineHelp.Usage;

    /// <summary>
    /// Stays Window unless ChooseMode finds --help or one of the four mode flags.
    /// </summary>
    public RunMode Mode { get; private set; } = RunMode.Window;

    /// <summary>Null when the command line is usable.</summary>
    public string? Error { get; private set; }

    public string? DataDir => TextOf(CommandLineFlags.DataDir);

    /// <summary>True for --fullscreen, false for --windowed, null to use the remembered choice.</summary>
    public bool? Fullscreen => Has(CommandLineFlags.Fullscreen) ? true : Has(CommandLineFlags.Windowed) ? false : null;

    /// <summary>"en" or "vi", or null for the saved or system language.</summary>
    public string? Language => TextOf(CommandLineFlags.Language);

    public ulong? Seed => ValueOf<ulong>(CommandLineFlags.Seed);

    public string? AssetsDir => TextOf(CommandLineFlags.Assets);

    public string Scene => TextOf(CommandLineFlags.Scene) ?? DefaultScene;

    /// <summary>The island a "dive" start (or every bot dive) goes to.</summary>
    public int Island => ValueOf<int>(CommandLineFlags.Island) ?? 0;

    /// <summary>True when --island was given.</summary>
    public bool HasIsland => Has(CommandLineFlags.Island);

    /// <summary>The PNG to write (--screenshot) or to check (--check-png).</summary>
    public string? ImagePath => Mode switch
    {
        RunMode.Screenshot => TextOf(CommandLineFlags.Screenshot),
        RunMode.CheckPng => TextOf(CommandLineFlags.CheckPng),
        _ => null,
    };

    /// <summary>Dives the scripted player plays in a headless run (--bot N), or null.</summary>
    public int? BotDives => ValueOf<int>(CommandLineFlags.Bot);

    /// <summary>Days the bot moves the clock on before each dive (--days-per-dive D), or null.</summary>
    public int? DaysPerDive => ValueOf<int>(CommandLineFlags.DaysPerDive);

    /// <summary>The local date and time the game's clock starts at (--now), or null for the computer's.</summary>
    public DateTime? Now => ValueOf<DateTime>(CommandLineFlags.Now);

    /// <summary>How the scripted player plays (--bot-style): "perfect", "human", "random" or "keys".</summary>
    public string BotStyle => TextOf(CommandLineFlags.BotStyle) ?? "perfect";

    /// <summary>How the bot spends at home (--bot-spend): "cheapest" (the default) or "goal".</summary>
    public string BotSpend => TextOf(CommandLineFlags.BotSpend) ?? "cheapest";

    /// <summary>Programs the bot's dives are shared out to (--lanes N), or null for the default.</summary>
    public int? Lanes => ValueOf<int>(CommandLineFlags.Lanes);

    /// <summary>Frames to run in the headless and screenshot modes.</summary>
    public int Frames => ValueOf<int>(CommandLineFlags.Frames) ?? (Mode == RunMode.Screenshot ? DefaultScreenshotFrames : DefaultHeadlessFrames);

    public bool IsValid => Error is null;

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var result = new CommandLine();
        result.Error = result.Read(args) ?? result.ChooseMode();
        return result;
    }

    private bool Has(CommandLineFlag flag) => _given.ContainsKey(flag);

    private string? TextOf(CommandLineFlag flag) => _given.TryGetValue(flag, out var value) ? (string)value : null;

    private T? ValueOf<T>(CommandLineFlag flag)
        where T : struct => _given.TryGetValue(flag, out var value) ? (T)value : null;

    /// <summary>Takes in every flag and its value; the first one it cannot use is the error.</summary>
    private string? Read(IReadOnlyList<string> args)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string written = arg;
            string? inlineValue = null;
            int equals = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                written = arg[..equals];
                inlineValue = arg[(equals + 1)..];
            }

            if (!seen.Add(written))
            {
                return $"{written} is given more than once.";
            }

            var flag = CommandLineFlags.Find(written);
            if (flag is null)
            {
                return arg.StartsWith('-') ? $"unknown option '{arg}'." : $"unexpected argument '{arg}'.";
            }

            if (!flag.TakesValue)
            {
                if (inlineValue is not null)
                {
                    return $"{written} takes no value.";
                }

                _given[flag] = true;
                continue;
            }

            string? text = inlineValue;
            if (text is null && i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                text = args[++i];
            }

            if (string.IsNullOrEmpty(text))
            {
                return $"{written} needs a value.";
            }

            if (flag.Read(text, out string? problem) is not { } value)
            {
                return problem;
            }

            _given[flag] = value;
        }

        if (Has(CommandLineFlags.Windowed) && Has(CommandLineFlags.Fullscreen))
        {
            return "--windowed and --fullscreen cannot both be given.";
        }

        return null;
    }

    /// <summary>Picks the run's mode once every flag is in, refusing flags that do not go together.</summary>
    private string? ChooseMode()
    {
        if (Has(CommandLineFlags.Help))
        {
            Mode = RunMode.Help;
            return null;
        }

        if (Has(CommandLineFlags.Version))
        {
            Mode = RunMode.Version;
            return null;
        }

        bool headless = Has(CommandLineFlags.Headless);
        bool screenshot = Has(CommandLineFlags.Screenshot);
        bool checkContent = Has(CommandLineFlags.CheckContent);
        bool checkPng = Has(CommandLineFlags.CheckPng);
        if ((headless ? 1 : 0) + (screenshot ? 1 : 0) + (checkContent ? 1 : 0) + (checkPng ? 1 : 0) > 1)
        {
            return "choose one of --headless, --screenshot, --check-content and --check-png.";
        }

        foreach (var flag in CommandLineFlags.All)
        {
            if (Has(flag) && flag.MissingCompanion(Has) is { } missing)
            {
                return missing;
            }
        }

        if (Has(CommandLineFlags.Bot) && Scene != DefaultScene)
        {
            return "--bot starts from the game's own boot; leave out --scene.";
        }

        if (Has(CommandLineFlags.Bot) && Has(CommandLineFlags.Frames))
        {
            return "--bot plays whole dives; leave out --frames.";
        }

        Mode = headless ? RunMode.Headless
            : screenshot ? RunMode.Screenshot
            : checkContent ? RunMode.CheckContent
            : checkPng ? RunMode.CheckPng
            : RunMode.Window;
        return null;
    }

    /// <summary>
    /// Matched exactly, so a zone suffix such as "Z" or a space in place of the T is refused. The
    /// quotes make T a literal letter.
    /// </summary>
    private static readonly string[] LocalTimeFormats = { "yyyy-MM-dd'T'HH:mm", "yyyy-MM-dd'T'HH:mm:ss", "yyyy-MM-dd" };

    /// <summary>A local wall-clock time written the ISO way, without a zone: "2027-01-05T10:00", with seconds, or a bare date (midnight).</summary>
    public static bool TryReadLocalTime(string text, out DateTime value)
    {
        bool ok = DateTime.TryParseExact(text, LocalTimeFormats, CultureInfo.InvariantCulture, DateTimeStyles.None, out value);
        // Parsing leaves the kind unspecified; this marks it local without shifting the hour, so
        // 10:00 stays 10:00. After a failed parse it only marks the default value, which callers
        // must ignore.
        value = DateTime.SpecifyKind(value, DateTimeKind.Local);
        return ok;
    }
}
