using Pawfathom.Game.Data;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Screen;
using Pawfathom.Game.Home.WorldMap;
using Pawfathom.Game.Scenes;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Scenarios;

/// <summary>
/// Where a run of the game starts: the game's boot, then optionally on to a dialog or a dive, so a
/// screenshot or a tester lands right where they want to look ("map" opens the world map, "rate" asks the rating question, "shop" opens the shop); the "dive-" scenes go on with the
/// scripted player to a hook in flight, the continue offer or the result screen. The host reads
/// the name from its command line and may bring scenes of its own beside these.
/// </summary>
public sealed class LaunchScenario : Behaviour
{
    public static readonly string[] Names = new[] { "ui", "loading", "settings", "languages", "map", "rate", "upgrade", "upgrade-island", "upgrade-boat", "upgrade-tank", "cats", "shop", "dive" }
        .Concat(DiveScenarioDriver.Names).ToArray();

    private string _scene = "ui";
    private string? _language;
    private int _island;
    private bool _languageApplied;
    private bool _done;
    private Action? _homeReady;

    public static bool IsKnown(string scene) => Array.IndexOf(Names, scene) >= 0;

    /// <summary>Registers the game's scenes on a fresh world.</summary>
    public static void Register(World world) => GameScenes.Register(world);

    /// <summary>
    /// Boots the game towards <paramref name="scene"/> (one of <see cref="Names"/>): in
    /// <paramref name="language"/> when given, diving at <paramref name="island"/>, the scripted
    /// player seeded with <paramref name="seed"/>. <paramref name="homeReady"/> runs once, when the
    /// home first takes a click on the way.
    /// </summary>
    public static void Begin(World world, string scene, string? language, int island, ulong seed, Action? homeReady = null)
    {
        var driver = new SceneObject("LaunchScenario");
        world.Scenes.DontDestroyOnLoad(driver);
        var scenario = driver.AddComponent<LaunchScenario>();
        scenario._scene = scene;
        scenario._language = language;
        scenario._island = island;
        scenario._homeReady = homeReady;
        if (Array.IndexOf(DiveScenarioDriver.Names, scene) >= 0)
        {
            var bot = driver.AddComponent<DiveScenarioDriver>();
            bot.scenario = scene;
            bot.seed = seed;
        }

        GameScenes.Boot(world);
    }

    protected override void Update()
    {
        ApplyLanguage();
        if (_done || World.Scenes.ActiveScene.Name != LoadingManager.SCENE_HOME || !LoadingManager.HasInstance
            || LoadingManager.Instance.root is { ActiveSelf: true })
        {
            return;
        }

        // The panels open through the home's own buttons, which wait for the home to finish loading.
        if (_scene is "upgrade" or "upgrade-island" or "upgrade-boat" or "upgrade-tank" or "cats"
            && !Pawfathom.Game.Bots.HomeRoute.HomeIsIdle())
        {
            return;
        }

        _done = true;
        _homeReady?.Invoke();
        switch (_scene)
        {
            case "settings":
                DialogManager.Instance?.Setting_Dialog();
                break;
            case "languages":
                // The settings dialog with its language list slid in, for a look at the list.
                DialogManager.Instance?.Setting_Dialog();
                DialogManager.Instance?.setting?.Button_Setting_Language();
                break;
            case "map":
                ShowMap();
                break;
            case "rate":
                // The rating question as a milestone's return home asks it.
                Game.Services.RateManager.Instance?.ShowRate();
                break;
            case "upgrade":
            case "upgrade-island":
            case "upgrade-boat":
            case "upgrade-tank":
                ShowUpgrade();
                break;
            case "cats":
                HomeManager.Instance?.PlayerBtn();
                break;
            case "shop":
                HomeManager.Instance?.ShopBtn();
                break;
            case "dive":
            case DiveScenarioDriver.Shot:
            case DiveScenarioDriver.Continue:
            case DiveScenarioDriver.Result:
            case DiveScenarioDriver.SponsorCard:
                var control = GameControl.Instance;
                if (control is not null && _island >= 0 && _island < control.Islands.Count)
                {
                    control.CurrentIsland = _island;
                }

                RootManager.Instance?.PlayGame(true);
                break;
        }
    }

    // The upgrade panel as its home button opens it, with the detail view of the choice asked for.
    private void ShowUpgrade()
    {
        HomeManager.Instance?.ButtonUpgrade();
        var panel = HomeManager.Instance?.homeUpgradePanel;
        switch (_scene)
        {
            case "upgrade-island":
                panel?.ButtonShowIsland();
                break;
            case "upgrade-boat":
                panel?.ButtonShowBoat();
                break;
            case "upgrade-tank":
                panel?.ButtonShowOxyTank();
                break;
        }
    }

    // The world map as the home shows it after the boat sails; built on a canvas of its own when the home has none.
    private void ShowMap()
    {
        if (GameControl.Instance is not { } control)
        {
            return;
        }

        IslandAccess.Refresh(control.Islands);
        if (HomeManager.Instance is { worldMapPanel: not null } home)
        {
            home.ShowWorldMapAtOnce();
            return;
        }

        var map = World.Scenes.FindComponent<WorldMapPanel>(includeInactive: true);
        if (map is null)
        {
            var canvas = UiFactory.Canvas("MapCanvas", 50).SceneObject;
            map = WorldMapPanelBuilder.Build(canvas);
            var built = map;
            built.backMain = built.Disable;
        }

        map.Enable();
    }

    // The command line's language wins over the stored choice, and is stored like a choice.
    private void ApplyLanguage()
    {
        if (_languageApplied || _language is null || LanguageManager.Instance is not { } languages)
        {
            return;
        }

        _languageApplied = true;
        if (_language == "vi")
        {
            languages.SetLanguage_Vietnamese();
        }
        else
        {
            languages.SetLanguage_English();
        }
    }
}
