/*
 * Checks the coin and fish bone counters against the wallet after shop purchases and direct
 * spends. Each test sets a balance, spends from it and steps the world past the count time before
 * reading the final text. The shop tests also look at the bar partway, while it is still counting
 * or the reward is still uncollected.
 */
using System.Globalization;
using Pawfathom.Game.Data;
using Pawfathom.Game.Home;
using Pawfathom.Tests.Shop;

namespace Pawfathom.Tests.Home;

/// <summary>The counter bar follows the wallet: a spend shows the new balance at once, with the usual count.</summary>
public sealed class CounterBarTests
{
    /// <summary>
    /// Both constants are positions in shopPackItems, so reordering the shop's packs would make
    /// these tests buy something else.
    /// </summary>
    private const int Sampler = 3;
    private const int StarterCrate = 8;

    [Fact]
    public void Buying_a_coin_pack_without_coins_in_it_counts_the_bar_down_to_what_is_stored()
    {
        var world = new ShopWorld();
        GameData.Coin = 750;
        var bar = PopupManager.Instance!.Info!;
        bar.Initialize();

        world.Shop.shopPackItems[Sampler].ButtonBuyPack();
        world.Game.Host.Step();
        // Read after a single frame, when the bar may stand anywhere from the old 750 to the new
        // 250. The pack costs 500.
        int midway = bar.ShownCoin;
        world.Seconds(InfoGroup.CountSeconds + 0.1f);

        Assert.Equal(250, Wallet.Coins);
        Assert.InRange(midway, 250, 750);
        Assert.Equal("250", bar.coinText!.Value);
        Assert.Equal(250, bar.ShownCoin);
    }

    [Fact]
    public void Buying_a_bone_pack_shows_the_bones_paid_and_the_coins_it_brought()
    {
        var world = new ShopWorld();
        GameData.FishBone = 43;
        int coins = Wallet.Coins;
        var bar = PopupManager.Instance!.Info!;
        bar.Initialize();

        world.Shop.shopPackItems[StarterCrate].ButtonBuyPack();
        world.Seconds(1f);
        Assert.Equal("33", bar.fishBoneText!.Value);
        // The 10 bones paid show straight away, 43 to 33, but the 1000 coins wait until the
        // collect screen is closed.
        Assert.Equal(coins.ToString(CultureInfo.InvariantCulture), bar.coinText!.Value);

        world.Shop.CloseCollect();
        world.Seconds(4f);

        Assert.Equal(33, Wallet.FishBones);
        Assert.Equal((coins + 1000).ToString(CultureInfo.InvariantCulture), bar.coinText.Value);
    }

    [Theory]
    [InlineData(Currency.Coin, 900, 300)]
    [InlineData(Currency.FishBone, 40, 25)]
    public void Any_spend_counts_the_bar_to_the_new_balance_within_the_count_time(Currency currency, int balance, int price)
    {
        var world = new ShopWorld();
        // Crediting the difference brings the balance to the case's exact figure whatever the
        // wallet started with.
        Wallet.Credit(currency, balance - Wallet.Balance(currency));
        var bar = PopupManager.Instance!.Info!;
        world.Seconds(1f);

        Assert.True(Wallet.TrySpend(currency, price));
        world.Seconds(InfoGroup.CountSeconds + 0.1f);

        var text = currency == Currency.Coin ? bar.coinText : bar.fishBoneText;
        Assert.Equal((balance - price).ToString(CultureInfo.InvariantCulture), text!.Value);
    }
}
