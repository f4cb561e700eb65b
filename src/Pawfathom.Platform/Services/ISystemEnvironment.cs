namespace Pawfathom.Platform.Services;

/// <summary>What the desktop tells the game about itself.</summary>
public interface ISystemEnvironment
{
    /// <summary>The system language as an English name ("English", "Vietnamese", ...).</summary>
    string SystemLanguage { get; }

    /// <summary>False only when the system reports no network reachability at all.</summary>
    bool IsNetworkReachable { get; }
}
