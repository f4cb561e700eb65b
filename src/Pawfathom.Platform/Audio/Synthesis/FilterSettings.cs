namespace Pawfathom.Platform.Audio.Synthesis;

/// <summary>A resonant filter whose cutoff glides from <see cref="Cutoff"/> to <see cref="CutoffEnd"/> over <see cref="SweepTime"/> seconds.</summary>
public sealed record FilterSettings(FilterKind Kind, float Cutoff, float CutoffEnd, float SweepTime, float Resonance)
{
    /// <summary>Cutoff in hertz at <paramref name="t"/> seconds (an exponential glide, as the ear hears pitch).</summary>
    public float CutoffAt(double t)
    {
        if (SweepTime <= 0f || t >= SweepTime)
        {
            return SweepTime <= 0f ? Cutoff : CutoffEnd;
        }

        double x = t / SweepTime;
        return (float)(Cutoff * Math.Pow(CutoffEnd / Cutoff, x));
    }
}
