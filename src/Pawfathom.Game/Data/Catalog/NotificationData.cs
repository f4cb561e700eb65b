namespace Pawfathom.Game.Data;

/// <summary>The authored reminder plan (catalog/notifications.json): entry 0 is the day of the first start.</summary>
public sealed class NotificationData
{
    public List<NotificationDay> list_NotificationDays { get; set; } = new();
}
