using System.Globalization;
using Pawfathom.Game.Data;

namespace Pawfathom.Game.Home.Rack;

/// <summary>
/// The weapon rack's bookkeeping, apart from its widgets: the guns in display order (owned first),
/// the selected gun, and buying, taking into use, upgrading and the "can be bought now" rule.
/// Every change of ownership or level is written to the progress store at once.
/// </summary>
public sealed class WeaponRack
{
    /// <summary>How much below the smallest fire interval and oxygen cost the comparison bars start.</summary>
    public const float FireRateMargin = 0.25f;
    public const float OxyCostMargin = 50f;

    private readonly List<GunInfo> _catalog = new(8);
    private GunInfo? _gunInfo;

    /// <summary>The guns in display order.</summary>
    public List<GunInfo> list { get; } = new(8);

    /// <summary>The selected gun.</summary>
    public GunInfo GunInfo => _gunInfo ?? throw new InvalidOperationException("The rack holds no guns.");

    public float MinFireRate { get; private set; }
    public float MaxFireRate { get; private set; }
    public float MinOxyCost { get; private set; }
    public float MaxOxyCost { get; private set; }

    /// <summary>
    /// Takes the catalog's guns with their stored states, the bar scales over all of them, the
    /// default gun as owned and the gun in use as selected, and sorts the owned ones first.
    /// </summary>
    public void Load(IReadOnlyList<GunInfo> guns)
    {
        _catalog.Clear();
        list.Clear();
        MinFireRate = 1000f;
        MaxFireRate = 0f;
        MinOxyCost = 1000f;
        MaxOxyCost = 0f;
        foreach (var gun in guns)
        {
            gun.State = GameData.GetStateSkinGun(gun.Id);
            _catalog.Add(gun);
            list.Add(gun);
            MinFireRate = MathF.Min(MinFireRate, gun.FireRate);
            MaxFireRate = MathF.Max(MaxFireRate, gun.FireRate);
            MinOxyCost = MathF.Min(MinOxyCost, gun.OxygenCost);
            MaxOxyCost = MathF.Max(MaxOxyCost, gun.OxygenCost);
        }

        if (list.Count == 0)
        {
            _gunInfo = null;
            return;
        }

        // The default gun is always owned. A stored gun outside the catalog (a hand-edited save)
        // falls back to the first gun rather than stopping the home.
        list[0].State = State.Unlocked;
        int inUse = (int)GameData.SkinGun;
        if (inUse < 0 || inUse >= list.Count)
        {
            inUse = 0;
        }

        _gunInfo = list[inUse];
        _gunInfo.State = State.Using;
        ReverseList();
    }

    /// <summary>The first gun of the display with that id, else the first gun shown.</summary>
    public GunInfo GetGunInfoWithId(GunSkinId id)
    {
        foreach (var gun in list)
        {
            if (gun.Id == id)
            {
                return gun;
            }
        }

        return list[0];
    }

    /// <summary>Where the gun with that id is shown, else 0.</summary>
    public int GetIdWithGunInfo(GunSkinId id)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Id == id)
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>Selects the gun shown at <paramref name="index"/>; an index past the display is ignored.</summary>
    public bool Select(int index)
    {
        if (index < 0 || index >= list.Count)
        {
            return false;
        }

        _gunInfo = list[index];
        return true;
    }

    /// <summary>Owned guns first, then locked ones, each in catalog order.</summary>
    public void ReverseList()
    {
        list.Clear();
        foreach (var gun in _catalog)
        {
            if (gun.State != State.Locked)
            {
                list.Add(gun);
            }
        }

        foreach (var gun in _catalog)
        {
            if (gun.State == State.Locked)
            {
                list.Add(gun);
            }
        }
    }

    /// <summary>The gun's price can be paid now (daily and other kinds never can).</summary>
    public static bool CanPayNow(GunInfo gun) => Wallet.CanAfford(gun.Price.State, gun.Price.Value);

    /// <summary>
    /// Whether the slot's "can be bought now" badge shows: never for a daily gun, for coin and
    /// fish-bone guns only while locked and affordable; null leaves the badge as it is.
    /// </summary>
    public static bool? Badge(GunInfo gun) => gun.Price.State switch
    {
        BuyState.Daily => false,
        BuyState.Coin or BuyState.FishBone => CanPayNow(gun) && gun.State == State.Locked,
        _ => null,
    };

    /// <summary>How many locked guns could be bought now: the home's gun badge shows iff any.</summary>
    public int CountBuyable()
    {
        int count = 0;
        foreach (var gun in list)
        {
            if (gun.State == State.Locked && CanPayNow(gun))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Pays for the selected gun if it is locked and affordable, then takes it into use.</summary>
    public RackPurchase Buy()
    {
        var gun = GunInfo;
        if (gun.State != State.Locked)
        {
            return RackPurchase.Nothing;
        }

        switch (gun.Price.State)
        {
            case BuyState.FishBone:
                if (!Wallet.TrySpend(Currency.FishBone, gun.Price.Value))
                {
                    return RackPurchase.NotEnoughFishBone;
                }

                break;
            case BuyState.Coin:
                if (!Wallet.TrySpend(Currency.Coin, gun.Price.Value))
                {
                    return RackPurchase.NotEnoughCoin;
                }

                break;
            default:
                return RackPurchase.Nothing;
        }

        OpenSkin();
        return RackPurchase.Bought;
    }

    /// <summary>A bought gun replaces the one in use, is stored as owned and sorts among the owned guns.</summary>
    public void OpenSkin()
    {
        var gun = GunInfo;
        GetGunInfoWithId(GameData.SkinGun).State = State.Unlocked;
        gun.State = State.Using;
        GameData.SkinGun = gun.Id;
        GameData.SetStateSkinGun(gun.Id, State.Unlocked);
        ReverseList();
    }

    /// <summary>The selected (owned) gun goes into use: the next dive fires it.</summary>
    public void Use()
    {
        var gun = GunInfo;
        GetGunInfoWithId(GameData.SkinGun).State = State.Unlocked;
        gun.State = State.Using;
        GameData.SkinGun = gun.Id;
    }

    /// <summary>The selected gun's level, as stored.</summary>
    public int Level => GameData.GetPropertySkinGun(GunInfo.Id);

    /// <summary>The selected gun can go up a level.</summary>
    public bool CanUpgrade => Level < GunInfo.Prices.Count;

    /// <summary>Coins for the selected gun's next level.</summary>
    public int UpgradePrice => CanUpgrade ? GunInfo.Prices[Level] : 0;

    /// <summary>Pays for the selected gun's next level and stores it.</summary>
    public RackUpgrade Upgrade()
    {
        if (!CanUpgrade)
        {
            return RackUpgrade.AtTop;
        }

        int price = UpgradePrice;
        if (!Wallet.TrySpend(Currency.Coin, price))
        {
            return RackUpgrade.NotEnoughCoin;
        }

        GameData.SetPropertySkinGun(GunInfo.Id, Level + 1);
        return RackUpgrade.Upgraded;
    }

    /// <summary>A gun won elsewhere (the daily gift) is owned from now on; the display is not re-sorted.</summary>
    public void GunUnlock(GunSkinId id)
    {
        foreach (var gun in _catalog)
        {
            if (gun.Id == id && gun.State == State.Locked)
            {
                gun.State = State.Unlocked;
            }
        }

        GameData.SetStateSkinGun(id, State.Unlocked);
    }

    /// <summary>A tester's look at every gun: the catalog order, every gun owned, nothing stored.</summary>
    public void TestAllSkin()
    {
        list.Clear();
        foreach (var gun in _catalog)
        {
            if (gun.State == State.Locked)
            {
                gun.State = State.Unlocked;
            }

            list.Add(gun);
        }
    }

    /// <summary>The slot before the selected gun's, or null at the first.</summary>
    public int? Previous()
    {
        int p = GetIdWithGunInfo(GunInfo.Id);
        return p > 0 ? p - 1 : null;
    }

    /// <summary>The slot after the selected gun's, or null at the last.</summary>
    public int? Next()
    {
        int p = GetIdWithGunInfo(GunInfo.Id);
        return p < list.Count - 1 ? p + 1 : null;
    }

    /// <summary>The analytics name of buying <paramref name="gun"/>.</summary>
    public static string UnlockEvent(GunInfo gun) =>
        "UNLOCK_WEAPON_" + gun.Name.Trim().Replace(' ', '_').ToUpperInvariant();

    /// <summary>The analytics name of taking <paramref name="id"/> to <paramref name="newLevel"/> (counted from 0).</summary>
    public static string UpgradeEvent(GunSkinId id, int newLevel) =>
        "UPDATE__WEAPON_" + id.ToString().ToUpperInvariant() + "_" + (newLevel + 1).ToString("D3", CultureInfo.InvariantCulture);
}
