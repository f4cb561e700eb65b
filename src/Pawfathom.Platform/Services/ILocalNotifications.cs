namespace Pawfathom.Platform.Services;

/// <summary>
/// The local notification service: reminders scheduled by id with a delay, cancelled one id or
/// all at once. Several reminders may share an id; each is kept, and cancelling the id removes
/// them all.
/// </summary>
public interface ILocalNotifications
{
    void Schedule(int id, TimeSpan delay, string title, string text, NotificationOptions options);

    /// <summary>Removes every reminder scheduled under <paramref name="id"/>.</summary>
    void Cancel(int id);

    void CancelAll();

    /// <summary>Writes the schedule out after a planning.</summary>
    void Save();

    /// <summary>
    /// The reminders that fell due while the game was not running, latest last. They are handed
    /// over once: a second call answers nothing.
    /// </summary>
    IReadOnlyList<ScheduledNotification> TakeMissed();

    /// <summary>Shows the reminders that have fallen due by now, each once; the game calls it while it runs.</summary>
    void ShowDue();
}
