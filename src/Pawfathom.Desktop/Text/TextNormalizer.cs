using System.Runtime.CompilerServices;
using System.Text;

namespace Pawfathom.Desktop.Text;

/// <summary>
/// Gives the composed form of a text (a letter and its tone mark as one code point, the form the
/// fonts are baked in). Plain texts pass straight through; others are normalised once per string
/// instance, so drawing the same text every frame allocates nothing.
/// </summary>
public static class TextNormalizer
{
    private static readonly ConditionalWeakTable<string, string> Composed = new();

    public static string Compose(string text)
    {
        if (!MayNeedComposing(text))
        {
            return text;
        }

        if (Composed.TryGetValue(text, out var known))
        {
            return known;
        }

        string result = text.IsNormalized(NormalizationForm.FormC) ? text : text.Normalize(NormalizationForm.FormC);
        Composed.AddOrUpdate(text, result);
        return result;
    }

    /// <summary>Below U+0300 every text is already composed.</summary>
    private static bool MayNeedComposing(string text)
    {
        foreach (char c in text)
        {
            if (c >= '\u0300')
            {
                return true;
            }
        }

        return false;
    }
}
