/*
 * Drives the weapon rack panel as a player would, through its arrow, buy and upgrade buttons, and
 * checks both the details on screen and what GameData stores. Each test sets the coins first,
 * enables the panel, steps two frames and then waits for the carousel to rest, because the gun
 * shown follows the focused slot. The last two tests also follow a purchase into the neighbouring
 * parts: the coin counter, the dive's stamina, the not-enough dialog and the shop.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Home;
using Pawfathom.Game.Toolkit.Dialogs;

namespace Pawfathom.Tests.Home;

public sealed class WeaponPanelTests
{
    [Fact]
    public void The_arrows_step_through_the_guns_showing_each_ones_details_and_stop_at_the_ends()
    {
        var f = new RackAndAlbumFixture();
        // Covers the Sharp Shooter's 2500, so its buy button and badge must both be on.
        GameData.Coin = 2600;
        f.Rack.Enable(null);
        f.Game.Host.Step(2);
        f.Settle(f.Rack.scrollerSnap!);
        var info = f.Rack.weaponInfoGroup!;
        Assert.Equal("Harpoon", info.nameText!.Value);
        Assert.True(info.btnUsing!.ActiveSelf);
        Assert.True(info.groupUnlock!.ActiveSelf);

        f.Rack.ButtonPrevious();
        // A fixed number of frames, since Settle would return at once on a carousel that has not
        // begun to move.
        f.Game.Host.Step(30);
        Assert.Equal(0, f.Rack.scrollerSnap!.FocusItem);

        f.Rack.ButtonNext();
        f.Settle(f.Rack.scrollerSnap);
        Assert.Equal(GunSkinId.Sharp, f.Rack.GunInfo.Id);
        Assert.Equal("Sharp Shooter", info.nameText.Value);
        Assert.True(info.btnBuy!.ActiveSelf);
        Assert.True(info.groupLock!.ActiveSelf);
        Assert.Equal("2500", info.priceText!.Value);
        Assert.True(info.btnBuy.GetComponent<Pawfathom.Platform.UI.Button>()!.Interactable);
        Assert.True(info.iconCoin!.ActiveSelf);
        Assert.False(info.iconFishBone!.ActiveSelf);
        Assert.True(f.Rack.items[1].NotiIcon!.ActiveSelf);
        Assert.True(f.Rack.items[1].locked!.ActiveSelf);
        // The selection frame is moved under the chosen item, so its parent tells which one is
        // marked.
        Assert.Same(f.Rack.items[1].SceneObject, f.Rack.selectRect!.SceneObject.Parent);

        // More presses than the row has guns: from slot 1 of eight, six reach the last slot and
        // the other four must change nothing.
        for (int i = 0; i < 10; i++)
        {
            f.Rack.ButtonNext();
            f.Settle(f.Rack.scrollerSnap);
        }

        Assert.Equal(f.Rack.list.Count - 1, f.Rack.scrollerSnap.FocusItem);
        Assert.Equal(f.Rack.list[^1], f.Rack.GunInfo);

        // The daily gun: its daily text instead of a price, a greyed buy button, never a badge;
        // the next bought gun's button works again.
        f.Rack.scrollerSnap.JumpToItem(f.Rack.GetIdWithGunInfo(GunSkinId.Saw));
        f.Settle(f.Rack.scrollerSnap);
        Assert.True(info.textDaily!.ActiveSelf);
        Assert.False(info.btnBuy.GetComponent<Pawfathom.Platform.UI.Button>()!.Interactable);
        Assert.False(info.priceText.SceneObject.ActiveSelf);
        Assert.False(f.Rack.items[f.Rack.GetIdWithGunInfo(GunSkinId.Saw)].NotiIcon!.ActiveSelf);
        f.Rack.ButtonNext();
        f.Settle(f.Rack.scrollerSnap);
        Assert.True(info.btnBuy.GetComponent<Pawfathom.Platform.UI.Button>()!.Interactable);
    }

    [Fact]
    public void A_bought_gun_joins_the_owned_ones_the_carousel_follows_and_an_upgrade_dresses_it_in_the_new_level_before_lvup()
    {
        var f = new RackAndAlbumFixture();
        GameData.SetStateSkinGun(GunSkinId.Sharp, State.Unlocked);
        // The state was written straight to the store after the home had built the rack, so the
        // row has to be loaded and sorted again.
        f.Rack.Initialize();
        GameData.Coin = 6000 + 5000;
        f.Rack.Enable(null);
        f.Game.Host.Step(2);
        int slot = f.Rack.GetIdWithGunInfo(GunSkinId.TripleHook);
        // Owned guns lead: Default 0, Sharp 1, then the locked Auto Mag 2 and Triple Hook 3.
        Assert.Equal(3, slot);
        f.Rack.scrollerSnap!.JumpToItem(slot);
        f.Settle(f.Rack.scrollerSnap);
        f.Rack.ButtonBuy();

        Assert.Equal(GunSkinId.TripleHook, GameData.SkinGun);
        // The gun costs 6000 of the 11000 coins.
        Assert.Equal(5000, GameData.Coin);
        // The wallet changes at once, while the counter takes CountSeconds to reach the new
        // figure.
        f.Game.Host.StepSeconds(InfoGroup.CountSeconds);
        Assert.Equal("5000", PopupManager.Instance!.Info!.coinText!.Value);
        Assert.Equal(State.Unlocked, GameData.GetStateSkinGun(GunSkinId.TripleHook));
        // Owned now, it sorts before the locked Auto Mag, and the carousel goes with it.
        Assert.Equal(2, f.Rack.GetIdWithGunInfo(GunSkinId.TripleHook));
        f.Settle(f.Rack.scrollerSnap);
        Assert.Equal(2, f.Rack.scrollerSnap.FocusItem);
        var info = f.Rack.weaponInfoGroup!;
        Assert.True(info.btnUsing!.ActiveSelf);
        Assert.Equal("gun_lv1", info.PreviewSkin);
        Assert.True(f.Game.Host.StepUntil(() => info.animGraphic!.AnimationState.CurrentAnimationName == "idle", 120));

        // Read before the upgrade, since afterwards this property gives the next level's price.
        int price = f.Rack.Rack.UpgradePrice;
        info.ButtonUpgrade();
        // Stored levels count from zero and skin names from one, so level 1 wears gun_lv2 and
        // lights the stamina item at index 1.
        Assert.Equal(1, GameData.GetPropertySkinGun(GunSkinId.TripleHook));
        Assert.Equal(5000 - price, GameData.Coin);
        Assert.Equal("gun_lv2", info.PreviewSkin);
        // The skin is already the new one while lvup plays; idle returns once that animation ends.
        Assert.Equal("lvup", info.animGraphic!.AnimationState.CurrentAnimationName);
        Assert.True(info.staminaItems[1].ActiveSelf);
        Assert.False(info.staminaItems[2].ActiveSelf);
        Assert.True(f.Game.Host.StepUntil(() => info.animGraphic.AnimationState.CurrentAnimationName == "idle", 120));

        // The dive reads the gun in use and its level.
        Assert.Equal(f.Control.GunInfos[(int)GunSkinId.TripleHook].Stamina[1], f.Control.GetStaminaPropertyGun);
    }

    [Fact]
    public void Too_few_coins_opens_the_not_enough_dialog_and_changes_nothing()
    {
        var f = new RackAndAlbumFixture();
        GameData.Coin = 100;
        f.Rack.Enable(null);
        f.Game.Host.Step(2);
        // Moves to the Sharp Shooter, whose 2500 is far above the 100 coins held.
        f.Rack.ButtonNext();
        f.Settle(f.Rack.scrollerSnap!);

        f.Rack.ButtonBuy();

        var dialogs = DialogManager.Instance!;
        Assert.True(dialogs.IsAnyOpen);
        Assert.Equal(EnoughType.Coin, dialogs.notEnough!.Type);
        // A refused purchase must leave the wallet, the gun in use and the lock as they were.
        Assert.Equal(100, GameData.Coin);
        Assert.Equal(GunSkinId.Default, GameData.SkinGun);
        Assert.Equal(State.Locked, f.Rack.GunInfo.State);

        // Its accept swaps the rack for the shop; leaving the shop brings the rack back.
        dialogs.notEnough.ButtonGoToShop();
        var shop = PopupManager.Instance!.shop!;
        Assert.True(shop.SceneObject.ActiveInHierarchy);
        Assert.False(f.Rack.SceneObject.ActiveSelf);
        shop.ButtonClose();
        Assert.True(f.Rack.SceneObject.ActiveSelf);
    }
}
