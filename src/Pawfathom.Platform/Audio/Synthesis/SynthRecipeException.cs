namespace Pawfathom.Platform.Audio.Synthesis;

/// <summary>A sound or music description that cannot be rendered; the message says where and why.</summary>
public sealed class SynthRecipeException : Exception
{
    public SynthRecipeException(string message)
        : base(message)
    {
    }
}
