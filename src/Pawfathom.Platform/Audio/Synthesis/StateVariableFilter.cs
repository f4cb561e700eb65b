/*
 * Filters samples one at a time or a block at a time, with the same arithmetic in both Process
 * overloads. SetCutoff has to run before the first Process, since the constructor leaves the
 * coefficients at zero. The two state fields carry over between calls, so a signal may be split
 * into blocks, but a copy of the struct goes its own way.
 */
using System.Runtime.CompilerServices;

namespace Pawfathom.Platform.Audio.Synthesis;

/// <summary>A resonant two-pole filter (trapezoidal state-variable form) that stays stable while its cutoff moves.</summary>
internal struct StateVariableFilter
{
    private readonly FilterKind _kind;
    /// <summary>
    /// Damping, the inverse of resonance: the clamp keeps it between 0.05 and about 3.33.
    /// </summary>
    private readonly float _k;
    private float _a1;
    private float _a2;
    private float _a3;
    private float _ic1;
    private float _ic2;

    public StateVariableFilter(FilterKind kind, float resonance)
    {
        _kind = kind;
        _k = 1f / Math.Clamp(resonance, 0.3f, 20f);
        _a1 = _a2 = _a3 = 0f;
        _ic1 = _ic2 = 0f;
    }

    public void SetCutoff(float hertz, int sampleRate)
    {
        // The tangent below grows without limit towards half the sample rate, so the cutoff stops
        // at 0.45 of it, 19845 Hz at 44100.
        float fc = Math.Clamp(hertz, 10f, sampleRate * 0.45f);
        float g = MathF.Tan(MathF.PI * fc / sampleRate);
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    /// <summary>Filters a block in place.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(Span<float> block)
    {
        // The loop works on local copies; the state must be written back afterwards or the next
        // block would start from old values.
        float a1 = _a1, a2 = _a2, a3 = _a3, k = _k, ic1 = _ic1, ic2 = _ic2;
        for (int i = 0; i < block.Length; i++)
        {
            float x = block[i];
            float v3 = x - ic2;
            float v1 = a1 * ic1 + a2 * v3;
            float v2 = ic2 + a2 * ic1 + a3 * v3;
            ic1 = 2f * v1 - ic1;
            ic2 = 2f * v2 - ic2;
            block[i] = _kind switch
            {
                FilterKind.LowPass => v2,
                FilterKind.BandPass => v1,
                _ => x - k * v1 - v2,
            };
        }

        _ic1 = ic1;
        _ic2 = ic2;
    }

    public float Process(float x)
    {
        float v3 = x - _ic2;
        float v1 = _a1 * _ic1 + _a2 * v3;
        float v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        return _kind switch
        {
            FilterKind.LowPass => v2,
            FilterKind.BandPass => v1,
            _ => x - _k * v1 - v2,
        };
    }
}
