/*
 * Estimates a text block's size from character and line counts alone, so the font face has no
 * effect on the result. The string overload forwards to the span one, and the shared instance
 * holds no state.
 */
using System.Numerics;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Platform.UI;

/// <summary>A font-free estimate: every character is 0.55 em wide and a line is 1.2 em tall.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public const float CharacterWidthEm = 0.55f;
    public const float LineHeightEm = 1.2f;

    public static readonly EstimatedTextMeasurer Instance = new();

    public Vector2 Measure(string text, FontFace face, float size) => Measure(text.AsSpan(), face, size);

    public Vector2 Measure(ReadOnlySpan<char> text, FontFace face, float size)
    {
        if (text.IsEmpty)
        {
            return Vector2.Zero;
        }

        int lines = 1;
        int widest = 0;
        int current = 0;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                lines++;
                current = 0;
                continue;
            }

            // Combining marks sit on the letter before them.
            if (!char.IsLowSurrogate(c) && System.Globalization.CharUnicodeInfo.GetUnicodeCategory(c) != System.Globalization.UnicodeCategory.NonSpacingMark)
            {
                // A surrogate pair counts once, through its high half, and a non-spacing mark adds
                // no width.
                current++;
            }

            widest = Math.Max(widest, current);
        }

        // At size 20, "ab\nc" has a widest line of 2 characters and 2 lines, giving 22 by 48.
        return new Vector2(widest * CharacterWidthEm * size, lines * LineHeightEm * size);
    }
}
