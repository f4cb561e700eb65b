using System.Globalization;
using System.Runtime.CompilerServices;
using Pawfathom.Game.Home;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;

namespace Pawfathom.Game.Bots;

/// <summary>
/// The scripted player's days at home: back home it answers "Not now" to the rating question and
/// claims the daily gift through the calendar's buttons, and before it leaves it moves the game's
/// clock on by <see cref="DaysPerDive"/> days, so the return home lands on a later day.
/// </summary>
public static class ComingBackBot
{
    /// <summary>Enough for the calendar to scale in and a claim's coins to land.</summary>
    public const float SettleSeconds = 0.6f;
    public const float FlyInSeconds = 2f;

    private const int MaxSteps = 8;

    private static readonly WorldLocal<StrongBox<int>> Days = new(static () => new StrongBox<int>());

    /// <summary>Days the clock moves on before each dive in the current world; 0 leaves it alone.</summary>
    public static int DaysPerDive
    {
        get => Days.Value?.Value ?? 0;
        set => Days.Get().Value = value;
    }

    /// <summary>Moves the clock on, when it can be moved, before the bot leaves home.</summary>
    public static void MoveClockOn(World world)
    {
        if (DaysPerDive > 0 && world.LocalClock is IAdjustableLocalClock clock)
        {
            clock.Advance(TimeSpan.FromDays(DaysPerDive));
        }
    }

    /// <summary>Declines the rating question and claims the gift that is due, as a player at the home screen would.</summary>
    public static void AtHome(HeadlessHost host)
    {
        // The calendar and the question come with the end of the home's loading.
        BotWaits.Until(host, HomeRoute.HomeIsIdle, DiveBot.MaxSceneFrames);
        host.StepSeconds(SettleSeconds);
        for (int step = 0; step < MaxSteps && (DeclineRating(host) || ClaimGift(host)); step++)
        {
        }
    }

    /// <summary>The summary's calendar: gifts claimed of the calendar's days.</summary>
    public static string Summary()
    {
        if (PopupManager.Instance?.daily is not { } daily || !Behaviour.IsAlive(daily))
        {
            return string.Empty;
        }

        return string.Create(CultureInfo.InvariantCulture, $" gifts={daily.CurrentCollected}/{daily.dailyItems.Count}");
    }

    private static bool DeclineRating(HeadlessHost host)
    {
        if (DialogManager.Instance is not { yesNoDialog.ActiveSelf: true } dialogs || !BotClicks.Click(host, dialogs.btnNo?.SceneObject))
        {
            return false;
        }

        host.StepSeconds(SettleSeconds);
        return true;
    }

    private static bool ClaimGift(HeadlessHost host)
    {
        if (PopupManager.Instance?.daily is not { IsOpen: true } daily)
        {
            return false;
        }

        if (daily.PopupReward is { ActiveInHierarchy: true } popup)
        {
            return Press(host, BotClicks.Descendant(popup, "Ok"));
        }

        if (daily.btnClaim is { ActiveInHierarchy: true } claim)
        {
            bool pressed = Press(host, claim);
            host.StepSeconds(FlyInSeconds);
            return pressed;
        }

        return Press(host, BotClicks.Descendant(daily.SceneObject, "Close"));
    }

    private static bool Press(HeadlessHost host, SceneObject? button)
    {
        bool pressed = BotClicks.Click(host, button);
        host.StepSeconds(SettleSeconds);
        return pressed;
    }
}
