/*
 * Turns a chord progression text into timed note events, one per sounding chord. Parse walks the
 * tokens with a running beat position, and Voice turns each chord symbol into frequencies by
 * splitting off the root and looking up the rest among the known chord kinds. Malformed input
 * throws a SynthRecipeException that starts with the caller's path.
 */
using System.Globalization;

namespace Pawfathom.Platform.Audio.Synthesis;

/// <summary>
/// Reads chord progressions like <c>"C:4 Am:4 Fmaj7:4 G7:4"</c> (lengths in beats). Chords are
/// voiced upward from the root in the given octave; "r" rests.
/// </summary>
public static class ChordParser
{
    /// <summary>
    /// Semitones above the root for each suffix. Voice compares the whole suffix, so the order of
    /// entries does not matter; the empty one is the plain major chord.
    /// </summary>
    private static readonly (string Suffix, int[] Intervals)[] Qualities =
    {
        ("maj7", new[] { 0, 4, 7, 11 }),
        ("m7", new[] { 0, 3, 7, 10 }),
        ("madd9", new[] { 0, 3, 7, 14 }),
        ("add9", new[] { 0, 4, 7, 14 }),
        ("sus2", new[] { 0, 2, 7 }),
        ("sus4", new[] { 0, 5, 7 }),
        ("dim", new[] { 0, 3, 6 }),
        ("m6", new[] { 0, 3, 7, 9 }),
        ("m", new[] { 0, 3, 7 }),
        ("7", new[] { 0, 4, 7, 10 }),
        ("6", new[] { 0, 4, 7, 9 }),
        (string.Empty, new[] { 0, 4, 7 }),
    };

    /// <summary>One event per chord with all its pitches; lengths and starts in beats times <paramref name="unit"/>.</summary>
    public static List<NoteEvent> Parse(string progression, int octave, double unit, out double totalBeats, string path)
    {
        var chords = new List<NoteEvent>();
        double at = 0;
        foreach (var token in progression.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                continue;
            }

            int colon = token.LastIndexOf(':');
            // A colon at index 0 or none at all fails, as there is no chord before it. Writing
            // !(beats > 0) also rejects NaN, which beats <= 0 would let through.
            if (colon <= 0 || !double.TryParse(token.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out double beats) || !(beats > 0) || beats > 1000)
            {
                throw new SynthRecipeException($"{path}: \"{token}\" should be chord:beats with a positive length");
            }

            string symbol = token[..colon];
            if (symbol is not ("r" or "-"))
            {
                chords.Add(new NoteEvent(at * unit, beats * unit, Voice(symbol, octave, path), 1f));
            }

            // Rests advance the position too, so "C:4 r:2 G:2" puts G at beat 6 and totals 8.
            at += beats;
        }

        totalBeats = at;
        return chords;
    }

    private static float[] Voice(string symbol, int octave, string path)
    {
        if (!NoteNames.TryParseName(symbol, out int root, out int used))
        {
            throw new SynthRecipeException($"{path}: \"{symbol}\" is not a chord (like C, Am, F#m7, Gsus4)");
        }

        string suffix = symbol[used..];
        foreach (var (name, intervals) in Qualities)
        {
            if (suffix != name)
            {
                continue;
            }

            var pitches = new float[intervals.Length];
            // Octave 4 with root 9 gives 12 * 5 + 9 = 69, so a minor chord there takes notes 69,
            // 72 and 76.
            int rootMidi = 12 * (octave + 1) + root;
            for (int i = 0; i < intervals.Length; i++)
            {
                pitches[i] = NoteNames.MidiToHertz(rootMidi + intervals[i]);
            }

            return pitches;
        }

        throw new SynthRecipeException($"{path}: \"{symbol}\" has an unknown chord kind \"{suffix}\"");
    }
}
