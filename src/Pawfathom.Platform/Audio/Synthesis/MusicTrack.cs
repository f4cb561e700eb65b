namespace Pawfathom.Platform.Audio.Synthesis;

/// <summary>One line of a music loop: an instrument, its notes in seconds, its level and its share sent to the echo.</summary>
public sealed class MusicTrack
{
    public MusicTrack(InstrumentRecipe instrument, IReadOnlyList<NoteEvent> notes, float gain, float send)
    {
        Instrument = instrument;
        Notes = notes;
        Gain = gain;
        Send = send;
    }

    public InstrumentRecipe Instrument { get; }

    public IReadOnlyList<NoteEvent> Notes { get; }

    public float Gain { get; }

    public float Send { get; }
}
