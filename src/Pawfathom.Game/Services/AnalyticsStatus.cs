namespace Pawfathom.Game.Services;

/// <summary>Whether the analytics service can take events.</summary>
public enum AnalyticsStatus
{
    Unavailable = 0,
    Available = 1,
}
