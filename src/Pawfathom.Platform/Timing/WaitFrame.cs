namespace Pawfathom.Platform.Timing;

/// <summary>Resumes on the next frame (the same as yielding null).</summary>
public sealed class WaitFrame
{
    public static readonly WaitFrame Instance = new();

    private WaitFrame()
    {
    }
}
