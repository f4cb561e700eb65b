/*
 * Visits the rack first and then the roster, each only when the pick differs from what is in use,
 * and waits for an idle home after each. A step that fails skips what depends on it, and the
 * caller is not told.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Screen;
using Pawfathom.Platform.Hosting;

namespace Pawfathom.Game.Bots;

/// <summary>
/// Before a goal-style dive: puts the gun and the cat <see cref="GoalLoadout"/> picks for the island
/// into use, through the rack's and the roster's "Use" buttons as a player would.
/// </summary>
public static class LoadoutVisit
{
    /// <summary>
    /// Limit given to each wait: 600 frames, ten seconds at 60 frames a second.
    /// </summary>
    private const int SettleFrames = 60 * 10;

    public static void Equip(HeadlessHost host, int island)
    {
        if (!BotWaits.Until(host, HomeRoute.HomeIsIdle, SettleFrames) || PopupManager.Instance is not { } popups
            || HomeManager.Instance?.home is not { } home)
        {
            return;
        }

        var gun = GoalLoadout.BestGun(island);
        // The click must come before Open, which only waits for the panel to become active.
        if (gun != GameData.SkinGun && popups.weapon is { } rack && BotClicks.Click(host, BotClicks.Descendant(home, "Guns"))
            && RackAndAlbumBot.Open(host, rack.SceneObject))
        {
            // The Use button belongs to the rack, not to one gun, so the gun must be in the middle
            // first.
            if (RackAndAlbumBot.Focus(host, rack, rack.GetGunInfoWithId(gun)))
            {
                BotClicks.Click(host, rack.weaponInfoGroup?.btnUse);
                host.Step();
            }

            RackAndAlbumBot.Close(host, rack.SceneObject);
            BotWaits.Until(host, HomeRoute.HomeIsIdle, SettleFrames);
        }

        var cat = GoalLoadout.BestCat(island);
        if (cat != GameData.SkinCat && popups.hero is { } roster && HomeSpending.Press(host, BotClicks.Descendant(home, "Cats")))
        {
            if (HomeSpending.Slot(host, roster, cat) is { } slot && HomeSpending.Press(host, slot.SceneObject))
            {
                HomeSpending.Press(host, roster.heroInfoGroup?.btnUse);
            }

            // Pressed even when the cat's slot was not found, because the roster is already open.
            HomeSpending.Press(host, BotClicks.Descendant(roster.SceneObject, "Close"));
            BotWaits.Until(host, HomeRoute.HomeIsIdle, SettleFrames);
        }
    }
}
