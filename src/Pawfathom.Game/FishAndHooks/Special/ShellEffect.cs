using Pawfathom.Game.Data;

namespace Pawfathom.Game.FishAndHooks.Special;

/// <summary>Which status a shell's blast gives a fish.</summary>
public static class ShellEffect
{
    /// <summary>True when the blast of <paramref name="kind"/> acts on <paramref name="fish"/>.</summary>
    public static bool Affects(SpecialBullet kind, FishId fish)
    {
        if (fish is FishId.TattoToona or FishId.Speedy)
        {
            return false;
        }

        // Light bullets slow fish down; rays and jellyfish carry their own charge and shrug them off.
        return kind != SpecialBullet.Light
            || fish is not (FishId.SmallRay or FishId.MiddleRay or FishId.LargeRay or FishId.Jellyfish);
    }
}
