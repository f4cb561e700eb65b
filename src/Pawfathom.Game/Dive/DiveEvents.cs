using System.Globalization;
using Pawfathom.Game.Services;

namespace Pawfathom.Game.Dive;

/// <summary>Analytics names of the dive.</summary>
public static class DiveEvents
{
    public const string ENDWAVE = AnalyticsHandler.ENDWAVE;

    /// <summary>"END_WAVE_" + island name (trimmed, blanks to "_", upper case) + "_" + D3(index + 1) + "_WAVE_" + wave.</summary>
    public static string EndWave(string islandName, int islandIndex, int wave) =>
        ENDWAVE + islandName.Trim().Replace(' ', '_').ToUpperInvariant() + "_"
        + (islandIndex + 1).ToString("D3", CultureInfo.InvariantCulture) + "_WAVE_"
        + wave.ToString(CultureInfo.InvariantCulture);
}
