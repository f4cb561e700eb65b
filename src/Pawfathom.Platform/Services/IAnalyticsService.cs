namespace Pawfathom.Platform.Services;

/// <summary>Where the game's analytics events go. The desktop keeps them in a local file; nothing is sent anywhere.</summary>
public interface IAnalyticsService
{
    /// <summary>Gets the service ready, fixing what it can; true when it can take events, else false and why.</summary>
    bool CheckAndFixDependencies(out string? problem);

    /// <summary>Turns recording on or off; events logged while off are dropped.</summary>
    void SetCollectionEnabled(bool enabled);

    /// <summary>Records one event. Must be cheap: it is called from the frame.</summary>
    void LogEvent(string name, ReadOnlySpan<AnalyticsParameter> parameters);
}
