namespace Pawfathom.Platform.Audio;

/// <summary>Loudness figures of a clip, for checking the rendered sounds by the numbers.</summary>
public readonly record struct AudioClipLevels(float Peak, float Rms, int ClippedSamples)
{
    /// <summary>Samples at or beyond full scale count as clipped.</summary>
    public static AudioClipLevels Measure(AudioClip clip)
    {
        var samples = clip.Samples.Span;
        float peak = 0f;
        double sumSquares = 0;
        int clipped = 0;
        foreach (float s in samples)
        {
            float a = MathF.Abs(s);
            if (a > peak)
            {
                peak = a;
            }

            if (a >= 1f)
            {
                clipped++;
            }

            sumSquares += (double)s * s;
        }

        float rms = samples.Length == 0 ? 0f : (float)Math.Sqrt(sumSquares / samples.Length);
        return new AudioClipLevels(peak, rms, clipped);
    }
}
