/*
 * Checks how the synthesiser's text notation becomes numbers: pitch names turn into hertz, and
 * note patterns and chord progressions into timed frequencies. The cases call the static parsers
 * directly and share no state.
 */
using Pawfathom.Platform.Audio.Synthesis;

namespace Pawfathom.Tests.Audio;

public sealed class PatternParserTests
{
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("F#3", 185f)]
    [InlineData("Bb5", 932.33f)]
    [InlineData("1200", 1200f)]
    public void Pitches_read_as_note_names_or_hertz(string text, float hertz)
    {
        Assert.True(NoteNames.TryParse(text, out float parsed));
        // The expected hertz are rounded to two decimals, hence the tolerance: C4 is really about
        // 261.626.
        Assert.Equal(hertz, parsed, 0.01f);
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C12")]
    [InlineData("0")]
    public void Non_pitches_are_refused(string text) => Assert.False(NoteNames.TryParse(text, out _));

    [Fact]
    public void A_pattern_places_notes_one_after_another_with_rests_chords_and_loudness()
    {
        // At 0.5 s a beat, A4 fills 0 to 0.5 s, the half-beat rest moves the chord to 0.75 s, and
        // its two beats last 1 s. The total stays in beats: 1 + 0.5 + 2 = 3.5.
        var notes = PatternParser.Parse("A4:1 | r:0.5 C5+E5:2@0.5", 0.5, out double total, "p");

        Assert.Equal(3.5, total);
        Assert.Equal(2, notes.Count);
        Assert.Equal((0.0, 0.5), (notes[0].Start, notes[0].Duration));
        Assert.Equal((0.75, 1.0), (notes[1].Start, notes[1].Duration));
        Assert.Equal(2, notes[1].Frequencies.Length);
        Assert.Equal(0.5f, notes[1].Velocity);
    }

    [Theory]
    [InlineData("C:4", new[] { 0, 4, 7 })]
    [InlineData("Am7:4", new[] { 9, 12, 16, 19 })]
    [InlineData("Gsus4:4", new[] { 7, 12, 14 })]
    public void Chords_are_voiced_upward_from_their_root(string progression, int[] semitonesAboveC4)
    {
        var chord = Assert.Single(ChordParser.Parse(progression, 4, 1.0, out _, "c"));
        // MIDI note 60 is C4, so Am7's 9, 12, 16, 19 are A4, C5, E5, G5.
        var expected = semitonesAboveC4.Select(s => NoteNames.MidiToHertz(60 + s)).ToArray();
        Assert.Equal(expected, chord.Frequencies);
    }

    [Theory]
    [InlineData("A4:0")]
    [InlineData("A4:-1")]
    [InlineData("A4:1@2")]
    [InlineData("A4+X:1")]
    public void Bad_tokens_name_themselves(string pattern)
    {
        var error = Assert.Throws<SynthRecipeException>(() => PatternParser.Parse(pattern, 1, out _, "notes"));
        // The last argument of the parse call is the label that must open the message.
        Assert.StartsWith("notes: ", error.Message);
    }
}
