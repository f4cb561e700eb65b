using System.Globalization;

namespace Pawfathom.Game.Dive.Hud;

/// <summary>
/// The short numeric texts the HUD changes during play, made once per value and kept, so a
/// steady dive writes its counters without making new strings every hit.
/// </summary>
public static class HudTexts
{
    private const int Cached = 512;
    private static readonly string?[] ComboTexts = new string?[Cached];
    private static readonly string?[] Numbers = new string?[Cached];

    /// <summary>Makes every kept text now, so the first time a count is reached mid-dive costs nothing.</summary>
    public static void Prepare()
    {
        for (int i = 0; i < Cached; i++)
        {
            Combo(i);
            Number(i);
        }
    }

    /// <summary>The combo text: 3 gives "3Hit!".</summary>
    public static string Combo(int combo) => Lookup(ComboTexts, combo, static n => n.ToString(CultureInfo.InvariantCulture) + "Hit!");

    /// <summary>A count as plain digits.</summary>
    public static string Number(int value) => Lookup(Numbers, value, static n => n.ToString(CultureInfo.InvariantCulture));

    private static string Lookup(string?[] table, int value, Func<int, string> make)
    {
        if (value < 0 || value >= table.Length)
        {
            return make(value);
        }

        return table[value] ??= make(value);
    }
}
