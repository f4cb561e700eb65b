using System.Globalization;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.Storage;

namespace Pawfathom.SaveChild;

/// <summary>
/// Saves a growing counter into a progress file, one save per line read from standard input,
/// until it is killed or the input ends. Usage: Pawfathom.SaveChild FOLDER [PAD_CHARS], or
/// Pawfathom.SaveChild purchases FOLDER [PAD_CHARS] for the player's purchases
/// (<see cref="PurchaseChild"/>), or Pawfathom.SaveChild claims FOLDER [PAD_CHARS] for the daily
/// gifts and the free pack (<see cref="ClaimChild"/>). The counter mode prints
/// "loaded N SOURCE" once, then "saving N" before and "saved N" after each save. Each save also
/// stores values derived from the counter, and PAD_CHARS pads the file so a save takes long
/// enough to be killed midway. Waiting for a line per save keeps it at most one save ahead of
/// whoever drives it.
/// </summary>
public static class SaveChildProgram
{
    public const string CounterKey = "counter";
    public const string EchoKey = "counter_text";
    public const string HalfKey = "counter_half";
    public const string PadKey = "pad";
    public const string FileName = "prefs.json";

    public static int Main(string[] args)
    {
        if (args.Length is 2 or 3 && args[0] == "purchases")
        {
            return PurchaseChild.Run(args[1], args.Length == 3 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 0);
        }

        if (args.Length is 2 or 3 && args[0] == "claims")
        {
            return ClaimChild.Run(args[1], args.Length == 3 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 0);
        }

        if (args.Length is < 1 or > 2)
        {
            Console.Error.WriteLine("usage: Pawfathom.SaveChild [purchases|claims] FOLDER [PAD_CHARS]");
            return 2;
        }

        int padChars = args.Length == 2 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 0;
        var clock = new ManualLocalClock(new DateTime(2026, 12, 23, 10, 45, 12, DateTimeKind.Local));
        var store = new PreferenceFileStore(Path.Combine(args[0], FileName), clock);

        int counter = store.GetInt(CounterKey);
        Console.WriteLine($"loaded {counter} {store.LoadReport.Source}");
        while (Console.ReadLine() is not null)
        {
            counter++;
            Fill(store, counter, padChars);
            Console.WriteLine($"saving {counter}");
            if (!store.Save())
            {
                Console.WriteLine($"failed {counter}");
                return 1;
            }

            Console.WriteLine($"saved {counter}");
        }

        return 0;
    }

    /// <summary>The values one save holds for a counter; the tests check a loaded file against it.</summary>
    public static void Fill(IPreferenceStore store, int counter, int padChars)
    {
        store.SetInt(CounterKey, counter);
        store.SetString(EchoKey, counter.ToString(CultureInfo.InvariantCulture));
        store.SetFloat(HalfKey, counter / 2f);
        if (padChars > 0)
        {
            store.SetString(PadKey, Pad(counter, padChars));
        }
    }

    public static string Pad(int counter, int padChars) => new((char)('a' + (counter % 26)), padChars);
}
