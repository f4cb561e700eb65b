/*
 * Starts a dive or the trip home by giving LoadingManager a scene name. The load runs in the
 * background, so the steps after each call don't wait for the new scene. The rating flag and page
 * address are kept by GamePage and only passed through here.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Services;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Game.Flow;

/// <summary>The game-level moves: start a dive, go back home, open the game's page for rating.</summary>
public sealed class RootManager : Singleton<RootManager>
{
    public const string RATE = GamePage.RatedKey;

    // Authored switches
    public bool isEnableLog;
    public bool isTestAds;
    public bool isTestNotifile;

    /// <summary>The game's own page (see <see cref="GamePage"/>).</summary>
    public static Uri ProjectPage => GamePage.Address;

    public bool IsRate
    {
        get => GamePage.IsRated;
        set => GamePage.IsRated = value;
    }

    protected override void Awake()
    {
        base.Awake();
        // Assigns the value just read, so GamePage.IsRated is written at each Awake.
        IsRate = IsRate;
        Log.Enabled = !isEnableLog;
    }

    public void PlayGame(bool stopMusic)
    {
        LoadingManager.Instance.LoadScene(LoadingManager.SCENE_GAME);
        // Without a GameControl the dive still loads; only the early baking of its fish pictures
        // is skipped.
        if (GameControl.Instance is { } control)
        {
            DivePictures.AskAhead(World, control);
        }

        if (stopMusic)
        {
            AudioManager.Instance?.StopMusic();
        }
    }

    public void BackHome()
    {
        // Starting a load clears callbacks still waiting in LoadingManager, so any meant for home
        // must be added after this call.
        LoadingManager.Instance.LoadScene(LoadingManager.SCENE_HOME);
        GameData.DayStart = Counts.Add(GameData.DayStart, 1);
        AudioManager.Instance?.StopAll();
        ObjectPoolManager.Instance?.DisableAllObject();
        AnalyticsHandler.Instance?.LogEventWithString(AnalyticsHandler.BACK_HOME);
        AdsManager.Instance?.showIntertital(false, false, false, null, "BACK");
    }

    /// <summary>Opens the game's page in the browser.</summary>
    public void OpenLinkRate() => GamePage.Open(World);
}
