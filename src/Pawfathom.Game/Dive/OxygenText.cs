using System.Globalization;

namespace Pawfathom.Game.Dive;

/// <summary>The oxygen read-out: a whole percentage with at least two digits.</summary>
public static class OxygenText
{
    /// <summary>100 gives "100%", 7.4 gives "07%", 0 gives "00%"; halves round to even.</summary>
    public static string Format(float percent)
    {
        double rounded = Math.Round((double)percent, MidpointRounding.ToEven);
        if (rounded == 0d)
        {
            rounded = 0d; // no "-00%" for a reserve pushed just below zero
        }

        return rounded.ToString("00", CultureInfo.InvariantCulture) + "%";
    }
}
