namespace Pawfathom.Game.Data;

/// <summary>
/// The player's progress, one member per stored value. Every read goes to the store anew and
/// every write goes out with the action or frame that made it; values are stored exactly as
/// given. Levels and choices are read against the catalog: a stored number it has no entry for
/// reads as the nearest one it has.
/// </summary>
public static class GameData
{
    public const string KeyCoin = "Coin";
    public const string KeyFishBone = "FishBone";
    public const string KeyBoosterSnow = "Booster_Snow";
    public const string KeyBoosterBait = "Booster_Bait";
    public const string KeyBoosterFishNet = "Booster_FishNet";
    public const string KeyHomeIsland = "Home_Island";
    public const string KeyBoat = "Boat";
    public const string KeyOxyTank = "Oxy_Tank";
    public const string KeySkinCat = "Skin_Cat";
    public const string KeySkinGun = "Skin_Gun";
    public const string KeyShower = "Shower";
    public const string KeyDayStart = "Day";

    // Keys with an id or a name in them are built once and handed out as the same string after
    // that: a shot, a hit or a fish entering the water reads several of them.
    private static readonly PrefixedKeys OxyTankLevelKeys = new("Oxy_Tank_");
    private static readonly IdKeys<CatSkinId> CatStateKeys = new("Skin_Cat_", "_State");
    private static readonly IdKeys<CatSkinId> CatOxygenKeys = new("Skin_Cat_", "_Property_Oxygen");
    private static readonly IdKeys<CatSkinId> CatSpeedKeys = new("Skin_Cat_", "_Property_Speed");
    private static readonly IdKeys<GunSkinId> GunStateKeys = new("Skin_Gun_", "_State");
    private static readonly IdKeys<GunSkinId> GunLevelKeys = new("Skin_Gun_", "_Property");

    public const int DefaultCoin = 500;
    public const int DefaultBooster = 3;

    public static int Coin
    {
        get => MyPref.GetInt(KeyCoin, DefaultCoin);
        set => MyPref.SetInt(KeyCoin, value);
    }

    public static int FishBone
    {
        get => MyPref.GetInt(KeyFishBone, 0);
        set => MyPref.SetInt(KeyFishBone, value);
    }

    // The balances are the wallet's: the banned list keeps the two values and these adds to Wallet.
#pragma warning disable RS0030
    /// <summary>Pays <paramref name="amount"/> coins in; a purse at the int limit stays full instead of wrapping.</summary>
    public static void AddCoin(int amount) => Coin = Counts.Add(Coin, amount);

    /// <summary>Pays <paramref name="amount"/> fish bones in, saturating like <see cref="AddCoin"/>.</summary>
    public static void AddFishBone(int amount) => FishBone = Counts.Add(FishBone, amount);
#pragma warning restore RS0030

    /// <summary>Adds <paramref name="amount"/> boosters of a kind, saturating like <see cref="AddCoin"/>.</summary>
    public static void AddBooster(BoosterId booster, int amount)
    {
        switch (booster)
        {
            case BoosterId.Bait:
                BoosterBait = Counts.Add(BoosterBait, amount);
                break;
            case BoosterId.FishNet:
                BoosterFishNet = Counts.Add(BoosterFishNet, amount);
                break;
            case BoosterId.Snow:
                BoosterSnow = Counts.Add(BoosterSnow, amount);
                break;
        }
    }

    public static int BoosterSnow
    {
        get => MyPref.GetInt(KeyBoosterSnow, DefaultBooster);
        set => MyPref.SetInt(KeyBoosterSnow, value);
    }

    public static int BoosterBait
    {
        get => MyPref.GetInt(KeyBoosterBait, DefaultBooster);
        set => MyPref.SetInt(KeyBoosterBait, value);
    }

    public static int BoosterFishNet
    {
        get => MyPref.GetInt(KeyBoosterFishNet, DefaultBooster);
        set => MyPref.SetInt(KeyBoosterFishNet, value);
    }

    /// <summary>Home island level.</summary>
    public static int HomeIsland
    {
        get => StoredNumbers.HomeIsland(MyPref.GetInt(KeyHomeIsland, 0));
        set => MyPref.SetInt(KeyHomeIsland, value);
    }

    /// <summary>Boat level.</summary>
    public static int Boat
    {
        get => StoredNumbers.Boat(MyPref.GetInt(KeyBoat, 0));
        set => MyPref.SetInt(KeyBoat, value);
    }

    /// <summary>Index of the current tank of the oxygen chain.</summary>
    public static int OxyTank
    {
        get => StoredNumbers.OxyTank(MyPref.GetInt(KeyOxyTank, 0));
        set => MyPref.SetInt(KeyOxyTank, value);
    }

    /// <summary>The cat in use (stored as its number).</summary>
    public static CatSkinId SkinCat
    {
        get => StoredNumbers.SkinCat(MyPref.GetInt(KeySkinCat, 0));
        set => MyPref.SetInt(KeySkinCat, (int)value);
    }

    /// <summary>The gun in use (stored as its number).</summary>
    public static GunSkinId SkinGun
    {
        get => StoredNumbers.SkinGun(MyPref.GetInt(KeySkinGun, 0));
        set => MyPref.SetInt(KeySkinGun, (int)value);
    }

    /// <summary>The home screen's first-start introduction has been shown.</summary>
    public static bool Shower
    {
        get => MyPref.GetBool(KeyShower, false);
        set => MyPref.SetBool(KeyShower, value);
    }

    /// <summary>Returns from a dive to the home screen.</summary>
    public static int DayStart
    {
        get => MyPref.GetInt(KeyDayStart, 0);
        set => MyPref.SetInt(KeyDayStart, value);
    }

    public static string KeyLevelOxyTank(string name) => OxyTankLevelKeys.For(name);

    public static int GetLevelOxyTank(string name) => StoredNumbers.OxyTankLevel(name, MyPref.GetInt(KeyLevelOxyTank(name), 0));

    public static void SetLevelOxyTank(string name, int v) => MyPref.SetInt(KeyLevelOxyTank(name), v);

    public static string KeyStateSkinCat(CatSkinId id) => CatStateKeys.For(id);

    public static string KeyPropertyOxygenSkinCat(CatSkinId id) => CatOxygenKeys.For(id);

    public static string KeyPropertySpeedSkinCat(CatSkinId id) => CatSpeedKeys.For(id);

    public static State GetStateSkinCat(CatSkinId id) => (State)MyPref.GetInt(KeyStateSkinCat(id), 0);

    public static void SetStateSkinCat(CatSkinId id, State v) => MyPref.SetInt(KeyStateSkinCat(id), (int)v);

    public static int GetPropertyOxygenSkinCat(CatSkinId id) => StoredNumbers.CatOxygenLevel(id, MyPref.GetInt(KeyPropertyOxygenSkinCat(id), 0));

    public static void SetPropertyOxygenSkinCat(CatSkinId id, int v) => MyPref.SetInt(KeyPropertyOxygenSkinCat(id), v);

    public static int GetPropertySpeedSkinCat(CatSkinId id) => StoredNumbers.CatSpeedLevel(id, MyPref.GetInt(KeyPropertySpeedSkinCat(id), 0));

    public static void SetPropertySpeedSkinCat(CatSkinId id, int v) => MyPref.SetInt(KeyPropertySpeedSkinCat(id), v);

    public static string KeyStateSkinGun(GunSkinId id) => GunStateKeys.For(id);

    public static string KeyPropertySkinGun(GunSkinId id) => GunLevelKeys.For(id);

    public static State GetStateSkinGun(GunSkinId id) => (State)MyPref.GetInt(KeyStateSkinGun(id), 0);

    public static void SetStateSkinGun(GunSkinId id, State v) => MyPref.SetInt(KeyStateSkinGun(id), (int)v);

    /// <summary>The gun's upgrade level.</summary>
    public static int GetPropertySkinGun(GunSkinId id) => StoredNumbers.GunLevel(id, MyPref.GetInt(KeyPropertySkinGun(id), 0));

    public static void SetPropertySkinGun(GunSkinId id, int v) => MyPref.SetInt(KeyPropertySkinGun(id), v);

    /// <summary>The island's own name is its open flag's key.</summary>
    public static string KeyStateIsland(string name) => name;

    public static bool GetStateIsland(string name) => MyPref.GetBool(KeyStateIsland(name), false);

    public static void SetStateIsland(string name, bool v) => MyPref.SetBool(KeyStateIsland(name), v);

    public static string KeyStateFishCollection(string island, FishId f) => AlbumKeys.Of(island).State.For(f);

    public static string KeySizeFishCollection(string island, FishId f) => AlbumKeys.Of(island).Size.For(f);

    public static string KeyCaughtFishCollection(string island, FishId f) => AlbumKeys.Of(island).Caught.For(f);

    public static string KeyStateFishCollectionReward(string island, FishId f) => AlbumKeys.Of(island).Reward.For(f);

    /// <summary>
    /// Builds every album key of the island, as stored, before a dive: the first sighting or catch
    /// of a species during play then finds its keys ready instead of making them mid-dive.
    /// </summary>
    public static void PrepareAlbumKeys(string island)
    {
        var keys = AlbumKeys.Of(island);
        foreach (var fish in Enum.GetValues<FishId>())
        {
            MyPref.StoredKey(keys.State.For(fish));
            MyPref.StoredKey(keys.Size.For(fish));
            MyPref.StoredKey(keys.Caught.For(fish));
            MyPref.StoredKey(keys.Reward.For(fish));
        }
    }

    public static CollectionState GetStateFishCollection(string island, FishId f) =>
        (CollectionState)MyPref.GetInt(KeyStateFishCollection(island, f), 0);

    public static void SetStateFishCollection(string island, FishId f, CollectionState v) =>
        MyPref.SetInt(KeyStateFishCollection(island, f), (int)v);

    /// <summary>Best recorded size in centimetres.</summary>
    public static float GetSizeFishCollection(string island, FishId f) => MyPref.GetFloat(KeySizeFishCollection(island, f), 0f);

    public static void SetSizeFishCollection(string island, FishId f, float v) => MyPref.SetFloat(KeySizeFishCollection(island, f), v);

    /// <summary>Number caught over all dives.</summary>
    public static int GetCaughtFishCollection(string island, FishId f) => MyPref.GetInt(KeyCaughtFishCollection(island, f), 0);

    public static void SetCaughtFishCollection(string island, FishId f, int v) => MyPref.SetInt(KeyCaughtFishCollection(island, f), v);

    /// <summary>Adds to the number caught; it stays at the int limit instead of wrapping.</summary>
    public static void AddCaughtFishCollection(string island, FishId f, int count) =>
        SetCaughtFishCollection(island, f, Counts.Add(GetCaughtFishCollection(island, f), count));

    /// <summary>The album reward of that fish has been claimed.</summary>
    public static bool GetStateFishCollectionReward(string island, FishId f) =>
        MyPref.GetBool(KeyStateFishCollectionReward(island, f), false);

    public static void SetStateFishCollectionReward(string island, FishId f, bool v) =>
        MyPref.SetBool(KeyStateFishCollectionReward(island, f), v);
}
