using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.Toolkit;

/// <summary>Shared wait objects so timed sequences do not make a new one each time they pause.</summary>
public static class Yield
{
    private static readonly Dictionary<float, WaitSeconds> TimeInterval = new(500);

    /// <summary>The shared wait of <paramref name="time"/> seconds of game time.</summary>
    public static WaitSeconds GetTime(float time)
    {
        if (!TimeInterval.TryGetValue(time, out var wait))
        {
            wait = new WaitSeconds(time);
            TimeInterval.Add(time, wait);
        }

        return wait;
    }

    /// <summary>The shared wait for the end of the current frame.</summary>
    public static WaitEndOfFrame EndFrame => WaitEndOfFrame.Instance;
}
