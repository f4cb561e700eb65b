/*
 * Tracks one app-open card from loading to closing. LoadAppOpen asks the provider for a card,
 * OnAppOpenEvent turns the provider's reports into flags, and ShowAdIfAvailable shows a loaded
 * card. A return to the foreground goes through the same show call, but only after checking the
 * resume timer, other running cards and the resume setting. Once a card closes or fails to show,
 * the next one is requested.
 */
using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Game.Services;

/// <summary>App-open cards: loaded at start, shown on the way back to the game when nothing blocks them.</summary>
public sealed partial class AdsManager
{
    public const int AppOpenRetries = 2;

    public bool isShowingAd;
    /// <summary>
    /// Marks a card shown because the player came back, so that closing it starts the resume block
    /// timer; a card shown at start doesn't.
    /// </summary>
    public bool isResumeShowAD;
    public int CountADLoadAOA;

    private bool _appOpenLoaded;

    /// <summary>An app-open card is loaded and could be shown.</summary>
    public bool IsAdAvailable() => _appOpenLoaded;

    private void LoadAppOpen()
    {
        if (!_provider.Offers(AdFormat.AppOpen))
        {
            return;
        }

        // Cleared before asking, so the card counts as missing until the provider reports Ready.
        _appOpenLoaded = false;
        Log.Info("LOAD AD RESUME");
        _provider.Load(AdFormat.AppOpen);
    }

    public void ShowAdIfAvailable()
    {
        if (!_appOpenLoaded || isShowingAd)
        {
            Log.Info("NULL IsAdAvailable " + isShowingAd);
            return;
        }

        isShowAOAWithLoadingAds = true;
        _provider.Show(AdFormat.AppOpen);
    }

    private void OnAppOpenEvent(AdEvent adEvent, string? message)
    {
        switch (adEvent)
        {
            case AdEvent.Ready:
                CountADLoadAOA = 0;
                _appOpenLoaded = true;
                Log.Info("App Open ad loaded. Please background the app and return.");
                break;
            // Tested before the plain case below, so a failure that carries a message is logged
            // and neither counted nor retried.
            case AdEvent.LoadFailed when message is not null:
                Log.Info("App open ad failed to load with error: " + message);
                break;
            case AdEvent.LoadFailed:
                Log.Info("App open ad failed to load.");
                CountADLoadAOA++;
                // With two retries allowed, failures 1 and 2 load again and failure 3 stops. A
                // Ready report sets the count back to zero.
                if (CountADLoadAOA <= AppOpenRetries)
                {
                    LoadAppOpen();
                }

                break;
            case AdEvent.Opened:
                isShowingAd = true;
                break;
            case AdEvent.Closed:
                // A card is used up once shown, so the flag drops before the replacement is
                // requested.
                _appOpenLoaded = false;
                isShowingAd = false;
                isShowAOAWithLoadingAds = false;
                LoadAppOpen();
                if (isResumeShowAD)
                {
                    UpdateTimerCanShowADResume();
                    isResumeShowAD = false;
                }

                break;
            case AdEvent.ShowFailed:
                Log.Info("App open ad failed to show with error: " + message);
                _appOpenLoaded = false;
                isResumeShowAD = false;
                isShowAOAWithLoadingAds = false;
                LoadAppOpen();
                break;
            case AdEvent.Clicked:
                Log.Info("App open ad recorded a click.");
                break;
        }
    }

    /// <summary>The window left or came back; on the way back a resume card may show.</summary>
    private void OnAppStateChanged(bool foreground)
    {
        Log.Info("App State is " + (foreground ? "Foreground" : "Background"));
        if (!foreground)
        {
            return;
        }

        Log.Info("isCanshowADReumseCheck: " + isCanshowADReumseCheck + "  ---- Ad_ResumeGame: " + AdSetting_Resume);
        // A resume setting of zero or less turns resume cards off.
        bool may = isCanshowADReumseCheck && !isShowingIntertitial && !isShowingVideoReweard && AdSetting_Resume > 0;
        if (may && _appOpenLoaded)
        {
            Log.Info("Resume: App State is  SHOW");
            // Set before showing, because the Closed report reads it.
            isResumeShowAD = true;
            ShowAdIfAvailable();
        }
    }
}
