using System.Collections;
using System.Globalization;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;
using Pawfathom.Platform.Tweening;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Flow;

/// <summary>
/// Changes scenes. The boot fills the loading bar while "DataScene" and then "UI" load in the
/// background; every later change goes without the bar. Each new scene's controllers subscribe to
/// the load-data and end-loading events while they are created; both fire shortly after the scene
/// is active, end-loading last.
/// </summary>
public sealed partial class LoadingManager : Behaviour
{
    public const string SCENE_LOADING = "LoadingScene";
    public const string SCENE_DATA = "DataScene";
    public const string SCENE_HOME = "UI";
    public const string SCENE_GAME = "PlayGame";

    public const float DelayTime = 0.2f;
    public const float Accelerate = 0.5f;
    public const float EndDelayTime = 0.3f;

    // The world's LoadingManager; each world has its own.
    private static readonly WorldLocal<LoadingManager> Registered = new();

    // Authored
    public bool isShowADLoading;
    public SceneObject? root;
    public Image? sliderFill;
    public Text? text;
    public Template? resource;

    /// <summary>Where a load asks about app-open cards; the running ad manager unless a test puts a stand-in here.</summary>
    public ILoadingAdGate? adGate;

    private int _textCount;
    private string _content = string.Empty;
    private SceneLoadOperation? _async;
    private bool _loadScene;
    private bool _loadSceneDone;
    private bool _loadFillDone;
    private Sequence? _routineScene;
    private Sequence? _routineTitle;
    private Callback? _callbackLoadRoutine;
    private readonly List<Callback?> _listLoadData = new();
    private readonly List<Callback?> _listEndLoad = new();
    private bool _isLoadingScene;
    private float _currentTarget;

    /// <summary>The manager; made from the "LoadingManager" template on first use.</summary>
    public static LoadingManager Instance
    {
        get
        {
            if (Registered.Value is { } registered && IsAlive(registered))
            {
                return registered;
            }

            var template = TemplateLibrary.Find("LoadingManager")
                ?? throw new InvalidOperationException("The LoadingManager template is not registered.");
            var made = template.Instantiate();
            World.Current.Scenes.DontDestroyOnLoad(made);
            var manager = made.GetComponentInChildren<LoadingManager>(true)
                ?? throw new InvalidOperationException("The LoadingManager template has no LoadingManager.");
            Registered.Value = manager;
            return manager;
        }
    }

    public static bool HasInstance => Registered.Value is { } registered && IsAlive(registered);

    /// <summary>True when the dive is the active scene.</summary>
    public bool IsGamePlay => World.Scenes.ActiveScene.Name == SCENE_GAME;

    /// <summary>The fill shown by the bar (0..1).</summary>
    public float Fill => sliderFill?.FillAmount ?? 0f;

    protected override void Awake()
    {
        if (HasInstance && !ReferenceEquals(Registered.Value, this))
        {
            return;
        }

        Registered.Set(World, this);
        World.Scenes.DontDestroyOnLoad(SceneObject);
        _isLoadingScene = World.Scenes.ActiveScene.Name == SCENE_LOADING;
    }

    protected override void Start() => MakeManagersIfMissing();

    // The boot asks for its first load before this manager's first frame; the managers are made
    // then already, so the loading title is worded in the player's language from its first step.
    private void MakeManagersIfMissing()
    {
        if (LanguageManager.Instance is null && resource is not null)
        {
            var managers = resource.Instantiate();
            World.Scenes.DontDestroyOnLoad(managers);
        }
    }

    /// <summary>True when this manager was made while the boot scene was active.</summary>
    public bool MadeInBootScene => _isLoadingScene;

    public void AddCallBackLoadData(Callback callback) => _listLoadData.Add(callback);

    public void AddCallBackEndLoading(Callback callback) => _listEndLoad.Add(callback);

    /// <summary>Changes to one scene without the loading view.</summary>
    public void LoadScene(string nameScene)
    {
        BeginLoad(nameScene);
    }

    /// <summary>The boot: <paramref name="scene1"/> then <paramref name="scene2"/>, with the loading view.</summary>
    public void LoadScene(string scene1, string scene2)
    {
        BeginLoad(scene1);
        if (GoesStraight)
        {
            StepStraightToFirst(scene2);
        }
        else
        {
            StepShowAndLoadFirst(scene2);
        }
    }

    private void BeginLoad(string sceneName)
    {
        MakeManagersIfMissing();
        _loadScene = false;
        _async = null;
        _listLoadData.Clear();
        _listEndLoad.Clear();
        StopSequence(_routineTitle);
        _routineTitle = StartSequence(TitleRoutine());
        if (!string.IsNullOrEmpty(sceneName))
        {
            StartBackgroundLoad(sceneName);
        }
    }

    private void StartBackgroundLoad(string sceneName)
    {
        StopSequence(_routineScene);
        _routineScene = StartSequence(BackgroundLoad(sceneName));
    }

    private IEnumerator BackgroundLoad(string sceneName)
    {
        _loadScene = true;
        _loadSceneDone = false;
        float counter = 0f;
        while (counter < 0.9f)
        {
            var ads = adGate ?? AdsManagerLoadingGate.Shared;
            if (ads.IsShowingWithLoading)
            {
                yield return Yield.GetTime(0.02f);
                continue;
            }

            // The padding wait is drawn either way, so a seed plays the same with either pace.
            float wait = Rng.Range(0.08f, 1.0f);
            if (World.LoadingPace == LoadingPace.Quick)
            {
                wait = 0f;
            }

            counter += Rng.Range(0.05f, 0.15f);
            if (!isShowADLoading)
            {
                bool available = ads.IsAdAvailable;
                Log.Debug("Load Event RESUME: " + (available ? "True" : "False"));
                if (available)
                {
                    Log.Info("Load Event LoadingIEFake show");
                    isShowADLoading = true;
                    counter = 1f;
                }
            }

            Log.Debug(string.Create(CultureInfo.InvariantCulture, $"LOADING 01: {counter}--------{Fill}"));
            if (wait > 0f)
            {
                yield return new WaitSeconds(wait);
            }
        }

        _async = World.Scenes.LoadSceneAsync(sceneName);
        if (_async is null)
        {
            // An unknown scene leaves the game where it is.
            _loadScene = false;
            yield break;
        }

        _async.AllowSceneActivation = false;
        while (_async.Progress < 0.9f)
        {
            yield return null;
        }

        _loadSceneDone = true;
        if (_loadFillDone)
        {
            _async.AllowSceneActivation = true;
            _loadScene = false;
            _callbackLoadRoutine?.Invoke();
        }
        else
        {
            Log.Info("Loading Async Soon");
        }
    }

    private IEnumerator TitleRoutine()
    {
        _textCount = 0;
        _content = LanguageManager.Current == Language.Vie ? "Đang tải" : "Loading";
        var wait = Yield.GetTime(0.25f);
        while (root is not null && root.ActiveSelf)
        {
            string dots = _textCount switch { 0 => ".", 1 => "..", _ => "..." };
            _textCount = _textCount == 2 ? 0 : _textCount + 1;
            if (text is not null)
            {
                text.Value = _content + dots;
            }

            yield return wait;
        }
    }

    private void RaiseLoadData()
    {
        for (int i = 0; i < _listLoadData.Count; i++)
        {
            _listLoadData[i]?.Invoke();
        }

        _listLoadData.Clear();
    }

    private void RaiseEndLoading()
    {
        RaiseLoadData();
        for (int i = 0; i < _listEndLoad.Count; i++)
        {
            _listEndLoad[i]?.Invoke();
        }

        _listEndLoad.Clear();
    }
}
