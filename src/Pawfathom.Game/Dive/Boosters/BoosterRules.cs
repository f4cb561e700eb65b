using Pawfathom.Game.Data;

namespace Pawfathom.Game.Dive.Boosters;

/// <summary>Selection of a booster by its button, and the numbers of its shot.</summary>
public static class BoosterRules
{
    /// <summary>Seconds a button rests after its booster was fired.</summary>
    public const float Cooldown = 3f;

    /// <summary>
    /// A press on the button of <paramref name="booster"/>. The toggle is shared by the three
    /// buttons, so any press while something is selected clears the selection.
    /// </summary>
    public static BoosterPress Press(BoosterId booster, bool playing, float cooldownLeft, int stock,
        ref bool isEnable, ref BoosterId selected)
    {
        if (!playing || cooldownLeft > 0f)
        {
            return BoosterPress.Ignored;
        }

        if (stock < 1)
        {
            return BoosterPress.OpenShop;
        }

        isEnable = !isEnable;
        if (!isEnable)
        {
            selected = BoosterId.None;
            return BoosterPress.Cleared;
        }

        selected = booster;
        return BoosterPress.Selected;
    }

    /// <summary>The button of a booster in the bar: bait 0, fish net 1, snow 2.</summary>
    public static int ButtonIndex(BoosterId booster) => (int)booster - 1;

    /// <summary>Reload after a booster shot, whatever the gun: the net takes longer to swing.</summary>
    public static float ReloadTime(BoosterId booster) => booster == BoosterId.FishNet ? 1.2f : 0.7f;

    /// <summary>The part of the attack animation the shooter waits out before clearing the selection.</summary>
    public static float AttackWait(BoosterId booster) => booster == BoosterId.FishNet ? 1.167f : 0.667f;
}
