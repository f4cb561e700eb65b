using System.Globalization;
using Pawfathom.Game.Data;
using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Game.Home.Shop;

/// <summary>
/// The day of the last free pack, kept as local date-time ticks under "DAILY_REWARD" (which the
/// daily gift also writes). A new day is a later year, month or day of the month, each on its own.
/// </summary>
public static class FreePackDay
{
    /// <summary>
    /// True when the free pack is due at <paramref name="now"/>. With no stored day, or one that
    /// cannot be read, now is stored and the pack is due.
    /// </summary>
    public static bool IsDue(DateTime now, out DateTime last)
    {
        if (!MyPref.HasKey(PrefKeys.DailyReward) || !TryRead(out last))
        {
            MyPref.SetString(PrefKeys.DailyReward, now.Ticks.ToString(CultureInfo.InvariantCulture));
            last = now;
            return true;
        }

        return now.Year > last.Year || now.Month > last.Month || now.Day > last.Day;
    }

    private static bool TryRead(out DateTime day)
    {
        string text = MyPref.GetString(PrefKeys.DailyReward, PrefKeys.DailyRewardDefault);
        if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long ticks)
            && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks)
        {
            day = new DateTime(ticks, DateTimeKind.Local);
            return true;
        }

        Log.Warning($"The stored day of the last free pack ('{text}') cannot be read; it counts as none.");
        day = default;
        return false;
    }
}
