namespace Pawfathom.Platform.Services;

/// <summary>A local clock that shows whatever it is told; the headless host and tests use it.</summary>
public sealed class ManualLocalClock : IAdjustableLocalClock
{
    public ManualLocalClock(DateTime start) => LocalNow = start;

    public DateTime LocalNow { get; set; }

    public void Advance(TimeSpan span) => LocalNow = CalendarSpan.Add(LocalNow, span);
}
