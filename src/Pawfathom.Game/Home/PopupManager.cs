using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home;

/// <summary>
/// The entry point of the popup layer that outlives scene changes: the counter bar, which the
/// home screen and the dive both show, and the shop entry of the dive's booster buttons (the shop
/// itself is not built yet, so it says so and hands control straight back).
/// </summary>
public sealed class PopupManager : Singleton<PopupManager>
{
    // Authored
    public Canvas? canvas;
    public SceneObject? group;
    public InfoGroup? info;

    public InfoGroup? Info => info;

    /// <summary>Shows the counter bar with the coin part iff <paramref name="coin"/> and the fish-bone part iff <paramref name="fishBone"/>.</summary>
    public void ShowInfo(bool coin, bool fishBone)
    {
        canvas?.SceneObject.SetActive(true);
        if (info is null)
        {
            return;
        }

        info.Initialize();
        info.Enable(coin, fishBone);
    }

    public void Disable()
    {
        info?.Disable();
        canvas?.SceneObject.SetActive(false);
    }

    /// <summary>Shows the layer through the scene's main camera, so its icons have world positions there.</summary>
    public void FindCamera()
    {
        if (canvas is not null)
        {
            canvas.WorldCamera = Camera.Main;
        }
    }

    /// <summary>Opens the shop; <paramref name="eventBack"/> runs when it closes.</summary>
    public void OpenShop(Callback? eventBack)
    {
        Log.Info("The shop is not built yet; returning at once.");
        eventBack?.Invoke();
    }
}
