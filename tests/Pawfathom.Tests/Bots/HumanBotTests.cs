using Pawfathom.Game.Bots;
using Pawfathom.Game.Data;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Bots;

/// <summary>The first dive as a person plays it: Coral Bay with the starting gear, from a fresh start.</summary>
public sealed class HumanBotTests
{
    [Theory]
    [InlineData(3UL)]
    [InlineData(11UL)]
    public void A_person_catches_ten_fish_in_a_first_dive_and_the_first_within_fifteen_seconds(ulong seed)
    {
        var game = new GameFixture(seed);
        game.BootToHome();
        Assert.Equal(0, GameControl.Instance!.CurrentIsland);
        var player = new BotPlayer(game.World, seed, BotStyle.Human);

        var dive = DiveBot.PlayDive(game.Host, player);

        Assert.True(dive.Finished, "the dive never came back home");
        Assert.True(dive.Fish >= 10, $"{dive.Fish} fish in {dive.Shots} shots");
        Assert.True(player.FirstCatchSeconds is <= 15f, $"first catch after {player.FirstCatchSeconds} s");
        // At a person's pace: never more than a shot every 1.2 s of play.
        Assert.True(dive.Shots <= dive.Seconds / HumanHand.FireIntervalSeconds + 1, $"{dive.Shots} shots in {dive.Seconds} s");
    }
}
