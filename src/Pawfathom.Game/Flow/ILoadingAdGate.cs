namespace Pawfathom.Game.Flow;

/// <summary>What a scene load asks the ad service while it waits: is an app-open card up, could one show.</summary>
public interface ILoadingAdGate
{
    /// <summary>An app-open card tied to the loading screen is on screen; the load holds still meanwhile.</summary>
    bool IsShowingWithLoading { get; }

    /// <summary>An app-open card is ready to show.</summary>
    bool IsAdAvailable { get; }
}
