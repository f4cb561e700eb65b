using Pawfathom.Platform.Hosting;

namespace Pawfathom.Game.Dive.Results;

/// <summary>
/// How the end of a dive is paced. Paced keeps the designed rhythm: the sea plays on for a few
/// seconds after the offer, the way home waits for the boat and the pay-out a second more. Quick
/// (the window's default) has no dead time: a short "Time's up!" beat, the way home as soon as
/// the board is up, the pay-out as the boat comes in. Either way a skip press cuts every
/// flourish short.
/// </summary>
/// <param name="BeatBeforeBoard">Seconds from the end of play to the result board.</param>
/// <param name="ShowsTimesUp">The beat shows "Time's up!" over the sea.</param>
/// <param name="HomeAtOnce">"Back home" shows with the board instead of when the boat is in.</param>
/// <param name="PayOutDelay">Seconds from the boat's arrival to the pay-out and its count-up.</param>
/// <param name="OfferClosesAtZero">The continue offer closes as its count shows 0 instead of resting there.</param>
public readonly record struct EndOfDivePace(float BeatBeforeBoard, bool ShowsTimesUp, bool HomeAtOnce, float PayOutDelay, bool OfferClosesAtZero)
{
    public static readonly EndOfDivePace Paced = new(4f, false, false, 1f, false);

    public static readonly EndOfDivePace Quick = new(0.8f, true, true, 0f, true);

    public static EndOfDivePace For(LoadingPace pace) => pace == LoadingPace.Quick ? Quick : Paced;
}
