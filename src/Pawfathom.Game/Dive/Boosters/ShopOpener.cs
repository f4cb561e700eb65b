using Pawfathom.Game.Home;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Dive.Boosters;

/// <summary>Opens the shop from the dive when a booster has run out; the dive stands still until it closes.</summary>
public static class ShopOpener
{
    /// <summary>Opens the shop of <paramref name="popups"/> over the dive; <paramref name="back"/> runs when it closes.</summary>
    public static void OpenShop(PopupManager? popups, Callback back)
    {
        if (popups is null)
        {
            Log.Warning("No popup manager in this run; the shop cannot open.");
            back();
            return;
        }

        // The dive holds its clocks while the player shops; the way back lets them run again.
        World.Current.Time.TimeScale = 0f;
        popups.OpenShop(back);
        if (popups.shop is { } shop)
        {
            shop.HoldsClock = true;
        }
    }
}
