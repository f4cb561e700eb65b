using Pawfathom.Game.Flow;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Screen;
using Pawfathom.Game.Scenes;
using Pawfathom.Platform.Audio;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Input;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.Storage;
using Pawfathom.Platform.UI;

namespace Pawfathom.Tests.Flow;

/// <summary>A headless run of the real game over the shipped assets.</summary>
internal sealed class GameFixture
{
    public GameFixture(ulong seed = 1, string systemLanguage = "English", IAudioDevice? audio = null,
        ServiceRegistry? services = null, IPreferenceStore? preferences = null, ILocalClock? clock = null,
        LoadingPace pace = LoadingPace.Paced)
    {
        // Its lines, for the test that made it; they stop being taken with the test's own flow.
        _ = Log.Capture(Lines);
        Preferences = preferences ?? new MemoryPreferenceStore();
        Host = new HeadlessHost(new WorldOptions
        {
            Seed = seed,
            Assets = FileAssetSource.BesideProgram(),
            Environment = new FixedSystemEnvironment(systemLanguage),
            AudioDevice = audio,
            Services = services,
            Preferences = Preferences,
            LocalClock = clock,
            LoadingPace = pace,
        });
        GameScenes.Register(Host.World);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public IPreferenceStore Preferences { get; }

    public MemoryLogSink Lines { get; } = new();

    public string ActiveScene => World.Scenes.ActiveScene.Name;

    /// <summary>Seconds of unscaled time since the run began.</summary>
    public float Now => World.Time.UnscaledTime;

    public float Frame => Host.FrameDelta;

    public void Boot() => GameScenes.Boot(World);

    /// <summary>Boots and steps until the home scene is active, its loading has ended and its buttons can be pressed.</summary>
    public void BootToHome()
    {
        Boot();
        Assert.True(Host.StepUntil(() => ActiveScene == "UI" && Lines.Contains("Load Event End With Fill End"), 60 * 30), "the boot never reached home");
        // The first visit ever plays the boat's arrival before the buttons appear.
        Assert.True(Host.StepUntil(HomeIsIdle, 60 * 10), "the home buttons never appeared");
        Host.StepSeconds(0.5f);
    }

    /// <summary>The home's loading is over, its screen is up and its buttons work.</summary>
    public static bool HomeIsIdle() =>
        LoadingManager.HasInstance && LoadingManager.Instance.root is { ActiveSelf: false }
        && HomeManager.Instance is { IsLoaded: true, home.ActiveInHierarchy: true, homeState: HomeState.Home };

    /// <summary>Steps until <paramref name="scene"/> is active and the end-loading event of its load has been raised.</summary>
    public void StepUntilLoaded(string scene)
    {
        bool ended = false;
        void OnActive(Scene s)
        {
            if (s.Name == scene)
            {
                LoadingManager.Instance.AddCallBackEndLoading(() => ended = true);
            }
        }

        World.Scenes.SceneActivated += OnActive;
        try
        {
            Assert.True(Host.StepUntil(() => ended, 60 * 30), $"'{scene}' never finished loading");
        }
        finally
        {
            World.Scenes.SceneActivated -= OnActive;
        }
    }

    /// <summary>The object at the end of a chain of names, each searched for below the previous one.</summary>
    public SceneObject Object(params string[] path)
    {
        var found = Host.Find(path[0]) ?? throw new InvalidOperationException($"no object '{path[0]}'");
        for (int i = 1; i < path.Length; i++)
        {
            found = Below(found, path[i]) ?? throw new InvalidOperationException($"no object '{path[i]}' below '{found.Name}'");
        }

        return found;
    }

    /// <summary>Presses and releases the pointer on the middle of a widget, as a player's click.</summary>
    public void Click(params string[] path) => Host.Click(Middle(path));

    /// <summary>A click whose press and release both arrive before the next frame (a touchpad tap).</summary>
    public void Tap(params string[] path) => Host.Tap(Middle(path));

    public System.Numerics.Vector2 Middle(params string[] path)
    {
        var rect = Object(path).GetComponent<RectTransform>() ?? throw new InvalidOperationException($"'{path[^1]}' is no widget");
        var r = rect.ScreenRect;
        return new System.Numerics.Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }

    public void PressKey(Key key)
    {
        World.Input.QueueKey(key, true);
        Host.Step();
        World.Input.QueueKey(key, false);
        Host.Step();
    }

    private static SceneObject? Below(SceneObject node, string name)
    {
        foreach (var child in node.Children)
        {
            if (child.Name == name)
            {
                return child;
            }

            var deeper = Below(child, name);
            if (deeper is not null)
            {
                return deeper;
            }
        }

        return null;
    }
}
