using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Game.Services;

/// <summary>
/// The desktop's sponsor content: the game's own house cards. A rewarded card counts five
/// seconds of real time; closing it afterwards earns the reward. Interstitial and app-open cards
/// are off unless the remote settings turn them on ("HouseInterstitial", "HouseAppOpen" = 1);
/// they can be closed at once. Nothing leaves the machine and nothing is personalised.
/// </summary>
public sealed class HouseAdProvider : IAdProvider
{
    public const string KeyInterstitial = "HouseInterstitial";
    public const string KeyAppOpen = "HouseAppOpen";

    private IAdListener? _listener;
    private bool _interstitial;
    private bool _appOpen;

    public bool Offers(AdFormat format) => format switch
    {
        AdFormat.Rewarded => true,
        AdFormat.Interstitial => _interstitial,
        AdFormat.AppOpen => _appOpen,
        _ => false,
    };

    public bool IsReady(AdFormat format) => Offers(format) && SponsorCard.Instance is { IsShowing: false };

    public void Load(AdFormat format) =>
        _listener?.OnAdEvent(format, IsReady(format) ? AdEvent.Ready : AdEvent.LoadFailed, null);

    public void Show(AdFormat format)
    {
        var card = SponsorCard.Instance;
        if (!IsReady(format) || card is null)
        {
            _listener?.OnAdEvent(format, AdEvent.ShowFailed, "no house card can be shown now");
            return;
        }

        float seconds = format == AdFormat.Rewarded ? SponsorCard.RewardedSeconds : 0f;
        _listener?.OnAdEvent(format, AdEvent.Opened, null);
        card.Show(seconds, () =>
        {
            if (format == AdFormat.Rewarded)
            {
                _listener?.OnAdEvent(format, AdEvent.Rewarded, null);
            }

            _listener?.OnAdEvent(format, AdEvent.Closed, null);
        });
    }

    public void SetConsent(bool consent) => Log.Info("House cards are never personalised (consent " + consent + ").");

    public void ApplyRemoteConfig(IReadOnlyDictionary<string, string> values)
    {
        _interstitial = IsOn(values, KeyInterstitial);
        _appOpen = IsOn(values, KeyAppOpen);
    }

    public void Attach(IAdListener listener) => _listener = listener;

    private static bool IsOn(IReadOnlyDictionary<string, string> values, string key) =>
        values.TryGetValue(key, out var text) && text.Trim() is "1" or "true" or "True";
}
