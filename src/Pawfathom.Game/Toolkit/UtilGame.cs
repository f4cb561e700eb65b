using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Toolkit;

/// <summary>Small device checks.</summary>
public static class UtilGame
{
    /// <summary>False only when the device reports no network reachability at all.</summary>
    public static bool IsConnectionNetwork() => World.Current.Environment.IsNetworkReachable;
}
