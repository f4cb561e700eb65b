using System.Collections;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Flow;

/// <summary>
/// The boot of a warm start on the quick pace: when every picture is on hand there is nothing for
/// the bar to cover, so the two scenes come in one after the other as soon as each is ready, with
/// the same events in the same order and without the bar's steps or its closing wait.
/// </summary>
public sealed partial class LoadingManager
{
    /// <summary>True when the boot goes straight to its scenes: the quick pace with every picture cached.</summary>
    public bool GoesStraight => World.LoadingPace == LoadingPace.Quick && World.PicturesCached;

    private void StepStraightToFirst(string scene2)
    {
        Log.Info("Load Event Straight: every picture is cached, the loading view is skipped");
        // The bar's targets are drawn where the bar would draw them, so a seed plays on the same.
        ShowFill(Rng.Range(0.10f, 0.15f));
        _loadFillDone = true;
        _callbackLoadRoutine = () => StartSequence(WhenActive(_async, () =>
        {
            _ = Rng.Range(0.40f, 0.45f);
            ShowFill(Rng.Range(0.45f, 0.50f));
            RaiseLoadData();
            StepStraightToSecond(scene2);
        }));
    }

    private void StepStraightToSecond(string scene2)
    {
        _loadFillDone = true;
        _callbackLoadRoutine = () => StartSequence(WhenActive(_async, FinishStraight));
        if (!string.IsNullOrEmpty(scene2))
        {
            StartBackgroundLoad(scene2);
        }

        ShowFill(Rng.Range(0.55f, 0.60f));
    }

    private void FinishStraight()
    {
        _ = Rng.Range(0.90f, 0.95f);
        ShowFill(1f);

        Log.Info("Load Event End With Fill");
        RaiseEndLoading();
        root?.SetActive(false);
        Log.Info("Load Event End With Fill End");
    }

    // The bar, where the view is still up (a first-start question holding the boot), steps to where the boot is.
    private void ShowFill(float target)
    {
        _currentTarget = target;
        if (sliderFill is not null)
        {
            sliderFill.FillAmount = target;
        }
    }

    // The new scene's controllers subscribe while it is made; they hear the events from the frame
    // after, once every one of them has started.
    private static IEnumerator WhenActive(SceneLoadOperation? load, Action then)
    {
        while (load is { IsDone: false })
        {
            yield return null;
        }

        yield return null;
        then();
    }
}
