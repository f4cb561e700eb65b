using System.Globalization;

namespace Pawfathom.Game.Dive;

/// <summary>The oxygen read-out: a whole percentage with at least two digits.</summary>
public static class OxygenText
{
    // The read-out is set every frame of a dive; each shown value is built once and kept.
    private const int CachedBelow = 1000;
    private static readonly string?[] Cache = new string?[CachedBelow];

    /// <summary>100 gives "100%", 7.4 gives "07%", 0 gives "00%"; halves round to even.</summary>
    public static string Format(float percent)
    {
        double rounded = Math.Round((double)percent, MidpointRounding.ToEven);
        if (rounded == 0d)
        {
            rounded = 0d; // no "-00%" for a reserve pushed just below zero
        }

        if (rounded >= 0d && rounded < CachedBelow)
        {
            int whole = (int)rounded;
            return Cache[whole] ??= Build(whole);
        }

        return Build(rounded);
    }

    private static string Build(double rounded) => rounded.ToString("00", CultureInfo.InvariantCulture) + "%";
}
