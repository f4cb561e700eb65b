/*
 * Drives the notification schedule file through its public calls: scheduling, saving, cancelling,
 * taking missed reminders and showing due ones. Time comes from a manual clock, so a reminder
 * falls due only when a test moves that clock. To see what reached the disk, a test opens another
 * schedule on the same path in its own temporary folder. A small recording notifier stands in for
 * the system's bubbles. Damaged, partly unreadable and oversized files are written by hand before
 * the schedule is opened.
 */
using Pawfathom.Platform.Services;

namespace Pawfathom.Tests.Services;

public sealed class ReminderScheduleFileTests
{
    /// <summary>
    /// Shared by the scheduled entries, and compared with the options read back from the file, so
    /// the comparison has to work by value.
    /// </summary>
    private static readonly NotificationOptions Options = new(true, true, true, "bell", "Ticker", "#FFFFFF", "app_icon");
    private static readonly DateTime Start = new(2027, 1, 5, 10, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Keeps what would have been shown as "title: text" in call order; the options are not
    /// recorded.
    /// </summary>
    private sealed class Bubbles : ISystemNotifier
    {
        public List<string> Shown { get; } = new();

        public void Show(string title, string text, NotificationOptions options) => Shown.Add(title + ": " + text);
    }

    /// <summary>
    /// Makes a new schedule on the same file each time, so a second call sees only what was
    /// written. Leaving out the bubbles gives a schedule without a notifier.
    /// </summary>
    private static NotificationScheduleFile Open(StorageFolder folder, ManualLocalClock clock, Bubbles? bubbles = null) =>
        new(folder.InRoot(NotificationScheduleFile.FileName), clock, bubbles);

    [Fact]
    public void Every_entry_is_kept_even_under_a_shared_id_and_cancelling_an_id_removes_all_of_it()
    {
        using var folder = new StorageFolder();
        var clock = new ManualLocalClock(Start);
        var schedule = Open(folder, clock);

        schedule.Schedule(723, TimeSpan.FromDays(9), "a", "first", Options);
        schedule.Schedule(723, TimeSpan.FromDays(10), "b", "second", Options);
        schedule.Schedule(724, TimeSpan.FromDays(10.5), "c", "third", Options);
        // Three hours before the clock's 10:00 is 07:00, so this one must be missing from the
        // reopened list.
        schedule.Schedule(5, TimeSpan.FromHours(-3), "d", "already past", Options);
        schedule.Save();

        var reopened = Open(folder, clock);
        // Both entries under 723 survive: an id is not a unique key here, and scheduling under a
        // used one adds an entry instead of replacing it.
        Assert.Equal(new[] { "a", "b", "c" }, reopened.Entries.Select(e => e.Title));
        // The delay is stored as a moment on the local clock: 5 January 10:00 plus nine days.
        // DateTime equality ignores the kind, so only the clock reading is checked.
        Assert.Equal(Start.AddDays(9), reopened.Entries[0].Due);
        Assert.Equal(Options, reopened.Entries[0].Options);

        // One call has to take out both "a" and "b". Saving and opening again shows that the
        // removal reached the file too.
        reopened.Cancel(723);
        reopened.Save();
        Assert.Equal(new[] { "c" }, Open(folder, clock).Entries.Select(e => e.Title));
    }

    [Fact]
    public void Reminders_that_fell_due_while_the_game_was_closed_are_handed_over_once_latest_last()
    {
        using var folder = new StorageFolder();
        var clock = new ManualLocalClock(Start);
        var schedule = Open(folder, clock);
        schedule.Schedule(100, TimeSpan.FromHours(2), "noon", "n", Options);
        schedule.Schedule(101, TimeSpan.FromHours(6), "afternoon", "a", Options);
        schedule.Schedule(201, TimeSpan.FromDays(2), "later", "l", Options);
        schedule.Save();

        // It is now 17:00, past the reminders of 12:00 and 16:00; the one of 7 January is still
        // ahead.
        clock.LocalNow = Start.AddHours(7);
        var nextStart = Open(folder, clock);

        Assert.Equal(new[] { "noon", "afternoon" }, nextStart.TakeMissed().Select(e => e.Title));
        // Taking removes what it returns, so asking again yields nothing, while the future entry
        // stays scheduled.
        Assert.Empty(nextStart.TakeMissed());
        Assert.Equal(new[] { "later" }, nextStart.Entries.Select(e => e.Title));
        // Once this is saved, the next start must not hand the same two over again.
        nextStart.Save();
        Assert.Empty(Open(folder, clock).TakeMissed());
    }

    [Fact]
    public void A_reminder_falling_due_while_the_game_runs_is_shown_once_and_a_pile_of_them_only_as_the_latest()
    {
        using var folder = new StorageFolder();
        var clock = new ManualLocalClock(Start);
        var bubbles = new Bubbles();
        var schedule = Open(folder, clock, bubbles);
        schedule.Schedule(1, TimeSpan.FromSeconds(5), "Pawfathom", "Test Notication", Options);
        schedule.Schedule(2, TimeSpan.FromHours(1), "one", "1", Options);
        schedule.Schedule(3, TimeSpan.FromHours(2), "two", "2", Options);

        // One second short of the first reminder's five, so nothing may show yet.
        clock.Advance(TimeSpan.FromSeconds(4));
        schedule.ShowDue();
        Assert.Empty(bubbles.Shown);

        // Exactly five seconds have passed: a reminder is due at its moment, not only after it.
        // The second call checks that it is not shown again.
        clock.Advance(TimeSpan.FromSeconds(1));
        schedule.ShowDue();
        schedule.ShowDue();
        Assert.Equal(new[] { "Pawfathom: Test Notication" }, bubbles.Shown);

        // Both the one-hour and the two-hour reminder are now overdue. Only the later one may
        // appear, which makes two bubbles in the whole test; "one" is dropped unseen.
        clock.Advance(TimeSpan.FromHours(3));
        schedule.ShowDue();
        Assert.Equal("two: 2", bubbles.Shown[^1]);
        Assert.Equal(2, bubbles.Shown.Count);
        Assert.Empty(Open(folder, clock).Entries);
    }

    /// <summary>
    /// Three kinds of damage: text that does not parse, valid JSON whose root is an array, and an
    /// object whose format is a number instead of the expected name.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"format\": 7, \"reminders\": []}")]
    public void A_damaged_schedule_is_reported_and_replaced_by_a_new_one(string content)
    {
        using var folder = new StorageFolder();
        // Capturing starts before the schedule is opened, so that the report of the damage is not
        // missed.
        using var lines = new LogCapture();
        File.WriteAllText(folder.InRoot(NotificationScheduleFile.FileName), content);
        var clock = new ManualLocalClock(Start);

        var schedule = Open(folder, clock);
        schedule.Schedule(100, TimeSpan.FromHours(2), "noon", "n", Options);
        schedule.Save();

        Assert.True(lines.Contains("is damaged"));
        Assert.Equal(new[] { "noon" }, Open(folder, clock).Entries.Select(e => e.Title));
    }

    [Fact]
    public void One_unreadable_entry_is_dropped_and_the_rest_of_the_schedule_stays()
    {
        using var folder = new StorageFolder();
        // The first entry's id is text that is no number and the second's due is no date. Neither
        // may cost the third its place.
        File.WriteAllText(folder.InRoot(NotificationScheduleFile.FileName), """
            {"format": "pawfathom-reminders", "version": 1, "reminders": [
              {"id": "x", "due": "2027-01-06T12:00:00", "title": "bad id"},
              {"id": 7, "due": "soon", "title": "bad due"},
              {"id": 8, "due": "2027-01-06T12:30:00", "title": "good", "text": "t"}
            ]}
            """);

        var schedule = Open(folder, new ManualLocalClock(Start));

        // Id and title are compared together, so the surviving entry is known to have kept its own
        // id.
        Assert.Equal(new[] { (8, "good") }, schedule.Entries.Select(e => (e.Id, e.Title)));
    }

    [Fact]
    public void A_schedule_far_larger_than_any_plan_loads_the_soonest_in_order_up_to_the_cap_saying_so_once()
    {
        using var folder = new StorageFolder();
        using var lines = new LogCapture();
        // The entries span about 35 days (100,000 / 2 minutes), which the 400-day reminder below
        // relies on to be later than all of them.
        const int stored = 100_000;
        var text = new System.Text.StringBuilder("{\"format\": \"pawfathom-reminders\", \"version\": 1, \"reminders\": [");
        for (int i = stored; i >= 1; i--)
        {
            // Latest first, with every pair due together, the way an insert from the end is slowest.
            var due = Start.AddMinutes(10 + i / 2).ToString("yyyy-MM-dd'T'HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
            text.Append(System.Globalization.CultureInfo.InvariantCulture, $"{{\"id\": {i}, \"due\": \"{due}\", \"title\": \"r\"}}{(i > 1 ? "," : "")}");
        }

        File.WriteAllText(folder.InRoot(NotificationScheduleFile.FileName), text.Append("]}").ToString());

        var schedule = Open(folder, new ManualLocalClock(Start));

        Assert.Equal(NotificationScheduleFile.MaxEntries, schedule.Entries.Count);
        // Integer division puts id 1 at 10 minutes (1 / 2 is 0) and ids 2 and 3 both at 11. The
        // file counts down, so 3 comes before 2.
        Assert.Equal(Start.AddMinutes(10), schedule.Entries[0].Due);
        // Due together, they keep the file's order.
        Assert.Equal(new[] { 1, 3, 2 }, schedule.Entries.Take(3).Select(e => e.Id));
        Assert.True(schedule.Entries.Zip(schedule.Entries.Skip(1)).All(p => p.First.Due <= p.Second.Due));
        Assert.Single(lines.Lines, l => l.Message.Contains("holds its most", StringComparison.Ordinal));

        // With the list full, a reminder later than the kept ones is refused, while one due in a
        // minute goes to the front and the count stays at the cap.
        schedule.Schedule(1, TimeSpan.FromDays(400), "too late", "t", Options);
        schedule.Schedule(2, TimeSpan.FromMinutes(1), "soonest", "s", Options);
        Assert.Equal(NotificationScheduleFile.MaxEntries, schedule.Entries.Count);
        Assert.Equal("soonest", schedule.Entries[0].Title);
        Assert.DoesNotContain(schedule.Entries, e => e.Title == "too late");
        // Scheduling into the full list must not log the cap a second time.
        Assert.Single(lines.Lines, l => l.Message.Contains("holds its most", StringComparison.Ordinal));
    }
}
