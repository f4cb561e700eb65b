using Pawfathom.Game.Data;
using Pawfathom.Game.Services;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.Storage;

namespace Pawfathom.Tests.Services;

/// <summary>
/// A bare world for planning reminders: a set clock, a recording notification service, the
/// shipped reminder plan and the game's language manager. Each <see cref="Plan"/> is one start.
/// </summary>
internal sealed class ReminderWorld
{
    public ReminderWorld(DateTime now, string language = "English", IPreferenceStore? preferences = null, ulong seed = 3)
    {
        // Its lines, for the test that made it; they stop being taken with the test's own flow.
        _ = Log.Capture(Lines);
        Clock = new ManualLocalClock(now);
        Preferences = preferences ?? new MemoryPreferenceStore();
        var services = new ServiceRegistry();
        services.Register<ILocalNotifications>(Service);
        var assets = FileAssetSource.BesideProgram();
        World = new World(new WorldOptions
        {
            Seed = seed,
            Preferences = Preferences,
            LocalClock = Clock,
            Environment = new FixedSystemEnvironment(language),
            Assets = assets,
            Services = services,
        });
        Data = CatalogLoader.Load(assets).Catalog.Notifications;
        World.Build(() => new SceneObject("LanguageManager").AddComponent<LanguageManager>());
    }

    public World World { get; }

    public ManualLocalClock Clock { get; }

    public IPreferenceStore Preferences { get; }

    public RecordingNotifications Service { get; } = new();

    public MemoryLogSink Lines { get; } = new();

    public NotificationData Data { get; set; }

    public DateTime Now => Clock.LocalNow;

    /// <summary>Makes a controller, which plans as the game does once per run.</summary>
    public NotificationController Plan() => World.Build(() =>
    {
        var holder = new SceneObject("NotificationController");
        var controller = holder.AddComponent<NotificationController>();
        controller.notificationData = Data;
        return controller;
    });

    public string FirstConnected => Preferences.GetString(PrefKeys.NotificationDayFirstConnected);

    public int Counter => Preferences.GetInt(PrefKeys.NotificationDayCounter);

    /// <summary>The moment each reminder falls due, by id, in the order scheduled.</summary>
    public IEnumerable<(int Id, DateTime Due)> Dues() => Service.Scheduled.Select(e => (e.Id, Now + e.Delay));

    public NotificationDay Day(int index) => Data.list_NotificationDays[index];

    public IEnumerable<string> Titles(LanguageType language) =>
        Data.list_NotificationDays.SelectMany(d => d.list_LanguageTimes[(int)language].list_Times).SelectMany(t => t.list_Title);
}
