using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Game.Home;

/// <summary>
/// Opens the home panels. Only the shop entry exists so far, for the dive's booster buttons: the
/// shop itself is not built yet, so it says so and hands control straight back.
/// </summary>
public sealed class PopupManager : Singleton<PopupManager>
{
    /// <summary>Opens the shop; <paramref name="eventBack"/> runs when it closes.</summary>
    public void OpenShop(Callback? eventBack)
    {
        Log.Info("The shop is not built yet; returning at once.");
        eventBack?.Invoke();
    }
}
