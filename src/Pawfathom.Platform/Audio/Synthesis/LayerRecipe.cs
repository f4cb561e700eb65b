namespace Pawfathom.Platform.Audio.Synthesis;

/// <summary>One oscillator of an instrument with its own envelope, glide and filter.</summary>
public sealed class LayerRecipe
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    public float Gain { get; init; } = 1f;

    /// <summary>A pitch of its own in hertz (drums, noise); 0 follows the note.</summary>
    public float FixedFrequency { get; init; }

    /// <summary>Multiplies the note's pitch (2 is an octave up).</summary>
    public float Ratio { get; init; } = 1f;

    public float DetuneCents { get; init; }

    /// <summary>Semitones the pitch glides by over <see cref="SweepTime"/> (negative falls).</summary>
    public float Sweep { get; init; }

    public float SweepTime { get; init; }

    /// <summary>Share of the cycle a square wave spends high.</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>For noise: hold each random value for one cycle of the pitch (a grainy, pitched noise).</summary>
    public bool Hold { get; init; }

    public Modulation? Vibrato { get; init; }

    public Modulation? Tremolo { get; init; }

    public EnvelopeShape Envelope { get; init; } = EnvelopeShape.Default;

    public FilterSettings? Filter { get; init; }

    /// <summary>Seconds after the note starts before this layer sounds.</summary>
    public float Offset { get; init; }
}
