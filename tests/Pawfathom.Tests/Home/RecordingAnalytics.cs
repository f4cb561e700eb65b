using Pawfathom.Platform.Services;

namespace Pawfathom.Tests.Home;

/// <summary>An analytics service that keeps the names it was given, in order.</summary>
internal sealed class RecordingAnalytics : IAnalyticsService
{
    public bool Ready { get; set; } = true;

    public List<string> Events { get; } = new();

    public bool CheckAndFixDependencies(out string? problem)
    {
        problem = Ready ? null : "the test says no";
        return Ready;
    }

    public void SetCollectionEnabled(bool enabled)
    {
    }

    public void LogEvent(string name, ReadOnlySpan<AnalyticsParameter> parameters) => Events.Add(name);
}
