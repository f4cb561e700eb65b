namespace Pawfathom.Game.Scenes.Dive.Shooter;

/// <summary>Physics layers of the dive the shooter's templates rely on.</summary>
public static class ShooterLayers
{
    /// <summary>Hooks, harpoons, shells and nets.</summary>
    public const int Projectile = 8;

    /// <summary>The fish colliders projectiles look for.</summary>
    public const int Fish = 9;
}
