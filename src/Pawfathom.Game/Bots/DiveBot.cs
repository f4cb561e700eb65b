using System.Globalization;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Game.Dive.Hud;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Scenes;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Bots;

/// <summary>
/// Plays whole dives through the real scenes with a scripted player: from home over the world map
/// into the dive, shooting until the oxygen is gone, letting the continue offer run out, waiting
/// for the boat and the pay-out, pressing the result screen's home button and sailing out again. Bounded by frames, so a run repeats exactly for a seed.
/// </summary>
public static class DiveBot
{
    /// <summary>Frames one dive may take before the bot gives up on it (ten minutes of play).</summary>
    public const int MaxDiveFrames = 60 * 60 * 10;

    public const int MaxSceneFrames = 60 * 40;

    /// <summary>The pay-out waits a second, then counts for two and flies its coins in.</summary>
    public const float PayoutSeconds = 4f;

    private static readonly WorldLocal<AfterDiveHook> Hook = new(() => new AfterDiveHook());

    /// <summary>
    /// Called at home after each dive and its spending in the current world's run, with the dive's
    /// number and result; false ends the run there (the economy curve listens).
    /// </summary>
    public static Func<int, DiveResult, bool>? AfterDive
    {
        get => Hook.Value?.Call;
        set => Hook.Get().Call = value;
    }

    /// <summary>
    /// As <see cref="AfterDive"/> for every world of the process, for a program that runs one bot
    /// and sets it before the game makes its world (the economy tool's runs).
    /// </summary>
    public static Func<int, DiveResult, bool>? AfterDiveInEveryWorld { get; set; }

    /// <summary>Plays <paramref name="dives"/> dives at the first island and prints one line each and a summary; 0 when every dive finished.</summary>
    public static int Run(HeadlessHost host, int dives, TextWriter output) => Run(host, dives, output, island: null);

    /// <summary>
    /// As <see cref="Run(HeadlessHost, int, TextWriter)"/>, every dive at <paramref name="island"/> (the first
    /// when null), picked on the world map. An island the boat cannot reach yet ends the run with 1.
    /// </summary>
    public static int Run(HeadlessHost host, int dives, TextWriter output, int? island, BotStyle style = BotStyle.Perfect)
    {
        var world = host.World;
        if (!world.Scenes.IsRegistered(LoadingManager.SCENE_HOME))
        {
            GameScenes.Register(world);
        }

        if (!ReachHome(host))
        {
            output.WriteLine("bot: the game never reached the home screen");
            return 1;
        }

        int target = island ?? 0;
        if (GameControl.Instance is { } control && (target < 0 || target >= control.Islands.Count))
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"bot: there is no island {target}; the map has islands 0 to {control.Islands.Count - 1}"));
            return 1;
        }

        if (style == BotStyle.Keys)
        {
            BotKeys.Use(host);
        }

        var player = new BotPlayer(world, 0x5EED0000UL + (ulong)world.Random.Range(0, int.MaxValue), style)
        {
            Watch = style == BotStyle.Random ? InvariantWatch.Watch(world) : null,
        };
        int fish = 0, coins = 0, bones = 0;
        var spender = new RackAndAlbumBot();
        for (int i = 1; i <= dives; i++)
        {
            ComingBackBot.AtHome(host);
            spender.Visit(host);
            BotShopper.Visit(host);
            ComingBackBot.MoveClockOn(world);
            bool goal = HomeSpending.Style == BotSpending.Goal;
            int diveIsland = island ?? (goal ? GoalLoadout.Island() : HomeSpending.HighestOpenIsland());
            if (goal)
            {
                LoadoutVisit.Equip(host, diveIsland);
            }

            var (gunUsed, catUsed) = (GameData.SkinGun, GameData.SkinCat);
            var result = player.Hand is null ? PlayDive(host, player, diveIsland) : RandomHome.PlayDive(host, player, diveIsland);
            if (Stopped(player, result, i, output))
            {
                return 1;
            }

            if (result.Locked)
            {
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"bot: island {target} ({HomeRoute.IslandName(target)}) is locked: the boat cannot go there until it is upgraded"));
                return 1;
            }

            fish += result.Fish;
            coins += result.Coins;
            bones += result.Bones;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"dive {i}: island={result.Island} fish={result.Fish} coins={result.Coins:+0;-0;+0} bones={result.Bones:+0;-0;+0} combo={result.BestCombo} shots={result.Shots} time={result.Seconds:F0}s first={player.FirstCatchSeconds?.ToString("F1", CultureInfo.InvariantCulture) ?? "-"}s"));
            if (!result.Finished)
            {
                output.WriteLine($"bot: dive {i} did not come back home ({BotExits.Describe(world)})");
                output.WriteLine(Summary(i, fish, coins, bones, spender) + BotSponsor.For(host).Summary);
                return 1;
            }

            ComingBackBot.AtHome(host);
            HomeSpending.Earned(result.Coins);
            if (goal)
            {
                GoalLoadout.Earned(result.Island, gunUsed, catUsed, result.Coins);
            }

            HomeSpending.SpendAll(host);
            if ((AfterDive ?? AfterDiveInEveryWorld)?.Invoke(i, result) == false)
            {
                dives = i;
                break;
            }
            if (player.Watch?.Broken is { } broken)
            {
                output.WriteLine($"bot: broken invariant after dive {i}, {broken}");
                return 1;
            }
        }

        spender.Visit(host);
        output.WriteLine(Summary(dives, fish, coins, bones, spender) + BotSponsor.For(host).Summary + RandomSummary(player));
        return 0;
    }

    // A rule broken or a layer the bot could not leave ends the run with its one line.
    private static bool Stopped(BotPlayer player, DiveResult result, int dive, TextWriter output)
    {
        if (player.Watch?.Broken is { } broken)
        {
            output.WriteLine($"bot: broken invariant in dive {dive}, {broken}");
            return true;
        }

        if (result.Trouble is { } trouble)
        {
            output.WriteLine($"bot: stuck before dive {dive}: {trouble}");
            return true;
        }

        return false;
    }

    // The random style tells how much it tried: its gestures and the frames it checked.
    private static string RandomSummary(BotPlayer player) =>
        player is { Hand: { } hand, Watch: { } watch }
            ? string.Create(CultureInfo.InvariantCulture, $" gestures={hand.Gestures} checked={watch.FramesChecked}")
            : string.Empty;

    private static string Summary(int dives, int fish, int coins, int bones, RackAndAlbumBot spender) =>
        string.Create(CultureInfo.InvariantCulture, $"bot: dives={dives} fish={fish} coins={coins} bones={bones} {spender.Summary()} {HomeSpending.Summary()}{ComingBackBot.Summary()}");

    /// <summary>One dive from home back to home: the home's sail button, the island's marker on the map, Start.</summary>
    public static DiveResult PlayDive(HeadlessHost host, BotPlayer player, int island = 0)
    {
        var before = new DiveStart(Wallet.Coins, Wallet.FishBones, player.Shots);
        switch (HomeRoute.SailTo(host, island))
        {
            case HomeRoute.Outcome.Locked:
                return new DiveResult(0, 0, 0, 0, 0, false) { Island = island, Locked = true };
            case HomeRoute.Outcome.Stuck:
                Log.Error("Bot: the way from the home screen to the dive never opened.");
                return new DiveResult(0, 0, 0, 0, 0, false) { Island = island };
        }

        return PlayStartedDive(host, player, island, before);
    }

    /// <summary>The dive from its loading on: play until the result screen, then its home button; <paramref name="before"/> is the purse and shots at the start.</summary>
    public static DiveResult PlayStartedDive(HeadlessHost host, BotPlayer player, int island, DiveStart before)
    {
        int coinsBefore = before.Coins;
        int bonesBefore = before.Bones;
        int shotsBefore = before.Shots;
        if (!host.StepUntil(() => AISpawners.Instance is not null && GamePlayUIManage.Instance is not null, MaxSceneFrames))
        {
            Log.Error("Bot: the dive scene has no dive controller or display.");
            return new DiveResult(0, 0, 0, 0, 0, false);
        }

        var hud = GamePlayUIManage.Instance!;
        int playFrames = 0;
        for (int frame = 0; frame < MaxDiveFrames; frame++)
        {
            var spawners = AISpawners.Instance;
            if (spawners is null || player.Watch?.Broken is not null)
            {
                break;
            }

            if (spawners.State == GameState.Playing)
            {
                playFrames++;
            }

            if (!BotSponsor.For(host).Frame() && !BotSponsor.For(host).Continue(hud))
            {
                player.Frame(spawners);
            }

            host.Step();
            if (HomeButton(hud) is { ActiveInHierarchy: true } home)
            {
                int fish = hud.NumberFish;
                int best = hud.Combos.maxcombo;

                // Let the pay-out count up and its coins land before reading the screen and leaving.
                // A gesture of the random hand still held would swallow the press on the home button.
                player.Hand?.LetGo();
                host.StepSeconds(PayoutSeconds);
                var screen = ResultScreenShown.Read(hud);
                BotClicks.Click(host, home);
                bool back = BotWaits.Until(host, () => host.World.Scenes.ActiveScene.Name == LoadingManager.SCENE_HOME, MaxSceneFrames);
                host.StepSeconds(0.5f);
                return new DiveResult(fish, Wallet.Coins - coinsBefore, Wallet.FishBones - bonesBefore, best, player.Shots - shotsBefore, back)
                {
                    Seconds = playFrames * host.FrameDelta,
                    Screen = screen,
                    Island = GameControl.Instance?.CurrentIsland ?? island,
                };
            }
        }

        // The pause form's home button leaves a dive before its end: that dive is over too.
        bool cameHome = host.World.Scenes.ActiveScene.Name == LoadingManager.SCENE_HOME && player.Watch?.Broken is null;
        return new DiveResult(hud.NumberFish, Wallet.Coins - coinsBefore, Wallet.FishBones - bonesBefore, hud.Combos.maxcombo, player.Shots - shotsBefore, cameHome)
        {
            Seconds = playFrames * host.FrameDelta,
            Island = GameControl.Instance?.CurrentIsland ?? island,
        };
    }

    private static SceneObject? HomeButton(GamePlayUIManage hud) =>
        hud.Results.result?.SceneObject.GetComponentInChildren<Dive.Results.AnimControl>(true)?.btnHome;

    private static bool ReachHome(HeadlessHost host)
    {
        var scenes = host.World.Scenes;
        // A run the desktop has already booted is left to its loading view.
        if (scenes.ActiveScene.Name is not (LoadingManager.SCENE_HOME or LoadingManager.SCENE_LOADING or LoadingManager.SCENE_DATA))
        {
            GameScenes.Boot(host.World);
        }

        // The home is ready once the loading view is gone and, on a first visit, the cat is ashore.
        return host.StepUntil(() => !BotSponsor.For(host).Frame() && scenes.ActiveScene.Name == LoadingManager.SCENE_HOME && HomeRoute.HomeIsIdle(), MaxSceneFrames);
    }
}
