namespace Pawfathom.Platform.Services;

/// <summary>The device's local date and time (daily gifts, the free pack, reminders). Tests set it.</summary>
public interface ILocalClock
{
    DateTime LocalNow { get; }
}
