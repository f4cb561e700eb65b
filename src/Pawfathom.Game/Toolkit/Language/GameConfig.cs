using System.Numerics;
using System.Runtime.CompilerServices;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Toolkit;

/// <summary>
/// Screen facts for layout (the picture's size and its scale ratio against the design shape) and
/// the start of the boot. Lives for the whole run.
/// </summary>
public sealed class GameConfig : Singleton<GameConfig>
{
    public const string BootSceneName = "LoadingScene";

    /// <summary>Frames per second the host aims for.</summary>
    public const int TargetFrameRate = 60;

    private Vector2 _screenSize;
    private float _ratioScaleScreen;

    /// <summary>
    /// Raised when the boot scene's configuration starts; the loading flow answers it by loading
    /// the catalog and home scenes.
    /// </summary>
    public static event Action? BootRequested
    {
        add => BootListeners.Get().Value += value;
        remove => BootListeners.Get().Value -= value;
    }

    // Each world's listeners: a boot answers only the flow of its own world.
    private static readonly WorldLocal<StrongBox<Action?>> BootListeners = new(static () => new StrongBox<Action?>());

    public ScreenType screenType { get; set; } = ScreenType.Horizontal;

    /// <summary>The picture's size in pixels, read once.</summary>
    public Vector2 ScreenSize
    {
        get
        {
            if (_screenSize.X > 0f)
            {
                return _screenSize;
            }

            _screenSize = new Vector2(World.Screen.Width, World.Screen.Height);
            return _screenSize;
        }
    }

    /// <summary>1 on the design shape, above 1 on a narrower picture, below 1 on a wider one.</summary>
    public float RatioScaleScreen
    {
        get
        {
            if (_ratioScaleScreen > 0f)
            {
                return _ratioScaleScreen;
            }

            _ratioScaleScreen = Ratio(screenType, ScreenSize);
            return _ratioScaleScreen;
        }
    }

    /// <summary>The ratio of the design aspect to the aspect of <paramref name="size"/>.</summary>
    public static float Ratio(ScreenType type, Vector2 size)
    {
        float aspect = size.X / size.Y;
        return type == ScreenType.Vertical ? (1080f / 1920f) / aspect : (1920f / 1080f) / aspect;
    }

    /// <summary>The ratio of the running manager, 1 when there is none.</summary>
    public static float CurrentRatio => Instance?.RatioScaleScreen ?? 1f;

    protected override void Awake()
    {
        base.Awake();
        World.Scenes.DontDestroyOnLoad(SceneObject);
        _ = RatioScaleScreen;
        Log.Info($"Screen {ScreenSize.X}x{ScreenSize.Y}, ratio {RatioScaleScreen}, {TargetFrameRate} fps.");
    }

    protected override void Start()
    {
        if (World.Scenes.ActiveScene.Name == BootSceneName)
        {
            BootListeners.In(World)?.Value?.Invoke();
        }
    }
}
