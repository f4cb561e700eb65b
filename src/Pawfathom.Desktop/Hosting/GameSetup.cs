using Pawfathom.Desktop.Files;
using Pawfathom.Desktop.Scenes;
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
        LocalClock = new SystemLocalClock(commandLine.Now);
    }

    public CommandLine CommandLine { get; }

    public AppFolders Folders { get; }

    public IAssetSource Assets { get; }

    public ulong Seed { get; }

    public SystemLocalClock LocalClock { get; }

    public WorldOptions Options(bool windowed) => new()
    {
        Seed = Seed,
        Preferences = PreferenceStores.Create(Folders, LocalClock),
        LocalClock = LocalClock,
        Environment = new DesktopEnvironment(CommandLine.Language),
        AudioDevice = AudioDevices.Create(windowed),
        Assets = Assets,
        Services = Services(windowed),
    };

    /// <summary>The desktop's adapters of the outside services.</summary>
    public ServiceRegistry Services(bool windowed)
    {
        var services = new ServiceRegistry();
        // Only a player's window shows reminder bubbles; headless and screenshot runs just log them.
        services.Register<ILocalNotifications>(new NotificationScheduleFile(
            Path.Combine(Folders.State, NotificationScheduleFile.FileName), LocalClock, windowed ? new DBusNotifier() : null));
        services.Register<ILinkOpener>(new BrowserLinkOpener());
        services.Register<IVibration>(new LoggedVibration());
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
