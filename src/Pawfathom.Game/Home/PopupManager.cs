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
/// bar (the dive shows it too), the backdrop group the open panel sits in, and the panels. The
/// shop lives with the layer; the daily gift, the cat roster, the weapon rack, the album and the
/// upgrade panel are made with each home scene and registered here while it lives (in a dive those
/// are absent and the calls that need them do nothing). The order of registration is the Esc
/// order: the first registered panel that is up closes first.
/// </summary>
public sealed class PopupManager : Singleton<PopupManager>
{
    // Authored
    public Canvas? canvas;
    public SceneObject? group;
    public InfoGroup? info;

    private readonly List<IHomePanel> _panels = new();
    private readonly List<IHomePanel> _homeScenePanels = new();

    /// <summary>Where the home scene hangs the panels it makes (inside <see cref="group"/>, below the shop).</summary>
    public SceneObject? homePanels;

    /// <summary>Where the home scene hangs the daily gift: below the backdrop group and outside it, with its own veil.</summary>
    public SceneObject? dailyPanel;

    public InfoGroup? Info => info;

    public ShopPanel? shop => Panel<ShopPanel>();
    public DailyReward? daily => Panel<DailyReward>();
    public HeroPanel? hero => Panel<HeroPanel>();
    public WeaponPanel? weapon => Panel<WeaponPanel>();
    public FishCollectionPanel? collection => Panel<FishCollectionPanel>();

    /// <summary>The registered panels in the order Esc closes them.</summary>
    public IReadOnlyList<IHomePanel> EscOrder => _panels;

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

    /// <summary>
    /// Takes a panel: it is read in on every home load, closes on Esc after the panels registered
    /// before it, and refreshes its badge with the others. A panel made with a home scene
    /// (<paramref name="withHomeScene"/>) goes with that scene (<see cref="ReleaseHomePanels"/>).
    /// </summary>
    public void Register(IHomePanel panel, bool withHomeScene)
    {
        _panels.Add(panel);
        if (withHomeScene)
        {
            _homeScenePanels.Add(panel);
        }
    }

    /// <summary>The registered panel of type <typeparamref name="T"/>, if any.</summary>
    public T? Panel<T>() where T : class, IHomePanel
    {
        foreach (var panel in _panels)
        {
            if (panel is T found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The home scene is going: its panels go with it.</summary>
    public void ReleaseHomePanels()
    {
        foreach (var panel in _homeScenePanels)
        {
            _panels.Remove(panel);
            DestroyPanel(panel as Behaviour);
        }

        _homeScenePanels.Clear();
    }

    /// <summary>Brings every panel's badge on the home screen up to date.</summary>
    public void RefreshBadges()
    {
        foreach (var panel in _panels)
        {
            if (panel is Behaviour behaviour && IsAlive(behaviour))
            {
                panel.RefreshBadge();
            }
        }
    }

    private void LoadData()
    {
        info?.Initialize();
        foreach (var panel in _panels)
        {
            panel.Initialize();
        }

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

    /// <summary>
    /// Opens a panel over the backdrop; <paramref name="eventBack"/> runs when it closes. A panel that
    /// lives with a home scene is absent outside the home (in a dive), and then nothing opens.
    /// </summary>
    public void Open(IHomePanel? panel, Callback? eventBack)
    {
        if (panel is Behaviour behaviour && IsAlive(behaviour))
        {
            group?.SetActive(true);
            panel.Enable(BackThrough(eventBack));
        }
    }

    public void OpenHero(Callback? eventBack) => Open(hero, eventBack);

    public void OpenWeapon(Callback? eventBack) => Open(weapon, eventBack);

    public void OpenCollection(Callback? eventBack) => Open(collection, eventBack);

    /// <summary>Opens the shop from inside a panel that is already up; the backdrop stays as it is.</summary>
    public void SwitchToShop(Callback? eventBack) => shop?.Enable(eventBack);

    public void HeroUnlock(int id) => hero?.HeroUnlock(id);

    public void WeaponUnlock(int id) => weapon?.GunUnlock(id);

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
