/*
 * Stands in for an ad network in the tests: a format is ready once the test adds it to Ready, and
 * events reach the attached listener through Raise.
 */
using Pawfathom.Game.Services;

namespace Pawfathom.Tests.Services;

/// <summary>An ad provider whose readiness and reports the test scripts.</summary>
internal sealed class ScriptedAdProvider : IAdProvider
{
    private IAdListener? _listener;

    public HashSet<AdFormat> Ready { get; } = new();

    public List<AdFormat> Shown { get; } = new();

    public bool? Consent { get; private set; }

    public bool Offers(AdFormat format) => true;

    public bool IsReady(AdFormat format) => Ready.Contains(format);

    public void Load(AdFormat format)
    {
    }

    public void Show(AdFormat format)
    {
        Shown.Add(format);
        // One Add allows one showing, so a second request finds no card unless the test adds the
        // format again.
        Ready.Remove(format);
        // Opened is reported before Show returns; Closed and Rewarded are left for the test to
        // raise.
        Raise(format, AdEvent.Opened);
    }

    public void SetConsent(bool consent) => Consent = consent;

    public void ApplyRemoteConfig(IReadOnlyDictionary<string, string> values)
    {
    }

    public void Attach(IAdListener listener) => _listener = listener;

    /// <summary>
    /// Without an attached listener the event is dropped.
    /// </summary>
    public void Raise(AdFormat format, AdEvent adEvent) => _listener?.OnAdEvent(format, adEvent, null);
}
