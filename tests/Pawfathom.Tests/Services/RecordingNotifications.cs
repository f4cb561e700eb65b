/*
 * Stands in for the real service in tests: plans are kept in a list, missed reminders are whatever
 * the test puts in beforehand, and nothing is saved or shown.
 */
using Pawfathom.Platform.Services;

namespace Pawfathom.Tests.Services;

/// <summary>A notification service that writes down what the game asks of it.</summary>
internal sealed class RecordingNotifications : ILocalNotifications
{
    /// <summary>
    /// The options passed to Schedule are not kept.
    /// </summary>
    public sealed record Entry(int Id, TimeSpan Delay, string Title, string Text);

    public List<Entry> Scheduled { get; } = new();

    public int CancelAllCalls { get; private set; }

    public List<ScheduledNotification> Missed { get; } = new();

    public void Schedule(int id, TimeSpan delay, string title, string text, NotificationOptions options) =>
        Scheduled.Add(new Entry(id, delay, title, text));

    /// <summary>
    /// Removes every entry with the id, as Schedule accepts the same id more than once.
    /// </summary>
    public void Cancel(int id) => Scheduled.RemoveAll(e => e.Id == id);

    public void CancelAll()
    {
        CancelAllCalls++;
        Scheduled.Clear();
    }

    public void Save()
    {
    }

    public IReadOnlyList<ScheduledNotification> TakeMissed()
    {
        // Copied before clearing, so the caller keeps its list and a second call returns an empty
        // one.
        var missed = Missed.ToList();
        Missed.Clear();
        return missed;
    }

    public void ShowDue()
    {
    }
}
