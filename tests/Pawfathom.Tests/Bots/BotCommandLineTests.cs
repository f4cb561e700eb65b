/*
 * Feeds argument arrays to CommandLine.Parse and reads the result, without starting a game. A
 * refused line does not throw in these cases: it comes back with IsValid false and the reason in
 * Error, so the tests check either the parsed values or a piece of that reason. Together they
 * cover the bot options' defaults, their accepted forms and the options they need or exclude.
 */
using Pawfathom.Desktop.Setup;

namespace Pawfathom.Tests.Bots;

public sealed class BotCommandLineTests
{
    /// <summary>
    /// The rows mix "--bot 3" with "--bot=1" and put --bot both before and after --headless, so
    /// neither form nor order may matter. A null island means the row has no --island.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless", "--bot", "3" }, 3, null)]
    [InlineData(new[] { "--headless", "--bot=1", "--seed", "9", "--data-dir", "d" }, 1, null)]
    [InlineData(new[] { "--bot", "2", "--headless", "--island", "1", "--bot-style", "human" }, 2, 1)]
    [InlineData(new[] { "--headless", "--bot", "10000", "--bot-style", "random", "--lanes", "4" }, 10000, null)]
    [InlineData(new[] { "--headless", "--bot", "5", "--bot-style", "human", "--bot-spend", "goal" }, 5, null)]
    public void The_bot_plays_a_number_of_dives_in_a_headless_run(string[] args, int dives, int? island)
    {
        var line = CommandLine.Parse(args);
        // The expected spend, style and lanes are worked out from the row's own words, so a row
        // without them checks the defaults: cheapest, perfect and no lane count. The search looks
        // at every argument, so a new row must not use "goal", "human" or "random" as some other
        // option's value.
        Assert.Equal(args.Contains("goal") ? "goal" : "cheapest", line.BotSpend);
        Assert.Equal(args.Contains("human") ? "human" : args.Contains("random") ? "random" : "perfect", line.BotStyle);
        Assert.Equal(args.Contains("--lanes") ? 4 : null, line.Lanes);

        Assert.True(line.IsValid, line.Error);
        Assert.Equal(RunMode.Headless, line.Mode);
        Assert.Equal(dives, line.BotDives);
        // HasIsland tells an absent island from island 0, since Island reads 0 in both cases.
        Assert.Equal(island is not null, line.HasIsland);
        Assert.Equal(island ?? 0, line.Island);
    }

    /// <summary>
    /// Each reason is only a part of the expected message. "--bot -2" must be read as a bad number
    /// and not as a missing value, while a closing "--bot" with nothing after it is the missing
    /// value.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bot", "3" }, "--bot goes with --headless")]
    [InlineData(new[] { "--headless", "--bot", "0" }, "--bot takes a number of dives")]
    [InlineData(new[] { "--headless", "--bot", "-2" }, "--bot takes a number of dives")]
    [InlineData(new[] { "--headless", "--bot", "many" }, "--bot takes a number of dives")]
    [InlineData(new[] { "--headless", "--bot" }, "--bot needs a value")]
    [InlineData(new[] { "--headless", "--bot", "2", "--frames", "10" }, "leave out --frames")]
    [InlineData(new[] { "--headless", "--bot", "2", "--scene", "dive" }, "leave out --scene")]
    [InlineData(new[] { "--screenshot", "x.png", "--bot", "2" }, "--bot goes with --headless")]
    [InlineData(new[] { "--headless", "--days-per-dive", "1" }, "--days-per-dive goes with --bot")]
    [InlineData(new[] { "--headless", "--bot", "2", "--days-per-dive", "-1" }, "--days-per-dive takes a whole number of days")]
    [InlineData(new[] { "--headless", "--bot", "2", "--days-per-dive", "1.5" }, "--days-per-dive takes")]
    [InlineData(new[] { "--headless", "--bot", "2", "--bot-style", "lazy" }, "--bot-style is perfect, human, random or keys")]
    [InlineData(new[] { "--headless", "--lanes", "2" }, "--lanes goes with --bot")]
    [InlineData(new[] { "--headless", "--bot", "2", "--lanes", "0" }, "--lanes takes a number of programs")]
    [InlineData(new[] { "--headless", "--bot-style", "human" }, "--bot-style goes with --bot")]
    [InlineData(new[] { "--headless", "--bot", "2", "--bot-spend", "all" }, "--bot-spend is cheapest or goal")]
    [InlineData(new[] { "--headless", "--bot-spend", "goal" }, "--bot-spend goes with --bot")]
    public void A_bot_run_it_cannot_do_is_refused_with_a_reason(string[] args, string reason)
    {
        var line = CommandLine.Parse(args);

        Assert.False(line.IsValid);
        Assert.Contains(reason, line.Error);
    }

    [Fact]
    public void The_bot_can_move_the_clock_on_between_dives()
    {
        // The start time is given with '=' and without seconds, and has to parse to 10:00:00
        // exactly. Parsing only stores the days per dive; Now stays at the given start.
        var line = CommandLine.Parse(new[] { "--headless", "--bot", "16", "--days-per-dive", "1", "--now=2027-01-05T10:00" });

        Assert.True(line.IsValid, line.Error);
        Assert.Equal(1, line.DaysPerDive);
        Assert.Equal(new DateTime(2027, 1, 5, 10, 0, 0), line.Now);
    }

    [Fact]
    public void A_plain_headless_run_has_no_bot()
    {
        var line = CommandLine.Parse(new[] { "--headless" });

        // Null, not 0, marks a run without a bot, because "--bot 0" is itself refused.
        Assert.Null(line.BotDives);
        Assert.False(line.HasIsland);
    }
}
