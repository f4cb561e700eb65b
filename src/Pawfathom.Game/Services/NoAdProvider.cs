namespace Pawfathom.Game.Services;

/// <summary>No sponsor content at all: nothing is ever ready, so every video button shows unavailable.</summary>
public sealed class NoAdProvider : IAdProvider
{
    private IAdListener? _listener;

    public bool Offers(AdFormat format) => false;

    public bool IsReady(AdFormat format) => false;

    public void Load(AdFormat format) => _listener?.OnAdEvent(format, AdEvent.LoadFailed, "no sponsor content in this build");

    public void Show(AdFormat format) => _listener?.OnAdEvent(format, AdEvent.ShowFailed, "no sponsor content in this build");

    public void SetConsent(bool consent)
    {
    }

    public void ApplyRemoteConfig(IReadOnlyDictionary<string, string> values)
    {
    }

    public void Attach(IAdListener listener) => _listener = listener;
}
