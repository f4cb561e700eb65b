using System.Globalization;

namespace Pawfathom.Platform.Audio.Synthesis;

/// <summary>Pitch names as musicians write them ("C4", "F#3", "Bb5"; A4 is 440 Hz) or plain hertz ("1200").</summary>
public static class NoteNames
{
    private static readonly int[] Steps = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G from C

    public static float MidiToHertz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>The frequency of a pitch, or false when the text is not one.</summary>
    public static bool TryParse(string text, out float hertz)
    {
        hertz = 0f;
        if (text.Length == 0)
        {
            return false;
        }

        if (char.IsDigit(text[0]))
        {
            return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out hertz) && hertz > 0f && hertz < 22000f;
        }

        if (!TryParseName(text, out int semitone, out int rest) ||
            !int.TryParse(text.AsSpan(rest), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave) ||
            octave is < 0 or > 9)
        {
            return false;
        }

        hertz = MidiToHertz(12 * (octave + 1) + semitone);
        return true;
    }

    /// <summary>Reads a letter and an optional sharp or flat: semitones above C (may be -1 or 12) and the characters used.</summary>
    public static bool TryParseName(string text, out int semitone, out int used)
    {
        semitone = 0;
        used = 0;
        if (text.Length == 0)
        {
            return false;
        }

        int letter = char.ToUpperInvariant(text[0]) - 'A';
        if (letter is < 0 or > 6)
        {
            return false;
        }

        semitone = Steps[letter];
        used = 1;
        if (text.Length > 1 && (text[1] == '#' || text[1] == 'b'))
        {
            semitone += text[1] == '#' ? 1 : -1;
            used = 2;
        }

        return true;
    }
}
