using System.Globalization;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Screen;
using Pawfathom.Game.Services;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Input;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Bots;

/// <summary>
/// The bot's way out of whatever it finds open: the consent question is answered, a sponsor card
/// is closed once it may be, and everything else (a dialog, the pause form, a panel, the world map
/// and its card) goes with Esc, as the game's own keys close the topmost layer. Bounded by frames:
/// a layer that never lets the bot out is reported, not waited on for ever.
/// </summary>
public static class BotExits
{
    /// <summary>Frames the way back to the idle home may take: a map's sail back, a few panels closing.</summary>
    public const int MaxFrames = 60 * 30;

    /// <summary>Frames between two tries, so a closing panel can finish its animation first.</summary>
    public const int TryEvery = 12;

    /// <summary>Frames the home must stay idle before it counts as idle: a press just let go may still be opening a panel.</summary>
    public const int SettledFrames = 30;

    /// <summary>Where the way back ended.</summary>
    public enum Outcome
    {
        /// <summary>The home screen is up with nothing over it.</summary>
        Home,

        /// <summary>A dive was started (a press on the map's Start) and is loading or playing.</summary>
        Dive,

        /// <summary>Something stayed open or in the way; <see cref="Describe"/> says what.</summary>
        Stuck,
    }

    /// <summary>A dialog is up: the pause form, a question, a message, settings.</summary>
    public static bool DialogUp => DialogManager.Instance is { IsAnyOpen: true };

    /// <summary>Presses and lets go of Esc before the next frame.</summary>
    public static void TapEscape(World world)
    {
        world.Input.QueueKey(Key.Escape, true);
        world.Input.QueueKey(Key.Escape, false);
    }

    /// <summary>Closes things until the idle home is up (or a dive has started), stepping frames.</summary>
    public static Outcome BackToHome(HeadlessHost host)
    {
        var scenes = host.World.Scenes;
        int idle = 0;
        for (int frame = 0; frame < MaxFrames; frame++)
        {
            if (scenes.ActiveScene.Name == LoadingManager.SCENE_GAME)
            {
                return Outcome.Dive;
            }

            idle = scenes.ActiveScene.Name == LoadingManager.SCENE_HOME && HomeRoute.HomeIsIdle() && !SomethingOpen() ? idle + 1 : 0;
            if (idle >= SettledFrames)
            {
                return Outcome.Home;
            }

            if (idle == 0 && frame % TryEvery == 0 && !Loading())
            {
                LeaveTop(host);
            }

            host.Step();
        }

        return Outcome.Stuck;
    }

    /// <summary>One try at the topmost layer: an answer, a close, or Esc.</summary>
    public static void LeaveTop(HeadlessHost host)
    {
        if (ConsentQuestion.Instance is { IsAsking: true } question)
        {
            BotClicks.Click(host, question.root?.Find("Panel/Decline"));
            return;
        }

        if (SponsorCard.Instance is { IsShowing: true } card)
        {
            if (card.CanClose)
            {
                BotClicks.Click(host, card.closeButton);
            }

            return;
        }

        TapEscape(host.World);
    }

    /// <summary>What is in the bot's way, for the line that reports it.</summary>
    public static string Describe(World world)
    {
        var open = new List<string>();
        if (ConsentQuestion.Instance is { IsAsking: true })
        {
            open.Add("the consent question");
        }

        if (SponsorCard.Instance is { IsShowing: true })
        {
            open.Add("a sponsor card");
        }

        if (DialogUp)
        {
            open.Add(DialogManager.Instance is { IsOnlyPauseOpen: true } ? "the pause form" : "a dialog");
        }

        if (OpenPanel() is { } panel)
        {
            open.Add("the " + panel.SceneObject.Name + " panel");
        }

        if (HomeManager.Instance is { MapShown: true })
        {
            open.Add("the world map");
        }

        if (Loading())
        {
            open.Add("the loading view");
        }

        if (PopupManager.Instance?.shop is { IsOpen: true })
        {
            open.Add("the shop");
        }

        if (Dive.Hud.GamePlayUIManage.Instance is { } hud && Behaviour.IsAlive(hud) && hud.Results._continue is { IsOpen: true })
        {
            open.Add("the continue offer");
        }

        string state = HomeManager.Instance is { } home && Behaviour.IsAlive(home) ? "home " + home.homeState
            : Dive.AISpawners.Instance is { } dive ? string.Create(CultureInfo.InvariantCulture, $"dive {dive.State}, cat {Dive.Shooter.ThrowHook.Instance?.gameState}")
            : "-";
        return string.Create(CultureInfo.InvariantCulture,
            $"scene '{world.Scenes.ActiveScene.Name}', {state}, clock x{world.Time.TimeScale}, open: {(open.Count == 0 ? "nothing" : string.Join(", ", open))}");
    }

    private static bool SomethingOpen() =>
        DialogUp || OpenPanel() is not null || ConsentQuestion.Instance is { IsAsking: true } || SponsorCard.Instance is { IsShowing: true }
        || HomeManager.Instance is { MapShown: true };

    private static bool Loading() => LoadingManager.HasInstance && LoadingManager.Instance.root is { ActiveSelf: true };

    private static Behaviour? OpenPanel()
    {
        Behaviour?[] panels = PopupManager.Instance is { } popups
            ? [popups.shop, popups.daily, popups.hero, popups.weapon, popups.collection, HomeManager.Instance?.homeUpgradePanel]
            : [HomeManager.Instance?.homeUpgradePanel];
        foreach (var panel in panels)
        {
            if (panel is not null && Behaviour.IsAlive(panel) && panel.SceneObject.ActiveInHierarchy)
            {
                return panel;
            }
        }

        return null;
    }
}
