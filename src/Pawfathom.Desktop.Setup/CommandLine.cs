using System.Globalization;

namespace Pawfathom.Desktop.Setup;

/// <summary>
/// The program's flags, parsed without side effects. A bad command line leaves
/// <see cref="Error"/> set to a one-line reason; the host prints it with the usage and exits with
/// <see cref="UsageExitCode"/>.
/// </summary>
public sealed class CommandLine
{
    /// <summary>The conventional exit code for a command line the program cannot use.</summary>
    public const int UsageExitCode = 64;

    public const int DefaultHeadlessFrames = 600;

    public const int DefaultScreenshotFrames = 120;

    public const string DefaultScene = "ui";

    /// <summary>The longest step the bot's clock takes between two dives: ten years.</summary>
    public const int MaxDaysPerDive = 3650;

    public const string Usage =
        """
        Usage: pawfathom [options]
          --help                 show this list and exit
          --version              print the game's name and version and exit
          --data-dir DIR         keep saves, settings, logs and the picture cache under DIR
          --windowed             start in a window
          --fullscreen           start full screen
          --language en|vi       play in English or Vietnamese
          --seed N               seed the game's random numbers (a run repeats for a seed)
          --assets DIR           read the game's content from DIR instead of the installed assets
          --scene NAME           start in: ui (the game, default), loading, settings, languages,
                                 map, upgrade, upgrade-island, upgrade-boat, upgrade-tank, cats, shop,
                                 dive, dive-shot, dive-continue, dive-result, dive-card (the scripted player
                                 plays to that moment), test (the renderer); the art gallery
                                 tool (tools/ArtGallery) adds its pages: gallery, gallery-cats, ...
          --island N             with a dive scene or --bot: the island to dive at (0, 1 or 2)
          --headless             run without a window for --frames N frames (default 600), then exit
          --bot N                with --headless: a scripted player plays N whole dives from home,
                                 printing one line a dive and a summary
          --days-per-dive D      with --bot: the clock moves on D days before each dive
          --now DATE-TIME        start the game's clock at this local time, e.g. 2027-01-05T10:00
          --bot-style perfect|human|random|keys  with --bot: aim perfectly (default), play like a person
                                 (slow to react, no leading, a shot at most every 1.2 s, a little off),
                                 press, drag and tap keys at random between shots (seeded), checking
                                 the game's progress and objects every frame, or play as perfectly
                                 through key presses alone, as bound (no pointer, home and map too)
          --bot-spend cheapest|goal  with --bot: buy the cheapest affordable thing again and again
                                 (default), or save for the next boat once it is within three
                                 dives' income and otherwise buy what helps the next dive
          --lanes N              with --bot: play the dives in N programs side by side, each with its
                                 own seed and its own folder under the data folder (default: one per
                                 core for random runs of 100 dives or more, else 1)
          --screenshot FILE      render --frames N frames (default 120) and save the last one as PNG
          --frames N             number of frames for --headless or --screenshot
          --check-content        check the game's content files and exit
          --check-png FILE       exit 0 when FILE is a real picture, 1 when it is blank or unreadable
        """;

    private CommandLine()
    {
    }

    public RunMode Mode { get; private set; } = RunMode.Window;

    /// <summary>Null when the command line is usable.</summary>
    public string? Error { get; private set; }

    public string? DataDir { get; private set; }

    /// <summary>True for --fullscreen, false for --windowed, null to use the remembered choice.</summary>
    public bool? Fullscreen { get; private set; }

    /// <summary>"en" or "vi", or null for the saved or system language.</summary>
    public string? Language { get; private set; }

    public ulong? Seed { get; private set; }

    public string? AssetsDir { get; private set; }

    public string Scene { get; private set; } = DefaultScene;

    /// <summary>The island a "dive" start (or every bot dive) goes to.</summary>
    public int Island { get; private set; }

    /// <summary>True when --island was given.</summary>
    public bool HasIsland { get; private set; }

    /// <summary>The PNG to write (--screenshot) or to check (--check-png).</summary>
    public string? ImagePath { get; private set; }

    /// <summary>Dives the scripted player plays in a headless run (--bot N), or null.</summary>
    public int? BotDives { get; private set; }

    /// <summary>Days the bot moves the clock on before each dive (--days-per-dive D), or null.</summary>
    public int? DaysPerDive { get; private set; }

    /// <summary>The local date and time the game's clock starts at (--now), or null for the computer's.</summary>
    public DateTime? Now { get; private set; }

    /// <summary>How the scripted player plays (--bot-style): "perfect", "human", "random" or "keys".</summary>
    public string BotStyle { get; private set; } = "perfect";

    /// <summary>How the bot spends at home: "cheapest" (the default) or "goal".</summary>
    public string BotSpend { get; private set; } = "cheapest";

    private bool _hasBotSpend;

    private bool _hasBotStyle;

    /// <summary>Programs the bot's dives are shared out to (--lanes N), or null for the default.</summary>
    public int? Lanes { get; private set; }

    /// <summary>The most lanes a run takes.</summary>
    public const int MaxLanes = 256;

    private int? _frames;

    /// <summary>Frames to run in the headless and screenshot modes.</summary>
    public int Frames => _frames ?? (Mode == RunMode.Screenshot ? DefaultScreenshotFrames : DefaultHeadlessFrames);

    public bool IsValid => Error is null;

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var result = new CommandLine();
        result.Error = result.Read(args);
        return result;
    }

    private string? Read(IReadOnlyList<string> args)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        bool help = false;
        bool version = false;
        bool headless = false;
        bool checkContent = false;
        string? screenshot = null;
        string? checkPng = null;

        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string flag = arg;
            string? inlineValue = null;
            int equals = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                flag = arg[..equals];
                inlineValue = arg[(equals + 1)..];
            }

            if (!seen.Add(flag))
            {
                return $"{flag} is given more than once.";
            }

            string? problem = null;
            switch (flag)
            {
                case "--help":
                case "-h":
                    help = true;
                    break;
                case "--version":
                    version = true;
                    break;
                case "--windowed":
                    Fullscreen = false;
                    break;
                case "--fullscreen":
                    Fullscreen = true;
                    break;
                case "--headless":
                    headless = true;
                    break;
                case "--check-content":
                    checkContent = true;
                    break;
                case "--data-dir":
                    problem = TakeValue(args, ref i, flag, inlineValue, out var dataDir);
                    DataDir = dataDir;
                    break;
                case "--assets":
                    problem = TakeValue(args, ref i, flag, inlineValue, out var assets);
                    AssetsDir = assets;
                    break;
                case "--scene":
                    problem = TakeValue(args, ref i, flag, inlineValue, out var scene);
                    Scene = scene ?? DefaultScene;
                    break;
                case "--island":
                    problem = TakeWholeNumber(args, ref i, flag, inlineValue, 0, 9, "an island number such as 0, 1 or 2", out var island);
                    if (problem is null)
                    {
                        Island = island;
                        HasIsland = true;
                    }

                    break;
                case "--screenshot":
                    problem = TakeValue(args, ref i, flag, inlineValue, out screenshot);
                    break;
                case "--check-png":
                    problem = TakeValue(args, ref i, flag, inlineValue, out checkPng);
                    break;
                case "--language":
                    problem = TakeValue(args, ref i, flag, inlineValue, out var language);
                    if (problem is null && language is not ("en" or "vi"))
                    {
                        problem = $"--language takes en or vi, not '{language}'.";
                    }

                    Language = language;
                    break;
                case "--seed":
                    problem = TakeValue(args, ref i, flag, inlineValue, out var seedText);
                    if (problem is null)
                    {
                        if (ulong.TryParse(seedText, NumberStyles.None, CultureInfo.InvariantCulture, out var seed))
                        {
                            Seed = seed;
                        }
                        else
                        {
                            problem = $"--seed takes a whole number of zero or more, not '{seedText}'.";
                        }
                    }

                    break;
                case "--bot":
                    problem = TakeWholeNumber(args, ref i, flag, inlineValue, 1, 10000, "a number of dives from 1 to 10000", out var dives);
                    if (problem is null)
                    {
                        BotDives = dives;
                    }

                    break;
                case "--days-per-dive":
                    problem = TakeWholeNumber(args, ref i, flag, inlineValue, 0, MaxDaysPerDive, $"a whole number of days from 0 to {MaxDaysPerDive}", out var days);
                    if (problem is null)
                    {
                        DaysPerDive = days;
                    }

                    break;
                case "--now":
                    problem = TakeValue(args, ref i, flag, inlineValue, out var nowText);
                    if (problem is null)
                    {
                        if (TryReadLocalTime(nowText!, out var now))
                        {
                            Now = now;
                        }
                        else
                        {
                            problem = $"--now takes a local date and time such as 2027-01-05T10:00, not '{nowText}'.";
                        }
                    }

                    break;
                case "--bot-style":
                    problem = TakeValue(args, ref i, flag, inlineValue, out var styleText);
                    if (problem is null)
                    {
                        if (styleText is "perfect" or "human" or "random" or "keys")
                        {
                            BotStyle = styleText;
                            _hasBotStyle = true;
                        }
                        else
                        {
                            problem = $"--bot-style is perfect, human, random or keys, not '{styleText}'.";
                        }
                    }

                    break;
                case "--bot-spend":
                    problem = TakeValue(args, ref i, flag, inlineValue, out var spendText);
                    if (problem is null)
                    {
                        if (spendText is "cheapest" or "goal")
                        {
                            BotSpend = spendText;
                            _hasBotSpend = true;
                        }
                        else
                        {
                            problem = $"--bot-spend is cheapest or goal, not '{spendText}'.";
                        }
                    }

                    break;
                case "--lanes":
                    problem = TakeWholeNumber(args, ref i, flag, inlineValue, 1, MaxLanes, $"a number of programs from 1 to {MaxLanes}", out var lanes);
                    if (problem is null)
                    {
                        Lanes = lanes;
                    }

                    break;
                case "--frames":
                    problem = TakeWholeNumber(args, ref i, flag, inlineValue, 1, int.MaxValue, "a whole number above zero", out var frames);
                    if (problem is null)
                    {
                        _frames = frames;
                    }

                    break;
                default:
                    return arg.StartsWith('-') ? $"unknown option '{arg}'." : $"unexpected argument '{arg}'.";
            }

            if (problem is not null)
            {
                return problem;
            }

            if (inlineValue is not null && !TakesValue(flag))
            {
                return $"{flag} takes no value.";
            }
        }

        if (seen.Contains("--windowed") && seen.Contains("--fullscreen"))
        {
            return "--windowed and --fullscreen cannot both be given.";
        }

        return ChooseMode(help, version, headless, checkContent, screenshot, checkPng);
    }

    private string? ChooseMode(bool help, bool version, bool headless, bool checkContent, string? screenshot, string? checkPng)
    {
        if (help)
        {
            Mode = RunMode.Help;
            return null;
        }

        if (version)
        {
            Mode = RunMode.Version;
            return null;
        }

        int modes = (headless ? 1 : 0) + (checkContent ? 1 : 0) + (screenshot is null ? 0 : 1) + (checkPng is null ? 0 : 1);
        if (modes > 1)
        {
            return "choose one of --headless, --screenshot, --check-content and --check-png.";
        }

        if (_frames is not null && !headless && screenshot is null)
        {
            return "--frames goes with --headless or --screenshot.";
        }

        if (BotDives is not null && !headless)
        {
            return "--bot goes with --headless.";
        }

        if (BotDives is not null && Scene != DefaultScene)
        {
            return "--bot starts from the game's own boot; leave out --scene.";
        }

        if (DaysPerDive is not null && BotDives is null)
        {
            return "--days-per-dive goes with --bot.";
        }

        if (_hasBotSpend && BotDives is null)
        {
            return "--bot-spend goes with --bot.";
        }

        if (_hasBotStyle && BotDives is null)
        {
            return "--bot-style goes with --bot.";
        }

        if (Lanes is not null && BotDives is null)
        {
            return "--lanes goes with --bot.";
        }

        if (BotDives is not null && _frames is not null)
        {
            return "--bot plays whole dives; leave out --frames.";
        }

        if (headless)
        {
            Mode = RunMode.Headless;
        }
        else if (screenshot is not null)
        {
            Mode = RunMode.Screenshot;
            ImagePath = screenshot;
        }
        else if (checkContent)
        {
            Mode = RunMode.CheckContent;
        }
        else if (checkPng is not null)
        {
            Mode = RunMode.CheckPng;
            ImagePath = checkPng;
        }

        return null;
    }

    private static bool TakesValue(string flag) => flag is "--data-dir" or "--assets" or "--scene" or "--screenshot"
        or "--check-png" or "--language" or "--seed" or "--frames" or "--island" or "--bot" or "--bot-style" or "--bot-spend" or "--lanes" or "--days-per-dive" or "--now";

    private static readonly string[] LocalTimeFormats = { "yyyy-MM-dd'T'HH:mm", "yyyy-MM-dd'T'HH:mm:ss", "yyyy-MM-dd" };

    /// <summary>A local wall-clock time written the ISO way, without a zone: "2027-01-05T10:00", with seconds, or a bare date (midnight).</summary>
    public static bool TryReadLocalTime(string text, out DateTime value)
    {
        bool ok = DateTime.TryParseExact(text, LocalTimeFormats, CultureInfo.InvariantCulture, DateTimeStyles.None, out value);
        value = DateTime.SpecifyKind(value, DateTimeKind.Local);
        return ok;
    }

    private static string? TakeValue(IReadOnlyList<string> args, ref int index, string flag, string? inlineValue, out string? value)
    {
        if (inlineValue is not null)
        {
            value = inlineValue;
        }
        else if (index + 1 < args.Count && !args[index + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = args[++index];
        }
        else
        {
            value = null;
            return $"{flag} needs a value.";
        }

        return value.Length == 0 ? $"{flag} needs a value." : null;
    }

    /// <summary>
    /// The flag's value as a whole number from <paramref name="min"/> to <paramref name="max"/>;
    /// otherwise a line saying what the flag <paramref name="takes"/> and what it was given.
    /// </summary>
    private static string? TakeWholeNumber(IReadOnlyList<string> args, ref int index, string flag, string? inlineValue, int min, int max, string takes, out int value)
    {
        value = 0;
        string? problem = TakeValue(args, ref index, flag, inlineValue, out var text);
        if (problem is not null)
        {
            return problem;
        }

        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max)
        {
            return null;
        }

        return $"{flag} takes {takes}, not '{text}'.";
    }
}
