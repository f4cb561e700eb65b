using System.Runtime.CompilerServices;

namespace Pawfathom.Platform.Audio.Synthesis;

/// <summary>Renders one note of an instrument and adds it into a buffer.</summary>
internal static class VoiceRenderer
{
    /// <summary>
    /// Pitch, filter cutoff, wobble and envelope are worked out once per block of this many
    /// samples (under a millisecond); the envelope is joined linearly in between.
    /// </summary>
    private const int ControlBlock = 32;

    /// <summary>
    /// Adds <paramref name="note"/> into <paramref name="target"/>. With <paramref name="wrap"/> the
    /// buffer is a loop and what rings past its end continues at its start; otherwise it is cut.
    /// </summary>
    public static void Render(InstrumentRecipe instrument, in NoteEvent note, float gain, float[] target, int sampleRate, bool wrap, int seed)
    {
        for (int l = 0; l < instrument.Layers.Count; l++)
        {
            var layer = instrument.Layers[l];
            for (int f = 0; f < note.Frequencies.Length; f++)
            {
                uint layerSeed = NoiseSource.Seed(seed, l, f, 0x5EED);
                RenderLayer(layer, note, note.Frequencies[f], gain * note.Velocity * layer.Gain, target, sampleRate, wrap, layerSeed);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RenderLayer(LayerRecipe layer, in NoteEvent note, float noteFrequency, float gain, float[] target, int sampleRate, bool wrap, uint seed)
    {
        if (gain == 0f || target.Length == 0)
        {
            return;
        }

        float baseFrequency = layer.FixedFrequency > 0f
            ? layer.FixedFrequency
            : noteFrequency * layer.Ratio * MathF.Pow(2f, layer.DetuneCents / 1200f);
        double gate = note.Duration;
        var envelope = layer.Envelope;
        int start = (int)Math.Round((note.Start + layer.Offset) * sampleRate);
        int count = (int)Math.Ceiling(envelope.EndAfter(gate) * sampleRate);
        if (!wrap)
        {
            count = Math.Min(count, target.Length - start);
        }

        if (count <= 0)
        {
            return;
        }

        // A random starting phase per voice keeps stacked and repeated notes from sounding identical.
        var phaseNoise = new NoiseSource(seed ^ 0xA5A5A5A5u);
        float startPhase = layer.Wave is Waveform.Sine or Waveform.Triangle ? 0f : phaseNoise.Next() * 0.5f + 0.5f;
        var oscillator = new Oscillator(layer.Wave, layer.Duty, layer.Hold, seed, startPhase);
        var filter = layer.Filter is null ? default : new StateVariableFilter(layer.Filter.Kind, layer.Filter.Resonance);
        var vibrato = new Wobbler(layer.Vibrato, seed ^ 0x0F0F0F0Fu);
        var tremolo = new Wobbler(layer.Tremolo, seed ^ 0x3C3C3C3Cu);
        float tremoloDepth = layer.Tremolo?.Depth ?? 0f;
        double invRate = 1.0 / sampleRate;
        int length = target.Length;
        int index = wrap ? Modulo(start, length) : start;
        Span<float> block = stackalloc float[ControlBlock];
        float levelStart = envelope.LevelAt(0, gate);

        for (int blockStart = 0; blockStart < count; blockStart += ControlBlock)
        {
            int n = Math.Min(ControlBlock, count - blockStart);
            var part = block[..n];
            double t = blockStart * invRate;
            float semitones = Sweep(layer, t) + vibrato.At(t);
            oscillator.Fill(part, baseFrequency * MathF.Pow(2f, semitones / 12f) / sampleRate);
            if (layer.Filter is not null)
            {
                filter.SetCutoff(layer.Filter.CutoffAt(t), sampleRate);
                filter.Process(part);
            }

            // Tremolo dips the loudness from full down to (1 - depth).
            float loudness = (1f - 0.5f * (tremoloDepth - tremolo.At(t))) * gain;
            float levelEnd = envelope.LevelAt((blockStart + n) * invRate, gate);
            float amp = levelStart * loudness;
            float ampStep = (levelEnd - levelStart) * loudness / n;
            levelStart = levelEnd;

            for (int i = 0; i < n; i++)
            {
                target[index] += part[i] * amp;
                amp += ampStep;
                if (++index == length)
                {
                    if (!wrap)
                    {
                        return;
                    }

                    index = 0;
                }
            }
        }
    }

    private static float Sweep(LayerRecipe layer, double t)
    {
        if (layer.Sweep == 0f)
        {
            return 0f;
        }

        if (layer.SweepTime <= 0f || t >= layer.SweepTime)
        {
            return layer.Sweep;
        }

        return layer.Sweep * (float)(t / layer.SweepTime);
    }

    private static int Modulo(int value, int length)
    {
        int m = value % length;
        return m < 0 ? m + length : m;
    }
}
