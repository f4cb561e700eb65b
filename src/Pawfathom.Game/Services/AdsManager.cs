using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Services;

/// <summary>
/// The game's one gateway to sponsor content: rewarded cards for the continue offer and the free
/// pack, interstitial and app-open cards when the remote settings turn them on, the block timers
/// that keep them apart, the consent check before anything loads, and the remote settings.
/// What is shown comes from an <see cref="IAdProvider"/>: on the desktop the game's own house cards.
/// </summary>
public sealed partial class AdsManager : Behaviour, IAdListener
{
    // The world's AdsManager; each world has its own.
    private static readonly WorldLocal<AdsManager> Registered = new();

    public static AdsManager? Instance => Registered.Value is { } registered && IsAlive(registered) ? registered : null;

    // Authored
    /// <summary>The view shown while a rewarded card is being waited for.</summary>
    public SceneObject? _loadingAds;

    /// <summary>Close button of the loading-ad view.</summary>
    public Button? btn_X_ads;

    public int countLoadIntertitical;
    public bool isInitAds;

    /// <summary>The loading screen waits while this is set (the consent question or an app-open card on screen).</summary>
    public bool isShowAOAWithLoadingAds;

    private IAdProvider _provider = new NoAdProvider();
    private ConsentService? _consent;
    private AppFocus? _focus;
    private bool _closeWired;

    /// <summary>The provider this manager shows from.</summary>
    public IAdProvider Provider => _provider;

    /// <summary>The consent flag last handed to the provider.</summary>
    public bool? ConsentFlag { get; private set; }

    protected override void Awake()
    {
        if (Instance is not null && !ReferenceEquals(Instance, this))
        {
            Log.Info("AdsManager : Instance != this");
            SceneObject.Destroy(SceneObject);
            return;
        }

        Log.Info("AdsManager : Instance == null");
        Registered.Set(World, this);
        World.Scenes.DontDestroyOnLoad(SceneObject);
        _provider = World.Services.Get<IAdProvider>() ?? new NoAdProvider();
        InitRemoteConfig();
    }

    protected override void Start()
    {
        if (!ReferenceEquals(Instance, this))
        {
            return;
        }

        isInitAds = false;
        _consent = new ConsentService(World.Services.Get<IConsentStore>());
        StartConsent();
    }

    protected override void OnDestroy()
    {
        if (_focus is not null)
        {
            _focus.Changed -= OnAppStateChanged;
            _focus = null;
        }

        if (ReferenceEquals(Registered.Value, this))
        {
            Registered.Set(World, null);
        }
    }

    /// <summary>Starts the ad services with the consent flag; afterwards the provider reports to this manager.</summary>
    public void InitLoadAds(bool isConsent)
    {
        if (_focus is null && World.Services.Get<AppFocus>() is { } focus)
        {
            _focus = focus;
            _focus.Changed += OnAppStateChanged;
        }

        Log.Info("AdsManager : Start");
        _provider.Attach(this);
        if (!_closeWired && btn_X_ads is not null)
        {
            _closeWired = true;
            btn_X_ads.OnClick.AddListener(CloseLoadingAds);
        }

        SetConsentFlag(isConsent);
        LoadInterstitialIfNone();
        isInitAds = true;
        isShowAOAWithLoadingAds = false;
        countLoadIntertitical = 0;
    }

    /// <summary>After the consent outcome: ask for an app-open card and an interstitial, and let the loading screen go on.</summary>
    public void InitLoadingAds()
    {
        LoadAppOpen();
        LoadInterstitialIfNone();
        isShowAOAWithLoadingAds = false;
        Log.Info("InitLoadingAds");
    }

    public void OnAdEvent(AdFormat format, AdEvent adEvent, string? message)
    {
        switch (format)
        {
            case AdFormat.Rewarded:
                OnRewardedEvent(adEvent);
                break;
            case AdFormat.Interstitial:
                OnInterstitialEvent(adEvent);
                break;
            case AdFormat.AppOpen:
                OnAppOpenEvent(adEvent, message);
                break;
        }
    }

    private void SetConsentFlag(bool consent)
    {
        ConsentFlag = consent;
        _provider.SetConsent(consent);
        AnalyticsHandler.Instance?.FollowConsent(consent);
    }

    private static bool IsOnline() => UtilGame.IsConnectionNetwork();

    private static void LogAnalytics(string name) => AnalyticsHandler.Instance?.LogEventWithString(name);
}
