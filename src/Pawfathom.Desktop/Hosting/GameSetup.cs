using Pawfathom.Desktop.Files;
using Pawfathom.Desktop.Scenes;
using Pawfathom.Desktop.Setup;
using Pawfathom.Game.Services;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Storage;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;

namespace Pawfathom.Desktop.Hosting;

/// <summary>Everything one run needs to build its world: folders, content, seed and the outside services.</summary>
public sealed class GameSetup : IDisposable
{
    private AnalyticsFile? _analytics;

    private readonly Task<string?>? _contentCheck;

    private readonly SceneLauncher _scenes;

    private readonly FileLogSink? _log;

    /// <param name="contentCheck">The content check under way: null when the content is sound, else the line that says what is damaged.</param>
    /// <param name="pages">Scenes a tool brings beside the game's (the art galleries); none for the game itself.</param>
    /// <param name="log">The run's log file: when it stops taking lines the window's save note says so.</param>
    /// <param name="system">The system the game runs on; the running one unless given.</param>
    public GameSetup(CommandLine commandLine, AppFolders folders, IAssetSource assets, Task<string?>? contentCheck = null, IReadOnlyList<ScenePage>? pages = null,
        FileLogSink? log = null, HostSystem? system = null)
    {
        _log = log;
        HostSystem = system ?? RunningSystem.Current;
        _contentCheck = contentCheck;
        _scenes = new SceneLauncher(pages ?? Array.Empty<ScenePage>());
        CommandLine = commandLine;
        Folders = folders;
        Assets = assets;
        Seed = commandLine.Seed ?? (ulong)DateTime.Now.Ticks;
        LocalClock = new SystemLocalClock(commandLine.Now);
    }

    public CommandLine CommandLine { get; }

    public HostSystem HostSystem { get; }

    // The progress store also carries the note of a log folder that stopped taking lines.
    private IPreferenceStore Progress()
    {
        var store = PreferenceStores.Create(Folders, LocalClock);
        if (_log is not null && store is PreferenceFileStore file)
        {
            string folder = Folders.Logs;
            _log.OnFailure(reason => file.Tell(new SaveTrouble(SaveTroubleKind.StateNotWritten, folder, reason)));
        }

        return store;
    }

    public AppFolders Folders { get; }

    public IAssetSource Assets { get; }

    public ulong Seed { get; }

    public SystemLocalClock LocalClock { get; }

    /// <summary>
    /// The new world's options; <paramref name="pace"/> is the desktop's choice for window runs, the
    /// designed waits otherwise; <paramref name="drawn"/> is false for a run that only reports results.
    /// </summary>
    /// <param name="picturesCached">True when every picture the start draws is in the picture cache already.</param>
    public WorldOptions Options(bool windowed, LoadingPace pace = LoadingPace.Paced, bool drawn = true, DesktopSettings? settings = null,
        bool picturesCached = false) =>
        BuildOptions(windowed, pace, drawn, settings ?? DesktopSettings.Load(Folders.DesktopSettingsFile), picturesCached);

    /// <summary>
    /// Starts reading the player's progress in the background (while the window opens); the next
    /// world's options take what it read.
    /// </summary>
    public void ReadProgressAhead() => _progressAhead ??= Task.Run(Progress);

    private Task<IPreferenceStore>? _progressAhead;

    /// <summary>
    /// Starts opening the sound output in the background (the system's audio library can take a
    /// good part of a second to find a card, or to find there is none); the next world's options
    /// take it when ready.
    /// </summary>
    public void OpenAudioAhead(bool windowed) => _audioAhead ??= Task.Run(() => AudioDevices.Create(windowed));

    private Task<Pawfathom.Platform.Audio.IAudioDevice>? _audioAhead;

    private Pawfathom.Platform.Audio.IAudioDevice TakeAudio(bool windowed)
    {
        var ahead = _audioAhead;
        _audioAhead = null;
        return ahead?.GetAwaiter().GetResult() ?? AudioDevices.Create(windowed);
    }

    private IPreferenceStore TakeProgress()
    {
        var ahead = _progressAhead;
        _progressAhead = null;
        return ahead?.GetAwaiter().GetResult() ?? Progress();
    }

    private WorldOptions BuildOptions(bool windowed, LoadingPace pace, bool drawn, DesktopSettings settings, bool picturesCached) => new()
    {
        LoadingPace = pace,
        PicturesCached = picturesCached,
        NeverDrawn = !drawn,
        Seed = Seed,
        Preferences = TakeProgress(),
        LocalClock = LocalClock,
        Environment = new DesktopEnvironment(CommandLine.Language),
        AudioDevice = TakeAudio(windowed),
        Assets = Assets,
        Services = Services(windowed, settings),
        Input = settings.Input,
    };

    /// <summary>The window going to the background and back; the window loop raises it.</summary>
    public AppFocus Focus { get; } = new();

    /// <summary>The desktop's adapters of the outside services: analytics and reminders in files in the state folder, links, vibration, sponsor cards, remote settings and consent.</summary>
    public ServiceRegistry Services(bool windowed, DesktopSettings settings)
    {
        var services = new ServiceRegistry();
        services.Register(Focus);
        _analytics ??= new AnalyticsFile(Path.Combine(Folders.State, AnalyticsFile.FileName), LocalClock);
        services.Register<IAnalyticsService>(_analytics);
        services.Register<ILocalNotifications>(new NotificationScheduleFile(
            Path.Combine(Folders.State, NotificationScheduleFile.FileName), LocalClock, windowed ? Notifier() : null));
        // Only a player's window opens the browser; a headless run logs the page it would have opened.
        if (windowed)
        {
            services.Register<ILinkOpener>(new BrowserLinkOpener(HostSystem));
        }

        services.Register<IVibration>(new LoggedVibration());
        services.Register<IAdProvider>(settings.HasHouseAds ? new HouseAdProvider() : new NoAdProvider());
        services.Register<IRemoteConfigSource>(new RemoteConfigFile(Path.Combine(Folders.Config, RemoteConfigFile.FileName)));
        services.Register<IConsentStore>(new ConsentFile(Path.Combine(Folders.Config, ConsentFile.FileName)));

        return services;
    }

    /// <summary>
    /// Reminder bubbles come from the freedesktop notification service, so only a player's window
    /// on Linux shows them; elsewhere the reminders wait for the in-game note at the next start.
    /// Headless and screenshot runs just log them.
    /// </summary>
    private ISystemNotifier? Notifier()
    {
        if (HostSystem == HostSystem.Linux)
        {
            return new DBusNotifier(AppIcon.NotificationIcon(Assets));
        }

        Log.Info($"Reminders: no desktop notifications on {HostSystem}; a reminder that comes due shows as a note at the next start.");
        return null;
    }

    /// <summary>Registers the scenes on a fresh world and opens the one asked for; false for an unknown name.</summary>
    public bool StartScenes(World world)
    {
        return _scenes.Start(world, CommandLine);
    }

    /// <summary>Waits for the content check; false, with its one line on the terminal, when the install is damaged.</summary>
    public bool ContentIsSound()
    {
        if (_contentCheck?.GetAwaiter().GetResult() is not { } damaged)
        {
            return true;
        }

        Console.Error.WriteLine(damaged);
        return false;
    }

    /// <summary>Writes what is still queued for the analytics file and closes it.</summary>
    public void Dispose() => _analytics?.Dispose();

    public string UnknownSceneMessage(World world) =>
        $"pawfathom: there is no scene '{CommandLine.Scene}'. Scenes: {string.Join(", ", _scenes.Names)}.";
}
