namespace Pawfathom.Platform.Timing;

/// <summary>Waits a number of seconds of scaled game time. Reusable: it keeps no state of its own.</summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
