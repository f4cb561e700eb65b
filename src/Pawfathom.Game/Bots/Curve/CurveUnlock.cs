namespace Pawfathom.Game.Bots.Curve;

/// <summary>Something a player gets for the first time: a boat level, an island, a cat, a gun or a full album page.</summary>
/// <param name="Kind">"boat", "island", "cat", "gun" or "album".</param>
/// <param name="Name">Which one (an island's, cat's or gun's name, "boat 2").</param>
/// <param name="Minutes">Minutes of dive time when it came.</param>
public readonly record struct CurveUnlock(string Kind, string Name, double Minutes);
