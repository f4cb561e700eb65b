namespace Pawfathom.Platform.Hosting;

/// <summary>
/// Every code point the game's texts may use, in English and Vietnamese: the fonts are baked
/// with all of them, so any text of the game draws without a missing letter.
/// </summary>
public static class TextCoverage
{
    private static readonly (int First, int Last)[] Ranges =
    {
        (0x0020, 0x007E), // ASCII
        (0x00A0, 0x00FF), // Latin-1
        (0x0100, 0x017F), // Latin Extended-A
        (0x0180, 0x024F), // Latin Extended-B (ơ, ư and friends)
        (0x0300, 0x036F), // combining marks
        (0x1EA0, 0x1EF9), // Vietnamese letters with tone marks
        (0x2010, 0x2027), // dashes, quotes, bullets, ellipsis
        (0x2030, 0x203A), // per mille, primes, angle quotes
        (0x20AB, 0x20AC), // đồng and euro signs
        (0x2122, 0x2122), // trade mark
        (0x2190, 0x2193), // arrows
        (0x2212, 0x2212), // minus
    };

    /// <summary>Sorted, without repeats.</summary>
    public static int[] CodePoints { get; } = Build();

    public static bool Contains(int codePoint)
    {
        foreach (var (first, last) in Ranges)
        {
            if (codePoint >= first && codePoint <= last)
            {
                return true;
            }
        }

        return false;
    }

    private static int[] Build()
    {
        var points = new List<int>();
        foreach (var (first, last) in Ranges)
        {
            for (int c = first; c <= last; c++)
            {
                points.Add(c);
            }
        }

        return points.ToArray();
    }
}
