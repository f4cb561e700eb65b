namespace Pawfathom.Game.Services;

/// <summary>Receives an ad provider's reports, always on the main thread.</summary>
public interface IAdListener
{
    void OnAdEvent(AdFormat format, AdEvent adEvent, string? message);
}
