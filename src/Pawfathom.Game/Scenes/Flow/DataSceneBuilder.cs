using Pawfathom.Game.Data;
using Pawfathom.Game.Services;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Scenes.Flow;

/// <summary>
/// "DataScene": the authored catalog in <see cref="GameControl"/>, and the services that live for
/// the whole run. All of them survive the change to the home scene.
/// </summary>
public static class DataSceneBuilder
{
    public static void Build(Scene scene)
    {
        SceneCamera.Build(new Color(0.05f, 0.32f, 0.55f));

        var control = new SceneObject("GameControl");
        var loaded = CatalogLoader.LoadInto(control.AddComponent<GameControl>());
        World.Current.Scenes.DontDestroyOnLoad(control);

        var services = new SceneObject("Services");
        var adsObject = new SceneObject("AdsManager");
        adsObject.SetParent(services);
        AdsLayerBuilder.Build(adsObject, adsObject.AddComponent<AdsManager>());
        new SceneObject("AnalyticsHandler").SetParent(services);
        services.GetChild(1).AddComponent<AnalyticsHandler>();
        new SceneObject("AttributionManager").SetParent(services);
        services.GetChild(2).AddComponent<AttributionManager>();
        BuildComingBack(services, loaded.Catalog);
        World.Current.Scenes.DontDestroyOnLoad(services);
    }

    /// <summary>The rating question and the reminders: made once per run, so the reminders are planned once.</summary>
    private static void BuildComingBack(SceneObject services, Catalog catalog)
    {
        new SceneObject("RateManager").SetParent(services);
        services.Children[^1].AddComponent<RateManager>();

        var reminders = new SceneObject("NotificationController");
        reminders.SetParent(services);
        var controller = reminders.AddComponent<NotificationController>();
        controller.notificationData = catalog.Notifications;
        controller.note = ReminderNoteBuilder.Build(reminders);
    }
}
