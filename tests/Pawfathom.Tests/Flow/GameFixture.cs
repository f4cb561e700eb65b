using Pawfathom.Game.Scenes;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.Flow;

/// <summary>A headless run of the real game over the shipped assets.</summary>
internal sealed class GameFixture
{
    public GameFixture(ulong seed = 1)
    {
        Log.SetSink(Lines);
        Host = new HeadlessHost(new WorldOptions { Seed = seed, Assets = FileAssetSource.BesideProgram() });
        GameScenes.Register(Host.World);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public MemoryLogSink Lines { get; } = new();

    public string ActiveScene => World.Scenes.ActiveScene.Name;

    public void Boot() => GameScenes.Boot(World);

    /// <summary>Boots and steps until the home scene is active and its loading has ended.</summary>
    public void BootToHome()
    {
        Boot();
        Assert.True(Host.StepUntil(() => ActiveScene == "UI" && Lines.Contains("Load Event End With Fill End"), 60 * 30), "the boot never reached home");
        Host.StepSeconds(0.5f);
    }
}
