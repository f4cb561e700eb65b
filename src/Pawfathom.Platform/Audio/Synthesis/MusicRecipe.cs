namespace Pawfathom.Platform.Audio.Synthesis;

/// <summary>
/// A music loop of an exact length. Whatever rings past the end (releases, echoes) wraps to the
/// start, so the loop joins without a seam.
/// </summary>
public sealed class MusicRecipe
{
    public required string Name { get; init; }

    public required double LoopSeconds { get; init; }

    public required IReadOnlyList<MusicTrack> Tracks { get; init; }

    public EchoSettings? Delay { get; init; }

    /// <summary>A filter over the whole mix (the dive's muffled, underwater colour).</summary>
    public FilterSettings? Filter { get; init; }

    public float? Peak { get; init; }

    public float Gain { get; init; } = 1f;
}
