using Pawfathom.Game.Data;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Screen;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Bots;

/// <summary>
/// The bot's way from the home screen to a dive, pressing what a player presses: the home's sail
/// button, then (once the cat is aboard and the fog has lifted) the island's marker on the world
/// map, then the card's Start. Bounded by frames like the rest of the bot.
/// </summary>
public static class HomeRoute
{
    public const int MaxWaitFrames = 60 * 20;

    /// <summary>How a trip to an island's dive went.</summary>
    public enum Outcome
    {
        /// <summary>Start was pressed; the dive is loading.</summary>
        Started,

        /// <summary>The island's marker is locked: the boat cannot reach it yet.</summary>
        Locked,

        /// <summary>Something the bot waited for never came.</summary>
        Stuck,
    }

    /// <summary>The home screen is up and takes presses: its loading is over and the cat is ashore.</summary>
    public static bool HomeIsIdle() =>
        LoadingManager.HasInstance && LoadingManager.Instance.root is { ActiveSelf: false }
        && HomeManager.Instance is { IsLoaded: true, home.ActiveInHierarchy: true, homeState: HomeState.Home };

    /// <summary>The map is up and the fog over it has lifted.</summary>
    public static bool MapIsReady() =>
        HomeManager.Instance is { MapShown: true, worldMapPanel.SceneObject.ActiveInHierarchy: true, animControl: var anim }
        && anim?.fog is not { SceneObject.ActiveSelf: true };

    /// <summary>From the idle home to a dive starting on <paramref name="island"/>.</summary>
    public static Outcome SailTo(HeadlessHost host, int island)
    {
        if (!BotWaits.Until(host, HomeIsIdle, MaxWaitFrames) || !BotClicks.Click(host, BotClicks.Descendant(HomeManager.Instance?.home, "Play")))
        {
            return Outcome.Stuck;
        }

        if (!BotWaits.Until(host, MapIsReady, MaxWaitFrames) || HomeManager.Instance?.worldMapPanel is not { } map
            || island < 0 || island >= map.items.Count)
        {
            return Outcome.Stuck;
        }

        var marker = map.items[island];
        if (!BotClicks.Click(host, BotClicks.Descendant(marker.SceneObject, "Button")))
        {
            return Outcome.Stuck;
        }

        host.Step();
        if (!marker.IsOpen)
        {
            return Outcome.Locked;
        }

        if (!BotWaits.Until(host, () => map.IsCardShown, MaxWaitFrames) || !BotClicks.Click(host, BotClicks.Descendant(map.playGroup, "Start")))
        {
            return Outcome.Stuck;
        }

        return Outcome.Started;
    }

    /// <summary>The island's name in the catalog, or its number when the catalog has no such island.</summary>
    public static string IslandName(int island) =>
        GameControl.Instance is { } control && island >= 0 && island < control.Islands.Count
            ? control.Islands[island].Name
            : "#" + island.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
