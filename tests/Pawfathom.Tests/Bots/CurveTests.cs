/*
 * Covers the progress curve from recorded bot runs to the finished table: repeatable play, writing
 * and reading a run, the longest wait, the median over seeds, and the spending rule that tells the
 * two styles apart. The table test plays real dives through DiveBot with a recorder hooked in
 * after each one; the others use small hand-made values. The spending style is set through
 * HomeSpending's static members, so each test that depends on it sets it itself.
 */
using Pawfathom.Game.Bots;
using Pawfathom.Game.Bots.Curve;
using Pawfathom.Game.Data;
using Pawfathom.Platform.Rendering;
using Pawfathom.Tests.Flow;
using Pawfathom.Tests.Home;
using static Pawfathom.Game.Bots.HomeSpending;

namespace Pawfathom.Tests.Bots;

public sealed class CurveTests
{
    [Fact]
    public void The_curve_of_two_seeds_per_spending_style_gives_the_same_table_twice()
    {
        // Both tables are made in the same process, so state left behind by the first set of runs
        // would show up as a difference, as would any chance not ruled by the seed.
        string first = Table();
        string second = Table();

        Assert.Equal(first, second);
        Assert.Contains("| island Kelp Forest | ≤ 15 |", first);
        Assert.Contains("goal: median (range), 2 seeds", first);
    }

    [Fact]
    public void A_run_written_and_read_back_is_the_same_run_and_its_longest_wait_counts_to_its_end_or_to_owning_everything()
    {
        // With changes at 1.5 and 4.0 and the last sample at 30.25, the waits are 1.5, 2.5 and
        // 26.25. Ending at 12.5 makes the last one 8.5. Ending at 3.0 leaves out the change at
        // 4.0, and both remaining waits are 1.5.
        var run = new CurveRun("goal", 7, new[] { new CurveSample(1.5, 600, 700), new CurveSample(30.25, 90, 9000) },
            new[] { new CurveUnlock("island", "Kelp Forest", 12.5) }, new[] { 1.5, 4.0 });
        var text = new StringWriter();
        run.Write(text);
        var back = CurveRun.Read(new StringReader(text.ToString()));

        Assert.Equal(run.Samples, back.Samples);
        Assert.Equal(run.Unlocks, back.Unlocks);
        Assert.Equal(run.Changes, back.Changes);
        Assert.Equal(12.5, back.When("island", "Kelp Forest"));
        Assert.Equal(30.25 - 4.0, back.LongestWait());
        Assert.Equal(12.5 - 4.0, back.LongestWait(until: 12.5));
        Assert.Equal(1.5, back.LongestWait(until: 3.0));
    }

    /// <summary>
    /// NaN stands for a seed that never got there, since an attribute cannot hold an array of
    /// nullable doubles. Such seeds sort last: 10, 30, none has 30 in the middle, while 30, none,
    /// none has none, so the median is null. An even count takes the mean of the middle two, (10 +
    /// 20) / 2 = 15.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10.0, 20.0, 30.0 }, 20.0)]
    [InlineData(new[] { 10.0, double.NaN, 30.0 }, 30.0)]
    [InlineData(new[] { double.NaN, double.NaN, 30.0 }, null)]
    [InlineData(new[] { 10.0, 20.0 }, 15.0)]
    public void A_seed_that_never_got_there_counts_as_later_than_every_one_that_did(double[] minutes, double? median)
    {
        Assert.Equal(median, CurveTable.Median(minutes.Select(m => double.IsNaN(m) ? (double?)null : m).ToList()));
    }

    // Coins short of the second boat's price with a last dive's income of 1000: the goal style saves
    // once the gap is within three dives, the cheapest style never does.
    [Theory]
    [InlineData(BotSpending.Goal, 4000, false)]
    [InlineData(BotSpending.Goal, 2000, true)]
    [InlineData(BotSpending.Cheapest, 2000, false)]
    public void The_goal_style_saves_for_a_boat_within_three_dives_income(BotSpending style, int short_, bool saves)
    {
        // The fixture is made only for the game state it sets up, with the boat key at 1 so that
        // the next boat is the one to save for.
        _ = new HomePanelFixture(s => HomePanelFixture.Set(s, GameData.KeyBoat, 1));
        Style = style;
        // An income of 1000 puts the limit at 3000: a gap of 4000 is too far to save for, one of
        // 2000 is near enough.
        Earned(1000);
        int price = GameControl.Instance!.GetPriceUpgradeBoat;
        GameData.Coin = price - short_;
        // Without something cheaper within reach, an empty pick could simply mean too few coins
        // and would prove nothing about saving.
        Assert.True(GameData.Coin >= 900, "a cheaper upgrade is affordable");

        Assert.Equal(saves, IsSaving);
        // Nothing is bought with coins while saving.
        Assert.Equal(saves, Pick() is null);
        // Once the full price is there the goal style must pick the boat. The cheapest style's
        // choice is left open.
        GameData.Coin = price;
        Assert.Equal(style == BotSpending.Goal ? Kind.Boat : Pick()?.Kind, Pick()?.Kind);
    }

    private static string Table()
    {
        var runs = new List<CurveRun>();
        foreach (var style in new[] { BotSpending.Cheapest, BotSpending.Goal })
        {
            // Two styles by two seeds give four runs, always added in the same order.
            foreach (ulong seed in new ulong[] { 1, 2 })
            {
                runs.Add(Run(style, seed, dives: 3));
            }
        }

        var catalog = CatalogLoader.Load(FileAssetSource.BesideProgram()).Catalog;
        return CurveTable.Markdown(runs, CurveTable.Rows(runs, catalog));
    }

    private static CurveRun Run(BotSpending style, ulong seed, int dives)
    {
        // Each run gets a fresh game, so no progress carries over from one seed or style to the
        // next.
        var game = new GameFixture(seed: seed);
        Style = style;
        var recorder = new CurveRecorder();
        DiveBot.AfterDive = (_, result) =>
        {
            recorder.After(result);
            return true;
        };
        try
        {
            Assert.Equal(0, DiveBot.Run(game.Host, dives, TextWriter.Null, null, BotStyle.Human));
        }
        finally
        {
            // The hook is cleared even when the run fails, so later dives do not feed this run's
            // recorder.
            DiveBot.AfterDive = null;
        }

        return CurveRun.From(style == BotSpending.Goal ? "goal" : "cheapest", seed, recorder);
    }
}
