using Pawfathom.Platform.Services;

namespace Pawfathom.Desktop.Hosting;

/// <summary>
/// The computer's local date and time, or a moment given on the command line that runs on from
/// there at the computer's pace. The game reads every date and time through it.
/// </summary>
public sealed class SystemLocalClock : IAdjustableLocalClock
{
    private TimeSpan _offset;

    public SystemLocalClock(DateTime? startAt = null)
    {
        if (startAt is { } start)
        {
            _offset = start - DateTime.Now;
        }
    }

    public DateTime LocalNow => DateTime.SpecifyKind(CalendarSpan.Add(DateTime.Now, _offset), DateTimeKind.Local);

    public void Advance(TimeSpan span) => _offset = CalendarSpan.Longer(_offset, span);
}
