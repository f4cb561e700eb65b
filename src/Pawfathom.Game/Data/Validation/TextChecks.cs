/*
 * Checks the English and Vietnamese interface texts against each other and adds what it finds to
 * the caller's problem list. Load reads and parses one file and returns null when there is no
 * table to compare. With both tables at hand, Compare runs once in each direction, because one
 * pass only finds keys missing from the second table.
 */
using System.Text;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Game.Data;

/// <summary>Both interface text files load, hold the same keys and are in composed form.</summary>
internal static class TextChecks
{
    public static void Check(IAssetSource assets, ProblemList problems)
    {
        var english = Load(assets, Localization.English, problems);
        var vietnamese = Load(assets, Localization.Vietnamese, problems);
        // Both files are loaded before this test, so a run reports the faults of both even when
        // the first is unusable.
        if (english is null || vietnamese is null)
        {
            return;
        }

        Compare(english, vietnamese, Localization.FileOf(Localization.Vietnamese)!, problems);
        Compare(vietnamese, english, Localization.FileOf(Localization.English)!, problems);
    }

    private static LocalizationTable? Load(IAssetSource assets, string language, ProblemList problems)
    {
        var file = Localization.FileOf(language)!;
        var json = assets.ReadText(file);
        if (json is null)
        {
            problems.Add(file, string.Empty, "is missing");
            return null;
        }

        // Wrong normalization is reported without giving up on the file, so its keys are still
        // parsed and compared.
        if (!json.IsNormalized(NormalizationForm.FormC))
        {
            problems.Add(file, string.Empty, "is not in composed Unicode form (NFC)");
        }

        if (!LocalizationTable.TryParse(json, out var table, out var error))
        {
            problems.Add(file, string.Empty, error);
            return null;
        }

        return table;
    }

    private static void Compare(LocalizationTable reference, LocalizationTable other, string otherFile, ProblemList problems)
    {
        foreach (var key in reference.Keys)
        {
            // A blank text counts as missing. A key left blank in both files is reported once for
            // each of them.
            if (!other.TryGet(key, out var text) || string.IsNullOrWhiteSpace(text))
            {
                problems.Add(otherFile, key, "has no text for this key");
            }
        }
    }
}
