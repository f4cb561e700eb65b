/*
 * Builds a SoundRecipe from one described effect. Read checks the entry's keys, gathers parts from
 * the "parts" list or from the entry itself, then adds echo, peak and gain. ReadPart gets the
 * instrument from the InstrumentReader and the notes from PatternParser, and shifts and stretches
 * those notes. An effect without parts, or a part without notes, ends in a SynthRecipeException.
 */
namespace Pawfathom.Platform.Audio.Synthesis;

/// <summary>
/// Reads one sound effect. An entry is either a single part or a list of "parts"; a part has an
/// instrument and "notes" in seconds, e.g.
/// <c>{ "peak": 0.5, "instrument": "chime", "notes": "B5:0.07 E6:0.3" }</c>.
/// </summary>
internal static class SoundRecipeReader
{
    private static readonly string[] PartKeys = { "instrument", "layers", "notes", "at", "gain", "gate" };

    /// <summary>
    /// Part keys are allowed here too, because an entry without "parts" is itself read as the part.
    /// </summary>
    private static readonly string[] EntryKeys = { "peak", "gain", "parts", "delay", "instrument", "layers", "notes", "at", "gate" };

    public static SoundRecipe Read(string name, RecipeNode entry, InstrumentReader instruments)
    {
        entry.AllowOnly(EntryKeys);
        var parts = new List<SoundPart>();
        if (entry.Has("parts"))
        {
            foreach (var node in entry.Objects("parts"))
            {
                node.AllowOnly(PartKeys);
                parts.Add(ReadPart(node, instruments));
            }
        }
        else
        {
            parts.Add(ReadPart(entry, instruments));
        }

        if (parts.Count == 0)
        {
            throw new SynthRecipeException("\"parts\" is empty");
        }

        // Peak stays null when the key is absent, and only then does SynthRenderer.Level use Gain.
        return new SoundRecipe
        {
            Name = name,
            Parts = parts,
            Delay = ReadDelay(entry.Object("delay"), secondsPerUnit: 1),
            Peak = entry.Has("peak") ? entry.Number("peak", 0.5f, 0.01f, SynthRenderer.Ceiling) : null,
            Gain = entry.Number("gain", 1f, 0f, 8f),
        };
    }

    /// <summary>An echo; its "time" is in seconds for effects and in beats for music.</summary>
    public static EchoSettings? ReadDelay(RecipeNode? maybe, double secondsPerUnit)
    {
        if (maybe is not { } node)
        {
            return null;
        }

        node.AllowOnly("time", "feedback", "mix", "damp");
        // The limits apply to the written unit, before scaling: a time of 0.75 beats at 0.5
        // seconds per beat gives 0.375 seconds.
        return new EchoSettings(
            (float)(node.Number("time", 0.25f, 0.005f, 8f) * secondsPerUnit),
            node.Number("feedback", 0.3f, 0f, 0.9f),
            node.Number("mix", 0.3f, 0f, 1f),
            node.Number("damp", 6000f, 100f, 20000f));
    }

    private static SoundPart ReadPart(RecipeNode node, InstrumentReader instruments)
    {
        var instrument = instruments.Read(node);
        double at = node.Number("at", 0f, 0f, 30f);
        double gate = node.Number("gate", 1f, 0.01f, 16f);
        string pattern = node.RequiredText("notes");
        var parsed = PatternParser.Parse(pattern, 1.0, out _, node.Child("notes"));
        if (parsed.Count == 0)
        {
            throw new SynthRecipeException($"{node.Child("notes")} has no notes");
        }

        var notes = new List<NoteEvent>(parsed.Count);
        foreach (var note in parsed)
        {
            // Gate stretches the length but not the start: a note at 0.07 lasting 0.3, with at 0.5
            // and gate 2, starts at 0.57 and lasts 0.6.
            notes.Add(note with { Start = note.Start + at, Duration = note.Duration * gate });
        }

        return new SoundPart(instrument, notes, node.Number("gain", 1f, 0f, 8f));
    }
}
