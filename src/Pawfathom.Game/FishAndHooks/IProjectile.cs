namespace Pawfathom.Game.FishAndHooks;

/// <summary>A projectile that the gun arms before waking it: it is handed the cat that fires it and the round it fishes for.</summary>
public interface IProjectile
{
    void Arm(IHookShooter? shooter, IFishingRound? round);
}
