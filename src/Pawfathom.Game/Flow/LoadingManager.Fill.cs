/*
 * Runs the boot's loading bar as a chain of tweens, each step starting the next from its
 * completion callback. Steps that wait for a scene go through LoadSceneWithFill, which meets
 * BackgroundLoad through the shared _loadScene, _loadSceneDone and _loadFillDone flags. The other
 * steps only move the bar and raise the load-data event. Finish closes the chain with the
 * end-loading event and hides the view.
 */
using System.Collections;
using System.Globalization;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;
using Pawfathom.Platform.Tweening;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Flow;

/// <summary>The loading bar: its tweened steps and the boot's fill sequence.</summary>
public sealed partial class LoadingManager
{
    /// <summary>
    /// On the quick pace the bar plays its steps at this share of their designed delays and
    /// durations: the same steps, events and log lines, over in about half a second.
    /// </summary>
    public const float QuickBarShare = 0.15f;

    private float BarTime(float seconds) =>
        World.LoadingPace == LoadingPace.Quick ? seconds * QuickBarShare : seconds;

    private void TweenFill(float target, float duration, Action complete)
    {
        // The tween starts from what the bar shows now; the callers' old targets only set the
        // duration.
        float from = Fill;
        Tweens.Float(from, target, BarTime(duration), v =>
            {
                if (sliderFill is not null)
                {
                    sliderFill.FillAmount = v;
                }
            })
            .SetDelay(BarTime(DelayTime))
            .OnComplete(complete);
    }

    /// <summary>
    /// The fill and the background load may end in either order, and the later one activates the
    /// scene and continues the chain. If the fill is first, it leaves _loadFillDone set and
    /// returns, and BackgroundLoad then invokes _callbackLoadRoutine, so that field must hold the
    /// same callback.
    /// </summary>
    private void LoadSceneWithFill(float target, Callback callback)
    {
        _loadFillDone = false;
        TweenFill(target, target * Accelerate, () =>
        {
            if (_loadScene)
            {
                _loadFillDone = true;
            }

            if (!_loadSceneDone)
            {
                Log.Info("None Scene End Fill");
                return;
            }

            if (_async is not null)
            {
                _async.AllowSceneActivation = true;
            }

            _loadScene = false;
            callback();
        });
    }

    private void LoadDataWithFill(float oldTarget, float newTarget, Callback callback)
    {
        TweenFill(newTarget, (newTarget - oldTarget) * Accelerate, () =>
        {
            // The callback goes first, so the next step is already under way when the subscribers
            // run. Raising the event empties its list, so a later step reaches only callbacks
            // added since.
            callback();
            RaiseLoadData();
        });
    }

    private void LoadToEndWithFill(float oldTarget, float newTarget, Callback callback) =>
        LoadDataWithFill(oldTarget, newTarget, callback);

    // The boot's fill sequence. Step 5 stays the continuation afterwards, which is what lets every
    // later single-scene load raise its two events once the new scene is active.
    private void StepShowAndLoadFirst(string scene2)
    {
        root?.SetActive(true);
        if (sliderFill is not null)
        {
            sliderFill.FillAmount = 0f;
        }

        // The random ranges of the steps rise without overlapping, so the bar does not run
        // backwards during the boot. From 0.12 to 0.42, for example, takes 0.3 * 0.5 = 0.15 s
        // after the delay.
        float t1 = Rng.Range(0.10f, 0.15f);
        _currentTarget = t1;
        _callbackLoadRoutine = () => StepLoadData(t1, scene2);
        LoadSceneWithFill(t1, _callbackLoadRoutine);
    }

    private void StepLoadData(float t1, string scene2)
    {
        float t2 = Rng.Range(0.40f, 0.45f);
        _currentTarget = t2;
        LoadDataWithFill(t1, t2, () =>
        {
            float t3 = Rng.Range(0.45f, 0.50f);
            _currentTarget = t3;
            LoadToEndWithFill(t2, t3, () => StepLoadSecond(scene2));
        });
    }

    private void StepLoadSecond(string scene2)
    {
        // With an empty name no load starts; _loadSceneDone is still true from the first scene, so
        // the chain goes on once the fill ends.
        if (!string.IsNullOrEmpty(scene2))
        {
            StartBackgroundLoad(scene2);
        }

        float t4 = Rng.Range(0.55f, 0.60f);
        _currentTarget = t4;
        _callbackLoadRoutine = StepSecondActive;
        LoadSceneWithFill(t4, _callbackLoadRoutine);
    }

    private void StepSecondActive()
    {
        float t5 = Rng.Range(0.90f, 0.95f);
        float from = _currentTarget;
        _currentTarget = t5;
        LoadDataWithFill(from, t5, () =>
        {
            _currentTarget = 1f;
            LoadToEndWithFill(t5, 1f, Finish);
        });
    }

    private void Finish()
    {
        Log.Info("Load Event End With Fill");
        RaiseLoadData();
        // The pause leaves time for late subscribers: RaiseEndLoading raises load-data again
        // before end-loading. Hiding root afterwards also ends the title's dot loop.
        MyTween.Required.MyTween_Float(BarTime(EndDelayTime), () =>
        {
            RaiseEndLoading();
            root?.SetActive(false);
        });
        Log.Info("Load Event End With Fill End");
    }
}
