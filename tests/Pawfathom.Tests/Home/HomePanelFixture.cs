using Pawfathom.Game;
using Pawfathom.Game.Data;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Cats;
using Pawfathom.Game.Home.Screen;
using Pawfathom.Game.Home.Upgrades;
using Pawfathom.Platform.Audio;
using Pawfathom.Platform.Storage;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Home;

/// <summary>The real home over the shipped catalog, with progress set before it loads.</summary>
internal sealed class HomePanelFixture
{
    public HomePanelFixture(Action<MemoryPreferenceStore>? progress = null, IPreferenceStore? store = null, IAudioDevice? audio = null)
    {
        var memory = new MemoryPreferenceStore();
        // The first-visit arrival is over: the home's buttons work at once.
        memory.SetInt(GameInfo.ApplicationId + GameData.KeyShower, 1);
        // Today's daily gift is already taken (the world's clock stands still), so the calendar stays shut.
        memory.SetString(GameInfo.ApplicationId + PrefKeys.DailyReward, DefaultClock.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture));
        memory.SetInt(GameInfo.ApplicationId + PrefKeys.DailyCurrentCollected, 1);
        progress?.Invoke(memory);
        Game = new GameFixture(preferences: store ?? memory, audio: audio);
        Game.Boot();
        Assert.True(Game.Host.StepUntil(() => HomeManager.Instance is { IsLoaded: true }, 60 * 30), "the home never finished loading");
        Game.Host.Step(2);
    }

    /// <summary>Where a world's clock stands when nobody sets it.</summary>
    private static readonly DateTime DefaultClock = new(2026, 1, 1, 9, 0, 0, DateTimeKind.Local);

    public GameFixture Game { get; }

    public HomeManager Home => HomeManager.Instance!;

    public PopupManager Popups => PopupManager.Instance!;

    public HomeUpgradePanel Upgrades => Home.homeUpgradePanel!;

    public HeroPanel Roster => Popups.hero!;

    public static void Set(MemoryPreferenceStore store, string key, int value) => store.SetInt(GameInfo.ApplicationId + key, value);

    public void Step(int frames = 2) => Game.Host.Step(frames);

    public HomeUpgradePanel OpenUpgrades()
    {
        Home.ButtonUpgrade();
        Step();
        Assert.True(Upgrades.SceneObject.ActiveInHierarchy, "the upgrade panel did not open");
        return Upgrades;
    }

    public HeroPanel OpenRoster()
    {
        Home.PlayerBtn();
        Step(4);
        Assert.True(Roster.SceneObject.ActiveInHierarchy, "the roster did not open");
        return Roster;
    }
}
