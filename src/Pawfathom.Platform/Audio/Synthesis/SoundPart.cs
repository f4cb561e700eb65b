namespace Pawfathom.Platform.Audio.Synthesis;

/// <summary>An instrument and the notes it plays within a sound effect.</summary>
public sealed class SoundPart
{
    public SoundPart(InstrumentRecipe instrument, IReadOnlyList<NoteEvent> notes, float gain)
    {
        Instrument = instrument;
        Notes = notes;
        Gain = gain;
    }

    public InstrumentRecipe Instrument { get; }

    public IReadOnlyList<NoteEvent> Notes { get; }

    public float Gain { get; }
}
