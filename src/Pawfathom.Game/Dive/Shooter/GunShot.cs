using Pawfathom.Game.Toolkit;

namespace Pawfathom.Game.Dive.Shooter;

/// <summary>
/// How one gun fires: its sound, the pool of its projectiles, the fan of directions (degrees
/// counterclockwise from the aim, in firing order) and whether the shot flies to the touch itself
/// rather than to the rope's length.
/// </summary>
public sealed record GunShot(SoundType Sound, PoolId Pool, IReadOnlyList<float> FanAngles, bool FliesToTouch);
