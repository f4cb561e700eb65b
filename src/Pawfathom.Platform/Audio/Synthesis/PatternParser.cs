using System.Globalization;

namespace Pawfathom.Platform.Audio.Synthesis;

/// <summary>
/// Reads note patterns: tokens "pitch:length" one after another, for example
/// <c>"E5:0.5 G5:0.5 C6+E6:1 r:1 | A4:2@0.6"</c>. A pitch is a note name or hertz; "+" stacks a
/// chord; "r" is a rest; "@" sets the loudness 0..1; "|" marks bars and is skipped. Lengths are
/// in the caller's unit (seconds for effects, beats for music).
/// </summary>
public static class PatternParser
{
    public static List<NoteEvent> Parse(string pattern, double unit, out double totalUnits, string path)
    {
        var notes = new List<NoteEvent>();
        double at = 0;
        foreach (var token in pattern.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                continue;
            }

            ParseToken(token, path, out var frequencies, out double length, out float velocity);
            if (frequencies.Length > 0)
            {
                notes.Add(new NoteEvent(at * unit, length * unit, frequencies, velocity));
            }

            at += length;
        }

        totalUnits = at;
        return notes;
    }

    private static void ParseToken(string token, string path, out float[] frequencies, out double length, out float velocity)
    {
        velocity = 1f;
        string body = token;
        int atSign = body.IndexOf('@', StringComparison.Ordinal);
        if (atSign >= 0)
        {
            if (!float.TryParse(body.AsSpan(atSign + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out velocity) || velocity is < 0f or > 1f)
            {
                throw new SynthRecipeException($"{path}: \"{token}\" has a loudness that is not a number 0..1");
            }

            body = body[..atSign];
        }

        int colon = body.LastIndexOf(':');
        if (colon <= 0 || !double.TryParse(body.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out length) || !(length > 0) || length > 1000)
        {
            throw new SynthRecipeException($"{path}: \"{token}\" should be pitch:length with a positive length");
        }

        string pitches = body[..colon];
        if (pitches is "r" or "-")
        {
            frequencies = Array.Empty<float>();
            return;
        }

        var parts = pitches.Split('+');
        frequencies = new float[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (!NoteNames.TryParse(parts[i], out frequencies[i]))
            {
                throw new SynthRecipeException($"{path}: \"{parts[i]}\" in \"{token}\" is not a note name (like C5 or F#3) or hertz");
            }
        }
    }
}
