using System.Globalization;
using Pawfathom.Game.Bots;
using Pawfathom.Game.Data;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Toolkit;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.EndToEnd;

/// <summary>
/// A whole first dive from boot, played by the scripted player through the pointer: what the game
/// stored afterwards must be exactly what its result screen told the player.
/// </summary>
public sealed class FirstDiveTests
{
    [Theory]
    [InlineData(3UL)]
    [InlineData(11UL)]
    public void What_the_result_screen_showed_is_what_was_stored(ulong seed)
    {
        var game = new GameFixture(seed);
        game.BootToHome();
        var control = GameControl.Instance!;
        int coins = GameData.Coin;
        int bones = GameData.FishBone;
        int days = GameData.DayStart;

        var dive = DiveBot.PlayDive(game.Host, new BotPlayer(game.World, seed));

        Assert.True(dive.Finished, "the dive never came back home");
        Assert.Equal(LoadingManager.SCENE_HOME, game.ActiveScene);
        Assert.True(dive.Fish > 0, $"the bot caught nothing in {dive.Shots} shots");
        Assert.InRange(dive.Seconds, 40f, 150f);
        var screen = dive.Screen!;
        int n(string text) => ResultScreenShown.Number(text);

        Assert.Equal(dive.Fish, n(screen.FishCount));
        Assert.Equal(dive.Fish, screen.Rows.Sum(r => n(r.Count)));
        Assert.Equal(n(screen.FishPrice), screen.Rows.Sum(r => n(r.Coins)));
        Assert.Equal(coins + n(screen.FishPrice) + n(screen.ComboCoins), GameData.Coin);
        Assert.Equal(bones + n(screen.Bones), GameData.FishBone);
        Assert.Equal("Combo x" + dive.BestCombo.ToString(CultureInfo.InvariantCulture), screen.BestCombo);
        Assert.Equal(days + 1, GameData.DayStart);

        string island = control.IslandName;
        var seen = new HashSet<FishId>();
        foreach (var row in screen.Rows)
        {
            var id = Species(control, row.Picture);
            Assert.True(seen.Add(id), $"{id} has two rows");
            int count = n(row.Count);
            Assert.Equal(count, GameData.GetCaughtFishCollection(island, id));
            Assert.Equal(control.GetPriceFish(id) * count, n(row.Coins));

            // A first catch is the species' record, so the album keeps the size the row showed,
            // and a specimen at or above the reference size is a big catch.
            float stored = GameData.GetSizeFishCollection(island, id);
            Assert.Equal(row.Size, MyMathf.RoundToFloat(stored, 2).ToString(CultureInfo.InvariantCulture) + " cm");
            var fish = control.GetInfoFish(id);
            Assert.InRange(stored, fish.Size - 0.4f, fish.Size + 0.2f);
            var expected = stored >= fish.Size ? CollectionState.BigCaught : CollectionState.Caught;
            Assert.Equal(expected, GameData.GetStateFishCollection(island, id));
        }

        // Species that were not brought back stay out of the album's catch counts.
        foreach (var id in Enum.GetValues<FishId>().Where(id => !seen.Contains(id)))
        {
            Assert.Equal(0, GameData.GetCaughtFishCollection(island, id));
        }
    }

    private static FishId Species(GameControl control, string picture)
    {
        foreach (var id in Enum.GetValues<FishId>())
        {
            if (control.GetInfoFish(id).Avatar == picture)
            {
                return id;
            }
        }

        throw new InvalidOperationException($"no fish shows as '{picture}'");
    }
}
