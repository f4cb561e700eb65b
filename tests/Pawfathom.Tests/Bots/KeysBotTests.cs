using Pawfathom.Game.Bots;
using Pawfathom.Game.Data;
using Pawfathom.Platform.Input;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Bots;

/// <summary>The whole game by keys alone: the keys bot with every key of the dive bound elsewhere, and no pointer at all.</summary>
public sealed class KeysBotTests
{
    [Theory]
    [InlineData(AimMode.Hold)]
    [InlineData(AimMode.Click)]
    public void A_dive_and_the_home_are_played_through_rebound_keys_with_no_pointer(AimMode aim)
    {
        var game = new GameFixture(seed: 7);
        var input = game.World.Input;
        var bindings = input.Bindings;
        bindings.Bind(InputAction.Fire, 0, Key.J);
        bindings.Bind(InputAction.AimLeft, 0, Key.F);
        bindings.Bind(InputAction.AimRight, 0, Key.H);
        bindings.Bind(InputAction.AimUp, 0, Key.T);
        bindings.Bind(InputAction.AimDown, 0, Key.G);
        bindings.Bind(InputAction.Booster1, 0, Key.Z);
        bindings.Bind(InputAction.Booster2, 0, Key.X);
        bindings.Bind(InputAction.Booster3, 0, Key.C);
        input.Options.Aim = aim;
        var output = new StringWriter();

        int code = DiveBot.Run(game.Host, 2, output, island: null, BotStyle.Keys);

        string lines = output.ToString();
        Assert.True(code == 0, lines);
        Assert.Equal(0, input.PointerEventsQueued);
        Assert.Contains("dive 2:", lines);
        foreach (string line in lines.Split('\n').Where(l => l.StartsWith("dive ", StringComparison.Ordinal)))
        {
            int fish = int.Parse(line.Split("fish=")[1].Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(fish >= 15, line);
        }

        // The home's spending went through the focus and Enter too: the daily gift was claimed, a pack bought.
        Assert.Contains("gifts=1/14", lines);
        Assert.True(GameData.Coin > 0);
    }
}
