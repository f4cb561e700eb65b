namespace Pawfathom.Platform.Services;

/// <summary>One planned reminder: its id, the local moment it falls due, what it says and how.</summary>
public sealed record ScheduledNotification(int Id, DateTime Due, string Title, string Text, NotificationOptions Options);
