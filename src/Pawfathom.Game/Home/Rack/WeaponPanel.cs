using Pawfathom.Game.Data;
using Pawfathom.Game.Home.Screen;
using Pawfathom.Game.Services;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Game.Toolkit.Scrolling;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.Rack;

/// <summary>
/// The weapon rack: every gun in a carousel (owned ones first), the focused one selected and
/// shown in detail; guns are bought, taken into use and upgraded here, and the next dive fires
/// the gun in use.
/// </summary>
public sealed class WeaponPanel : HomeBehaviour, IHomePanel
{
    // Authored
    public ScrollerSnap? scrollerSnap;
    public List<WeaponItem> items = new();
    public WeaponInfoGroup? weaponInfoGroup;
    public RectTransform? selectRect;

    private readonly WeaponRack _rack = new();
    private Callback? _close;
    private bool _listening;
    private bool _fitted;

    /// <summary>The rack's bookkeeping.</summary>
    public WeaponRack Rack => _rack;

    /// <summary>The guns in display order.</summary>
    public List<GunInfo> list => _rack.list;

    /// <summary>The selected gun.</summary>
    public GunInfo GunInfo => _rack.GunInfo;

    public void Initialize()
    {
        // Once per panel object: the home builds a new rack with every home scene.
        if (!_listening && scrollerSnap is not null)
        {
            scrollerSnap.onChangeValue.AddListener(ShowInfoWeapon);
            _listening = true;
        }

        // A smaller screen shows the details smaller, once per panel object.
        float r = GameConfig.CurrentRatio;
        if (r < 1f && !_fitted && weaponInfoGroup?.groupInfo is { } details)
        {
            _fitted = true;
            details.LocalScale = new System.Numerics.Vector2(r, r);
        }

        if (Context.Control is not { } control)
        {
            return;
        }

        _rack.Load(control.GunInfos);
        weaponInfoGroup?.Initialize(_rack.MinFireRate - WeaponRack.FireRateMargin, _rack.MaxFireRate,
            _rack.MinOxyCost - WeaponRack.OxyCostMargin, _rack.MaxOxyCost);
        ShowSlots();
        RefreshScrollItems();
    }

    public void Enable(Callback? close)
    {
        SceneObject.SetActive(true);
        _close = close;
        if (list.Count == 0)
        {
            return;
        }

        int slot = GetIdWithGunInfo(GameData.SkinGun);
        _rack.Select(slot);
        weaponInfoGroup?.ShowInfo();
        RefreshScrollItems();
        scrollerSnap?.JumpToItem(slot);
    }

    public void Disable() => SceneObject.SetActive(false);

    public GunInfo GetGunInfoWithId(GunSkinId id) => _rack.GetGunInfoWithId(id);

    public int GetIdWithGunInfo(GunSkinId id) => _rack.GetIdWithGunInfo(id);

    /// <summary>The carousel settled on another slot: that gun is selected.</summary>
    public void ShowInfoWeapon(int index)
    {
        if (!_rack.Select(index))
        {
            return;
        }

        weaponInfoGroup?.ShowInfo();
        RefreshScrollItems();
    }

    /// <summary>A gun won from the daily gift is owned from now on.</summary>
    public void GunUnlock(int id) => _rack.GunUnlock((GunSkinId)id);

    public void ButtonBuy()
    {
        if (list.Count == 0)
        {
            return;
        }

        switch (_rack.Buy())
        {
            case RackPurchase.Bought:
                AfterPurchase();
                break;
            case RackPurchase.NotEnoughCoin:
                NotEnough(EnoughType.Coin);
                break;
            case RackPurchase.NotEnoughFishBone:
                NotEnough(EnoughType.FishBone);
                break;
        }
    }

    /// <summary>The bought gun is in use: the details, the sorted row, and the carousel follows it to its new slot.</summary>
    public void OpenSkin()
    {
        _rack.OpenSkin();
        AfterPurchase();
    }

    private void AfterPurchase()
    {
        var gun = GunInfo;
        weaponInfoGroup?.ShowInfo();
        RefreshScrollItems();
        scrollerSnap?.JumpToItem(GetIdWithGunInfo(gun.Id));
        Context.Analytics?.LogEventWithString(WeaponRack.UnlockEvent(gun));
    }

    public void ButtonUse()
    {
        if (list.Count == 0 || GunInfo.State == State.Locked)
        {
            return;
        }

        _rack.Use();
        RefreshScrollItems();
        weaponInfoGroup?.ShowInfo();
        Context.Audio?.Play(SoundType.Click);
    }

    public void ButtonPrevious()
    {
        if (list.Count > 0 && _rack.Previous() is int slot)
        {
            scrollerSnap?.JumpToItem(slot);
        }
    }

    public void ButtonNext()
    {
        if (list.Count > 0 && _rack.Next() is int slot)
        {
            scrollerSnap?.JumpToItem(slot);
        }
    }

    public void ButtonClose()
    {
        SceneObject.SetActive(false);
        _close?.Invoke();
        Context.Audio?.Play(SoundType.Click);
        Context.Ads?.showIntertital(false, false, false, null, "BACK");
    }

    /// <summary>The home's gun badge shows iff a locked gun can be paid now.</summary>
    public void FindLockSkinCat() => HomeManager.Instance?.NotiGun?.SetActive(_rack.CountBuyable() > 0);

    public void RefreshBadge() => FindLockSkinCat();

    /// <summary>Rebuilds the row in catalog order with every gun owned, in memory only (for testers).</summary>
    public void TestAllSkinBtn() => _rack.TestAllSkin();

    public void ReverseList() => _rack.ReverseList();

    /// <summary>Each slot shows its gun, lock and badge; the selection frame sits on the selected gun's slot.</summary>
    public void RefreshScrollItems()
    {
        int count = Math.Min(list.Count, items.Count);
        for (int i = 0; i < count; i++)
        {
            var gun = list[i];
            var item = items[i];
            item.SetData(gun.State, gun.Avatar);
            if (WeaponRack.Badge(gun) is bool badge)
            {
                item.NotiIcon?.SetActive(badge);
            }
        }

        if (selectRect is not null && list.Count > 0)
        {
            int selected = GetIdWithGunInfo(GunInfo.Id);
            if (selected < items.Count)
            {
                selectRect.SceneObject.SetParent(items[selected].SceneObject);
                selectRect.AnchoredPosition = System.Numerics.Vector2.Zero;
                selectRect.SceneObject.LocalScale = System.Numerics.Vector2.One;
            }
        }
    }

    /// <summary>Slots past the catalog's guns stay hidden, and the carousel runs over the rest.</summary>
    private void ShowSlots()
    {
        for (int i = 0; i < items.Count; i++)
        {
            items[i].SceneObject.SetActive(i < list.Count);
        }

        scrollerSnap?.Relayout();
    }

    /// <summary>Not enough of a currency: the dialog, whose accept takes the player to the shop and back.</summary>
    public void NotEnough(EnoughType type) => Context.Dialogs?.NotEnough_Dialog(type, OpenShopFromRack);

    private void OpenShopFromRack()
    {
        SceneObject.SetActive(false);
        Context.Popups?.SwitchToShop(() => SceneObject.SetActive(true));
    }
}
