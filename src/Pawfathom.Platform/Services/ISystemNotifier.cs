namespace Pawfathom.Platform.Services;

/// <summary>The desktop's own notification bubbles: shows one message now, or quietly cannot.</summary>
public interface ISystemNotifier
{
    void Show(string title, string text, NotificationOptions options);
}
