namespace Pawfathom.Game.Data;

/// <summary>One reminder slot of a day, with its alternative titles and texts (same index in both).</summary>
public sealed class NotificationTime
{
    /// <summary>On the first day: hours from the start. On later days: the hour of the day (0-23).</summary>
    public int timePush { get; set; }

    public List<string> list_Title { get; set; } = new();

    public List<string> list_StrInfor { get; set; } = new();
}
