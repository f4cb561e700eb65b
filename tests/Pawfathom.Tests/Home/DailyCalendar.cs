using System.Globalization;
using Pawfathom.Game;
using Pawfathom.Game.Bots;
using Pawfathom.Game.Data;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Daily;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.Storage;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Home;

/// <summary>
/// The real game after its first home visit, with a clock the test moves: home loads on chosen
/// days, and the calendar's buttons pressed as a player does.
/// </summary>
internal sealed class DailyCalendar
{
    public DailyCalendar(DateTime firstVisit, IPreferenceStore? preferences = null)
    {
        Game = new GameFixture(preferences: preferences);
        Clock.LocalNow = firstVisit;
        Game.BootToHome();
        Game.Host.StepSeconds(3.5f);
    }

    public GameFixture Game { get; }

    public ManualLocalClock Clock => (ManualLocalClock)Game.World.LocalClock;

    public DailyReward Daily => PopupManager.Instance!.daily!;

    public bool IsOpen => Daily.IsOpen;

    /// <summary>The cell the frame sits on, or -1 when no day is framed.</summary>
    public int FramedDay
    {
        get
        {
            var frame = Daily.selectedBounder!;
            if (!frame.SceneObject.ActiveInHierarchy)
            {
                return -1;
            }

            return Daily.dailyItems.FindIndex(item => item.AnchoredPosition == frame.AnchoredPosition);
        }
    }

    public bool IsDone(int day) => Daily.dailyItems[day].done!.ActiveSelf;

    /// <summary>The home scene loads again (as after a dive) at <paramref name="now"/>.</summary>
    public void HomeLoadAt(DateTime now)
    {
        Clock.LocalNow = now;
        LoadingManager.Instance.LoadScene(LoadingManager.SCENE_HOME);
        Game.StepUntilLoaded(LoadingManager.SCENE_HOME);
        Game.Host.StepSeconds(0.5f);
    }

    /// <summary>Stored as if <paramref name="claimed"/> gifts were claimed, the last at <paramref name="lastClaim"/>.</summary>
    public void Stored(int claimed, int due, DateTime lastClaim)
    {
        MyPref.SetInt(PrefKeys.DailyCurrentCollected, claimed);
        MyPref.SetInt(PrefKeys.DailyTargetCollect, due);
        MyPref.SetString(PrefKeys.DailyReward, lastClaim.Ticks.ToString(CultureInfo.InvariantCulture));
    }

    public void Claim()
    {
        Assert.True(BotClicks.Click(Game.Host, Daily.btnClaim), "no claim button to press");
        Game.Host.StepSeconds(3f);
    }

    public void Close()
    {
        Game.Click("DailyGift", "Card", "Close");
        Game.Host.StepSeconds(0.3f);
    }
}
