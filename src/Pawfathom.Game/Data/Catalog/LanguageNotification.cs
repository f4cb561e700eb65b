namespace Pawfathom.Game.Data;

/// <summary>A day's reminders in one language.</summary>
public sealed class LanguageNotification
{
    public LanguageType TypeLanguage { get; set; }

    public List<NotificationTime> list_Times { get; set; } = new();
}
