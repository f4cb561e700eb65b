namespace Pawfathom.Game.Services;

/// <summary>
/// The source of sponsor content behind <see cref="AdsManager"/>: the desktop's own house cards,
/// nothing at all, or a scripted fake in tests. It reports what happens through its listener.
/// </summary>
public interface IAdProvider
{
    /// <summary>This provider can show <paramref name="format"/> at all (it may still not be ready).</summary>
    bool Offers(AdFormat format);

    bool IsReady(AdFormat format);

    /// <summary>Asks for one of <paramref name="format"/> to be loaded; the answer comes as Ready or LoadFailed.</summary>
    void Load(AdFormat format);

    /// <summary>Shows a loaded one; it reports Opened, then Rewarded (rewarded only) and Closed, or ShowFailed.</summary>
    void Show(AdFormat format);

    /// <summary>Whether the player agreed to personalised content.</summary>
    void SetConsent(bool consent);

    /// <summary>A provider may take its own switches from the remote settings.</summary>
    void ApplyRemoteConfig(IReadOnlyDictionary<string, string> values);

    void Attach(IAdListener listener);
}
