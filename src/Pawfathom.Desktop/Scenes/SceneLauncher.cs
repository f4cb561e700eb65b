using Pawfathom.Desktop.Hosting;
using Pawfathom.Desktop.Setup;
using Pawfathom.Game.Scenarios;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Desktop.Scenes;

/// <summary>
/// Starts the scene --scene names: the renderer's own scene and the pages a tool brings open at
/// once; every other name is one of the game's launch scenarios and boots the game towards it.
/// </summary>
public sealed class SceneLauncher
{
    private readonly IReadOnlyList<ScenePage> _pages;

    public SceneLauncher(IReadOnlyList<ScenePage> pages) => _pages = pages;

    public IEnumerable<string> Names =>
        LaunchScenario.Names.Append(RendererTestScene.Name).Concat(_pages.Select(page => page.Name));

    /// <summary>Registers every scene and starts the one the command line asked for; false for an unknown name.</summary>
    public bool Start(World world, CommandLine commandLine)
    {
        string scene = commandLine.Scene;
        bool opensAtOnce = scene == RendererTestScene.Name || _pages.Any(page => page.Name == scene);
        if (!opensAtOnce && !LaunchScenario.IsKnown(scene))
        {
            return false;
        }

        world.Scenes.Register(RendererTestScene.Name, RendererTestScene.Build);
        foreach (var page in _pages)
        {
            world.Scenes.Register(page.Name, page.Build);
        }

        LaunchScenario.Register(world);
        if (opensAtOnce)
        {
            world.Scenes.LoadScene(scene);
            return true;
        }

        LaunchScenario.Begin(world, scene, commandLine.Language, commandLine.Island, commandLine.Seed ?? 1UL, HomeReady);
        return true;
    }

    // How long a player waits from the launch to a home that takes a click.
    private static void HomeReady() =>
        Log.Info($"Home ready for play {ProcessClock.MillisecondsSinceStart} ms after the process started.");
}
