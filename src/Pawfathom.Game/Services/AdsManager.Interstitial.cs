/*
 * Shows interstitial cards, keeps the next one loading, and runs the two countdowns that follow a
 * card. showIntertital starts a ready card or requests one; the provider's reports then come
 * through OnAdEvent to OnInterstitialEvent, which updates the showing flag, retries loads and
 * restarts the countdowns. Each countdown lowers a public flag and raises it again when it runs
 * out. showIntertital does not test isCanShowAD, so a caller that wants the block respected reads
 * it first.
 */
using System.Collections;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.Services;

/// <summary>Interstitial cards and the two block timers that keep cards apart.</summary>
public sealed partial class AdsManager
{
    public const int InterstitialRetries = 3;

    /// <summary>Cleared for a while by the interstitial timer.</summary>
    public bool isCanShowAD = true;

    /// <summary>
    /// Set when a show is requested and again when the card reports Opened; cleared by Closed or
    /// ShowFailed.
    /// </summary>
    public bool isShowingIntertitial;

    /// <summary>Cleared for a while after a card was clicked or closed; the resume card waits for it.</summary>
    public bool isCanshowADReumseCheck = true;

    /// <summary>
    /// Kept so that a restart can stop the countdown already running.
    /// </summary>
    private SequenceHandle _timerInterstitial;
    private SequenceHandle _timerResume;

    /// <summary>Shows an interstitial card if one is ready; otherwise asks for one and answers true.</summary>
    public void showIntertital(bool isInGame, bool isWin, bool isReplay, Action<bool>? _onStatusIntertital, string namemethod)
    {
        bool ready = _provider.IsReady(AdFormat.Interstitial);
        Log.Info("ShowIntertital : " + ready);
        bool online = IsOnline();
        if (online && ready)
        {
            _provider.Show(AdFormat.Interstitial);
            isShowingIntertitial = true;
            return;
        }

        if (online)
        {
            LoadInterstitialIfNone();
        }

        // Reached only when no card was started; after a successful request the method has already
        // returned and the callback is not called.
        _onStatusIntertital?.Invoke(true);
    }

    private void LoadInterstitialIfNone()
    {
        // The readiness check lets several paths call this freely: with a card already waiting,
        // nothing is requested.
        if (_provider.Offers(AdFormat.Interstitial) && !_provider.IsReady(AdFormat.Interstitial))
        {
            _provider.Load(AdFormat.Interstitial);
        }
    }

    private void OnInterstitialEvent(AdEvent adEvent)
    {
        switch (adEvent)
        {
            case AdEvent.Ready:
                countLoadIntertitical = 0;
                break;
            case AdEvent.LoadFailed:
                countLoadIntertitical++;
                // Counted before the test, so failures 1, 2 and 3 each lead to another load and
                // the 4th does not. Ready or InitLoadAds sets the count back to 0.
                if (countLoadIntertitical <= InterstitialRetries)
                {
                    RunSequence(NextFrame(LoadInterstitialIfNone));
                }

                break;
            case AdEvent.Opened:
                isShowingIntertitial = true;
                LogAnalytics("AD_INTERSTITIAL_OPEN");
                break;
            case AdEvent.Clicked:
                UpdateTimerCanShowADIntertitial();
                UpdateTimerCanShowADResume();
                break;
            case AdEvent.ShowFailed:
                isShowingIntertitial = false;
                LoadInterstitialIfNone();
                break;
            case AdEvent.Closed:
                RunSequence(NextFrame(LoadInterstitialIfNone));
                // A click has already started both countdowns; restarting them here measures the
                // full block from the closing.
                UpdateTimerCanShowADIntertitial();
                UpdateTimerCanShowADResume();
                isShowingIntertitial = false;
                break;
        }
    }

    public void UpdateTimerCanShowADIntertitial()
    {
        isCanShowAD = false;
        // Without this stop, an older countdown would raise the flag before the new one had run
        // out.
        StopSequence(_timerInterstitial);
        _timerInterstitial = RunSequence(BlockTimer(ADtimeNormal, "ShowADIntertitial", () => isCanShowAD = true));
        Log.Info("UpdateTimerCanShowADIntertitial");
    }

    /// <summary>
    /// Rewarded cards start this block too, when clicked or closed.
    /// </summary>
    public void UpdateTimerCanShowADResume()
    {
        isCanshowADReumseCheck = false;
        StopSequence(_timerResume);
        _timerResume = RunSequence(BlockTimer(Timer_Resume, "ResumeIntertitial", () => isCanshowADReumseCheck = true));
        Log.Info("UpdateTimerCanShowADResumeIntertitial");
    }

    // Counts down once a second of game time; the first second is taken off at once.
    private static IEnumerator BlockTimer(int seconds, string label, Action release)
    {
        int left = seconds;
        var second = new WaitSeconds(1f);
        while (true)
        {
            if (left <= 0)
            {
                yield return null;
                yield break;
            }

            // With seconds = 3, left becomes 2 at once, 1 after one second and 0 after two, which
            // is when release runs.
            left--;
            if (left <= 0)
            {
                release();
            }

            Log.Debug("ADTIME Resume --- " + label + ":" + left);
            yield return second;
        }
    }
}
