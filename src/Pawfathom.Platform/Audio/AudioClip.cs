namespace Pawfathom.Platform.Audio;

/// <summary>
/// A sound held in memory as float PCM in -1..1, interleaved when it has more than one channel.
/// Clips never change once made, so any number of sources and worlds can share one.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    public AudioClip(string name, int sampleRate, int channels, float[] samples)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A clip needs a positive sample rate.");
        }

        if (channels is < 1 or > 2)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has one or two channels.");
        }

        if (samples.Length % channels != 0)
        {
            throw new ArgumentException("The sample count must be a whole number of frames.", nameof(samples));
        }

        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        _samples = samples;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>The PCM data; a device may pin it (<c>Samples.Pin()</c>) for as long as it plays from it.</summary>
    public ReadOnlyMemory<float> Samples => _samples;

    /// <summary>Samples per channel.</summary>
    public int FrameCount => _samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)LengthAsDouble;

    public double LengthAsDouble => (double)FrameCount / SampleRate;

    /// <summary>True for a clip that holds only zeros (the stand-in for a broken or missing sound).</summary>
    public bool IsSilent { get; private init; }

    /// <summary>A quiet stand-in of the given length, so timing built on the clip still works.</summary>
    public static AudioClip Silent(string name, float seconds = 0.1f, int sampleRate = 44100)
    {
        int frames = Math.Max(1, (int)MathF.Round(Math.Max(0f, seconds) * sampleRate));
        return new AudioClip(name, sampleRate, 1, new float[frames]) { IsSilent = true };
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {SampleRate} Hz, {Channels} ch)";
}
