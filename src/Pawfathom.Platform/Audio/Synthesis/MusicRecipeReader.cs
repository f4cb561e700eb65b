/*
 * Builds a MusicRecipe from one JSON entry, keeping no state between calls. Read derives the
 * loop's length in beats, then ReadMaterial turns each track's pattern, chords or steps into one
 * pass of notes and repeats it across the loop. Times stay in beats until that repetition, which
 * converts them to seconds, so the parsers and Arpeggiate must not apply the tempo themselves.
 * Sounds for the tracks come from the InstrumentReader passed in, and bad input ends in a
 * SynthRecipeException.
 */
namespace Pawfathom.Platform.Audio.Synthesis;

/// <summary>
/// Reads one music loop: tempo, length in bars and tracks. A track plays a "pattern" of notes, a
/// "chords" progression (held, or broken up with "arp" beats) or drum "steps" ("x" hit, "o" soft,
/// "." rest, one per "stepBeats"). Each track's material repeats to fill the loop and must divide it evenly.
/// </summary>
internal static class MusicRecipeReader
{
    private static readonly string[] EntryKeys = { "bpm", "bars", "beatsPerBar", "peak", "gain", "tracks", "delay", "filter" };

    private static readonly string[] TrackKeys =
    {
        "instrument", "layers", "gain", "send", "pattern", "chords", "octave", "arp", "steps", "stepBeats", "note", "gate",
    };

    public static MusicRecipe Read(string name, RecipeNode entry, InstrumentReader instruments)
    {
        entry.AllowOnly(EntryKeys);
        float bpm = entry.Number("bpm", 100f, 30f, 300f);
        // The casts drop fractions, so 8.9 bars become 8. The range check runs first and keeps
        // both counts at 1 or more, so the loop cannot be empty.
        int bars = (int)entry.Number("bars", 8f, 1f, 256f);
        int beatsPerBar = (int)entry.Number("beatsPerBar", 4f, 1f, 16f);
        // At 120 bpm a beat is 0.5 s; 8 bars of 4 beats make 32 beats, a loop of 16 s.
        double beatSeconds = 60.0 / bpm;
        double loopBeats = bars * beatsPerBar;

        var trackNodes = entry.Objects("tracks");
        if (trackNodes.Count == 0)
        {
            throw new SynthRecipeException("\"tracks\" is empty");
        }

        var tracks = new List<MusicTrack>(trackNodes.Count);
        foreach (var node in trackNodes)
        {
            node.AllowOnly(TrackKeys);
            var notes = ReadMaterial(node, beatSeconds, loopBeats);
            tracks.Add(new MusicTrack(instruments.Read(node), notes, node.Number("gain", 1f, 0f, 8f), node.Number("send", 0f, 0f, 1f)));
        }

        // Peak stays null when the key is absent, so a reader of the recipe can tell "not given"
        // from a chosen level.
        return new MusicRecipe
        {
            Name = name,
            LoopSeconds = loopBeats * beatSeconds,
            Tracks = tracks,
            Delay = SoundRecipeReader.ReadDelay(entry.Object("delay"), beatSeconds),
            Filter = InstrumentReader.ReadFilter(entry.Object("filter")),
            Peak = entry.Has("peak") ? entry.Number("peak", 0.5f, 0.01f, SynthRenderer.Ceiling) : null,
            Gain = entry.Number("gain", 1f, 0f, 8f),
        };
    }

    private static List<NoteEvent> ReadMaterial(RecipeNode node, double beatSeconds, double loopBeats)
    {
        int kinds = (node.Has("pattern") ? 1 : 0) + (node.Has("chords") ? 1 : 0) + (node.Has("steps") ? 1 : 0);
        if (kinds != 1)
        {
            throw new SynthRecipeException($"{node.Path} needs exactly one of \"pattern\", \"chords\" or \"steps\"");
        }

        // Scales how long notes are held but not where they start: 0.5 leaves gaps, and values
        // above 1 let notes overlap.
        double gate = node.Number("gate", 1f, 0.01f, 16f);
        List<NoteEvent> once;
        double beats;
        if (node.Has("pattern"))
        {
            // A unit of 1.0 keeps the parsed times in beats.
            once = PatternParser.Parse(node.RequiredText("pattern"), 1.0, out beats, node.Child("pattern"));
        }
        else if (node.Has("chords"))
        {
            int octave = (int)node.Number("octave", 4f, 0f, 8f);
            once = ChordParser.Parse(node.RequiredText("chords"), octave, 1.0, out beats, node.Child("chords"));
            float arp = node.Number("arp", 0f, 0f, 16f);
            if (arp > 0f)
            {
                // Replaces the notes but leaves the beat count alone, so rests and any unfilled
                // tail still count towards the length.
                once = Arpeggiate(once, arp);
            }
        }
        else
        {
            once = ReadSteps(node, out beats);
        }

        // The zero test must come first: dividing by 0 beats gives infinity, then NaN, which would
        // slip past the comparison. In a 32-beat loop, 4 beats fit 8 times, while 3 beats give
        // 10.667 and are refused. The tolerance absorbs rounding in fractional lengths.
        if (beats <= 0 || Math.Abs(loopBeats / beats - Math.Round(loopBeats / beats)) > 1e-6)
        {
            throw new SynthRecipeException($"{node.Path} lasts {beats:0.###} beats, which does not divide the loop's {loopBeats} beats");
        }

        var notes = new List<NoteEvent>();
        int repeats = (int)Math.Round(loopBeats / beats);
        for (int r = 0; r < repeats; r++)
        {
            foreach (var note in once)
            {
                // With 4 beats of material at 0.5 s per beat, a note on beat 1 starts at 0.5 s,
                // then at 2.5 s in the next repeat. The copies share one Frequencies array, so
                // changing it in one would change them all.
                notes.Add(note with { Start = (note.Start + r * beats) * beatSeconds, Duration = note.Duration * gate * beatSeconds });
            }
        }

        return notes;
    }

    private static List<NoteEvent> ReadSteps(RecipeNode node, out double beats)
    {
        // Spaces and bar lines are only for reading and take no time.
        string steps = node.RequiredText("steps").Replace(" ", string.Empty, StringComparison.Ordinal).Replace("|", string.Empty, StringComparison.Ordinal);
        double stepBeats = node.Number("stepBeats", 0.25f, 0.03125f, 4f);
        string pitch = node.Text("note") ?? "C4";
        if (!NoteNames.TryParse(pitch, out float hertz))
        {
            throw new SynthRecipeException($"{node.Child("note")} \"{pitch}\" is not a note name or hertz");
        }

        var notes = new List<NoteEvent>();
        for (int i = 0; i < steps.Length; i++)
        {
            float velocity = steps[i] switch
            {
                'x' or 'X' => 1f,
                'o' => 0.55f,
                '.' => 0f,
                _ => throw new SynthRecipeException($"{node.Child("steps")} has '{steps[i]}'; use x (hit), o (soft) or . (rest)"),
            };
            // A rest adds no note, yet the index still advances, so later hits keep their place.
            if (velocity > 0f)
            {
                notes.Add(new NoteEvent(i * stepBeats, stepBeats, new[] { hertz }, velocity));
            }
        }

        beats = steps.Length * stepBeats;
        return notes;
    }

    /// <summary>Breaks each chord into its notes played upward one after another, every <paramref name="step"/> beats.</summary>
    private static List<NoteEvent> Arpeggiate(List<NoteEvent> chords, double step)
    {
        var notes = new List<NoteEvent>();
        foreach (var chord in chords)
        {
            // A quotient such as 2.9999999999 still counts as 3 thanks to the small addition. Time
            // left over stays silent: a 4-beat chord with a step of 1.5 gives 2 notes and an empty
            // last beat.
            int count = (int)Math.Floor(chord.Duration / step + 1e-9);
            for (int i = 0; i < count; i++)
            {
                // Starts again from the first pitch when the chord runs out: three pitches over 8
                // steps play 0 1 2 0 1 2 0 1.
                float pitch = chord.Frequencies[i % chord.Frequencies.Length];
                notes.Add(new NoteEvent(chord.Start + i * step, step, new[] { pitch }, chord.Velocity));
            }
        }

        return notes;
    }
}
