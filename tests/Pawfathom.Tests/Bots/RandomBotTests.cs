/*
 * Runs the random bot through whole dives and tests the invariant checker that watches over it.
 * One test reads a run's printed report back through the tally and looks at the watch left in the
 * host, another puts a pause form in the bot's way, and a theory plants one fault at a time. The
 * checker answers null while all is well and otherwise gives a one-line description.
 */
using System.Numerics;
using Pawfathom.Game;
using Pawfathom.Game.Bots;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Game.Dive.Hud;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Platform.Scenes;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Bots;

/// <summary>The random style through the real scenes, and the invariants it keeps an eye on.</summary>
public sealed class RandomBotTests
{
    [Fact]
    public void A_short_random_run_plays_its_dives_with_every_invariant_checked_and_kept()
    {
        var game = new GameFixture(seed: 7);
        var output = new StringWriter();

        int code = DiveBot.Run(game.Host, 3, output, island: null, BotStyle.Random);

        var tally = new BotTally();
        // The report is read back line by line, and the carriage return is cut off because the
        // writer ends lines the platform's way.
        foreach (var line in output.ToString().Split('\n'))
        {
            tally.Read(line.TrimEnd('\r'));
        }

        Assert.True(code == 0, output.ToString());
        Assert.Equal(3, tally.Dives);
        Assert.True(tally.Clean, output.ToString());
        var watch = game.Host.FindComponent<InvariantWatch>();
        Assert.NotNull(watch);
        Assert.Null(watch.Broken);
        // Every frame of three dives and the home between them.
        Assert.True(watch.FramesChecked > 3 * 60 * 20, $"{watch.FramesChecked} frames checked");
    }

    [Fact]
    public void A_bot_that_finds_the_pause_form_open_over_its_dive_leaves_it_and_finishes_the_dive()
    {
        var game = new GameFixture(seed: 7);
        game.BootToHome();
        var player = new BotPlayer(game.World, 7);
        Assert.Equal(HomeRoute.Outcome.Started, HomeRoute.SailTo(game.Host, 0));
        // Waits until the hook and the fish spawner are both in play, for at most 1800 frames, so
        // that the pause falls inside a running dive.
        Assert.True(game.Host.StepUntil(() => ThrowHook.Instance is { gameState: GameStateCat.Playing } && AISpawners.Instance is { State: GameState.Playing }, 60 * 30));
        GamePlayUIManage.Instance!.PauseBtn();
        // The form gets a frame to come up before the bot takes over; the check after it makes
        // sure the obstacle is really there.
        game.Host.Step();
        Assert.True(BotExits.DialogUp);

        // Takes over a dive that is already under way, so the coins and bones held at this moment
        // are handed in as its starting point.
        var dive = DiveBot.PlayStartedDive(game.Host, player, 0, new DiveStart(GameData.Coin, GameData.FishBone, 0));

        Assert.True(dive.Finished, "the dive never came back home");
        Assert.True(dive.Fish > 0);
    }

    public enum Fault
    {
        NaNPosition,
        NegativeCoins,
        NegativeBoosters,
        LevelOffTheTable,
        TwoGiftsInADay,
    }

    [Theory]
    [InlineData(Fault.NaNPosition, "\"Planted\" is at")]
    [InlineData(Fault.NegativeCoins, "the coins count is negative (-1)")]
    [InlineData(Fault.NegativeBoosters, "the net boosters count is negative")]
    [InlineData(Fault.LevelOffTheTable, "the stored \"Boat\" is 99")]
    [InlineData(Fault.TwoGiftsInADay, "a second daily gift was claimed")]
    public void A_planted_fault_is_caught_and_named_in_one_line(Fault fault, string named)
    {
        var game = new GameFixture(seed: 7);
        game.BootToHome();
        var invariants = new GameInvariants();
        // The fresh home must pass first, or a fault reported later could not be put down to the
        // planted one. The same checker is used throughout, since the gift rule compares one check
        // with the next.
        Assert.Null(invariants.Check(game.World));

        switch (fault)
        {
            case Fault.NaNPosition:
                // NaN fails ordinary less-than and greater-than tests, so a bad position like this
                // one needs a check of its own.
                new SceneObject("Planted").LocalPosition = new Vector2(float.NaN, 0f);
                game.Host.Step();
                break;
            case Fault.NegativeCoins:
                GameData.Coin = -1;
                break;
            case Fault.NegativeBoosters:
                GameData.BoosterFishNet = -3;
                break;
            case Fault.LevelOffTheTable:
                // Written straight to the stored key, as a damaged save would hold it.
                MyPref.SetInt(GameData.KeyBoat, 99);
                break;
            case Fault.TwoGiftsInADay:
                int collected = MyPref.GetInt(PrefKeys.DailyCurrentCollected, 0);
                MyPref.SetInt(PrefKeys.DailyCurrentCollected, collected + 1);
                // One gift more is allowed, and this check lets the checker see it. The count then
                // rises again on the same day, and only that second step is the fault.
                Assert.Null(invariants.Check(game.World));
                MyPref.SetInt(PrefKeys.DailyCurrentCollected, collected + 2);
                break;
        }

        var broken = invariants.Check(game.World);

        Assert.NotNull(broken);
        Assert.Contains(named, broken);
        // One line per fault keeps a report that is read line by line in order.
        Assert.DoesNotContain('\n', broken);
    }
}
