namespace Pawfathom.Platform.Timing;

/// <summary>Waits a number of seconds of unscaled time (runs on while the game is paused).</summary>
public sealed class WaitSecondsRealtime
{
    public WaitSecondsRealtime(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
