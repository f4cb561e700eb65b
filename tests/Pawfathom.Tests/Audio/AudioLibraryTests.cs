/*
 * Checks that sound and music descriptions in JSON are rendered to sample clips, and that bad
 * input ends in a silent clip and a log line instead of an exception. One group loads the shipped
 * files and measures level, length, loop seam and repeatability. The other feeds small inline
 * texts to AudioLibrary.FromText, usually with one flaw, and matches the logged message. Tests
 * that inspect the log open a LogCapture before loading, because problems are reported during the
 * load.
 */
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Audio;
using Pawfathom.Platform.Audio.Synthesis;

namespace Pawfathom.Tests.Audio;

public sealed class AudioLibraryTests
{
    /// <summary>
    /// Read once and kept as text, so that tests can build a library or render directly without
    /// reading the files again.
    /// </summary>
    private static readonly string Sounds = MemoryAssetSource.ReadShipped(AudioLibrary.SoundsPath);
    private static readonly string Music = MemoryAssetSource.ReadShipped(AudioLibrary.MusicPath);

    /// <summary>
    /// Builds a new library per call from an in-memory source keyed by the two paths the library
    /// asks for.
    /// </summary>
    private static AudioLibrary Shipped() => AudioLibrary.Load(new MemoryAssetSource(new()
    {
        [AudioLibrary.SoundsPath] = Sounds,
        [AudioLibrary.MusicPath] = Music,
    }));

    /// <summary>
    /// The rows come from the enum, so a SoundType added without an entry in the sounds file fails
    /// by name.
    /// </summary>
    public static TheoryData<string> EffectNames() => new(Enum.GetNames<SoundType>());

    [Fact]
    public void The_shipped_files_render_without_a_single_problem()
    {
        using var log = new LogCapture();
        var library = Shipped();
        Assert.Empty(library.Problems);
        Assert.Empty(log.Messages);
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Every_sound_effect_has_a_short_clip_at_a_sane_level(string name)
    {
        Assert.True(Shipped().TryGetClip(name, out var clip), $"no clip {name}");
        var levels = AudioClipLevels.Measure(clip);
        Assert.InRange(clip.Length, 0.02f, 3f);
        // The lower bound catches a clip that rendered as near silence, the upper one a clip that
        // touches full scale.
        Assert.InRange(levels.Peak, 0.05f, 0.99f);
        Assert.Equal(0, levels.ClippedSamples);
    }

    [Theory]
    [InlineData(MusicType.Home)]
    [InlineData(MusicType.InGame)]
    public void Every_music_loop_lasts_sixteen_to_thirty_two_seconds_and_joins_without_a_jump(MusicType type)
    {
        // Music clips are stored under the enum member's name, so the entry in the file must match
        // it.
        Assert.True(Shipped().TryGetClip(type.ToString(), out var clip));
        var levels = AudioClipLevels.Measure(clip);
        Assert.InRange(clip.Length, 16f, 32f);
        Assert.InRange(levels.Peak, 0.05f, 0.99f);

        // Across the seam the wave moves no more than it does between neighbours inside the loop.
        var s = clip.Samples.Span;
        // The seam is judged against the loop's own steepest step and not a fixed limit, since a
        // bright sound moves further between samples than a soft one. The loop starts at 1 because
        // each step looks back one sample.
        float largestStep = 0f;
        for (int i = 1; i < s.Length; i++)
        {
            largestStep = Math.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        }

        // On repeat s[^1] is followed by s[0], the one pair the loop above does not visit.
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep, $"seam jump {MathF.Abs(s[0] - s[^1])} > largest step {largestStep}");
    }

    [Fact]
    public void Rendering_the_same_description_twice_gives_the_same_samples()
    {
        var first = Render(Sounds, music: false);
        var second = Render(Sounds, music: false);
        // Names are sorted first, since a Dictionary promises no enumeration order.
        Assert.Equal(first.Keys.Order(), second.Keys.Order());
        foreach (var name in first.Keys)
        {
            // Samples must match exactly, with no tolerance, so noise that differed between runs
            // would fail here.
            Assert.True(first[name].Samples.Span.SequenceEqual(second[name].Samples.Span), $"{name} differs");
        }

        var home = Render(Music, music: true)["Home"];
        Assert.True(home.Samples.Span.SequenceEqual(Render(Music, music: true)["Home"].Samples.Span));
    }

    [Fact]
    public void A_broken_entry_plays_silent_and_logs_one_line_naming_file_and_entry()
    {
        const string sounds = """
            { "sounds": {
                "Good": { "layers": [ { "wave": "sine" } ], "notes": "A4:0.1" },
                "Broken": { "layers": [ { "wave": "squre" } ], "notes": "A4:0.1" }
            } }
            """;
        using var log = new LogCapture();
        var library = AudioLibrary.FromText(sounds, """{ "music": {} }""");

        // Assert.Single also returns the element, so the count and the text are checked together.
        var line = Assert.Single(log.Messages);
        Assert.Contains(AudioLibrary.SoundsPath, line);
        Assert.Contains("\"Broken\"", line);
        Assert.Contains("squre", line);
        Assert.True(library.GetClip("Broken").IsSilent);
        // One bad entry must not take its neighbours down with it.
        Assert.True(AudioClipLevels.Measure(library.GetClip("Good")).Peak > 0.05f);
        // Counted again because fetching the broken clip must not log a second line.
        Assert.Single(log.Messages);
    }

    [Fact]
    public void A_name_no_file_has_gives_a_silent_clip_and_is_reported_once()
    {
        using var log = new LogCapture();
        var library = Shipped();
        var first = library.GetClip("NoSuchSound");
        var second = library.GetClip("NoSuchSound");

        Assert.True(first.IsSilent);
        Assert.Same(first, second);
        // The capture also spans the load, so this holds only while the shipped files load without
        // a message.
        Assert.Contains("NoSuchSound", Assert.Single(log.Messages));
    }

    /// <summary>
    /// Null text stands for a missing file. The other rows are cut-off JSON and a wrong top-level
    /// key.
    /// </summary>
    [Theory]
    [InlineData(null, "not found")]
    [InlineData("{ \"sounds\": ", "not valid JSON")]
    [InlineData("{ \"noises\": {} }", "unknown key \"noises\"")]
    public void A_missing_or_unreadable_file_is_one_line_and_no_crash(string? text, string expected)
    {
        using var log = new LogCapture();
        var library = AudioLibrary.FromText(text, """{ "music": {} }""");
        // Counted before GetClip, so the check covers the load alone.
        var line = Assert.Single(log.Messages);
        Assert.Contains(AudioLibrary.SoundsPath, line);
        Assert.Contains(expected, line);
        Assert.True(library.GetClip("Click").IsSilent);
    }

    /// <summary>
    /// Each row has one flaw, and the message must name it closely enough to find, such as the path
    /// layers[0].gain or the misspelt key.
    /// </summary>
    [Theory]
    [InlineData("""{ "layers": [ { "wave": "sine" } ], "notes": "A4:0.1", "lenght": 2 }""", "unknown key \"lenght\"")]
    [InlineData("""{ "layers": [ { "wave": "sine", "gain": -1 } ], "notes": "A4:0.1" }""", "layers[0].gain is -1")]
    [InlineData("""{ "layers": [ { "wave": "sine" } ], "notes": "H4:0.1" }""", "\"H4\"")]
    [InlineData("""{ "layers": [ { "wave": "sine" } ], "notes": "A4" }""", "pitch:length")]
    [InlineData("""{ "instrument": "organ", "notes": "A4:0.1" }""", "\"organ\"")]
    [InlineData("""{ "layers": [ { "wave": "sine", "env": [0.1, 0.2] } ], "notes": "A4:0.1" }""", "[attack, decay, sustain, release]")]
    public void Broken_effect_entries_say_what_is_wrong(string entry, string expected)
    {
        using var log = new LogCapture();
        AudioLibrary.FromText($$"""{ "sounds": { "Test": {{entry}} } }""", """{ "music": {} }""");
        Assert.Contains(expected, Assert.Single(log.Messages));
    }

    /// <summary>
    /// Two bars without beatsPerBar make 8 beats, so a bar defaults to 4. A pattern of 3 beats does
    /// not fit into 8 a whole number of times, and the track is refused instead of being cut or
    /// stretched.
    /// </summary>
    [Fact]
    public void A_music_track_that_does_not_divide_the_loop_is_refused()
    {
        const string music = """
            { "music": { "Odd": { "bpm": 120, "bars": 2, "tracks": [
                { "layers": [ { "wave": "sine" } ], "pattern": "A4:3" } ] } } }
            """;
        using var log = new LogCapture();
        var library = AudioLibrary.FromText("""{ "sounds": {} }""", music);
        Assert.Contains("does not divide the loop's 8 beats", Assert.Single(log.Messages));
        Assert.True(library.GetClip("Odd").IsSilent);
    }

    [Fact]
    public void Notes_ringing_past_the_end_of_a_loop_continue_at_its_start()
    {
        // At 60 bpm a beat is one second, so the loop lasts 2 s. The rest runs to 1.5 and the note
        // to 2.0, which leaves its 0.5 s release to wrap round to 0 to 0.5.
        const string music = """
            { "music": { "Ring": { "bpm": 60, "bars": 1, "beatsPerBar": 2, "tracks": [
                { "layers": [ { "wave": "sine", "env": [0.001, 0, 1, 0.5] } ], "pattern": "r:1.5 A4:0.5" } ] } } }
            """;
        var clip = AudioLibrary.FromText("""{ "sounds": {} }""", music).GetClip("Ring");
        var s = clip.Samples.Span;
        int rate = clip.SampleRate;
        Assert.Equal(2 * rate, s.Length);
        Assert.True(Peak(s.Slice(0, rate / 10)) > 0.05f, "the release should sound at the start of the loop");
        // From 1.0 to 1.25 s the wrapped release has ended and the note has not begun, so the
        // samples must be exactly 0.
        Assert.Equal(0f, Peak(s.Slice(rate, rate / 4)));
    }

    /// <summary>
    /// Takes absolute values so that negative swings count. An empty span gives 0.
    /// </summary>
    private static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float v in samples)
        {
            peak = Math.Max(peak, MathF.Abs(v));
        }

        return peak;
    }

    /// <summary>
    /// Calls the renderer directly, which fills the clips and problems passed in. The check for
    /// problems stops two equally failed renders from comparing as equal.
    /// </summary>
    private static Dictionary<string, AudioClip> Render(string text, bool music)
    {
        var clips = new Dictionary<string, AudioClip>();
        var problems = new List<string>();
        AudioFileRenderer.Render(music ? AudioLibrary.MusicPath : AudioLibrary.SoundsPath, text, music, clips, problems);
        Assert.Empty(problems);
        return clips;
    }
}
