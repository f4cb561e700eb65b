namespace Pawfathom.Game.Data;

/// <summary>One day of the reminder plan: its base id and its reminders per language.</summary>
public sealed class NotificationDay
{
    public int id { get; set; }

    /// <summary>Indexed by the <see cref="LanguageType"/> number.</summary>
    public List<LanguageNotification> list_LanguageTimes { get; set; } = new();
}
