using Pawfathom.Game.Data;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Screen;
using Pawfathom.Game.Home.Shop;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Bots;

/// <summary>
/// The bot's trip to the shop before a dive, through the home's Shop button: it takes the free
/// pack when its card is there (watching the sponsor card to its end) and, once a booster has run
/// out, buys the cheapest booster pack its spare coins pay for, then closes the shop. Until the
/// first boat is bought its price is not spare: that boat opens the second island.
/// </summary>
public static class BotShopper
{
    public const int MaxWaitFrames = 60 * 20;

    /// <summary>From the idle home into the shop and back; returns the packs received.</summary>
    public static int Visit(HeadlessHost host)
    {
        var sponsor = BotSponsor.For(host);
        if (!BotWaits.Until(host, HomeRoute.HomeIsIdle, MaxWaitFrames)
            || !BotClicks.Click(host, BotClicks.Descendant(HomeManager.Instance?.home, "Shop"))
            || !BotWaits.Until(host, () => PopupManager.Instance?.shop is { IsOpen: true }, MaxWaitFrames))
        {
            return 0;
        }

        return ShopAndClose(host);
    }

    /// <summary>In the open shop: the free pack if it is there, the cheapest booster pack the coins pay for when a booster ran out, then close.</summary>
    public static int ShopAndClose(HeadlessHost host)
    {
        var sponsor = BotSponsor.For(host);
        var shop = PopupManager.Instance!.shop!;
        int packs = 0;
        if (shop.IsShown(ShopCatalog.FreeWatchSlot) && Buy(host, shop, ShopCatalog.FreeWatchSlot))
        {
            host.StepUntil(() => { sponsor.Frame(); return shop.IsCollectOpen || !shop.IsShown(ShopCatalog.FreeWatchSlot) && SponsorCardClosed(); },
                MaxWaitFrames);
            packs += Collect(host, shop);
        }

        if (BoosterRanOut() && CheapestBoosterPack(shop) is { } slot && Buy(host, shop, slot))
        {
            host.StepUntil(() => shop.IsCollectOpen, 10);
            packs += Collect(host, shop);
        }

        BotClicks.Click(host, BotClicks.Descendant(shop.SceneObject, "Close"));
        BotWaits.Until(host, () => !shop.IsOpen, MaxWaitFrames);
        host.StepSeconds(0.5f);
        sponsor.Packs += packs;
        return packs;
    }

    /// <summary>The slot of the cheapest coin-priced pack of boosters only that the spare coins pay for.</summary>
    public static int? CheapestBoosterPack(ShopPanel shop)
    {
        int? best = null;
        for (int i = 0; i < shop.packs.Count; i++)
        {
            var pack = shop.packs[i];
            bool boostersOnly = pack.ListItemData.Count > 0
                && pack.Gives(ShopItemType.Coin) == 0 && pack.Gives(ShopItemType.FishBone) == 0;
            if (boostersOnly && pack.Price.State == BuyState.Coin && pack.Price.Value <= SpareCoins() && shop.IsShown(i)
                && (best is null || pack.Price.Value < shop.packs[best.Value].Price.Value))
            {
                best = i;
            }
        }

        return best;
    }

    private static int SpareCoins() =>
        HomeSpending.IsSaving ? 0 : GameData.Boat == 0 && GameControl.Instance is { CanUpgradeBoat: true } control ? Wallet.Coins - control.GetPriceUpgradeBoat : Wallet.Coins;

    private static bool BoosterRanOut() => GameData.BoosterBait <= 0 || GameData.BoosterFishNet <= 0 || GameData.BoosterSnow <= 0;

    private static bool SponsorCardClosed() => Services.SponsorCard.Instance is not { IsShowing: true };

    // The row scrolls the card into view first, as a player's drag would.
    private static bool Buy(HeadlessHost host, ShopPanel shop, int slot)
    {
        shop.ScrollTo(slot);
        host.Step();
        return BotClicks.Click(host, BotClicks.Descendant(shop.shopPackItems[slot].SceneObject, "Buy"));
    }

    private static int Collect(HeadlessHost host, ShopPanel shop)
    {
        if (!shop.IsCollectOpen)
        {
            return 0;
        }

        BotClicks.Click(host, shop.btnCloseCollect?.SceneObject);
        BotWaits.Until(host, () => !shop.IsCollectOpen, MaxWaitFrames);
        return 1;
    }
}
