namespace Pawfathom.Platform.Audio.Synthesis;

/// <summary>An echo: seconds between repeats, how much each repeat feeds the next, how much is heard, and a darkening of the repeats (hertz).</summary>
public sealed record EchoSettings(float Time, float Feedback, float Mix, float Damp)
{
    /// <summary>Seconds until the repeats have faded by 60 dB (kept to a few seconds).</summary>
    public double TailSeconds
    {
        get
        {
            if (Feedback <= 0.001f)
            {
                return Time;
            }

            double repeats = Math.Ceiling(Math.Log(0.001) / Math.Log(Feedback));
            return Math.Min(4.0, Time * repeats);
        }
    }
}
