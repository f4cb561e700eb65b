namespace Pawfathom.Platform.Services;

/// <summary>
/// A local clock that can be moved on: a tester's <c>--now</c> and a scripted player's days
/// between dives. Moving it never changes the computer's own clock.
/// </summary>
public interface IAdjustableLocalClock : ILocalClock
{
    void Advance(TimeSpan span);
}
