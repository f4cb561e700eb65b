/*
 * Renders a recipe to a mono AudioClip in three stages: voices are added into buffers, effects are
 * applied, and Level sets the final loudness. RenderSound sizes its buffer to the last note's
 * ending plus the echo tail and fades the end. RenderMusic has a fixed loop length, so notes and
 * echo wrap round to the start and no fade is applied. Seeds come from part, track and note
 * positions, which is what makes the noise repeatable.
 */
using System.Runtime.CompilerServices;

namespace Pawfathom.Platform.Audio.Synthesis;

/// <summary>
/// Turns sound and music descriptions into PCM. Rendering is deterministic: the same description
/// gives the same samples, noise included.
/// </summary>
public static class SynthRenderer
{
    public const int DefaultSampleRate = 44100;

    /// <summary>No rendered sample goes beyond this, whatever the description asks for.</summary>
    public const float Ceiling = 0.98f;

    /// <summary>A short fade at the very end so a cut tail never clicks.</summary>
    private const float EndFadeSeconds = 0.004f;

    public static AudioClip RenderSound(SoundRecipe recipe, int sampleRate = DefaultSampleRate)
    {
        double end = 0;
        foreach (var part in recipe.Parts)
        {
            foreach (var note in part.Notes)
            {
                // The instrument may ring on after the note's own duration, so the latest ending
                // counts, not the last note in the list.
                end = Math.Max(end, note.Start + part.Instrument.EndAfter(note.Duration));
            }
        }

        if (recipe.Delay is not null)
        {
            end += recipe.Delay.TailSeconds;
        }

        // At least one frame, so a sound with no length still gives a non-empty clip.
        int frames = Math.Max(1, (int)Math.Ceiling(end * sampleRate));
        var dry = new float[frames];
        for (int p = 0; p < recipe.Parts.Count; p++)
        {
            var part = recipe.Parts[p];
            for (int n = 0; n < part.Notes.Count; n++)
            {
                // The seed depends only on part and note index, so reordering parts or notes
                // changes their noise.
                VoiceRenderer.Render(part.Instrument, part.Notes[n], part.Gain, dry, sampleRate, wrap: false, seed: p * 7919 + n);
            }
        }

        var mix = dry;
        if (recipe.Delay is not null)
        {
            // The echo reads the dry signal while adding to a separate copy, so its input is not
            // altered by its own output.
            mix = (float[])dry.Clone();
            FeedbackDelay.Apply(dry, mix, recipe.Delay, sampleRate, circular: false);
        }

        // Fading comes before levelling, so the peak is measured on the samples that are actually
        // kept.
        FadeOutEnd(mix, sampleRate);
        Level(mix, recipe.Peak, recipe.Gain);
        return new AudioClip(recipe.Name, sampleRate, 1, mix);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip RenderMusic(MusicRecipe recipe, int sampleRate = DefaultSampleRate)
    {
        int frames = Math.Max(1, (int)Math.Round(recipe.LoopSeconds * sampleRate));
        // Tracks render side by side into buffers of their own and are then summed in order, so
        // the result does not depend on which finished first.
        var tracks = new float[recipe.Tracks.Count][];
        // Each iteration writes only its own buffer and its own slot in the array, so no lock is
        // needed.
        Parallel.For(0, recipe.Tracks.Count, t =>
        {
            var track = recipe.Tracks[t];
            var buffer = new float[frames];
            for (int n = 0; n < track.Notes.Count; n++)
            {
                VoiceRenderer.Render(track.Instrument, track.Notes[n], track.Gain, buffer, sampleRate, wrap: true, seed: t * 104729 + n);
            }

            tracks[t] = buffer;
        });

        var mix = new float[frames];
        // The echo hears a separate sum in which each track counts by its Send level; the full
        // track still goes into the mix.
        var send = recipe.Delay is null ? null : new float[frames];
        for (int t = 0; t < tracks.Length; t++)
        {
            var buffer = tracks[t];
            float sendLevel = recipe.Tracks[t].Send;
            for (int i = 0; i < frames; i++)
            {
                mix[i] += buffer[i];
            }

            if (send is not null && sendLevel > 0f)
            {
                for (int i = 0; i < frames; i++)
                {
                    send[i] += buffer[i] * sendLevel;
                }
            }
        }

        if (send is not null && recipe.Delay is not null)
        {
            FeedbackDelay.Apply(send, mix, recipe.Delay, sampleRate, circular: true);
        }

        // The filter runs after the echo is mixed in, so it colours the repeats as well as the
        // notes.
        if (recipe.Filter is not null)
        {
            FilterLoop(mix, recipe.Filter, sampleRate);
        }

        Level(mix, recipe.Peak, recipe.Gain);
        return new AudioClip(recipe.Name, sampleRate, 1, mix);
    }

    /// <summary>Filters a loop as if it had been playing for ever: a first pass only settles the filter.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FilterLoop(float[] buffer, FilterSettings settings, int sampleRate)
    {
        var filter = new StateVariableFilter(settings.Kind, settings.Resonance);
        filter.SetCutoff(settings.Cutoff, sampleRate);
        // The output is thrown away; only the filter's state at the loop's end matters, so that
        // the second pass joins end to start without a jump.
        foreach (float sample in buffer)
        {
            filter.Process(sample);
        }

        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] = filter.Process(buffer[i]);
        }
    }

    private static void FadeOutEnd(float[] buffer, int sampleRate)
    {
        // At 44100 Hz this is 176 samples. The last is multiplied by 0 and the one 175 places
        // before it by 175/176; a shorter buffer is faded over its whole length.
        int fade = Math.Min(buffer.Length, (int)(EndFadeSeconds * sampleRate));
        for (int i = 0; i < fade; i++)
        {
            buffer[buffer.Length - 1 - i] *= (float)i / fade;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Level(float[] buffer, float? peak, float gain)
    {
        float max = 0f;
        foreach (float s in buffer)
        {
            max = Math.Max(max, MathF.Abs(s));
        }

        // Silence has no peak to scale from, and dividing by it below would fail to give a usable
        // factor.
        if (max <= 0f)
        {
            return;
        }

        // A peak replaces the gain: a loudest sample of 2 with peak 0.5 gives a scale of 0.25.
        // Without a peak, a loudest sample of 0.5 and gain 4 would reach 2, so the scale drops to
        // 1.96 to meet the ceiling.
        float scale = peak is { } target ? target / max : gain;
        if (max * scale > Ceiling)
        {
            scale = Ceiling / max;
        }

        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= scale;
        }
    }
}
