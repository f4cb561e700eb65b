/*
 * Covers four places where a date could run past DateTime's range: the reminder plan,
 * ManualLocalClock, CalendarSpan and the schedule file. The two theories parse their dates with
 * the invariant culture, so the machine's settings don't matter, and pair extreme starts with an
 * ordinary one as a control. The other two tests push an offset and a schedule over the limit and
 * read back what remains.
 */
using System.Globalization;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Services;

namespace Pawfathom.Tests.Services;

/// <summary>
/// Clocks at the ends of the calendar (a tester's <c>--now 9999-12-31T23:59</c>, a bot moving
/// thousands of days on): the clock stops at the last moment, the reminder plan keeps only what
/// can still fall due, and nothing throws.
/// </summary>
public sealed class CalendarEndTests
{
    private static readonly NotificationOptions Options = new(true, true, true, "bell", "Ticker", "#FFFFFF", "app_icon");

    /// <summary>
    /// The counts are sums. From 25 December there are 2 that day and 2 on each of six later days,
    /// 14 in all; the June start has the same 14 plus 30 more that still fit.
    /// </summary>
    public static TheoryData<string, int, bool> PlanStarts => new()
    {
        // The calendar's last evening (a quiet hour, and no later day), a week before it, and an ordinary day.
        { "9999-12-31T23:59:00", 0, true },
        { "9999-12-25T10:00:00", 2 + 6 * 2, true },
        { "2027-06-01T10:00:00", 2 + 12 + 30, false },
    };

    [Theory]
    [MemberData(nameof(PlanStarts))]
    public void A_first_start_near_the_calendars_end_plans_what_still_fits_and_says_so_once(string now, int planned, bool pastTheEnd)
    {
        var world = new ReminderWorld(DateTime.Parse(now, CultureInfo.InvariantCulture));

        world.Plan();

        Assert.Equal(planned, world.Dues().Count());
        int told = world.Lines.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("end of the calendar", StringComparison.Ordinal));
        Assert.Equal(pastTheEnd ? 1 : 0, told);
    }

    /// <summary>
    /// The advance is applied twice, so the first row's second move starts at the limit itself and
    /// the June row ends two days on. 24.0 keeps the division from being whole-number, which would
    /// give 0.
    /// </summary>
    public static TheoryData<string, double, string> Advances => new()
    {
        { "9999-12-25T00:00:00", 3650, "9999-12-31T23:59:59.9999999" },
        { "9999-12-31T23:59:00", 1 / 24.0, "9999-12-31T23:59:59.9999999" },
        { "2027-06-01T10:00:00", 1, "2027-06-03T10:00:00" },
        { "0001-01-02T00:00:00", -3, "0001-01-01T00:00:00" },
    };

    [Theory]
    [MemberData(nameof(Advances))]
    public void A_clock_moved_twice_past_either_end_stops_there(string start, double days, string expected)
    {
        var clock = new ManualLocalClock(DateTime.Parse(start, CultureInfo.InvariantCulture));

        clock.Advance(TimeSpan.FromDays(days));
        clock.Advance(TimeSpan.FromDays(days));

        Assert.Equal(DateTime.Parse(expected, CultureInfo.InvariantCulture).Ticks, clock.LocalNow.Ticks);
    }

    [Fact]
    public void An_offset_moved_on_thousands_of_times_never_wraps()
    {
        var offset = TimeSpan.Zero;
        for (int dive = 0; dive < 10_000; dive++)
        {
            // Plain adding would overflow TimeSpan, which ends near 10.7 million days, well short
            // of the 36.5 million asked for. The cap is reached on the 1001st turn, and later
            // turns must stay there.
            offset = CalendarSpan.Longer(offset, TimeSpan.FromDays(3650));
        }

        Assert.Equal(DateTime.MaxValue.Ticks, offset.Ticks);
        Assert.Equal(DateTime.MaxValue, CalendarSpan.Add(new DateTime(2027, 6, 1, 10, 0, 0, DateTimeKind.Local), offset));
        Assert.Equal(-DateTime.MaxValue.Ticks, CalendarSpan.Longer(TimeSpan.MinValue, TimeSpan.FromDays(-1)).Ticks);
        Assert.Equal(TimeSpan.FromDays(1), CalendarSpan.Longer(TimeSpan.FromDays(3), TimeSpan.FromDays(-2)));
    }

    [Fact]
    public void The_schedule_file_keeps_no_reminder_past_the_calendars_end()
    {
        using var folder = new StorageFolder();
        var clock = new ManualLocalClock(new DateTime(9999, 12, 31, 12, 0, 0, DateTimeKind.Local));
        var schedule = new NotificationScheduleFile(folder.InRoot(NotificationScheduleFile.FileName), clock, null);

        schedule.Schedule(1, TimeSpan.FromHours(6), "tonight", "t", Options);
        schedule.Schedule(2, TimeSpan.FromDays(2), "past the end", "p", Options);
        schedule.Save();

        Assert.Equal(new[] { "tonight" }, schedule.Entries.Select(e => e.Title));
    }
}
