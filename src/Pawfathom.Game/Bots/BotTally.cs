using System.Globalization;

namespace Pawfathom.Game.Bots;

/// <summary>
/// Counts what a bot run's lines report (dives played, exceptions, broken invariants, times the
/// bot was stuck) and writes the run's closing line. A run in lanes reads its programs' lines
/// through one tally, so the closing line is the same whether one program played or many.
/// </summary>
public sealed class BotTally
{
    public const string ExceptionPrefix = "bot: exception";
    public const string BrokenPrefix = "bot: broken invariant";
    public const string StuckPrefix = "bot: stuck";

    public int Dives { get; private set; }

    public int Exceptions { get; private set; }

    public int Broken { get; private set; }

    public int Stuck { get; private set; }

    /// <summary>Programs that ended with a code other than 0.</summary>
    public int FailedLanes { get; set; }

    /// <summary>Nothing went wrong in any lane.</summary>
    public bool Clean => Exceptions == 0 && Broken == 0 && Stuck == 0 && FailedLanes == 0;

    /// <summary>Takes one line of a bot run's output into the counts.</summary>
    public void Read(string line)
    {
        if (line.StartsWith("dive ", StringComparison.Ordinal))
        {
            Dives++;
        }
        else if (line.StartsWith(ExceptionPrefix, StringComparison.Ordinal))
        {
            Exceptions++;
        }
        else if (line.StartsWith(BrokenPrefix, StringComparison.Ordinal))
        {
            Broken++;
        }
        else if (line.StartsWith(StuckPrefix, StringComparison.Ordinal) || (line.StartsWith("bot: dive ", StringComparison.Ordinal) && line.Contains("did not come back home", StringComparison.Ordinal)))
        {
            Stuck++;
        }
    }

    /// <summary>The run's closing line.</summary>
    public string Summary(int lanes, TimeSpan wall) => string.Create(CultureInfo.InvariantCulture,
        $"bot run: lanes={lanes} dives={Dives} exceptions={Exceptions} broken={Broken} stuck={Stuck} failed-lanes={FailedLanes} wall={wall.TotalSeconds:F1}s");
}
