namespace Pawfathom.Platform.Animation;

/// <summary>A rig file that cannot be used; the message names the record at fault.</summary>
public sealed class RigFormatException : Exception
{
    public RigFormatException(string message)
        : base(message)
    {
    }

    public RigFormatException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
