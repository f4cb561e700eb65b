/*
 * Declares the program's command line as static flag objects and finds them by their typed
 * spelling. Each field is built by a CommandLineFlag factory, which fixes how its value is read
 * and how a refusal is worded. Static fields are set in the order they are written, so a flag
 * named in another's goesWith must stand above it, and All must stand below the flags it lists;
 * otherwise a null would be stored. Find turns a typed word into its flag, whose Read and
 * MissingCompanion judge the value and the flags beside it, and CommandLineHelp writes its texts
 * from All.
 */
using System.Globalization;

namespace Pawfathom.Desktop.Setup;

/// <summary>
/// Every flag the program takes, in the order the help and README list them. A new flag is one
/// entry here and in <see cref="All"/>, a property on <see cref="CommandLine"/> reading it, a row
/// in the flag table test, and README's table written anew:
/// <c>dotnet test --filter The_readme_table_is_the_one_the_flags_declare</c> prints the table to paste.
/// </summary>
/// <remarks>
/// Where two flags go with others, they are listed in the order their refusals are checked.
/// </remarks>
public static class CommandLineFlags
{
    /// <summary>The longest step the bot's clock takes between two dives: ten years.</summary>
    public const int MaxDaysPerDive = 3650;

    /// <summary>The most lanes a run takes.</summary>
    public const int MaxLanes = 256;

    /// <summary>
    /// Find matches -h through the alias, since Answers compares the typed word exactly with both
    /// spellings. A switch has no reader, so its TakesValue is false.
    /// </summary>
    public static readonly CommandLineFlag Help = CommandLineFlag.Switch("--help", "list the flags and exit", alias: "-h");

    public static readonly CommandLineFlag Version = CommandLineFlag.Switch("--version", "print the game's name and version (`Pawfathom VERSION`) and exit");

    /// <summary>
    /// Read hands the typed text back unchanged, so a folder that does not exist passes here and
    /// has to be dealt with where the value is used.
    /// </summary>
    public static readonly CommandLineFlag DataDir = CommandLineFlag.Text("--data-dir", "DIR", "a folder",
        "keep saves, settings, logs and the picture cache under DIR");

    public static readonly CommandLineFlag Windowed = CommandLineFlag.Switch("--windowed", "start in a window (otherwise as last time)");

    public static readonly CommandLineFlag Fullscreen = CommandLineFlag.Switch("--fullscreen", "start full screen (otherwise as last time)");

    /// <summary>
    /// The array gives both the shape en|vi and the refusal's words. Matching is exact, so EN is
    /// refused with "--language takes en or vi, not 'EN'."
    /// </summary>
    public static readonly CommandLineFlag Language = CommandLineFlag.Choice("--language", new[] { "en", "vi" }, "takes",
        "play in English or Vietnamese");

    /// <summary>
    /// Read through its own parser because WholeNumber stops at the int range. NumberStyles.None
    /// takes digits only, so -1, +5 and a number too big for a ulong become null and are refused,
    /// while 0 is a boxed value, not null, and is accepted. The result must be unboxed as a ulong.
    /// </summary>
    public static readonly CommandLineFlag Seed = CommandLineFlag.Reading("--seed", "N", "a whole number of zero or more",
        text => ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out ulong seed) ? seed : null,
        "seed the game's random numbers; a run repeats for a seed");

    public static readonly CommandLineFlag Assets = CommandLineFlag.Text("--assets", "DIR", "a folder",
        "read the game's content from DIR instead of the installed assets");

    /// <summary>
    /// The names are prose for the help, not a check: Read accepts any text, including the
    /// gallery's pages. A scene added or renamed has to be changed in these words by hand.
    /// </summary>
    public static readonly CommandLineFlag Scene = CommandLineFlag.Text("--scene", "NAME", "a scene's name",
        "start in: `ui` (the game, default), `loading`, `settings`, `languages`, `map` (the world map), `rate` (the rating question), "
        + "`upgrade` (the upgrade panel; `upgrade-island`, `upgrade-boat`, `upgrade-tank` with that detail open), `cats` (the cat roster), "
        + "`shop`, `dive`, `dive-shot`, `dive-continue`, `dive-result`, `dive-card` (the scripted player plays to that moment; "
        + "`dive-card` is the sponsor card of the video continue) or `test` (the renderer's own scene); the art gallery adds its own pages",
        "The art gallery is a program of its own taking the same flags: "
        + "`dotnet run --project tools/ArtGallery -c Release -- --scene gallery-cats` shows a page (`gallery`, `gallery-moves`, "
        + "`gallery-cats`, `gallery-skins`, `gallery-guns`, `gallery-held`, `gallery-places`, `gallery-islands`, `gallery-dive`, "
        + "`gallery-fx`, `gallery-ui`, `gallery-loading`; see `docs/art/README.md`)");

    /// <summary>
    /// The range only bounds the number's form; whether the content has such an island is a later
    /// question. So 7 passes Read and 10 does not. The condition "with a dive scene or --bot" is
    /// only worded here: without goesWith, MissingCompanion never refuses this flag.
    /// </summary>
    public static readonly CommandLineFlag Island = CommandLineFlag.WholeNumber("--island", "N", 0, 9, "an island number such as 0, 1 or 2",
        "with a dive scene or `--bot`: the island to dive at (0, 1 or 2)",
        "A number the content has no island for is refused with exit code 64. The bot picks that island on the world map each dive "
        + "(a locked one stops the run with exit code 1); without it the bot dives at the highest island its boat has opened");

    /// <summary>
    /// A text that TryReadLocalTime rejects becomes null, which Read turns into the refusal naming
    /// the example date.
    /// </summary>
    public static readonly CommandLineFlag Now = CommandLineFlag.Reading("--now", "DATE-TIME", "a local date and time such as 2027-01-05T10:00",
        text => CommandLine.TryReadLocalTime(text, out var now) ? now : null,
        "start the game's clock at this local time, e.g. 2027-01-05T10:00 (it runs on from there)",
        "It may carry seconds (2027-01-05T10:00:30) or be a bare date (midnight); daily gifts and reminders follow it");

    /// <summary>
    /// The default is taken from CommandLine, so the help follows when that number changes. Frames
    /// and Bot hold this object, so it has to be created before them.
    /// </summary>
    public static readonly CommandLineFlag Headless = CommandLineFlag.Switch("--headless",
        $"run without a window for `--frames` N frames (default {CommandLine.DefaultHeadlessFrames}), then exit");

    public static readonly CommandLineFlag Screenshot = CommandLineFlag.Text("--screenshot", "FILE", "a file",
        $"render `--frames` N frames (default {CommandLine.DefaultScreenshotFrames}) and save the last one as PNG");

    /// <summary>
    /// One of the two companions is enough; with neither, the refusal is "--frames goes with
    /// --headless or --screenshot." The same pair leads the help's sentence. A number above
    /// int.MaxValue fails to parse and is refused like 0.
    /// </summary>
    public static readonly CommandLineFlag Frames = CommandLineFlag.WholeNumber("--frames", "N", 1, int.MaxValue, "a whole number above zero",
        "the number of frames to run", goesWith: new[] { Headless, Screenshot });

    /// <summary>
    /// The first text is the help's line and the second appears only in README's table, so what a
    /// terminal user must know belongs in the first. Flags that go with --bot do not name
    /// --headless themselves: MissingCompanion looks one step only, and it is this flag's own check
    /// that asks for it.
    /// </summary>
    public static readonly CommandLineFlag Bot = CommandLineFlag.WholeNumber("--bot", "N", 1, 10000, "a number of dives from 1 to 10000",
        "a scripted player plays N whole dives from home, printing one line a dive and a summary",
        "It goes through the home and the world map like a player. A dive's line reads "
        + "`dive N: island=I fish=F coins=+C bones=+B combo=X shots=S time=Ts first=Ts` (the island, the fish brought back, what it "
        + "earned, its best combo, the shots fired, its length and the time to the first catch). After each dive it spends at home "
        + "through the panels' buttons on the oxygen tank, the home island, the boat, the cat in use's oxygen and speed, and a cat for "
        + "sale, as `--bot-spend` says. The summary reads `bot: dives=D fish=F coins=C bones=B gun=ID:L album=caught/total rewards=R "
        + "boat=B home=H tank=T:L cat=ID gifts=claimed/total packs=P videos=V` (totals of the dives; the gun in use and its level; the "
        + "album's species caught and the big-catch rewards claimed; the boat, home island and tank levels; the cat in use; the daily "
        + "gifts claimed; the shop packs bought and the sponsor cards watched), to which the random style adds `gestures=G checked=F`. "
        + "It starts from the game's own boot, so it takes no `--scene` and no `--frames`",
        goesWith: new[] { Headless });

    /// <summary>
    /// MaxDaysPerDive feeds both the check and the wording, so they change together. Zero is
    /// allowed.
    /// </summary>
    public static readonly CommandLineFlag DaysPerDive = CommandLineFlag.WholeNumber("--days-per-dive", "D", 0, MaxDaysPerDive,
        $"a whole number of days from 0 to {MaxDaysPerDive}",
        "the clock moves on D days before each dive",
        "At home the bot answers \"Not now\" to the rating question and claims the daily gift that is due (the summary's `gifts=`)",
        goesWith: new[] { Bot });

    /// <summary>
    /// The verb "is" shapes the refusal: "--bot-spend is cheapest or goal, not 'all'." The default
    /// is only told in the text; the flag object holds none.
    /// </summary>
    public static readonly CommandLineFlag BotSpend = CommandLineFlag.Choice("--bot-spend", new[] { "cheapest", "goal" }, "is",
        "buy the cheapest affordable thing again and again (default), or save for the next boat once it is within three dives' income "
        + "and otherwise buy what helps the next dive",
        "The goal style spends as a person with a goal: nothing is bought with coins until that boat is paid, and what helps the next "
        + "dive is bought cheapest first. It dives with the gun and the cat that earned most on the island among those it has tried "
        + "there, and goes back to an earlier island to finish its album page",
        goesWith: new[] { Bot });

    public static readonly CommandLineFlag BotStyle = CommandLineFlag.Choice("--bot-style", new[] { "perfect", "human", "random", "keys" }, "is",
        "aim perfectly (default), play like a person (slow to react, no leading, a shot at most every 1.2 s, a little off), "
        + "press, drag and tap keys at random between shots (seeded), checking the game's progress and objects every frame, "
        + "or play as perfectly through key presses alone, as bound (no pointer, home and map too)",
        "The person never clicks onto a button. The random style is seeded by `--seed`; every frame it checks that no position or value "
        + "is NaN, no count is negative, every stored level is in the catalog, at most one daily gift is claimed a day and the pools stay "
        + "bounded, prints one line for a broken rule, an exception or a layer it could not leave, closes with "
        + "`bot run: lanes=L dives=D exceptions=E broken=B stuck=S failed-lanes=F wall=Ts` and exits 1 when any of them is not 0. "
        + "The keys style moves the focus and presses Enter through the home and the map, the arrows along the album's cards and the aim "
        + "and fire keys in the dive. Any style leaves a dialog it finds open over a dive (the pause form, a question) with Esc",
        goesWith: new[] { Bot });

    /// <summary>
    /// One lane is a valid value, so asking for 1 can be told apart from leaving the flag out,
    /// where the default in the text depends on the style and the number of dives.
    /// </summary>
    public static readonly CommandLineFlag Lanes = CommandLineFlag.WholeNumber("--lanes", "N", 1, MaxLanes, $"a number of programs from 1 to {MaxLanes}",
        "play the dives in N programs side by side, each with its own seed and its own folder under the data folder "
        + "(default: one per core for random runs of 100 dives or more, else 1)",
        "A lane's seed is the run's plus its number and its folder is `lanes/K` in the data folder; its lines come through as "
        + "`lane K: ...`, then the closing line counts them all",
        goesWith: new[] { Bot });

    public static readonly CommandLineFlag CheckContent = CommandLineFlag.Switch("--check-content", "check the game's content files and exit");

    public static readonly CommandLineFlag CheckPng = CommandLineFlag.Text("--check-png", "FILE", "a file",
        "exit 0 when FILE is a real picture, 1 when it is blank or unreadable");

    /// <summary>
    /// A flag left out of this list is unknown to Find and absent from both the help and README's
    /// table, even though its field exists.
    /// </summary>
    public static readonly IReadOnlyList<CommandLineFlag> All = new[]
    {
        Help, Version, DataDir, Windowed, Fullscreen, Language, Seed, Assets, Scene, Island, Now,
        Headless, Screenshot, Frames, Bot, DaysPerDive, BotSpend, BotStyle, Lanes, CheckContent, CheckPng,
    };

    /// <summary>The flag written as <paramref name="written"/> (its name or its other spelling), or null.</summary>
    public static CommandLineFlag? Find(string written) => All.FirstOrDefault(flag => flag.Answers(written));
}
