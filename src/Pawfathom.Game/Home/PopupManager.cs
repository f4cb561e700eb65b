using Pawfathom.Game.Flow;
using Pawfathom.Game.Home.Album;
using Pawfathom.Game.Home.Cats;
using Pawfathom.Game.Home.Daily;
using Pawfathom.Game.Home.Rack;
using Pawfathom.Game.Home.Shop;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home;

/// <summary>
/// The one door to the home's panels, on the popup layer that outlives scene changes: the counter
/// bar (the dive shows it too), the backdrop group the open panel sits in, and the shop. The cat
/// roster, weapon rack, album and daily gift are made with each home scene and handed over here
/// while it lives; in a dive those are empty and the calls that need them do nothing.
/// </summary>
public sealed class PopupManager : Singleton<PopupManager>
{
    // Authored
    public Canvas? canvas;
    public SceneObject? group;
    public InfoGroup? info;
    public DailyReward? daily;
    public ShopPanel? shop;
    public HeroPanel? hero;
    public WeaponPanel? weapon;
    public FishCollectionPanel? collection;

    /// <summary>Where the home scene hangs the panels it makes (inside <see cref="group"/>, below the shop).</summary>
    public SceneObject? homePanels;

    /// <summary>Where the home scene hangs the daily gift: below the backdrop group and outside it, with its own veil.</summary>
    public SceneObject? dailyPanel;

    public InfoGroup? Info => info;

    /// <summary>The shop, the roster, the rack or the album is up (the daily gift does not count).</summary>
    public bool AnotherIsActive =>
        IsUp(shop) || IsUp(hero) || IsUp(weapon) || IsUp(collection);

    /// <summary>
    /// Signs the popup layer up for a home load. The home scene calls this first while it is built,
    /// every time, so these steps run before the home's own (which show the bar this hides).
    /// </summary>
    public void RegisterHomeLoad(LoadingManager loading)
    {
        loading.AddCallBackLoadData(LoadData);
        loading.AddCallBackEndLoading(EndLoading);
    }

    /// <summary>Takes the panels a home scene made; they go with that scene (<see cref="ReleaseHomePanels"/>).</summary>
    public void AdoptHomePanels(DailyReward? dailyReward, HeroPanel? heroPanel, WeaponPanel? weaponPanel, FishCollectionPanel? album)
    {
        ReleaseHomePanels();
        daily = dailyReward;
        hero = heroPanel;
        weapon = weaponPanel;
        collection = album;
    }

    /// <summary>The home scene is going: its panels go with it.</summary>
    public void ReleaseHomePanels()
    {
        DestroyPanel(daily);
        DestroyPanel(hero);
        DestroyPanel(weapon);
        DestroyPanel(collection);
        daily = null;
        hero = null;
        weapon = null;
        collection = null;
    }

    private void LoadData()
    {
        info?.Initialize();
        daily?.Initialize();
        shop?.Initialize();
        hero?.Initialize();
        weapon?.Initialize();
        collection?.Initialize();
        canvas?.SceneObject.SetActive(true);
        OpenHero(null);
    }

    private void EndLoading()
    {
        canvas?.SceneObject.SetActive(false);
        group?.SetActive(false);
        hero?.SceneObject.SetActive(false);
    }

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

    /// <summary>Opens the shop with its cards back at the start; <paramref name="eventBack"/> runs when it closes.</summary>
    public void OpenShop(Callback? eventBack)
    {
        group?.SetActive(true);
        shop?.Enable(BackThrough(eventBack));
    }

    // The roster, the rack and the album live with a home scene; outside the home (in a dive) these do nothing.
    public void OpenHero(Callback? eventBack)
    {
        if (hero is not null && IsAlive(hero))
        {
            group?.SetActive(true);
            hero.Enable(BackThrough(eventBack));
        }
    }

    public void OpenWeapon(Callback? eventBack)
    {
        if (weapon is not null && IsAlive(weapon))
        {
            group?.SetActive(true);
            weapon.Enable(BackThrough(eventBack));
        }
    }

    public void OpenCollection(Callback? eventBack)
    {
        if (collection is not null && IsAlive(collection))
        {
            group?.SetActive(true);
            collection.Enable(BackThrough(eventBack));
        }
    }

    /// <summary>Opens the shop from inside a panel that is already up; the backdrop stays as it is.</summary>
    public void SwitchToShop(Callback? eventBack) => shop?.Enable(eventBack);

    public void HeroUnlock(int id) => hero?.HeroUnlock(id);

    public void WeaponUnlock(int id) => weapon?.GunUnlock(id);

    /// <summary>Refreshes the cat badge.</summary>
    public void FindSkinCat() => hero?.FindLockSkinCat();

    /// <summary>Refreshes the gun badge.</summary>
    public void FindGunUnlock() => weapon?.FindLockSkinCat();

    public void DailyReward_Dialog() => daily?.FindReward();

    public void RestoreVideoReward() => shop?.RestoreFreeWatch();

    private Callback BackThrough(Callback? eventBack) => () =>
    {
        group?.SetActive(false);
        eventBack?.Invoke();
    };

    private static bool IsUp(Behaviour? panel) => panel is not null && IsAlive(panel) && panel.SceneObject.ActiveInHierarchy;

    private static void DestroyPanel(Behaviour? panel)
    {
        if (panel is not null && IsAlive(panel))
        {
            SceneObject.Destroy(panel.SceneObject);
        }
    }
}
