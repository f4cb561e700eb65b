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
/// Plays whole dives through the real scenes with a scripted player: from home into the dive,
/// shooting until the oxygen is gone, letting the continue offer run out, waiting for the boat
/// and the pay-out, pressing the result screen's home button and starting the next dive from
/// home. Bounded by frames, so a run repeats exactly for a seed.
/// </summary>
public static class DiveBot
{
    /// <summary>Frames one dive may take before the bot gives up on it (ten minutes of play).</summary>
    public const int MaxDiveFrames = 60 * 60 * 10;

    public const int MaxSceneFrames = 60 * 40;

    /// <summary>The pay-out waits a second, then counts for two and flies its coins in.</summary>
    public const float PayoutSeconds = 4f;

    /// <summary>Plays <paramref name="dives"/> dives and prints one line each and a summary; 0 when every dive finished.</summary>
    public static int Run(HeadlessHost host, int dives, TextWriter output) => Run(host, dives, output, island: null);

    /// <summary>
    /// As <see cref="Run(HeadlessHost, int, TextWriter)"/>; with an <paramref name="island"/> every dive
    /// goes there, as if the world map had chosen it, instead of where the home's button sends it.
    /// </summary>
    public static int Run(HeadlessHost host, int dives, TextWriter output, int? island)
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

        var player = new BotPlayer(world, 0x5EED0000UL + (ulong)world.Random.Range(0, int.MaxValue));
        int fish = 0, coins = 0, bones = 0;
        for (int i = 1; i <= dives; i++)
        {
            ComingBackBot.BeforeDive(world);
            var result = PlayDive(host, player, island);
            fish += result.Fish;
            coins += result.Coins;
            bones += result.Bones;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"dive {i}: fish={result.Fish} coins=+{result.Coins} bones=+{result.Bones} combo={result.BestCombo} shots={result.Shots} time={result.Seconds:F0}s"));
            if (!result.Finished)
            {
                output.WriteLine($"bot: dive {i} did not come back home");
                output.WriteLine(Summary(i, fish, coins, bones));
                return 1;
            }
        }

        output.WriteLine(Summary(dives, fish, coins, bones));
        return 0;
    }

    private static string Summary(int dives, int fish, int coins, int bones) =>
        string.Create(CultureInfo.InvariantCulture, $"bot: dives={dives} fish={fish} coins={coins} bones={bones}");

    /// <summary>One dive from home back to home, started with the home's "Play" button.</summary>
    public static DiveResult PlayDive(HeadlessHost host, BotPlayer player, int? island = null)
    {
        int coinsBefore = GameData.Coin;
        int bonesBefore = GameData.FishBone;
        int shotsBefore = player.Shots;

        if (!PressPlay(host, island))
        {
            Log.Error("Bot: the home screen has no \"Play\" button to press.");
            return new DiveResult(0, 0, 0, 0, 0, false);
        }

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
            if (spawners is null)
            {
                break;
            }

            if (spawners.State == GameState.Playing)
            {
                playFrames++;
            }

            player.Frame(spawners);
            host.Step();
            if (HomeButton(hud) is { ActiveInHierarchy: true } home)
            {
                int fish = hud.NumberFish;
                int best = hud.maxcombo;

                // Let the pay-out count up and its coins land before reading the screen and leaving.
                host.StepSeconds(PayoutSeconds);
                var screen = ResultScreenShown.Read(hud);
                BotClicks.Click(host, home);
                bool back = host.StepUntil(() => host.World.Scenes.ActiveScene.Name == LoadingManager.SCENE_HOME, MaxSceneFrames);
                host.StepSeconds(0.5f);
                return new DiveResult(fish, GameData.Coin - coinsBefore, GameData.FishBone - bonesBefore, best, player.Shots - shotsBefore, back)
                {
                    Seconds = playFrames * host.FrameDelta,
                    Screen = screen,
                };
            }
        }

        return new DiveResult(hud.NumberFish, GameData.Coin - coinsBefore, GameData.FishBone - bonesBefore, hud.maxcombo, player.Shots - shotsBefore, false)
        {
            Seconds = playFrames * host.FrameDelta,
        };
    }

    private static bool PressPlay(HeadlessHost host, int? island)
    {
        var canvas = host.Find("HomeCanvas");
        SceneObject? play = null;
        if (canvas is not null)
        {
            foreach (var child in canvas.Children)
            {
                if (child.Name == "Play")
                {
                    play = child;
                }
            }
        }

        if (!BotClicks.Click(host, play))
        {
            return false;
        }

        // The dive reads its island when its scene loads, a few frames after the press.
        if (island is { } chosen && GameControl.Instance is { } control && chosen >= 0 && chosen < control.Islands.Count)
        {
            control.CurrentIsland = chosen;
        }

        return true;
    }

    private static SceneObject? HomeButton(GamePlayUIManage hud) =>
        hud.result?.SceneObject.GetComponentInChildren<Dive.Results.AnimControl>(true)?.btnHome;

    private static bool ReachHome(HeadlessHost host)
    {
        var scenes = host.World.Scenes;
        // A run the desktop has already booted is left to its loading view.
        if (scenes.ActiveScene.Name is not (LoadingManager.SCENE_HOME or LoadingManager.SCENE_LOADING or LoadingManager.SCENE_DATA))
        {
            GameScenes.Boot(host.World);
        }

        // The home is ready once the loading view is gone.
        return host.StepUntil(() => scenes.ActiveScene.Name == LoadingManager.SCENE_HOME && LoadingManager.HasInstance
            && LoadingManager.Instance.root is { ActiveSelf: false }, MaxSceneFrames)
            && Settle(host);
    }

    private static bool Settle(HeadlessHost host)
    {
        host.StepSeconds(0.5f);
        return true;
    }
}
