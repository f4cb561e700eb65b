using Pawfathom.Game.Data;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Shop;
using Pawfathom.Game.Services;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.Storage;
using Pawfathom.Tests.Flow;
using Pawfathom.Tests.Services;

namespace Pawfathom.Tests.Shop;

/// <summary>The real game booted to home with the real shop, over scripted sponsor cards and a settable clock.</summary>
internal sealed class ShopWorld
{
    public ShopWorld(IPreferenceStore? preferences = null, IAdProvider? provider = null)
    {
        var services = new ServiceRegistry();
        services.Register(provider ?? Cards);
        Game = new GameFixture(services: services, preferences: preferences);
        Game.BootToHome();
        Shop = PopupManager.Instance?.shop ?? BuildShop();
        Shop.Initialize();
        if (PopupManager.Instance?.shop is not null)
        {
            PopupManager.Instance.OpenShop(null);
        }
        else
        {
            Shop.Enable(null);
        }
    }

    public GameFixture Game { get; }

    public ScriptedAdProvider Cards { get; } = new();

    public ShopPanel Shop { get; private set; }

    public ManualLocalClock Clock => (ManualLocalClock)Game.World.LocalClock;

    public void Seconds(float seconds) => Game.Host.StepSeconds(seconds);

    /// <summary>Presses the free pack's card and lets the scripted sponsor card run to its close.</summary>
    public void WatchForFreePack()
    {
        Cards.Ready.Add(AdFormat.Rewarded);
        Shop.shopPackItems[ShopCatalog.FreeWatchSlot].ButtonBuyPack();
        Cards.Raise(AdFormat.Rewarded, AdEvent.Closed);
        Game.Host.Step(3);
    }

    /// <summary>A new home load, as the popup layer runs it: the free pack's daily check, then the shop's set-up.</summary>
    public void NextHomeLoad()
    {
        Shop.RestoreFreeWatch();
        Shop.Initialize();
    }

    private static ShopPanel BuildShop()
    {
        var canvas = UiFactory.Canvas("ShopTestCanvas", 300);
        World.Current.Scenes.DontDestroyOnLoad(canvas.SceneObject);
        return ShopPanelBuilder.Build(canvas.SceneObject);
    }
}
