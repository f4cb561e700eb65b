using System.Text;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Platform.UI;

/// <summary>Breaks text into lines that fit a width, at spaces, keeping the author's own line breaks.</summary>
internal static class TextWrapper
{
    /// <summary>
    /// The wrapped text, or the original string when no line needs breaking. The scratch buffer is
    /// made on the first text that needs breaking, so a short label never makes one.
    /// </summary>
    public static string Wrap(string text, float width, ITextMeasurer measurer, FontFace face, float size, ref StringBuilder? scratchBuffer)
    {
        if (text.Length == 0 || width <= 0f || measurer.Measure(text.AsSpan(), face, size).X <= width)
        {
            return text;
        }

        var scratch = scratchBuffer ??= new StringBuilder();
        scratch.Clear();
        bool changed = false;
        int lineStart = 0;
        while (lineStart <= text.Length)
        {
            int lineEnd = text.IndexOf('\n', lineStart);
            if (lineEnd < 0)
            {
                lineEnd = text.Length;
            }

            changed |= WrapLine(text.AsSpan(lineStart, lineEnd - lineStart), width, measurer, face, size, scratch);
            if (lineEnd < text.Length)
            {
                scratch.Append('\n');
            }

            lineStart = lineEnd + 1;
        }

        return changed ? scratch.ToString() : text;
    }

    private static bool WrapLine(ReadOnlySpan<char> line, float width, ITextMeasurer measurer, FontFace face, float size, StringBuilder output)
    {
        bool broke = false;
        int start = 0;
        while (start < line.Length)
        {
            var rest = line[start..];
            if (measurer.Measure(rest, face, size).X <= width)
            {
                output.Append(rest);
                return broke;
            }

            // The longest run of whole words that fits; a single long word stands alone.
            int breakAt = -1;
            for (int i = 1; i < rest.Length; i++)
            {
                if (rest[i] != ' ')
                {
                    continue;
                }

                if (measurer.Measure(rest[..i], face, size).X > width)
                {
                    break;
                }

                breakAt = i;
            }

            if (breakAt < 0)
            {
                breakAt = rest.IndexOf(' ');
                if (breakAt < 0)
                {
                    output.Append(rest);
                    return broke;
                }
            }

            output.Append(rest[..breakAt]).Append('\n');
            broke = true;
            start += breakAt;
            while (start < line.Length && line[start] == ' ')
            {
                start++;
            }
        }

        return broke;
    }
}
