/*
 * Drives the shop of a booted game through its purchases: what a pack costs and gives, when its
 * card is shown, and what the collect popup and the coin counter display. Most tests build a
 * ShopWorld, note the balances in the static GameData, press a card's button and compare. The free
 * pack takes a longer way: its sponsor card has to close and a few frames have to pass before the
 * popup opens, and a later home load decides whether its card returns. Two tests work on catalog
 * data alone.
 */
using Pawfathom.Game;
using Pawfathom.Game.Data;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Shop;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Game.Toolkit.Effects;
using Pawfathom.Platform.Storage;

namespace Pawfathom.Tests.Shop;

public sealed class ShopTests
{
    [Theory]
    [InlineData(3, 1340f)]
    [InlineData(11, 4780f)]
    [InlineData(0, 50f)]
    public void The_row_is_fifty_plus_430_per_card_shown(int shown, float width)
    {
        var world = new ShopWorld();
        var shop = world.Shop;
        for (int i = 0; i < shop.shopPackItems.Count; i++)
        {
            // The width follows the active cards, not the length of the list: 3 of 11 active give
            // 50 + 3 * 430 = 1340, and with none the 50 remains.
            shop.shopPackItems[i].SceneObject.SetActive(i < shown);
        }

        shop.UpdateScroll();

        Assert.Equal(width, shop.content!.SizeDelta.X);
        Assert.Equal(0f, shop.content.SizeDelta.Y);
    }

    [Fact]
    public void The_catalog_has_eleven_slots_with_the_free_pack_at_ten_and_every_card_priced()
    {
        var world = new ShopWorld();
        var shop = world.Shop;

        Assert.Equal(11, shop.packs.Count);
        Assert.Equal(11, shop.shopPackItems.Count);
        Assert.Equal("FREEWATCH", shop.packNames[10]);
        Assert.Equal(BuyState.Video, shop.packs[10].Price.State);
        Assert.Equal(5, shop.collectItems.Count);
        // Slot 10 is left out because it is paid for with a video, not with an amount.
        Assert.All(shop.packs.Take(10), p => Assert.True(p.Price.Value > 0 && p.ListItemData.Count > 0));
        Assert.False(world.Game.Lines.Contains("Shop catalog:"));
    }

    [Fact]
    public void A_broken_shop_catalog_names_each_problem_and_sells_nothing_it_cannot_price()
    {
        var shop = new ShopCatalog();
        // Plants one fault per slot: slot 2 has a price of 0, slot 3 a quantity of -2, and slot 10
        // has neither the required name nor a video price. The other slots are valid.
        for (int i = 0; i < 11; i++)
        {
            shop.SlotNames.Add("SLOT" + i);
            shop.Packs.Add(new ShopPackData
            {
                Price = new Price { State = BuyState.Coin, Value = i == 2 ? 0 : 100 },
                ListItemData = { new ShopPackItemData { ItemType = ShopItemType.Bait, Value = i == 3 ? -2 : 1 } },
            });
        }

        var problems = new List<string>();
        shop.Check(problems);

        Assert.Contains(problems, p => p.Contains("slot 10 must be named FREEWATCH"));
        Assert.Contains(problems, p => p.Contains("SLOT2") && p.Contains("price"));
        Assert.Contains(problems, p => p.Contains("SLOT3") && p.Contains("-2"));
        Assert.Contains(problems, p => p.Contains("SLOT10") && p.Contains("video"));
        // Check also changes the catalog: a pack with a bad price or quantity loses its contents,
        // while its sound neighbour in slot 4 keeps its item.
        Assert.Empty(shop.Packs[2].ListItemData);
        Assert.Empty(shop.Packs[3].ListItemData);
        Assert.Single(shop.Packs[4].ListItemData);
    }

    [Fact]
    public void No_exchange_of_coins_and_fish_bones_makes_currency_from_nothing()
    {
        var shop = new ShopWorld().Shop;
        // Only packs that can be bought without limit matter, since a once-only bargain cannot be
        // repeated into a loop.
        var repeatable = shop.packs.Where(p => p.PackType == PackType.Infinity).ToList();
        // The best coins a fish bone fetches, and the fewest coins a fish bone costs.
        double coinsPerBoneSold = repeatable.Where(p => p.Price.State == BuyState.FishBone && p.Gives(ShopItemType.Coin) > 0)
            .Max(p => (double)p.Gives(ShopItemType.Coin) / p.Price.Value);
        // Max and Min throw on an empty sequence of doubles, so the test also fails when either
        // direction of exchange has no pack.
        double coinsPerBoneBought = repeatable.Where(p => p.Price.State == BuyState.Coin && p.Gives(ShopItemType.FishBone) > 0)
            .Min(p => (double)p.Price.Value / p.Gives(ShopItemType.FishBone));

        // The comparison is strict: a bone that costs 100 coins and sells for 100 would fail as
        // well.
        Assert.True(coinsPerBoneBought > coinsPerBoneSold, $"{coinsPerBoneBought} coins buy a bone that sells for {coinsPerBoneSold}");
    }

    [Fact]
    public void The_free_pack_is_taken_once_a_day_and_comes_back_the_next_day()
    {
        var world = new ShopWorld();
        var shop = world.Shop;
        // The clock is set before the home load, so that the daily check runs against this day
        // before the balances are noted.
        world.Clock.LocalNow = new DateTime(2026, 3, 10, 20, 0, 0, DateTimeKind.Local);
        world.NextHomeLoad();
        int coins = GameData.Coin;
        int bait = GameData.BoosterBait;

        world.WatchForFreePack();
        Assert.True(shop.IsCollectOpen);
        shop.CloseCollect();
        Assert.False(shop.IsShown(ShopCatalog.FreeWatchSlot));
        Assert.Equal(coins + 250, GameData.Coin);
        Assert.Equal(bait + 1, GameData.BoosterBait);

        // Later the same day the card stays away, even across home loads.
        world.Clock.LocalNow = new DateTime(2026, 3, 10, 23, 59, 0, DateTimeKind.Local);
        world.NextHomeLoad();
        Assert.False(shop.IsShown(ShopCatalog.FreeWatchSlot));
        // Asks for the pack directly, past the hidden card; the balance must not move in the
        // frames that follow.
        shop.ButtonBuyPack(ShopCatalog.FreeWatchSlot);
        world.Game.Host.Step(3);
        Assert.Equal(coins + 250, GameData.Coin);

        // Only 4 hours and 1 minute after the pack was taken: the calendar day decides, not 24
        // hours gone by.
        world.Clock.LocalNow = new DateTime(2026, 3, 11, 0, 1, 0, DateTimeKind.Local);
        world.NextHomeLoad();
        Assert.True(shop.IsShown(ShopCatalog.FreeWatchSlot));
        world.WatchForFreePack();
        // Two rewards of 250 since the balance was noted.
        Assert.Equal(coins + 500, GameData.Coin);
    }

    [Fact]
    public void A_card_that_is_not_watched_to_its_end_gives_nothing_and_the_card_stays()
    {
        var world = new ShopWorld();
        int coins = GameData.Coin;

        // Unlike WatchForFreePack, this neither marks a rewarded card as ready nor raises its
        // Closed event, and then lets 6 s pass.
        world.Shop.shopPackItems[ShopCatalog.FreeWatchSlot].ButtonBuyPack();
        world.Seconds(6f);

        Assert.Equal(coins, GameData.Coin);
        Assert.True(world.Shop.IsShown(ShopCatalog.FreeWatchSlot));
        Assert.False(world.Shop.IsCollectOpen);
    }

    [Fact]
    public void Without_sponsor_cards_the_free_packs_button_is_grey_and_gives_nothing()
    {
        // This provider is registered in place of the scripted one, so the world's Cards have no
        // effect here.
        var world = new ShopWorld(provider: new Pawfathom.Game.Services.NoAdProvider());
        var free = world.Shop.shopPackItems[ShopCatalog.FreeWatchSlot];
        int coins = GameData.Coin;

        free.ButtonBuyPack();
        world.Seconds(6f);

        Assert.Equal(ShopPanel.Unavailable, free.buyButton!.Color);
        Assert.Equal(coins, GameData.Coin);
        Assert.True(world.Shop.IsShown(ShopCatalog.FreeWatchSlot));
        Assert.False(world.Shop.IsCollectOpen);
    }

    /// <summary>
    /// Covers text, a negative number, and 23 digits, which are too many for a 64-bit tick count.
    /// </summary>
    [Theory]
    [InlineData("not a number")]
    [InlineData("-5")]
    [InlineData("99999999999999999999999")]
    public void A_damaged_day_of_the_free_pack_reads_as_none(string stored)
    {
        var world = new ShopWorld();
        MyPref.SetString(PrefKeys.DailyReward, stored);
        // Marks the pack as already taken, so the card can show again only if the unreadable day
        // makes the home load reset it.
        MyPref.SetBool(PrefKeys.ShopBoughtPack(ShopCatalog.FreeWatchName), true);

        world.NextHomeLoad();

        Assert.True(world.Shop.IsShown(ShopCatalog.FreeWatchSlot));
        // The bad value is replaced by the present time in ticks. The clock moves only by hand, so
        // the exact comparison holds.
        Assert.Equal(world.Clock.LocalNow.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), MyPref.GetString(PrefKeys.DailyReward, ""));
    }

    [Fact]
    public void A_pack_of_250_coins_counts_up_in_steps_of_50_from_the_coins_before_it()
    {
        var world = new ShopWorld();
        var shop = world.Shop;
        // Noted before the reward, because the counter has to start from the old balance although
        // the coins are credited by the time it runs.
        int coins = GameData.Coin;
        world.WatchForFreePack();
        var shown = new List<int>();
        var bar = Pawfathom.Game.Home.PopupManager.Instance!.Info!;

        shop.CloseCollect();
        var effect = CollectionEffectManger.Instance!.listEffectCoin.Single(e => e.IsActive);
        // Ends with the effect; the limit of 600 frames keeps one that never finishes from hanging
        // the test.
        for (int frame = 0; frame < 600 && effect.IsActive; frame++)
        {
            int value = int.Parse(bar.coinText!.Value, System.Globalization.CultureInfo.InvariantCulture);
            // Records a value only when it changes, so the list holds the steps of the count and
            // not one entry per frame.
            if (shown.Count == 0 || shown[^1] != value)
            {
                shown.Add(value);
            }

            world.Game.Host.Step();
        }

        Assert.Equal(50, shop.StepCoin);
        Assert.Equal(coins, shown[0]);
        Assert.True(shown.Max() <= coins + 250, "the counter passed the balance");
        // Pairs each value with the one after it, so every change must be exactly 50 and upwards.
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.Equal(50, pair.Second - pair.First));
        // Read after the loop, because a value set in the effect's last frame is not sampled
        // inside it.
        Assert.Equal((coins + 250).ToString(System.Globalization.CultureInfo.InvariantCulture), bar.coinText!.Value);
        Assert.Equal(coins + 250, GameData.Coin);
    }

    [Fact]
    public void A_language_switch_with_the_shop_open_renames_its_packs_at_once()
    {
        var world = new ShopWorld();
        // The same text object is read after each switch, so the new name has to reach the card
        // already on screen, without the shop being opened again.
        var title = world.Shop.shopPackItems[3].titleText!;
        Assert.Equal("Sampler", title.Value);

        Pawfathom.Game.Toolkit.LanguageManager.Instance!.SetLanguage_Vietnamese();
        Assert.Equal("Gói thử", title.Value);

        Pawfathom.Game.Toolkit.LanguageManager.Instance.SetLanguage_English();
        Assert.Equal("Sampler", title.Value);
    }

    [Fact]
    public void A_pack_is_credited_once_when_received_and_the_popup_only_shows_it_also_after_a_restore()
    {
        var world = new ShopWorld();
        var shop = world.Shop;
        GameData.Coin = 5000;
        int snow = GameData.BoosterSnow;

        shop.shopPackItems[1].ButtonBuyPack();
        // Pack 1 costs 600 coins and gives 3 snow boosters, both booked before the popup is
        // closed.
        Assert.Equal(4400, GameData.Coin);
        Assert.Equal(snow + 3, GameData.BoosterSnow);
        // The popup's entries are indexed by the number of the item type, so their order has to
        // match the enum.
        Assert.Equal("3", shop.collectItems[(int)ShopItemType.Snow].valueText!.Value);

        // A second close, two home loads and a new day are all chances to credit the pack again;
        // the totals below allow for just the two purchases.
        shop.CloseCollect();
        shop.CloseCollect();
        world.NextHomeLoad();
        world.Clock.Advance(TimeSpan.FromDays(1));
        world.NextHomeLoad();
        shop.shopPackItems[1].ButtonBuyPack();
        shop.btnCloseCollect!.OnClick.Invoke();
        world.Seconds(3f);

        Assert.Equal(3800, GameData.Coin);
        Assert.Equal(snow + 6, GameData.BoosterSnow);
        // Initialize has run several times by now. If each run added a listener, one press would
        // close the popup more than once.
        Assert.Equal(1, shop.btnCloseCollect.OnClick.ListenerCount);
    }

    [Fact]
    public void Short_of_the_price_the_not_enough_dialog_opens_and_nothing_is_paid()
    {
        var world = new ShopWorld();
        // The pack in slot 8 costs 10 fish bones, so this is one short.
        GameData.FishBone = 9;
        int coins = GameData.Coin;

        world.Shop.shopPackItems[8].ButtonBuyPack();

        Assert.Equal(9, GameData.FishBone);
        Assert.Equal(coins, GameData.Coin);
        Assert.False(world.Shop.IsCollectOpen);
        Assert.True(DialogManager.Instance!.notEnough!.SceneObject.ActiveSelf);
        Assert.Equal(EnoughType.FishBone, DialogManager.Instance.notEnough.Type);
    }

    [Fact]
    public void A_once_only_pack_is_paid_and_granted_in_one_save_and_its_card_stays_away()
    {
        var store = new CountingStore();
        var world = new ShopWorld(store);
        var shop = world.Shop;
        GameData.FishBone = 12;
        int coins = GameData.Coin;
        int net = GameData.BoosterFishNet;
        // Taken right before the purchase, so that saves made while booting do not count.
        int saves = store.Saves;

        shop.shopPackItems[8].ButtonBuyPack();

        // Payment, contents and the bought mark share one save. With separate saves, a stop in
        // between could keep the payment and lose the pack.
        Assert.Equal(saves + 1, store.Saves);
        Assert.Equal(2, GameData.FishBone);
        Assert.Equal(coins + 1000, GameData.Coin);
        Assert.Equal(net + 2, GameData.BoosterFishNet);
        Assert.True(MyPref.GetBool(PrefKeys.ShopBoughtPack("STARTER"), false));
        shop.CloseCollect();
        world.NextHomeLoad();
        // The bought mark is stored under the pack's name, and the home load reads it to keep the
        // card hidden.
        Assert.False(shop.IsShown(8));
    }

    [Fact]
    public void A_tap_on_a_cards_button_in_the_row_buys_the_pack_and_the_arrows_bring_the_far_cards_in()
    {
        var world = new ShopWorld();
        GameData.Coin = 5000;
        world.Shop.PageRow(1);
        world.Shop.PageRow(1);
        // Lets a frame pass after paging, so that the button's screen rectangle is read where the
        // row has come to stand.
        world.Game.Host.Step();
        var rect = world.Shop.shopPackItems[4].SceneObject.Find("Buy")!.GetComponent<Pawfathom.Platform.UI.RectTransform>()!;
        var middle = rect.ScreenRect.Center;

        // Press and release within one frame, as a touchpad tap arrives.
        world.Game.World.Input.QueuePointerDown(middle);
        // Both events are queued before any frame runs, so the press has to be noticed although
        // the pointer is already up again. The other tests call the card's method; this one has to
        // find the button by position.
        world.Game.World.Input.QueuePointerUp(middle);
        world.Game.Host.Step(2);

        Assert.True(world.Shop.IsCollectOpen);
        Assert.Equal(5000 - 1400, GameData.Coin);
    }
}
