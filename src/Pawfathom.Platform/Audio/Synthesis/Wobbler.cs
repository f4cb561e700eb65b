/*
 * Turns elapsed note time into a modulation value, zero when there is no modulation or no depth.
 * The periodic shapes depend on the time alone, while noise keeps a held value and its cycle
 * number between calls. Noise therefore repeats only for the same seed and the same sequence of
 * times.
 */
namespace Pawfathom.Platform.Audio.Synthesis;

/// <summary>Runs a <see cref="Modulation"/> through a note, sampled once per control block.</summary>
internal struct Wobbler
{
    private readonly Modulation? _modulation;
    private NoiseSource _noise;
    private long _cycle;
    private float _held;

    public Wobbler(Modulation? modulation, uint seed)
    {
        _modulation = modulation;
        _noise = new NoiseSource(seed);
        // No cycle from time zero on has this number, so the first noise call draws a value.
        _cycle = -1;
        _held = 0f;
    }

    /// <summary>The value in -depth..depth at <paramref name="t"/> seconds into the note.</summary>
    public float At(double t)
    {
        if (_modulation is null || _modulation.Depth == 0f)
        {
            return 0f;
        }

        double cycles = t * _modulation.Rate;
        long cycle = (long)Math.Floor(cycles);
        float phase = (float)(cycles - cycle);
        float shape;
        switch (_modulation.Wave)
        {
            case Waveform.Square:
                shape = phase < 0.5f ? 1f : -1f;
                break;
            case Waveform.Triangle:
                // Starts at 1, falls to -1 at half a cycle and climbs back.
                shape = 4f * MathF.Abs(phase - 0.5f) - 1f;
                break;
            case Waveform.Saw:
                shape = 2f * phase - 1f;
                break;
            case Waveform.Noise:
                // One draw is held for a whole cycle: at rate 5 the value changes every 0.2
                // seconds.
                if (cycle != _cycle)
                {
                    _cycle = cycle;
                    _held = _noise.Next();
                }

                shape = _held;
                break;
            default:
                shape = MathF.Sin(phase * MathF.PI * 2f);
                break;
        }

        return shape * _modulation.Depth;
    }
}
