namespace Pawfathom.Platform.Hosting;

/// <summary>
/// How scene loads wait. A phone pads each background load with random waits so an app-open ad
/// has time to load; the desktop has none, so it can take the same steps with the waits at zero.
/// </summary>
public enum LoadingPace
{
    /// <summary>The padding waits as the loading screen was designed with them.</summary>
    Paced = 0,

    /// <summary>The same steps, bar and events with the padding waits at zero and the bar played quicker.</summary>
    Quick = 1,
}
