using Pawfathom.Game.Data;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Home.Album;
using Pawfathom.Game.Home.Rack;
using Pawfathom.Game.Home.Upgrades;
using Pawfathom.Game.Home.WorldMap;
using Pawfathom.Game.Services;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Home.Screen;

/// <summary>
/// The home screen: its buttons, what the home is doing (<see cref="HomeState"/>) and the badges
/// that tell the player something can be bought. Every panel that comes back to the home screen
/// comes back through <see cref="EnableHomeGroup"/>.
/// </summary>
public sealed class HomeManager : Singleton<HomeManager>
{
    /// <summary>Handed down by the home scene's builder; a manager built on its own takes the world's when first asked.</summary>
    public GameContext? context;

    private GameContext Context => context ??= GameContext.FromWorld();

    /// <summary>The last home island level; fixed, whatever the catalog holds.</summary>
    public const int MaxHomeIsland = 3;

    /// <summary>The last boat level.</summary>
    public const int MaxBoat = 2;

    /// <summary>The last oxygen tank.</summary>
    public const int MaxOxyTank = 6;

    public HomeState homeState = HomeState.Home;

    // Authored
    public Camera? mainCamera;
    public SceneObject? home;
    public SceneObject? group;
    public HomeAnimControl? animControl;
    public WorldMapPanel? worldMapPanel;
    public HomeUpgradePanel? homeUpgradePanel;
    public SceneObject? NotiCat;
    public SceneObject? NotiGun;
    public SceneObject? NotiUp;

    /// <summary>On the album button: a big catch's reward waits.</summary>
    public SceneObject? NotiAlbum;

    /// <summary>On the daily gift button: a gift is due and not yet claimed.</summary>
    public SceneObject? NotiDaily;
    public SceneObject? NotiOxy;
    public SceneObject? NotiBoat;
    public SceneObject? NotiIsland;

    public bool IsPlaying => homeState == HomeState.Play;

    /// <summary>The home's end-of-loading step has run: from then on its buttons work.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>True once the cat has reached the boat and the fog has lifted on the map.</summary>
    public bool MapShown { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        if (LoadingManager.HasInstance)
        {
            LoadingManager.Instance.AddCallBackLoadData(LoadData);
            LoadingManager.Instance.AddCallBackEndLoading(EndLoading);
        }

        Context.Analytics?.LogEventWithString(AnalyticsHandler.OPEN_HOME);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Context.Popups?.ReleaseHomePanels();
    }

    private void LoadData()
    {
        if (mainCamera is not null)
        {
            mainCamera.OrthographicSize *= GameConfig.CurrentRatio;
        }

        Context.Popups?.FindCamera();
    }

    private void EndLoading()
    {
        var popups = Context.Popups;
        if (GameData.Shower)
        {
            popups?.ShowInfo(true, true);
            popups?.DailyReward_Dialog();
            popups?.RestoreVideoReward();
        }
        else
        {
            // The very first home: the boat brings the cat in before anything can be pressed.
            GameData.Shower = true;
            home?.SetActive(false);
            if (animControl is null)
            {
                FirstArrival();
            }
            else
            {
                animControl.StartAnim(FirstArrival);
            }
        }

        if (Context.Ads is { } ads)
        {
            // The remote list, when it holds any milestone, is the list; the built-in one stands in otherwise.
            RateManager.Instance?.AskAtMilestones(ads.SettingShowRate.Count > 0 ? ads.SettingShowRate : RateManager.Milestones);
        }

        popups?.RefreshBadges();
        FindUpdate();
        FindAlbumAndDaily();
        Context.Audio?.Play(MusicType.Home);
        IsLoaded = true;
        if (GameData.Shower && home is { ActiveSelf: true })
        {
            Log.Info("Home ready for input.");
        }
    }

    private void FirstArrival()
    {
        home?.SetActive(true);
        Context.Popups?.ShowInfo(true, true);
        Log.Info("Home ready for input after the boat came in.");
    }

    /// <summary>Back to the idle home screen, with the badges brought up to date.</summary>
    public void EnableHomeGroup()
    {
        home?.SetActive(true);
        group?.SetActive(true);
        homeState = HomeState.Home;
        MapShown = false;
        Context.Popups?.RefreshBadges();
        FindUpdate();
        FindAlbumAndDaily();
    }

    /// <summary>The album's and the daily gift's badges.</summary>
    public void FindAlbumAndDaily()
    {
        NotiAlbum?.SetActive(Context.Control is { } control && FishAlbum.RewardWaiting(control.Islands));
        NotiDaily?.SetActive(Context.Popups?.daily is { GiftWaiting: true });
    }

    /// <summary>Clears the home screen for the shop.</summary>
    public void ShopDisableHomeGroup()
    {
        homeUpgradePanel?.Disable();
        home?.SetActive(false);
        group?.SetActive(false);
    }

    /// <summary>The upgrade badge: any of the three home upgrades can be paid now.</summary>
    public void FindUpdate()
    {
        int count = (CanUpgradeIsland() ? 1 : 0) + (CanUpgradeBoat() ? 1 : 0) + (CanUpgradeOxyTank() ? 1 : 0);
        NotiUp?.SetActive(count > 0);
    }

    /// <summary>The three badges of the upgrade panel's choices.</summary>
    public void Find()
    {
        NotiIsland?.SetActive(CanUpgradeIsland());
        NotiBoat?.SetActive(CanUpgradeBoat());
        NotiOxy?.SetActive(CanUpgradeOxyTank());
    }

    public static bool CanUpgradeIsland() =>
        GameControl.Instance is { } control && Wallet.Coins >= control.GetPriceUpgradeHomeIsland && GameData.HomeIsland < MaxHomeIsland;

    public static bool CanUpgradeBoat() =>
        GameControl.Instance is { } control && Wallet.Coins >= control.GetPriceUpgradeBoat && GameData.Boat < MaxBoat;

    /// <summary>A tank whose level has run past its price list is measured against its last price.</summary>
    public static bool CanUpgradeOxyTank()
    {
        if (GameControl.Instance is not { } control || control.OxyTank is not { Prices.Count: > 0 } tank)
        {
            return false;
        }

        int level = Math.Min(GameData.GetLevelOxyTank(tank.Name), tank.Prices.Count - 1);
        return level >= 0 && Wallet.Coins >= tank.Prices[level] && GameData.OxyTank < MaxOxyTank;
    }

    public void ButtonUpgrade()
    {
        if (!Click())
        {
            return;
        }

        homeState = HomeState.Upgrade;
        Find();
        HideHome();
        if (homeUpgradePanel is null)
        {
            EnableHomeGroup();
            return;
        }

        homeUpgradePanel.Enable(() =>
        {
            animControl?.LoadSkinUpgrade();
            EnableHomeGroup();
        });
    }

    public void ButtonPlay()
    {
        if (!Click())
        {
            return;
        }

        homeState = HomeState.Play;
        Log.Info("Home: setting sail for the map.");
        Callback step = () =>
        {
            home?.SetActive(false);
            Context.Popups?.Disable();
        };
        Callback onComplete = () =>
        {
            group?.SetActive(false);
            MapShown = true;
            OpenWorldMap();
        };
        if (animControl is null)
        {
            step();
            onComplete();
            return;
        }

        animControl.PlayAnim(step, onComplete);
    }

    /// <summary>Straight to the world map, as the sail ends, without the jump and the fog (a launch onto the map).</summary>
    public void ShowWorldMapAtOnce()
    {
        homeState = HomeState.Play;
        home?.SetActive(false);
        Context.Popups?.Disable();
        group?.SetActive(false);
        MapShown = true;
        OpenWorldMap();
    }

    /// <summary>From the world map back to the home screen.</summary>
    public void ButtonBackMain()
    {
        Context.Audio?.Play(SoundType.Click);
        Callback back = () =>
        {
            EnableHomeGroup();
            Context.Popups?.ShowInfo(true, true);
            CloseWorldMap();
        };
        MapShown = false;
        if (animControl is null)
        {
            back();
        }
        else
        {
            animControl.ResetToDefault(back);
        }

        Context.Ads?.showIntertital(false, false, false, null, "BACK");
    }

    public void SettingsBtn()
    {
        if (Click())
        {
            Context.Dialogs?.Setting_Dialog();
        }
    }

    public void PlayerBtn()
    {
        if (!Click())
        {
            return;
        }

        HideHome();
        Context.Popups?.OpenHero(() =>
        {
            EnableHomeGroup();
            animControl?.LoadSkinCharacter();
        });
    }

    public void WeaponBtn() => OpenPanel<WeaponPanel>();

    public void FishCollectionBtn() => OpenPanel<FishCollectionPanel>();

    /// <summary>A home button's whole job for most panels: the home screen steps aside for the panel and comes back when it closes.</summary>
    public void OpenPanel<T>() where T : class, IHomePanel
    {
        if (Click())
        {
            HideHome();
            Context.Popups?.Open(Context.Popups.Panel<T>(), EnableHomeGroup);
        }
    }

    /// <summary>Opens the daily calendar again, over the home.</summary>
    public void DailyBtn()
    {
        if (Click() && Context.Popups?.daily is { } daily && IsAlive(daily))
        {
            daily.Enable(FindAlbumAndDaily);
        }
    }

    public void ShopBtn()
    {
        if (Click())
        {
            ShopDisableHomeGroup();
            Context.Popups?.OpenShop(EnableHomeGroup);
        }
    }

    /// <summary>
    /// Whether a home button may act (its click is the button kit's): not while the cat is on its
    /// way to the map, nor in the moment between the scene appearing and its loading steps having
    /// dressed it.
    /// </summary>
    private bool Click() => homeState != HomeState.Play && IsLoaded;

    private void HideHome()
    {
        home?.SetActive(false);
        group?.SetActive(false);
    }

    private void OpenWorldMap() => worldMapPanel?.Enable();

    private void CloseWorldMap() => worldMapPanel?.Disable();
}
