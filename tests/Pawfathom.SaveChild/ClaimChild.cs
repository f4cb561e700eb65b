using System.Globalization;
using Pawfathom.Game.Bots;
using Pawfathom.Game.Data;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Screen;
using Pawfathom.Game.Scenes;
using Pawfathom.Game.Services;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.Storage;

namespace Pawfathom.SaveChild;

/// <summary>
/// The claims mode: the whole game, headless, with its progress in FOLDER, lives the days of
/// <see cref="DailyClaimScript"/> one step per line read, pressing the buttons a player presses.
/// It starts on the day its progress has reached (so a restart's home load is the step it was
/// busy with, or changes nothing) and prints "loaded N" once that start is on disk. Then for
/// each step it prints "done N" as soon as the step has returned and "saved N" once the writer
/// has put it on disk. PAD_CHARS pads every save so that writing it takes long enough to be
/// killed midway.
/// </summary>
public static class ClaimChild
{
    private const int MaxFrames = 60 * 60;

    public static int Run(string folder, int padChars)
    {
        var assets = FileAssetSource.BesideProgram();
        var clock = new ManualLocalClock(DailyClaimScript.FirstVisit);
        var store = new PreferenceFileStore(Path.Combine(folder, SaveChildProgram.FileName), clock);
        var services = new ServiceRegistry();
        services.Register<IAdProvider>(new HouseAdProvider());
        services.Register<IConsentStore>(new MemoryConsentStore(ConsentRules.Declined()));
        var host = new HeadlessHost(new WorldOptions { Seed = 1, Preferences = store, LocalClock = clock, Assets = assets, Services = services });
        var script = new DailyClaimScript(assets);
        if (padChars > 0)
        {
            store.SetString(SaveChildProgram.PadKey, SaveChildProgram.Pad(0, padChars));
        }

        int done = DailyClaimScript.StepsDone(script.Read());
        if (GameData.Shower)
        {
            clock.LocalNow = DailyClaimScript.DayOf(done);
        }

        GameScenes.Register(host.World);
        GameScenes.Boot(host.World);
        if (!host.StepUntil(HomeRoute.HomeIsIdle, MaxFrames) || !store.WaitForSaves())
        {
            return Stop("boot", done);
        }

        host.StepSeconds(ComingBackBot.SettleSeconds);
        done = DailyClaimScript.StepsDone(script.Read());
        Say("loaded", done);
        while (done < script.Steps && Console.ReadLine() is not null)
        {
            bool ran = (done % DailyClaimScript.StepsPerDay) switch
            {
                0 => ComeHome(host, clock, DailyClaimScript.DayOf(done)),
                1 => ClaimGift(host),
                _ => TakeFreePack(host),
            };
            if (!ran || DailyClaimScript.StepsDone(script.Read()) != done + 1)
            {
                return Stop("short", done + 1);
            }

            done++;
            Say("done", done);
            if (!store.WaitForSaves())
            {
                return Stop("failed", done);
            }

            Say("saved", done);
        }

        return 0;
    }

    /// <summary>The home loads again (as after a dive) on <paramref name="day"/>; the calendar opens with the day's gift.</summary>
    private static bool ComeHome(HeadlessHost host, ManualLocalClock clock, DateTime day)
    {
        clock.LocalNow = day;
        bool ended = false;
        void OnActive(Scene scene)
        {
            if (scene.Name == LoadingManager.SCENE_HOME)
            {
                LoadingManager.Instance.AddCallBackEndLoading(() => ended = true);
            }
        }

        host.World.Scenes.SceneActivated += OnActive;
        LoadingManager.Instance.LoadScene(LoadingManager.SCENE_HOME);
        bool loaded = host.StepUntil(() => ended, MaxFrames) && host.StepUntil(HomeRoute.HomeIsIdle, MaxFrames);
        host.World.Scenes.SceneActivated -= OnActive;
        host.StepSeconds(ComingBackBot.SettleSeconds);
        return loaded && PopupManager.Instance?.daily is { IsOpen: true };
    }

    /// <summary>Claim, the new cat's or gun's popup answered, the calendar closed: as the scripted player does.</summary>
    private static bool ClaimGift(HeadlessHost host)
    {
        ComingBackBot.AtHome(host);
        return PopupManager.Instance?.daily is { IsOpen: false };
    }

    /// <summary>Into the shop, the free pack's card pressed and its sponsor card watched, the pack collected, the shop closed.</summary>
    private static bool TakeFreePack(HeadlessHost host)
    {
        var sponsor = BotSponsor.For(host);
        const int slot = ShopCatalog.FreeWatchSlot;
        if (!BotClicks.Click(host, BotClicks.Descendant(HomeManager.Instance?.home, "Shop"))
            || !host.StepUntil(() => PopupManager.Instance?.shop is { IsOpen: true }, MaxFrames)
            || PopupManager.Instance!.shop is not { } shop || !shop.IsShown(slot))
        {
            return false;
        }

        shop.ScrollTo(slot);
        host.Step();
        bool received = BotClicks.Click(host, BotClicks.Descendant(shop.shopPackItems[slot].SceneObject, "Buy"))
            && host.StepUntil(() => { sponsor.Frame(); return shop.IsCollectOpen; }, MaxFrames);
        BotClicks.Click(host, shop.btnCloseCollect?.SceneObject);
        host.StepUntil(() => !shop.IsCollectOpen, MaxFrames);
        BotClicks.Click(host, BotClicks.Descendant(shop.SceneObject, "Close"));
        host.StepUntil(() => !shop.IsOpen, MaxFrames);
        host.StepSeconds(ComingBackBot.SettleSeconds);
        return received;
    }

    private static void Say(string what, int step) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what} {step}"));

    private static int Stop(string what, int step)
    {
        Say(what, step);
        return 1;
    }
}
