using System.Globalization;
using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Game.Services;

/// <summary>
/// Reads the remote settings' numbers. The remote file is a player-editable file, so a bad item is
/// skipped and logged, and a value with nothing valid in it leaves the previous value in place.
/// </summary>
public static class RemoteValues
{
    /// <summary>Parses a comma-separated list of whole numbers into <paramref name="into"/>; false (and <paramref name="into"/> untouched) when no item is valid.</summary>
    public static bool TryParseList(string key, string? text, List<int> into)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Warning($"Remote setting '{key}' is empty; keeping {Show(into)}.");
            return false;
        }

        var parsed = new List<int>();
        var bad = new List<string>();
        foreach (string item in text.Split(','))
        {
            string trimmed = item.Trim();
            if (int.TryParse(trimmed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
            {
                parsed.Add(value);
            }
            else
            {
                bad.Add(trimmed);
            }
        }

        // One line per bad setting, whatever is wrong with it.
        if (parsed.Count == 0)
        {
            Log.Warning($"Remote setting '{key}' has no valid item ('{string.Join("', '", bad)}'); keeping {Show(into)}.");
            return false;
        }

        if (bad.Count > 0)
        {
            Log.Warning($"Remote setting '{key}' has items that are not whole numbers, skipped: '{string.Join("', '", bad)}'.");
        }

        into.Clear();
        into.AddRange(parsed);
        return true;
    }

    /// <summary>Parses one whole number; false (logged) when it is missing or not a number.</summary>
    public static bool TryParseInt(string key, string? text, out int value)
    {
        if (text is not null && int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value))
        {
            return true;
        }

        value = 0;
        Log.Warning(text is null
            ? $"Remote setting '{key}' is missing; keeping its current value."
            : $"Remote setting '{key}' is not a whole number ('{text}'); keeping its current value.");
        return false;
    }

    private static string Show(List<int> list) =>
        list.Count == 0 ? "nothing" : "'" + string.Join(",", list.Select(v => v.ToString(CultureInfo.InvariantCulture))) + "'";
}
