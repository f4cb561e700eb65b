/*
 * Writes one waveform into the caller's blocks, carrying the phase from call to call so that
 * consecutive blocks join up. The constructor fixes the wave and starting point; Fill then picks a
 * loop by wave and uses the helpers for the sample values. Phase, held value and noise state all
 * change as it runs, and this is a struct, so a copy goes its own way from then on; keep filling
 * the same variable.
 */
using System.Runtime.CompilerServices;

namespace Pawfathom.Platform.Audio.Synthesis;

/// <summary>
/// A phase-accumulating oscillator. Saw and square are smoothed at their jumps (polyBLEP) so high
/// notes do not fizz with aliasing.
/// </summary>
internal struct Oscillator
{
    private const float TwoPi = MathF.PI * 2f;
    private readonly Waveform _wave;
    private readonly float _duty;
    private readonly bool _hold;
    private NoiseSource _noise;
    /// <summary>
    /// Counted in cycles from 0 up to 1, not in radians.
    /// </summary>
    private float _phase;
    private float _held;

    public Oscillator(Waveform wave, float duty, bool hold, uint seed, float startPhase)
    {
        _wave = wave;
        _duty = Math.Clamp(duty, 0.05f, 0.95f);
        _hold = hold;
        _noise = new NoiseSource(seed);
        // Brings any finite start into one cycle, negative ones too: -0.25 becomes 0.75.
        _phase = startPhase - MathF.Floor(startPhase);
        // Drawn here so that held noise has a value before its first cycle ends.
        _held = _noise.Next();
    }

    /// <summary>Fills a block at one pitch; <paramref name="step"/> is the frequency over the sample rate.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Span<float> block, float step)
    {
        float p = _phase;
        switch (_wave)
        {
            case Waveform.Sine:
                for (int i = 0; i < block.Length; i++)
                {
                    block[i] = MathF.Sin(p * TwoPi);
                    p = Wrap(p + step);
                }

                break;
            case Waveform.Triangle:
                for (int i = 0; i < block.Length; i++)
                {
                    block[i] = 4f * MathF.Abs(p - 0.5f) - 1f;
                    p = Wrap(p + step);
                }

                break;
            case Waveform.Saw:
                for (int i = 0; i < block.Length; i++)
                {
                    block[i] = 2f * p - 1f - PolyBlep(p, step);
                    p = Wrap(p + step);
                }

                break;
            case Waveform.Square:
                for (int i = 0; i < block.Length; i++)
                {
                    block[i] = Square(p, step);
                    p = Wrap(p + step);
                }

                break;
            // Any wave without a case above is rendered as noise.
            default:
                for (int i = 0; i < block.Length; i++)
                {
                    block[i] = NoiseSample(p, step);
                    p = Wrap(p + step);
                }

                break;
        }

        _phase = p;
    }

    /// <summary>
    /// Taking off the floor, not just 1, also copes with steps longer than a cycle: 2.25 becomes
    /// 0.25.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Wrap(float p) => p >= 1f ? p - MathF.Floor(p) : p;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float Square(float p, float step)
    {
        float value = p < _duty ? 1f : -1f;
        value += PolyBlep(p, step);
        // Phase measured from the falling edge, wrapped so that points just before it lie near 1.
        // With a duty of 0.25, phase 0.2 gives 0.95.
        float q = p - _duty;
        if (q < 0f)
        {
            q += 1f;
        }

        return value - PolyBlep(q, step);
    }

    private float NoiseSample(float p, float step)
    {
        if (!_hold)
        {
            return _noise.Next();
        }

        if (p + step >= 1f)
        {
            _held = _noise.Next();
        }

        return _held;
    }

    /// <summary>
    /// Correction for an upward jump at phase 0, nonzero only within one step either side. At t = 0
    /// it is -1, so the saw's -1 becomes 0, the middle of its jump. Falling edges subtract it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float PolyBlep(float t, float dt)
    {
        if (dt <= 0f)
        {
            return 0f;
        }

        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }

        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }

        return 0f;
    }
}
