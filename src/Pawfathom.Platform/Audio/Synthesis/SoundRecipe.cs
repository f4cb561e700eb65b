namespace Pawfathom.Platform.Audio.Synthesis;

/// <summary>A sound effect: its parts, an optional echo, and the peak level it is brought to.</summary>
public sealed class SoundRecipe
{
    public required string Name { get; init; }

    public required IReadOnlyList<SoundPart> Parts { get; init; }

    public EchoSettings? Delay { get; init; }

    /// <summary>When set, the rendered sound is scaled so its loudest sample has this level.</summary>
    public float? Peak { get; init; }

    public float Gain { get; init; } = 1f;
}
