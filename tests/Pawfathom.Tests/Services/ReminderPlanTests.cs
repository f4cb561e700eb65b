/*
 * Checks which reminders are planned, when they fall and in which language, over a ReminderWorld
 * with a clock the test sets. Each test sets the time and, where needed, the stored first start
 * and day counter, calls Plan and reads the scheduled ids and due times. The counter and the first
 * start date live in the preferences, so repeated Plan calls on one world act as later starts. A
 * plan consists of two reminders for each day set still ahead, then a tail that repeats the last
 * set for fifteen days.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Services;

namespace Pawfathom.Tests.Services;

public sealed class ReminderPlanTests
{
    /// <summary>
    /// Midnight, so AddHours gives the time of day directly and dates can be compared with it.
    /// </summary>
    private static readonly DateTime Day0 = new(2027, 1, 5, 0, 0, 0, DateTimeKind.Local);

    [Fact]
    public void A_late_first_start_plans_nothing_tonight_and_every_later_day_at_its_hours()
    {
        var world = new ReminderWorld(Day0.AddHours(22.5));

        world.Plan();

        Assert.Equal("2027-01-05 22:30:00", world.FirstConnected);
        Assert.Equal(1, world.Counter);
        var dues = world.Dues().ToList();
        Assert.DoesNotContain(dues, d => d.Due.Date == Day0);
        for (int day = 1; day <= 6; day++)
        {
            // The ids of a day's two slots are the set's id plus the day number, and one more than
            // that.
            int baseId = world.Day(day).id + day;
            var slots = dues.Where(d => d.Id == baseId || d.Id == baseId + 1).ToList();
            Assert.Equal(2, slots.Count);
            Assert.All(slots, s => Assert.Equal(Day0.AddDays(day), s.Due.Date));
            Assert.Equal(new[] { 12, 19 }, slots.Select(s => s.Due.Hour).Order());
        }

        // The tail: the last day's two slots for fifteen days, from nine or ten days on, ids after all the others.
        var tail = dues.Skip(12).ToList();
        // Skipping 12 leaves out six days of two slots; the tail is fifteen days of two.
        Assert.Equal(30, tail.Count);
        // 21, so the tail starts 22 above the last set's id, clear of that set's own slots at 6
        // and 7 above.
        int total = 7 + 7 * 2;
        Assert.Equal(world.Day(6).id + total + 1, tail[0].Id);
        Assert.InRange((tail[0].Due.Date - Day0).Days, 9, 10);
        // Fifteen days in a row lie 14 days apart from first to last.
        Assert.Equal(14, (tail[^1].Due.Date - tail[0].Due.Date).Days);
        Assert.All(dues, d => Assert.True(d.Due.Minute is 0 or 30 && d.Due.Second == 0, $"{d.Due} is not on the hour or half past"));
    }

    [Fact]
    public void A_morning_first_start_plans_the_first_day_by_hours_from_now()
    {
        var world = new ReminderWorld(Day0.AddHours(10));

        world.Plan();

        var dues = world.Dues().ToList();
        // The first day counts from the start and not from fixed hours: 10:00 gives reminders two
        // and six hours later.
        Assert.Equal((100, Day0.AddHours(12)), dues[0]);
        Assert.Equal((101, Day0.AddHours(16)), dues[1]);
        Assert.Equal(2 + 12 + 30, dues.Count);
    }

    [Fact]
    public void A_second_start_on_the_first_day_keeps_the_plan_and_a_start_on_a_later_day_plans_on_from_the_counter()
    {
        var world = new ReminderWorld(Day0.AddHours(10));
        world.Plan();
        int planned = world.Service.Scheduled.Count;

        // 23:54 is still the first day, so neither the cancel count nor the counter may move.
        world.Clock.LocalNow = Day0.AddHours(23.9);
        world.Plan();

        Assert.Equal(planned, world.Service.Scheduled.Count);
        Assert.Equal(1, world.Service.CancelAllCalls);
        Assert.Equal(1, world.Counter);

        // A new date is enough, though fewer than 24 hours have passed since the first start. The
        // old plan is cancelled once and a new one made.
        world.Clock.LocalNow = Day0.AddDays(1).AddHours(9);
        world.Plan();

        Assert.Equal(2, world.Service.CancelAllCalls);
        Assert.Equal(2, world.Counter);
        var dues = world.Dues().ToList();
        // Counter 1: days 2 to 6, each one day earlier than from the first start, then the tail.
        Assert.Equal(world.Day(2).id + 2, dues[0].Id);
        Assert.Equal(Day0.AddDays(2), dues[0].Due.Date);
        // Five remaining sets of two, and the tail of 30.
        Assert.Equal(5 * 2 + 30, dues.Count);
    }

    [Fact]
    public void When_the_plan_is_used_up_each_start_plans_fifteen_days_of_the_last_set_from_tomorrow_or_the_day_after()
    {
        var world = new ReminderWorld(Day0.AddHours(15));
        world.Preferences.SetString(Pawfathom.Game.Data.PrefKeys.NotificationDayFirstConnected, "2026-11-20 08:15:00");
        // The last set is number 6, so a counter of 7 leaves no day sets, only the tail.
        world.Preferences.SetInt(Pawfathom.Game.Data.PrefKeys.NotificationDayCounter, 7);

        world.Plan();

        Assert.Equal(8, world.Counter);
        var dues = world.Dues().ToList();
        Assert.Equal(30, dues.Count);
        int lastId = world.Day(6).id;
        // Each tail day starts one id higher than the day before and uses two, so neighbouring
        // days share an id: 0 and 1 above the last set's id, then 1 and 2.
        Assert.Equal(new[] { lastId, lastId + 1, lastId + 1, lastId + 2 }, dues.Take(4).Select(d => d.Id));
        Assert.InRange((dues[0].Due.Date - Day0).Days, 1, 2);
        Assert.Equal(14, (dues[^1].Due.Date - dues[0].Due.Date).Days);
    }

    [Theory]
    [InlineData("English", LanguageType.V_ENGLISH)]
    [InlineData("Vietnamese", LanguageType.V_VIETNAM)]
    public void Reminders_speak_the_games_language(string language, LanguageType expected)
    {
        var world = new ReminderWorld(Day0.AddHours(10), language);

        world.Plan();

        Assert.Equal(expected, NotificationController.GetLanguage());
        var titles = world.Titles(expected).ToHashSet();
        // The text is picked from several, so the title is checked against all titles of the
        // language.
        Assert.All(world.Service.Scheduled, e => Assert.Contains(e.Title, titles));
    }

    [Fact]
    public void A_day_without_the_games_language_falls_back_to_english_for_the_rest_of_the_plan()
    {
        var world = new ReminderWorld(Day0.AddHours(10), "Vietnamese");
        var vietnamese = world.Titles(LanguageType.V_VIETNAM).ToHashSet();
        // Day 2 has English only.
        world.Day(2).list_LanguageTimes.RemoveRange(1, world.Day(2).list_LanguageTimes.Count - 1);

        world.Plan();

        // A lookup accepts repeated ids, where a dictionary would throw.
        var byId = world.Service.Scheduled.ToLookup(e => e.Id);
        Assert.All(byId[world.Day(1).id + 1], e => Assert.Contains(e.Title, vietnamese));
        // Only day 2 lost its Vietnamese texts, so English on days 3 and 6 shows that the fallback
        // stays on once it has happened.
        Assert.All(byId[world.Day(3).id + 3], e => Assert.DoesNotContain(e.Title, vietnamese));
        Assert.All(byId[world.Day(6).id + 6], e => Assert.DoesNotContain(e.Title, vietnamese));
    }

    /// <summary>
    /// Text that cannot be read starts over: the date is rewritten, the counter goes to 1 and the
    /// first day's id 100 is planned. The date with slashes can be read, so it stays as stored and
    /// the counter goes from 3 to 4.
    /// </summary>
    [Theory]
    [InlineData("not a date", true)]
    [InlineData("", true)]
    [InlineData("2027/01/03 08:00:00", false)]
    public void A_first_start_date_in_another_form_is_read_as_any_date_and_one_nobody_can_read_means_a_first_start(string stored, bool firstStart)
    {
        var world = new ReminderWorld(Day0.AddHours(10));
        world.Preferences.SetString(Pawfathom.Game.Data.PrefKeys.NotificationDayFirstConnected, stored);
        world.Preferences.SetInt(Pawfathom.Game.Data.PrefKeys.NotificationDayCounter, 3);

        world.Plan();

        // The line is logged in all three cases, even when the date could be read.
        Assert.True(world.Lines.Contains("is not in the form yyyy-MM-dd HH:mm:ss"));
        Assert.Equal(firstStart ? "2027-01-05 10:00:00" : stored, world.FirstConnected);
        Assert.Equal(firstStart ? 1 : 4, world.Counter);
        Assert.Equal(firstStart, world.Service.Scheduled.Any(e => e.Id == 100));
    }
}
