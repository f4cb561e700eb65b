using System.Runtime.CompilerServices;

namespace Pawfathom.Platform.Audio.Synthesis;

/// <summary>The echo: each repeat is fed back, a little darker, into the next.</summary>
internal static class FeedbackDelay
{
    /// <summary>
    /// Adds the echoes of <paramref name="input"/> to <paramref name="output"/>. With
    /// <paramref name="circular"/> the buffer is a loop: the echoes of its end ring on over its start.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(float[] input, float[] output, EchoSettings echo, int sampleRate, bool circular)
    {
        int n = input.Length;
        int delay = Math.Max(1, (int)Math.Round(echo.Time * sampleRate));
        if (n == 0 || (circular && delay >= n))
        {
            return;
        }

        // The line holds what comes back out after one delay: the input plus the darkened feedback.
        var line = new float[n];
        var damp = new StateVariableFilter(FilterKind.LowPass, 0.707f);
        damp.SetCutoff(echo.Damp, sampleRate);
        int passes = circular ? 2 : 1;
        for (int pass = 0; pass < passes; pass++)
        {
            bool last = pass == passes - 1;
            for (int i = 0; i < n; i++)
            {
                int from = i - delay;
                float returning = from >= 0 ? line[from] : (pass > 0 ? line[from + n] : 0f);
                line[i] = input[i] + damp.Process(returning) * echo.Feedback;
                if (last)
                {
                    output[i] += returning * echo.Mix;
                }
            }
        }
    }
}
