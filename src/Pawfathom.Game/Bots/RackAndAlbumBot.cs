using System.Globalization;
using Pawfathom.Game.Data;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Album;
using Pawfathom.Game.Home.Rack;
using Pawfathom.Game.Home.Screen;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Bots;

/// <summary>
/// The bot's visit to the weapon rack and the fish album between dives, through their buttons as a
/// player would: in the rack it spends on the cheapest thing it can afford (a gun for sale or the
/// next level of the gun in use) until nothing is affordable; in the album it looks through every
/// island's cards and claims each big-catch reward it finds.
/// </summary>
public sealed class RackAndAlbumBot
{
    private const int SettleFrames = 60 * 10;

    /// <summary>Big-catch rewards claimed so far.</summary>
    public int Rewards { get; private set; }

    /// <summary>Guns bought and levels bought so far.</summary>
    public int Purchases { get; private set; }

    /// <summary>From the idle home: the rack, then the album, then back to the idle home.</summary>
    public void Visit(HeadlessHost host)
    {
        if (!BotWaits.Until(host, HomeRoute.HomeIsIdle, SettleFrames) || PopupManager.Instance is not { } popups
            || HomeManager.Instance?.home is not { } home)
        {
            return;
        }

        if (popups.weapon is { } rack && BotClicks.Click(host, BotClicks.Descendant(home, "Guns")) && Open(host, rack.SceneObject))
        {
            Spend(host, rack);
            Close(host, rack.SceneObject);
        }

        if (popups.collection is { } album && HomeRoute.HomeIsIdle() && BotClicks.Click(host, BotClicks.Descendant(home, "Album")) && Open(host, album.SceneObject))
        {
            LookThrough(host, album);
            Close(host, album.SceneObject);
        }

        BotWaits.Until(host, HomeRoute.HomeIsIdle, SettleFrames);
    }

    internal static bool Open(HeadlessHost host, SceneObject panel) => BotWaits.Until(host, () => panel.ActiveInHierarchy, SettleFrames);

    internal static void Close(HeadlessHost host, SceneObject panel)
    {
        BotClicks.Click(host, BotClicks.Descendant(BotClicks.Descendant(panel, "Board"), "Close"));
        BotWaits.Until(host, () => !panel.ActiveInHierarchy, SettleFrames);
    }

    private void Spend(HeadlessHost host, WeaponPanel rack)
    {
        for (int guard = 0; guard < 64; guard++)
        {
            var (gun, upgrade) = Cheapest(rack);
            if (gun is null)
            {
                return;
            }

            if (!Focus(host, rack, gun))
            {
                return;
            }

            var info = rack.weaponInfoGroup!;
            int coins = Wallet.Coins, bones = Wallet.FishBones;
            var button = upgrade ? info.btnUpgrade : info.btnBuy;
            if (!BotClicks.Click(host, button))
            {
                return;
            }

            host.Step();
            if (Wallet.Coins == coins && Wallet.FishBones == bones)
            {
                return;
            }

            Purchases++;
            BotWaits.Until(host, () => rack.scrollerSnap is not { State: not Toolkit.Scrolling.ScrollState.Static }, SettleFrames);
        }
    }

    /// <summary>The cheapest affordable step: a gun for sale (for its own currency) or the next level of the gun in use.</summary>
    private static (GunInfo? Gun, bool Upgrade) Cheapest(WeaponPanel panel)
    {
        GunInfo? best = null;
        bool upgrade = false;
        int price = int.MaxValue;
        foreach (var gun in panel.list)
        {
            bool keptBack = HomeSpending.IsSaving && gun.Price.State == BuyState.Coin;
            if (gun.State == State.Locked && !keptBack && WeaponRack.CanPayNow(gun) && gun.Price.Value < price)
            {
                best = gun;
                price = gun.Price.Value;
                upgrade = false;
            }
        }

        var inUse = panel.GetGunInfoWithId(GameData.SkinGun);
        int level = GameData.GetPropertySkinGun(inUse.Id);
        if (level < inUse.Prices.Count && !HomeSpending.IsSaving && inUse.Prices[level] <= Wallet.Coins && inUse.Prices[level] < price)
        {
            best = inUse;
            upgrade = true;
        }

        return (best, upgrade);
    }

    /// <summary>Brings <paramref name="gun"/> to the middle with the arrows, one press at a time.</summary>
    internal static bool Focus(HeadlessHost host, WeaponPanel rack, GunInfo gun)
    {
        var well = BotClicks.Descendant(rack.SceneObject, "Rack");
        for (int presses = 0; presses < 16; presses++)
        {
            if (rack.scrollerSnap is { State: Toolkit.Scrolling.ScrollState.Static } && ReferenceEquals(rack.GunInfo, gun))
            {
                return true;
            }

            int target = rack.GetIdWithGunInfo(gun.Id);
            int at = rack.GetIdWithGunInfo(rack.GunInfo.Id);
            if (target != at && !BotClicks.Click(host, BotClicks.Descendant(well, target < at ? "Previous" : "Next")))
            {
                return false;
            }

            BotWaits.Until(host, () => rack.scrollerSnap is not { State: not Toolkit.Scrolling.ScrollState.Static }, SettleFrames);
        }

        return ReferenceEquals(rack.GunInfo, gun);
    }

    private void LookThrough(HeadlessHost host, FishCollectionPanel album)
    {
        var islands = GameControl.Instance?.Islands;
        if (islands is null || album.fishScroller is not { } cards)
        {
            return;
        }

        for (int island = 0; island < islands.Count; island++)
        {
            if (island != album.CurrentIsland)
            {
                BotClicks.Click(host, BotClicks.Descendant(album.SceneObject, "IslandButton"));
                host.Step();
                BotClicks.Click(host, BotClicks.Descendant(album.islandGroup, "Island " + island.ToString(CultureInfo.InvariantCulture)));
                host.Step();
                BotClicks.Click(host, BotClicks.Descendant(album.islandGroup, "Cancel"));
                host.Step();
            }

            BotWaits.Until(host, () => cards.State == Toolkit.Scrolling.ScrollState.Static, SettleFrames);
            int count = islands[island].Fishes.Count;
            for (int card = 0; card < count; card++)
            {
                if (card > 0 && BotKeys.Uses(host))
                {
                    // By keys: the focus on the cards, and the right arrow steps one card on.
                    BotKeys.StepOn(host, cards.SceneObject);
                    host.StepUntil(() => cards.State == Toolkit.Scrolling.ScrollState.Static, SettleFrames);
                }
                else if (card > 0)
                {
                    // The wheel over the cards steps one card on.
                    host.PointerMove(Centre(cards.SceneObject));
                    host.World.Input.QueueScroll(-1f);
                    host.Step();
                    BotWaits.Until(host, () => cards.State == Toolkit.Scrolling.ScrollState.Static, SettleFrames);
                }

                var item = album.fishItems[cards.FocusItem];
                if (item.reward is { ActiveInHierarchy: true } reward)
                {
                    int coins = Wallet.Coins;
                    BotClicks.Click(host, reward);
                    host.Step();
                    if (Wallet.Coins > coins)
                    {
                        Rewards++;
                    }
                }
            }
        }

        // Let the last burst land before leaving.
        host.StepSeconds(2f);
    }

    /// <summary>The figures the bot's summary ends with: the gun in use and its level, the album's caught species, the rewards claimed.</summary>
    public string Summary()
    {
        var control = GameControl.Instance;
        int caught = 0, total = 0;
        if (control is not null)
        {
            foreach (var island in control.Islands)
            {
                total += island.Fishes.Count;
                caught += FishCollection.CountCollected(island.Name, island.Fishes);
            }
        }

        var gun = GameData.SkinGun;
        return string.Create(CultureInfo.InvariantCulture,
            $"gun={gun}:{GameData.GetPropertySkinGun(gun)} album={caught}/{total} rewards={Rewards}");
    }

    private static System.Numerics.Vector2 Centre(SceneObject target) =>
        target.GetComponent<Platform.UI.RectTransform>()?.ScreenRect.Center ?? System.Numerics.Vector2.Zero;
}
