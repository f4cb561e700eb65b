using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Game.Services;

/// <summary>Lookups over the remote level lists.</summary>
public sealed partial class AdsManager
{
    /// <summary>The band of <paramref name="data"/> that holds <paramref name="level"/>, 0 when none does.</summary>
    public int GetIndexLevel(int level, List<int> data)
    {
        // Bands include their start and exclude their end. With data 1, 10, 20 and three entries
        // in SettingLevel, level 12 gives 1.
        for (int i = 0; i < SettingLevel.Count - 1 && i + 1 < data.Count; i++)
        {
            if (data[i] <= level && level < data[i + 1])
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>
    /// The index into a per-band list (<paramref name="data"/>, one value per band) for
    /// <paramref name="level"/>: its band in <see cref="SettingLevel"/>, or 0 when the list has no entry that far.
    /// </summary>
    public int GetIndexData(int level, List<int> data)
    {
        int index = GetIndexLevel(level, SettingLevel);
        return index < data.Count ? index : 0;
    }

    public bool checkCountLevelShowAds(int CurrentLevel, int levelCountAds, int levelMin)
    {
        int d = CurrentLevel - levelMin;
        bool result = levelCountAds switch
        {
            0 => d == 0,
            -1 => true,
            _ => d % levelCountAds == 0,
        };
        Log.Debug("isCheck: " + result);
        return result;
    }
}
