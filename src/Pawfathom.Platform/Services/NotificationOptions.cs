namespace Pawfathom.Platform.Services;

/// <summary>
/// How a reminder presents itself: sound, vibration and light, its small icon with its colour,
/// the ticker line and the large icon. A desktop shows what it can of them.
/// </summary>
public sealed record NotificationOptions(
    bool Sound,
    bool Vibration,
    bool Lights,
    string SmallIcon,
    string Ticker,
    string SmallIconColor,
    string LargeIcon);
