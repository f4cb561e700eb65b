using System.Globalization;
using Pawfathom.Game.Toolkit;

namespace Pawfathom.Game.Dive.Hud;

/// <summary>
/// The short texts the HUD changes during play, in the player's language, made once per value and
/// kept, so a steady dive writes its counters without making new strings every hit.
/// </summary>
public static class HudTexts
{
    private const int Cached = 512;
    private const int Waves = 16;
    private static readonly string?[][] ComboTexts = { new string?[Cached], new string?[Cached] };
    private static readonly string?[][] WaveTexts = { new string?[Waves], new string?[Waves] };
    private static readonly string?[] Numbers = new string?[Cached];

    /// <summary>Makes every kept text now, so the first time a count is reached mid-dive costs nothing.</summary>
    public static void Prepare()
    {
        for (int i = 0; i < Cached; i++)
        {
            Combo(i);
            Number(i);
        }

        for (int i = 0; i < Waves; i++)
        {
            Wave(i);
        }
    }

    /// <summary>The combo text: 3 gives "3Hit!" ("3 Trúng!" in Vietnamese).</summary>
    public static string Combo(int combo) => Lookup(ComboTexts[Slot], combo, static n => Fill("dive.combo", "{0}Hit!", n));

    /// <summary>The wave label for wave <paramref name="day"/> counted from 0: "WAVE 1" ("ĐỢT 1").</summary>
    public static string Wave(int day) => Lookup(WaveTexts[Slot], day, static d => Fill("dive.wave", "WAVE {0}", d + 1));

    /// <summary>The best combo on the result screen: "Combo x4" (in Vietnamese "x4", beside its label "Combo tốt nhất").</summary>
    public static string BestCombo(int combo) => Fill("dive.best_combo", "Combo x{0}", combo);

    /// <summary>A count as plain digits.</summary>
    public static string Number(int value) => Lookup(Numbers, value, static n => Digits(n));

    // Each language keeps texts of its own, so a change of language mid-run never shows the other's.
    private static int Slot => Localization.CurrentLanguage == "Vietnamese" ? 1 : 0;

    // The interface text of the key with the number filled in; the English pattern when the texts are not loaded.
    private static string Fill(string key, string english, int n) =>
        string.Format(CultureInfo.InvariantCulture, Localization.Has(key) ? Localization.Get(key) : english, Digits(n));

    private static string Digits(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string Lookup(string?[] table, int value, Func<int, string> make)
    {
        if (value < 0 || value >= table.Length)
        {
            return make(value);
        }

        return table[value] ??= make(value);
    }
}
