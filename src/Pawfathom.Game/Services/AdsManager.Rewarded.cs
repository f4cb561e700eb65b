using System.Collections;
using Pawfathom.Game.Flow;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.Services;

/// <summary>Rewarded cards: the request, the wait for one to be ready, and the reward paid once.</summary>
public sealed partial class AdsManager
{
    /// <summary>Seconds of real time a request waits for a card to become ready.</summary>
    public const float RewardedWaitSeconds = 5f;

    /// <summary>A card was started for the pending request.</summary>
    public bool watchVideoSucc;

    public bool isShowingVideoReweard;

    private SequenceHandle _timerOutVideoReward;
    private Action<bool>? onComplete;

    /// <summary>A rewarded card can be shown now.</summary>
    public bool IsAvailableVideo() => _provider.IsReady(AdFormat.Rewarded);

    /// <summary>This build has rewarded cards at all; without them the video buttons show unavailable.</summary>
    public bool OffersVideo => _provider.Offers(AdFormat.Rewarded);

    /// <summary>A request is waiting for its answer.</summary>
    public bool IsRewardPending => onComplete is not null;

    /// <summary>
    /// Shows a rewarded card; <paramref name="action"/> gets true once the player has earned the
    /// reward, false when no card could be shown. Every request is answered exactly once.
    /// </summary>
    public void ShowVideoReward(Action<bool> action)
    {
        Log.Info("XEMVIDEO");
        if (onComplete is not null && !ReferenceEquals(onComplete, action))
        {
            // A request while another is still open answers the old one first, so none hangs.
            var previous = onComplete;
            onComplete = null;
            previous(false);
        }

        onComplete = action;
        if (RootManager.Instance is { isTestAds: true })
        {
            onComplete = null;
            action(true);
            return;
        }

        if (!_provider.Offers(AdFormat.Rewarded))
        {
            onComplete = null;
            action(false);
            return;
        }

        if (!IsOnline())
        {
            Log.Info("No connection: the rewarded card is not shown.");
            onComplete = null;
            action(false);
            return;
        }

        if (_provider.IsReady(AdFormat.Rewarded))
        {
            ShowRewardedNow();
            return;
        }

        ShowLoadingAds(true);
        StopSequence(_timerOutVideoReward);
        _timerOutVideoReward = RunSequence(WaitForVideo());
    }

    private void ShowRewardedNow()
    {
        watchVideoSucc = true;
        ShowLoadingAds(false);
        isShowingVideoReweard = true;
        _provider.Show(AdFormat.Rewarded);
    }

    private IEnumerator WaitForVideo()
    {
        watchVideoSucc = false;
        float left = RewardedWaitSeconds;
        while (true)
        {
            if (_provider.IsReady(AdFormat.Rewarded))
            {
                ShowRewardedNow();
                yield break;
            }

            left -= World.Time.UnscaledDeltaTime;
            if (left <= 0f)
            {
                ShowLoadingAds(false);
                watchVideoSucc = false;
                Answer(false);
                yield break;
            }

            yield return null;
        }
    }

    private void OnRewardedEvent(AdEvent adEvent)
    {
        switch (adEvent)
        {
            case AdEvent.Opened:
                ShowLoadingAds(false);
                isShowingVideoReweard = true;
                LogAnalytics("AD_REWAREDVIDEO_OPEN");
                break;
            case AdEvent.Rewarded:
                RunSequence(NextFrame(() =>
                {
                    Answer(true);
                    watchVideoSucc = true;
                    ShowLoadingAds(false);
                    StopSequence(_timerOutVideoReward);
                }));
                break;
            case AdEvent.Closed:
                isShowingVideoReweard = false;
                ShowLoadingAds(false);
                UpdateTimerCanShowADResume();
                RunSequence(NextFrame(AfterRewardedClosed));
                break;
            case AdEvent.ShowFailed:
                isShowingVideoReweard = false;
                break;
            case AdEvent.Clicked:
                UpdateTimerCanShowADResume();
                break;
            default:
                Log.Info("Rewarded card " + adEvent);
                break;
        }
    }

    // Closing a card that was shown for this request pays it, whether or not the reward report came first.
    private void AfterRewardedClosed()
    {
        if (onComplete is not null && !watchVideoSucc)
        {
            onComplete = null;
        }

        watchVideoSucc = false;
        StopSequence(_timerOutVideoReward);
        if (onComplete is not null)
        {
            Answer(true);
            watchVideoSucc = true;
            ShowLoadingAds(false);
        }
    }

    private void Answer(bool earned)
    {
        var pending = onComplete;
        onComplete = null;
        pending?.Invoke(earned);
    }

    /// <summary>
    /// The loading-ad view's close button: the player gave up on the wait, so the request is dropped
    /// with no answer (the free pack or the continue offer simply stays as it was) and a card that
    /// becomes ready later is not shown for it.
    /// </summary>
    public void CloseLoadingAds()
    {
        if (_loadingAds is not { ActiveSelf: true })
        {
            return;
        }

        StopSequence(_timerOutVideoReward);
        watchVideoSucc = false;
        Log.Info("STATE: 05 " + watchVideoSucc);
        ShowLoadingAds(false);
        onComplete = null;
    }

    private void ShowLoadingAds(bool show) => _loadingAds?.SetActive(show);

    private static IEnumerator NextFrame(Action action)
    {
        yield return null;
        action();
    }
}
