using System.Collections;
using Pawfathom.Game.Data;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Game.Services;

/// <summary>
/// Asks the player to rate the game at a few milestones of play: when the number of returns home
/// (<see cref="GameData.DayStart"/>) equals an entry of the milestone list. Only a home load that
/// follows a dive counts, so a restart on a milestone does not ask again. Nothing is stored.
/// </summary>
public sealed class RateManager : Singleton<RateManager>
{
    public const string RequestErrorLog = "requestFlowOperation Error";

    /// <summary>The returns home that ask, as the ad settings' "level_show_rate" has them by default.</summary>
    public static readonly IReadOnlyList<int> Milestones = new[] { 4, 10, 26, 56, 100, 186 };

    private InGameReview? _reviewManager;
    private ReviewOperation? _playReviewInfo;
    // The returns home as this run last saw them: at its start, then at each home load.
    private int _lastSeenDayStart;
    private bool _asking;

    protected override void Awake()
    {
        base.Awake();
        _lastSeenDayStart = GameData.DayStart;
    }

    /// <summary>True while the question is being asked.</summary>
    public bool IsAsking => _asking;

    /// <summary>
    /// The home's end-of-loading check: asks once for every entry of <paramref name="milestones"/>
    /// equal to the returns home, when this home load follows a return from a dive.
    /// </summary>
    public void AskAtMilestones(IReadOnlyList<int> milestones)
    {
        int day = GameData.DayStart;
        bool backFromDive = day != _lastSeenDayStart;
        _lastSeenDayStart = day;
        if (!backFromDive)
        {
            return;
        }

        for (int i = 0; i < milestones.Count; i++)
        {
            if (milestones[i] == day)
            {
                ShowRate();
            }
        }
    }

    /// <summary>Requests the review flow and, when it is granted, asks the question.</summary>
    public void ShowRate()
    {
        _reviewManager ??= new InGameReview();
        StartSequence(ReviewFlow(_reviewManager));
    }

    private IEnumerator ReviewFlow(InGameReview review)
    {
        // A milestone listed twice asks twice, one question after the other.
        while (_asking)
        {
            yield return null;
        }

        _asking = true;
        try
        {
            var request = review.RequestReviewFlow();
            while (!request.IsDone)
            {
                yield return null;
            }

            if (request.HasError)
            {
                Log.Error(RequestErrorLog);
                yield break;
            }

            _playReviewInfo = request;
            var launch = review.LaunchReviewFlow(request);
            while (!launch.IsDone)
            {
                yield return null;
            }
        }
        finally
        {
            _playReviewInfo = null;
            _asking = false;
        }
    }
}
