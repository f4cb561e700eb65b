/*
 * Sends coins through the different payers and checks that the purse holds at both ends, full and
 * empty. Each row of CoinSources wraps one payer as an action, and the theory runs it on a purse
 * just below the limit. The last test covers a pack that both costs and gives coins, and a
 * negative credit.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Results;
using Pawfathom.Game.Home;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Storage;

namespace Pawfathom.Tests.Data;

/// <summary>Every way coins come in meets the same full-purse rule: a purse near the int limit stays full.</summary>
public sealed class PurseTests
{
    public static TheoryData<string, Action> CoinSources => new()
    {
        { "a daily coin gift", () => DailyClaim.Store(new Gift { GiftType = GiftType.Coin, Value = 25 }, 1, new DateTime(2026, 1, 2)) },
        {
            "a free shop pack", () => ShopLedger.Receive(new ShopPackData
            {
                Price = new Price { State = BuyState.Video },
                ListItemData = { new ShopPackItemData { ItemType = ShopItemType.Coin, Value = 25 } },
            }, null, null)
        },
        { "a Gyroki combo step", () => new DiveEarnings().PayComboStep() },
        { "the boat's combo bonus", () => new DiveEarnings().PayBoatAndBones(5, 5, 0, 0) },
        { "the purse itself", () => Purse.Credit(25) },
    };

    [Theory]
    [MemberData(nameof(CoinSources))]
    public void Coins_paid_into_a_nearly_full_purse_leave_it_full(string source, Action pay)
    {
        _ = new World(new WorldOptions { Preferences = new MemoryPreferenceStore() });
        // Leaves room for 10 coins, so each source has to pay at least that much to fill the
        // purse. An unchecked int sum with 25 would wrap to -2147483634.
        GameData.Coin = int.MaxValue - 10;

        pay();

        Assert.True(Purse.Coins == int.MaxValue, source);
    }

    [Fact]
    public void A_pack_priced_above_its_coins_takes_the_difference_and_never_goes_below_nothing()
    {
        _ = new World(new WorldOptions { Preferences = new MemoryPreferenceStore() });
        GameData.Coin = 300;
        var pack = new ShopPackData
        {
            Price = new Price { State = BuyState.Coin, Value = 200 },
            ListItemData = { new ShopPackItemData { ItemType = ShopItemType.Coin, Value = 50 } },
        };

        // 300 coins less the price of 200 plus the 50 in the pack leave 150.
        ShopLedger.Receive(pack, null, null);
        Assert.Equal(150, Purse.Coins);

        // A negative credit takes coins away; 150 - 1000 stops at 0.
        Purse.Credit(-1000);
        Assert.Equal(0, Purse.Coins);
    }
}
