/*
 * Checks the rules every balance change obeys: a credit stops at int.MaxValue, a debit stops at 0,
 * and an uncovered or negative price is refused. Balances are set up through GameData, money then
 * moves through Wallet or through the gifts, packs and dive earnings that end in it, and the
 * result is read from Wallet. Every test first creates a World with its own in-memory store, so no
 * balance carries over. Tests that count announcements subscribe to Wallet.Changed only after the
 * setup.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Results;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Daily;
using Pawfathom.Game.Home.Shop;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Storage;

namespace Pawfathom.Tests.Data;

/// <summary>
/// The one wallet: every way coins and fish bones come in meets the same full-balance rule, a spend
/// the balance does not cover takes nothing, and each change is announced once.
/// </summary>
public sealed class WalletTests
{
    /// <summary>
    /// The actions run only when the test calls them, after its World exists. Each row must pay at
    /// least 10, the room the test leaves, and must touch one currency only; that is why the bone
    /// pack costs 0 coins.
    /// </summary>
    public static TheoryData<string, Currency, Action> Sources => new()
    {
        { "a daily coin gift", Currency.Coin, () => DailyClaim.Store(new Gift { GiftType = GiftType.Coin, Value = 25 }, 1, new DateTime(2026, 1, 2)) },
        { "a daily bone gift", Currency.FishBone, () => DailyClaim.Store(new Gift { GiftType = GiftType.FishBone, Value = 25 }, 1, new DateTime(2026, 1, 2)) },
        {
            "a free shop pack", Currency.Coin, () => ShopLedger.Receive(new ShopPackData
            {
                Price = new Price { State = BuyState.Video },
                ListItemData = { new ShopPackItemData { ItemType = ShopItemType.Coin, Value = 25 } },
            }, null, null)
        },
        {
            "a bone pack", Currency.FishBone, () => ShopLedger.Receive(new ShopPackData
            {
                Price = new Price { State = BuyState.Coin, Value = 0 },
                ListItemData = { new ShopPackItemData { ItemType = ShopItemType.FishBone, Value = 25 } },
            }, null, null)
        },
        { "a Gyroki combo step", Currency.Coin, () => new DiveEarnings().PayComboStep() },
        { "the boat's combo bonus", Currency.Coin, () => new DiveEarnings().PayBoatAndBones(5, 5, 0, 0) },
        { "the home's bone share", Currency.FishBone, () => new DiveEarnings().PayBoatAndBones(0, 0, 100, 40) },
        { "the wallet itself (coins)", Currency.Coin, () => Wallet.Credit(Currency.Coin, 25) },
        { "the wallet itself (bones)", Currency.FishBone, () => Wallet.Credit(Currency.FishBone, 25) },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void Money_paid_into_a_nearly_full_balance_leaves_it_full_and_says_so_once(string source, Currency currency, Action pay)
    {
        _ = new World(new WorldOptions { Preferences = new MemoryPreferenceStore() });
        // Leaves room for 10, so a payment of 25 would overflow a plain int addition and turn the
        // balance negative.
        Fill(currency, int.MaxValue - 10);
        var changes = new List<Currency>();
        // Subscribed after Fill, so the list holds only what the payment itself announces.
        Wallet.Changed += changes.Add;

        pay();

        Assert.True(Wallet.Balance(currency) == int.MaxValue, source);
        Assert.Equal([currency], changes);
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

        // The price goes out and the contents come in: 300 - 200 + 50 = 150.
        ShopLedger.Receive(pack, null, null);
        Assert.Equal(150, Wallet.Coins);

        // A negative credit works as a debit with a floor: 150 - 1000 would be -850, and the
        // balance stops at 0.
        Wallet.Credit(Currency.Coin, -1000);
        Assert.Equal(0, Wallet.Coins);
    }

    /// <summary>
    /// The rows cover the exact price, one too many, a part of the balance, a negative price and
    /// nothing at all. The negative price is refused and leaves 7, where a plain subtraction would
    /// have paid out 3. A price of 0 on an empty balance counts as paid.
    /// </summary>
    [Theory]
    [InlineData(Currency.Coin, 100, 100, true, 0)]
    [InlineData(Currency.Coin, 100, 101, false, 100)]
    [InlineData(Currency.FishBone, 7, 3, true, 4)]
    [InlineData(Currency.FishBone, 7, -3, false, 7)]
    [InlineData(Currency.Coin, 0, 0, true, 0)]
    public void A_spend_takes_the_price_only_when_the_balance_holds_it(Currency currency, int balance, int price, bool paid, int after)
    {
        _ = new World(new WorldOptions { Preferences = new MemoryPreferenceStore() });
        Fill(currency, balance);
        var other = currency == Currency.Coin ? Currency.FishBone : Currency.Coin;
        // The other currency gets a known 50, so a spend that took from the wrong balance would
        // show.
        Fill(other, 50);
        int changes = 0;
        Wallet.Changed += _ => changes++;

        Assert.Equal(paid, Wallet.TrySpend(currency, price));
        Assert.Equal(after, Wallet.Balance(currency));
        Assert.Equal(50, Wallet.Balance(other));
        // An announcement follows a changed balance and not a successful call: the spend of 0
        // returns true and stays silent, as do the refused ones.
        Assert.Equal(after != balance ? 1 : 0, changes);
    }

    [Theory]
    [InlineData(BuyState.Video)]
    [InlineData(BuyState.Gift)]
    [InlineData(BuyState.Daily)]
    public void A_price_paid_another_way_is_never_spent_from_the_wallet(BuyState state)
    {
        _ = new World(new WorldOptions { Preferences = new MemoryPreferenceStore() });
        GameData.Coin = 1000;
        GameData.FishBone = 1000;

        // Even a price of 0 can't be afforded, so the answer depends on the way of paying and not
        // on the amount.
        Assert.False(Wallet.CanAfford(state, 0));
        Assert.False(Wallet.TrySpend(state, 10));
        Assert.Equal((1000, 1000), (Wallet.Coins, Wallet.FishBones));
    }

    /// <summary>
    /// Writes through the GameData properties rather than Wallet.Credit, so the starting balance
    /// doesn't rest on the crediting rule under test.
    /// </summary>
    private static void Fill(Currency currency, int value)
    {
        if (currency == Currency.Coin)
        {
            GameData.Coin = value;
        }
        else
        {
            GameData.FishBone = value;
        }
    }
}
