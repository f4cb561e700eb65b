namespace Pawfathom.Game.FishAndHooks.Fish;

/// <summary>
/// How hard a fish bends away from the cat's boat in one heading region and half of the sea:
/// turn rates (degrees per second, drawn from [min, max)) inside its radius and inside the near limit.
/// </summary>
public readonly record struct CatTurnRow(int RadiusMin, int RadiusMax, int NearMin, int NearMax, float NearLimit);
