using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Services;

/// <summary>
/// The game's gateway to sponsor content. The desktop build has no ad inventory yet: nothing is
/// ever ready, an interstitial request just reports back, and a rewarded video answers "no video".
/// </summary>
public sealed class AdsManager : Behaviour
{
    private static AdsManager? _instance;

    static AdsManager() => WorldStatics.Register(static () => _instance = null);

    public static AdsManager? Instance => _instance is not null && IsAlive(_instance) ? _instance : null;

    /// <summary>The loading screen waits while this is set (an app-open card on screen).</summary>
    public bool isShowAOAWithLoadingAds;

    protected override void Awake()
    {
        if (Instance is not null && !ReferenceEquals(Instance, this))
        {
            Log.Info("AdsManager : Instance != this");
            SceneObject.Destroy(SceneObject);
            return;
        }

        Log.Info("AdsManager : Instance == null");
        _instance = this;
        World.Scenes.DontDestroyOnLoad(SceneObject);
    }

    /// <summary>An app-open card is loaded and could be shown.</summary>
    public bool IsAdAvailable() => false;

    /// <summary>A rewarded video is ready.</summary>
    public bool IsAvailableVideo() => false;

    public void showIntertital(bool isInGame, bool isWin, bool isReplay, Action<bool>? _onStatusIntertital, string namemethod)
    {
        Log.Info("ShowIntertital : " + false);
        _onStatusIntertital?.Invoke(true);
    }

    /// <summary>Shows a rewarded video; with none to show, answers false at once.</summary>
    public void ShowVideoReward(Action<bool> action)
    {
        Log.Info("XEMVIDEO");
        action(false);
    }
}
