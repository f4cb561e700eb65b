using Pawfathom.Game.Home;
using Pawfathom.Game.Toolkit;

namespace Pawfathom.Game.Dive;

/// <summary>
/// The dive's display as the dive controller drives it: oxygen and wave bars, the wave title, the
/// count of fish brought back, the continue offer and the result screen. The HUD attaches itself
/// to <see cref="AISpawners.uiManage"/>; without one the dive keeps its own count and goes straight
/// to its end when the oxygen is gone.
/// </summary>
public interface IDiveHud
{
    /// <summary>The game's services, as the display was handed them with its round.</summary>
    GameContext Context { get; }

    /// <summary>Fish brought back to the boat in this dive.</summary>
    int NumberFish { get; set; }

    void UpdateTextTimeOxi(string text);

    void UpdatefillAmountOxi(float fill);

    void UpdateFillAmountDay(float fill);

    /// <summary>Shows "WAVE " + (day + 1).</summary>
    void UpdateTextDay(int day);

    /// <summary>Offers one continue; <paramref name="closed"/> runs when it is turned down.</summary>
    void ShowContinue(Callback closed);

    /// <summary>Play is over; returns the seconds until the result board (the designed four unless the display paces it).</summary>
    float TimeUp() => 4f;

    /// <summary>Shows the catch; <paramref name="complete"/> runs when the rows are in.</summary>
    void Result(Callback complete);

    /// <summary>Pays out the catch once the boat has arrived.</summary>
    void ResultFishCoin();

    /// <summary>The island, cat and gun of the dive shown; null for a display that has none.</summary>
    DiveSetup? Setup => null;
}
