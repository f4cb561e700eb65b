using System.Numerics;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Album;
using Pawfathom.Game.Home.Cats;
using Pawfathom.Game.Home.Daily;
using Pawfathom.Game.Home.Rack;
using Pawfathom.Game.Home.Screen;
using Pawfathom.Game.Home.Upgrades;
using Pawfathom.Game.Home.WorldMap;
using Pawfathom.Game.Scenes.Flow;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Scenes;

/// <summary>
/// "UI", the home: the island at sea with the cat and the boat, the home buttons, the fog the boat
/// sails into, and the home's panels: the world map and the upgrade panel on the home canvas, the roster, rack,
/// album and daily gift on the popup layer for as long as this scene lives.
/// </summary>
public static class HomeSceneBuilder
{
    public const int HomeSortOrder = 0;
    public const int FogSortOrder = 250;

    public static readonly Color Sky = new(0.36f, 0.76f, 0.96f);
    public static readonly Color FogColor = new(0.93f, 0.97f, 1f);

    public static void Build(Scene scene)
    {
        // The home's behaviours are given the game's services here, as the dive's builder hands the round down.
        var context = GameContext.FromWorld();
        var popups = context.Popups;
        // The popup layer's steps go first on every home load: they hide the bar the home's steps show.
        if (LoadingManager.HasInstance)
        {
            popups?.RegisterHomeLoad(LoadingManager.Instance);
        }

        var camera = SceneCamera.Build(Sky);
        var root = new SceneObject("Home");
        var anim = HomeSceneryBuilder.Build(root, out var group);

        var canvas = UiFactory.Canvas("HomeCanvas", HomeSortOrder, root).SceneObject;
        var fogCanvas = UiFactory.Canvas("FogCanvas", FogSortOrder, root).SceneObject;
        var fog = UiFactory.Image(fogCanvas, "Fog", "ui/white", Vector2.Zero, Vector2.Zero, FogColor);
        fog.RectTransform.Stretch();
        fog.RaycastTarget = true;
        fog.SceneObject.SetActive(false);
        anim.fog = fog;

        // Made after the scenery, so the scenery's loading step runs before the home's.
        var holder = new SceneObject("HomeManager");
        holder.SetParent(root);
        var manager = holder.AddComponent<HomeManager>();
        manager.context = context;
        manager.mainCamera = camera;
        manager.group = group;
        manager.animControl = anim;
        manager.home = HomeButtonsBuilder.Build(canvas, manager);
        var map = WorldMapPanelBuilder.Build(canvas);
        map.backMain = manager.ButtonBackMain;
        manager.worldMapPanel = map;

        var upgrade = HomeUpgradePanelBuilder.Build(canvas);
        manager.homeUpgradePanel = upgrade;
        ChoiceBadges(upgrade.SceneObject, manager);

        // The home's panels, in the order Esc closes them (after the shop, which lives with the layer).
        if (popups?.homePanels is { } panels)
        {
            popups.ReleaseHomePanels();
            popups.Register(DailyRewardBuilder.Build(popups.dailyPanel ?? panels), withHomeScene: true);
            popups.Register(HeroPanelBuilder.Build(panels), withHomeScene: true);
            popups.Register(WeaponPanelBuilder.Build(panels), withHomeScene: true);
            popups.Register(FishCollectionPanelBuilder.Build(panels), withHomeScene: true);
            popups.Register(upgrade, withHomeScene: true);
        }

        // The popup layer (the shop, the counter bar and the panels above) takes each home's context.
        if (popups?.canvas is { } layer)
        {
            context.HandTo(layer.SceneObject);
        }

        context.HandTo(root);

        holder.AddComponent<HomeKeys>();
    }

    // The upgrade panel's three choices carry their own badges; the panel places them with its choices.
    private static void ChoiceBadges(SceneObject panel, HomeManager manager)
    {
        var holder = new SceneObject("ChoiceBadges");
        holder.SetParent(panel);
        manager.NotiIsland = Badge(holder, "NotiIsland");
        manager.NotiBoat = Badge(holder, "NotiBoat");
        manager.NotiOxy = Badge(holder, "NotiOxy");
        holder.SetActive(false);
    }

    private static SceneObject Badge(SceneObject parent, string name)
    {
        var badge = UiFactory.Image(parent, name, "ui/badge", Vector2.Zero, new Vector2(58f, 58f));
        badge.SceneObject.AddComponent<BadgePulse>();
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }
}
