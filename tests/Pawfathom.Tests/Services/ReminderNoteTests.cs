/*
 * Follows a missed reminder from the notification service to the note on the home screen. Most
 * tests hand the game a RecordingNotifications with Missed filled in by hand; the one that spans
 * several starts uses a real schedule file and shared preferences to carry state from one game to
 * the next. Time is moved through the host, and ReminderNote's IsWaiting and IsShown tell whether
 * a note is held back, on screen or gone.
 */
using Pawfathom.Game.Services;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.Storage;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Services;

public sealed class ReminderNoteTests
{
    private static readonly NotificationOptions Options = NotificationController.Options;

    [Fact]
    public void A_reminder_missed_while_closed_is_noted_once_the_home_is_on_screen_then_goes_away()
    {
        var reminders = new RecordingNotifications();
        var due = new DateTime(2026, 1, 1, 8, 0, 0, DateTimeKind.Local);
        reminders.Missed.Add(new ScheduledNotification(100, due, "The fish are back!", "An older one", Options));
        // Both are overdue, but one note is shown: the later of the two, due at 08:30, wins over
        // the one from 08:00.
        reminders.Missed.Add(new ScheduledNotification(101, due.AddMinutes(30), "Your cat is waiting by the boat!", "The sea is calm and the fish are biting. Come back for a dive!", Options));
        var services = new ServiceRegistry();
        services.Register<ILocalNotifications>(reminders);
        var game = new GameFixture(services: services);

        // Boot and not BootToHome, to catch the moment when the UI scene is active and the note is
        // still waiting.
        game.Boot();
        Assert.True(game.Host.StepUntil(() => game.ActiveScene == "UI", 60 * 30));
        var note = game.Host.FindComponent<ReminderNote>(includeInactive: true)!;
        Assert.False(note.IsShown);
        Assert.True(note.IsWaiting);

        Assert.True(game.Host.StepUntil(() => note.IsShown, 60 * 10), "the note never came");
        Assert.Equal("Your cat is waiting by the boat!", note.titleText!.Value);
        Assert.Equal("The sea is calm and the fish are biting. Come back for a dive!", note.bodyText!.Value);
        // Picking up the missed reminders must not keep this start from planning new ones.
        Assert.True(reminders.Scheduled.Count > 0, "the new plan was not made");

        // Sliding in, staying and sliding out, with 0.2 s to spare.
        game.Host.StepSeconds(ReminderNote.ShowSeconds + 2 * ReminderNote.SlideSeconds + 0.2f);
        Assert.False(note.IsShown);
        Assert.False(note.IsWaiting);
    }

    [Fact]
    public void A_reminder_planned_in_English_is_noted_in_Vietnamese_when_the_game_now_speaks_it()
    {
        var reminders = new RecordingNotifications();
        var due = new DateTime(2026, 1, 1, 8, 0, 0, DateTimeKind.Local);
        // The stored text is English and holds none of the wording expected below, so the note has
        // to come up with the translation itself.
        reminders.Missed.Add(new ScheduledNotification(100, due, "Your cat is waiting by the boat!",
            "The sea is calm and the fish are biting. Come back for a dive!", Options));
        var services = new ServiceRegistry();
        services.Register<ILocalNotifications>(reminders);
        var game = new GameFixture(systemLanguage: "Vietnamese", services: services);

        game.Boot();
        Assert.True(game.Host.StepUntil(() => game.ActiveScene == "UI", 60 * 30));
        var note = game.Host.FindComponent<ReminderNote>(includeInactive: true)!;
        Assert.True(game.Host.StepUntil(() => note.IsShown, 60 * 10), "the note never came");

        Assert.Equal("Mèo của bạn đang đợi bên thuyền!", note.titleText!.Value);
        Assert.Equal("Biển lặng, cá đang cắn câu. Quay lại lặn một chuyến nhé!", note.bodyText!.Value);
    }

    [Fact]
    public void A_missed_reminder_is_noted_at_one_start_only_even_when_that_start_plans_nothing_new()
    {
        using var folder = new StorageFolder();
        var path = folder.InRoot(NotificationScheduleFile.FileName);
        var firstStart = new DateTime(2027, 1, 5, 10, 0, 0, DateTimeKind.Local);
        var preferences = new MemoryPreferenceStore();
        // Leaves a plan in the file; the second start, three hours later, finds a reminder from it
        // overdue.
        Start(path, firstStart, preferences);

        // The same day, after the first day's first reminder: a start that keeps the plan.
        var second = Start(path, firstStart.AddHours(3), preferences);

        // The day's gift has the screen first; the note waits for it to close.
        var gift = second.FindComponent<Pawfathom.Game.Home.Daily.DailyReward>(includeInactive: true)!;
        Assert.True(gift.IsOpen);
        second.Step(60 * 3);
        Assert.True(Note(second).IsWaiting && !Note(second).IsShown);
        gift.Button_Exit();
        Assert.True(second.StepUntil(() => Note(second).IsShown, 60 * 10));

        var third = Start(path, firstStart.AddHours(3.5), preferences);
        third.Step(60 * 3);
        // IsWaiting is checked too, since a note that is not shown could merely be held back by
        // something on screen.
        Assert.False(Note(third).IsShown || Note(third).IsWaiting);
    }

    /// <summary>
    /// claim and noted are opposites: claiming makes the reminder pointless, so it is dropped,
    /// while closing the gift unclaimed leaves it true and it is shown.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_gift_note_is_dropped_once_the_gift_it_announces_is_claimed(bool claim, bool noted)
    {
        var now = new DateTime(2027, 1, 6, 10, 0, 0, DateTimeKind.Local);
        var preferences = new MemoryPreferenceStore();
        // A game played the day before fills the preferences that the second game starts from.
        new GameFixture(preferences: preferences, clock: new ManualLocalClock(now.AddDays(-1))).BootToHome();
        var reminders = new RecordingNotifications();
        reminders.Missed.Add(new ScheduledNotification(101, now.AddHours(-2), "A gift is waiting at home.", "Today's daily gift is ready to claim.", Options));
        var services = new ServiceRegistry();
        services.Register<ILocalNotifications>(reminders);
        var game = new GameFixture(services: services, preferences: preferences, clock: new ManualLocalClock(now));
        game.BootToHome();
        var gift = game.Host.FindComponent<Pawfathom.Game.Home.Daily.DailyReward>(includeInactive: true)!;
        Assert.True(gift.IsOpen);

        if (claim)
        {
            gift.Button_Claim();
            game.Host.StepSeconds(3f);
        }

        gift.Button_Exit();
        // Gives the note its settling time after the gift closes and a second more. By then it is
        // either shown or dropped, so IsWaiting is false in both cases.
        game.Host.StepSeconds(ReminderNote.SettleSeconds + 1f);

        Assert.Equal(noted, Note(game.Host).IsShown);
        Assert.False(Note(game.Host).IsWaiting);
    }

    /// <summary>
    /// Acts as one launch of the game. The same clock goes to the schedule file and the fixture, so
    /// both agree on what is overdue; the path and the preferences carry state between calls.
    /// </summary>
    private static HeadlessHost Start(string schedule, DateTime now, IPreferenceStore preferences)
    {
        var services = new ServiceRegistry();
        var clock = new ManualLocalClock(now);
        services.Register<ILocalNotifications>(new NotificationScheduleFile(schedule, clock, null));
        var game = new GameFixture(services: services, preferences: preferences, clock: clock);
        game.BootToHome();
        return game.Host;
    }

    /// <summary>
    /// includeInactive lets the note be found while it is hidden.
    /// </summary>
    private static ReminderNote Note(HeadlessHost host) => host.FindComponent<ReminderNote>(includeInactive: true)!;

    [Fact]
    public void A_click_sends_the_note_away()
    {
        var reminders = new RecordingNotifications();
        reminders.Missed.Add(new ScheduledNotification(100, new DateTime(2026, 1, 1, 8, 0, 0, DateTimeKind.Local), "The fish are back!", "Grab your harpoon!", Options));
        var services = new ServiceRegistry();
        services.Register<ILocalNotifications>(reminders);
        var game = new GameFixture(services: services);
        game.BootToHome();
        var note = game.Host.FindComponent<ReminderNote>(includeInactive: true)!;
        Assert.True(game.Host.StepUntil(() => note.IsShown, 60 * 10));
        // Lets the card finish sliding in before it is clicked.
        game.Host.StepSeconds(ReminderNote.SlideSeconds);

        game.Click("ReminderCanvas", "Card");
        // This wait leaves out ShowSeconds: the note has to leave on the click, without its full
        // time on screen.
        game.Host.StepSeconds(ReminderNote.SlideSeconds + 0.1f);

        Assert.False(note.IsShown);
    }
}
