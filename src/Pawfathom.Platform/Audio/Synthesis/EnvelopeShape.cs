namespace Pawfathom.Platform.Audio.Synthesis;

/// <summary>
/// Attack, decay, sustain, release. Times in seconds, sustain a level 0..1. The gate is the
/// note's length; the release starts when it closes.
/// </summary>
public sealed record EnvelopeShape(float Attack, float Decay, float Sustain, float Release)
{
    public static readonly EnvelopeShape Default = new(0.005f, 0.1f, 1f, 0.05f);

    /// <summary>Seconds after the note's start at which the envelope has gone quiet.</summary>
    public double EndAfter(double gate)
    {
        double attackDecay = Attack + Decay;
        if (Sustain <= 0f && gate >= attackDecay)
        {
            return attackDecay;
        }

        return gate + Release;
    }

    /// <summary>Level at <paramref name="t"/> seconds into a note whose gate closes at <paramref name="gate"/>.</summary>
    public float LevelAt(double t, double gate)
    {
        if (t < gate)
        {
            return HeldLevel(t);
        }

        if (Release <= 0f)
        {
            return 0f;
        }

        double x = (t - gate) / Release;
        if (x >= 1)
        {
            return 0f;
        }

        float fall = (float)(1 - x);
        return HeldLevel(gate) * fall * fall;
    }

    private float HeldLevel(double t)
    {
        if (t < Attack)
        {
            return (float)(t / Attack);
        }

        double x = Decay <= 0f ? 1 : (t - Attack) / Decay;
        if (x >= 1)
        {
            return Sustain;
        }

        // A curved fall sounds more natural than a straight line.
        float rest = (float)(1 - x);
        return Sustain + (1f - Sustain) * rest * rest * rest;
    }
}
