using Pawfathom.Game.Dive;

namespace Pawfathom.Game.Dive.Shooter;

/// <summary>Physics layers of the dive the shooter's templates rely on.</summary>
public static class ShooterLayers
{
    /// <summary>Hooks, harpoons, shells and nets.</summary>
    public const int Projectile = 9;

    /// <summary>The fish colliders projectiles look for: the dive's fish layer.</summary>
    public const int Fish = DiveLayers.Fish;
}
