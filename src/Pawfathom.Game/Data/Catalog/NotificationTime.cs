namespace Pawfathom.Game.Data;

/// <summary>One reminder slot of a day, with its alternative titles and texts (same index in both).</summary>
public sealed class NotificationTime
{
    /// <summary>On the first day: hours from the start. On later days: the hour of the day (0-23).</summary>
    public int timePush { get; set; }

    public List<string> list_Title { get; set; } = new();

    public List<string> list_StrInfor { get; set; } = new();

    /// <summary>
    /// What each reminder is about, one entry per title (an empty entry is about nothing in
    /// particular). A missed reminder whose reason the player has already seen to is
    /// not noted in the game: "daily_gift" is seen to once the due gift is claimed.
    /// </summary>
    public List<string> list_Reason { get; set; } = new();

    /// <summary>The reason a reminder about the daily gift carries.</summary>
    public const string ReasonDailyGift = "daily_gift";
}
