using System.Collections.Concurrent;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.Toolkit;

/// <summary>
/// Shared wait objects so timed sequences do not make a new one each time they pause. A wait keeps
/// no state of its own, so every world shares them.
/// </summary>
public static class Yield
{
    private static readonly ConcurrentDictionary<float, WaitSeconds> TimeInterval = new(concurrencyLevel: Environment.ProcessorCount, capacity: 500);

    /// <summary>The shared wait of <paramref name="time"/> seconds of game time.</summary>
    public static WaitSeconds GetTime(float time)
    {
        if (!TimeInterval.TryGetValue(time, out var wait))
        {
            wait = TimeInterval.GetOrAdd(time, new WaitSeconds(time));
        }

        return wait;
    }

    /// <summary>The shared wait for the end of the current frame.</summary>
    public static WaitEndOfFrame EndFrame => WaitEndOfFrame.Instance;
}
