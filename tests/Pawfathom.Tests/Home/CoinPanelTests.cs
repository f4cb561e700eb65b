/*
 * Checks that a CoinPanel writes the purse into its texts when it is made, while AddCoin and
 * AddXuonca change the stored amounts and leave those texts alone.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Home;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Home;

public sealed class CoinPanelTests
{
    [Theory]
    [InlineData(0, 7, "0", null)]
    [InlineData(1234567, 1000, "1,234,567", "1,000")]
    public void The_panel_shows_the_purse_with_thousands_separators_when_made_and_adding_leaves_the_texts(int coins, int bones, string coinText, string? boneText)
    {
        var game = new GameFixture();
        game.BootToHome();
        GameData.Coin = coins;
        GameData.FishBone = bones;

        var panel = game.World.Build(() =>
        {
            var holder = new SceneObject("CoinPanel");
            var made = holder.AddComponent<CoinPanel>();
            made.coin_Text = new SceneObject("Coins").AddComponent<Text>();
            // Without a bone text the panel must still work: AddXuonca raises the stored bones
            // from 7 to 9 with nothing to show them in.
            if (boneText is not null)
            {
                made.xuongca_Text = new SceneObject("Bones").AddComponent<Text>();
            }

            return made;
        });
        panel.AddCoin(5);
        panel.AddXuonca(2);

        // The expected texts are the amounts from before the adding: 1234567 coins still read
        // 1,234,567 although 1234572 are stored by now.
        Assert.Equal(coinText, panel.coin_Text!.Value);
        Assert.Equal(boneText, panel.xuongca_Text?.Value);
        Assert.Equal(coins + 5, GameData.Coin);
        Assert.Equal(bones + 2, GameData.FishBone);
    }
}
