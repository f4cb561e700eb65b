using Pawfathom.Game.Home;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Game.Dive.Boosters;

/// <summary>Opens the shop from the dive when a booster has run out.</summary>
public static class ShopOpener
{
    public static void OpenShop(Callback back)
    {
        var popups = PopupManager.Instance;
        if (popups is null)
        {
            Log.Warning("No popup manager in this run; the shop cannot open.");
            back();
            return;
        }

        popups.OpenShop(back);
    }
}
