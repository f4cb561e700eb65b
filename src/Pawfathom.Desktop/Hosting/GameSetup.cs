using Pawfathom.Desktop.Files;
using Pawfathom.Desktop.Scenes;
using Pawfathom.Game.Services;
using Pawfathom.Platform.Storage;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;

namespace Pawfathom.Desktop.Hosting;

/// <summary>Everything one run needs to build its world: folders, content, seed and the outside services.</summary>
public sealed class GameSetup
{
    public GameSetup(CommandLine commandLine, AppFolders folders, IAssetSource assets)
    {
        CommandLine = commandLine;
        Folders = folders;
        Assets = assets;
        Seed = commandLine.Seed ?? (ulong)DateTime.Now.Ticks;
    }

    public CommandLine CommandLine { get; }

    public AppFolders Folders { get; }

    public IAssetSource Assets { get; }

    public ulong Seed { get; }

    public SystemLocalClock LocalClock { get; } = new();

    public WorldOptions Options(bool windowed) => new()
    {
        Seed = Seed,
        Preferences = PreferenceStores.Create(Folders, LocalClock),
        LocalClock = LocalClock,
        Environment = new DesktopEnvironment(CommandLine.Language),
        AudioDevice = AudioDevices.Create(windowed),
        Assets = Assets,
        Services = Services(Folders, DesktopSettings.Load(Folders.DesktopSettingsFile)),
    };

    /// <summary>The window going to the background and back; the window loop raises it.</summary>
    public AppFocus Focus { get; } = new();

    /// <summary>The desktop's adapters of the outside services: links, vibration, sponsor cards, remote settings and consent.</summary>
    public ServiceRegistry Services(AppFolders folders, DesktopSettings settings)
    {
        var services = new ServiceRegistry();
        services.Register(Focus);
        services.Register<ILinkOpener>(new BrowserLinkOpener());
        services.Register<IVibration>(new LoggedVibration());
        services.Register<IAdProvider>(settings.HasHouseAds ? new HouseAdProvider() : new NoAdProvider());
        services.Register<IRemoteConfigSource>(new RemoteConfigFile(Path.Combine(folders.Config, RemoteConfigFile.FileName)));
        services.Register<IConsentStore>(new ConsentFile(Path.Combine(folders.Config, ConsentFile.FileName)));

        return services;
    }

    /// <summary>Registers the scenes on a fresh world and opens the one asked for; false for an unknown name.</summary>
    public bool StartScenes(World world)
    {
        return LaunchScenario.Start(world, CommandLine);
    }

    public string UnknownSceneMessage(World world) =>
        $"pawfathom: there is no scene '{CommandLine.Scene}'. Scenes: {string.Join(", ", LaunchScenario.Names)}.";
}
