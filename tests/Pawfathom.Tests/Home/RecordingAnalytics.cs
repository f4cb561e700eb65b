using Pawfathom.Platform.Services;

namespace Pawfathom.Tests.Home;

/// <summary>An analytics service that keeps the names it was given, in order.</summary>
internal sealed class RecordingAnalytics : IAnalyticsService
{
    public bool Ready { get; set; } = true;

    public List<string> Events { get; } = new();

    /// <summary>The events that came with named values, and those values' names.</summary>
    public List<(string Name, string[] Parameters)> WithParameters { get; } = new();

    public bool CheckAndFixDependencies(out string? problem)
    {
        problem = Ready ? null : "the test says no";
        return Ready;
    }

    /// <summary>What the game last said about recording; null before it said anything.</summary>
    public bool? Collecting { get; private set; }

    public void SetCollectionEnabled(bool enabled) => Collecting = enabled;

    public void LogEvent(string name, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        Events.Add(name);
        if (!parameters.IsEmpty)
        {
            var names = new string[parameters.Length];
            for (int i = 0; i < names.Length; i++)
            {
                names[i] = parameters[i].Name;
            }

            WithParameters.Add((name, names));
        }
    }
}
