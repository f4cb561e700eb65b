using System.Numerics;
using Pawfathom.Game.Toolkit;

namespace Pawfathom.Game.Data;

/// <summary>
/// The catalog at the player's levels: prices, values and pictures of everything upgradable, the
/// fish of a wave, the album bookkeeping, and the island chosen for the next dive. Lookups outside
/// an authored table throw; the calling operation stops there and stores nothing.
/// Pictures and rigs are names (art/&lt;name&gt;.svg, rigs/&lt;name&gt;.json).
/// </summary>
public sealed class GameControl : Singleton<GameControl>
{
    private int _currentIsLand;
    private string _islandName = string.Empty;
    private float _oxyRate;
    private string _backgroundInGame = string.Empty;
    private List<FishId> _fishIds = new();
    private List<IslandWave> _waves = new();
    private readonly List<int> randoms = new();

    public InputHomeIsland inputHomeIsland { get; set; } = new();
    public InputBoat inputBoat { get; set; } = new();
    public InputOxygen inputOxygen { get; set; } = new();
    public List<string> characters { get; set; } = new();
    public InputCat inputCat { get; set; } = new();
    public List<string> weaponSkins { get; set; } = new();
    public List<string> WeaponSkinsLevel { get; set; } = new();
    public List<string> BulletSkinsLevel { get; set; } = new();
    public List<string> WeaponMaterialLevel { get; set; } = new();
    public List<string> MaterialsPredator { get; set; } = new();
    public InputWeapon inputWeapon { get; set; } = new();
    public InputFish inputFish { get; set; } = new();
    public InputIsland inputIsland { get; set; } = new();

    /// <summary>The movement table, kept here for the dive scene's fish.</summary>
    public InputMove inputMove { get; set; } = new();

    /// <summary>The dive's pool sources by template name.</summary>
    public InputPool inputPool { get; set; } = new();

    /// <summary>How each species swims and meets the hooks (catalog/species.json).</summary>
    public InputSpecies inputSpecies { get; set; } = new();

    /// <summary>The daily gift calendar, day 1 first.</summary>
    public List<Gift> dailyGifts { get; set; } = new();

    /// <summary>Takes every authored list from a loaded catalog and selects island 0.</summary>
    public void Apply(Catalog catalog)
    {
        inputHomeIsland = catalog.HomeIsland;
        inputBoat = catalog.Boat;
        inputOxygen = catalog.Oxygen;
        characters = catalog.Control.characters;
        inputCat = catalog.Cat;
        weaponSkins = catalog.Control.weaponSkins;
        WeaponSkinsLevel = catalog.Control.WeaponSkinsLevel;
        BulletSkinsLevel = catalog.Control.BulletSkinsLevel;
        WeaponMaterialLevel = catalog.Control.WeaponMaterialLevel;
        MaterialsPredator = catalog.Control.MaterialsPredator;
        inputWeapon = catalog.Weapon;
        inputFish = catalog.Fish;
        inputIsland = catalog.Island;
        inputMove = catalog.Move;
        inputSpecies = catalog.Species;
        inputPool = catalog.Pool;
        dailyGifts = catalog.Daily.gifts;
        SelectFirstIsland();
    }

    protected override void Awake()
    {
        base.Awake();
        SelectFirstIsland();
    }

    private void SelectFirstIsland()
    {
        if (inputIsland.Islands.Count > 0)
        {
            CurrentIsland = 0;
        }
    }

    // ---- Home island (level H = GameData.HomeIsland) ----
    private static int H => GameData.HomeIsland;

    public bool CanUpgradeHomeIsland => H < inputHomeIsland.Prices.Count;
    public string GetSpriteHomeIsland => inputHomeIsland.HomeIslands[H].Avatar;
    public string GetAssetHomeIsland => inputHomeIsland.HomeIslands[H].Skeleton;
    public string GetNameIsland => inputHomeIsland.HomeIslands[H].NameIslands;
    public int GetPropertyHomeIsland => inputHomeIsland.HomeIslands[H].Value;
    public int GetPropertyHomeIslandUp => inputHomeIsland.HomeIslands[H + 1].Value;
    public Vector2 GetFollowHomeIsland => inputHomeIsland.HomeIslands[H].Follow;
    public int GetPriceUpgradeHomeIsland => inputHomeIsland.Prices[Math.Min(H, inputHomeIsland.Prices.Count - 1)];

    // ---- Boat (level B = GameData.Boat) ----
    private static int B => GameData.Boat;

    public bool CanUpgradeBoat => B < inputBoat.Prices.Count;
    public string GetSpriteBoat => inputBoat.Boats[B].Avatar;
    public string GetAssetBoat => inputBoat.Boats[B].Skeleton;
    public string GetNameBoat => inputBoat.Boats[B].NameBoat;
    public int GetPropertyBoat => inputBoat.Boats[B].Value;
    public int GetPropertyBoatWill => inputBoat.Boats[B + 1].Value;
    public Vector2 GetFollowBoat => inputBoat.Boats[B].Follow;
    public int GetPriceUpgradeBoat => inputBoat.Prices[Math.Min(B, inputBoat.Prices.Count - 1)];

    // ---- Oxygen tank ----

    /// <summary>The current tank of the chain; past the last tank, the last one.</summary>
    public OxyTank OxyTank => inputOxygen.OxyTanks[Math.Min(GameData.OxyTank, inputOxygen.OxyTanks.Count - 1)];
    public string GetAvatarOxyTank => OxyTank.Avatar;

    /// <summary>The oxygen a dive starts with: the current tank at its level.</summary>
    public float GetValueOxygen
    {
        get
        {
            var tank = OxyTank;
            return tank.Values[GameData.GetLevelOxyTank(tank.Name)];
        }
    }

    // ---- Cats ----
    public List<CatInfo> CatInfos => inputCat.inputCatList;
    public string GetCharacters(CatSkinId id) => characters[(int)id];
    public string GetAvatarHero(CatSkinId id) => CatInfos[(int)id].Avatar;

    public int GetPriceUpgradeOxygenPropertyHero(CatSkinId id) =>
        CatInfos[(int)id].Oxygen.Price[GameData.GetPropertyOxygenSkinCat(id)];

    public int GetPriceUpgradeSpeedPropertyHero(CatSkinId id) =>
        CatInfos[(int)id].Speed.Price[GameData.GetPropertySpeedSkinCat(id)];

    /// <summary>The oxygen figure of one shot of the current cat with the current gun.</summary>
    public float GetOxygenPropertyHero
    {
        get
        {
            var cat = GameData.SkinCat;
            return CatInfos[(int)cat].Oxygen.Values[GameData.GetPropertyOxygenSkinCat(cat)]
                * GunInfos[(int)GameData.SkinGun].OxygenCost;
        }
    }

    /// <summary>Seconds between two shots of the current cat with the current gun.</summary>
    public float GetSpeedPropertyHero
    {
        get
        {
            var cat = GameData.SkinCat;
            return CatInfos[(int)cat].Speed.Values[GameData.GetPropertySpeedSkinCat(cat)]
                * GunInfos[(int)GameData.SkinGun].FireRate;
        }
    }

    // ---- Guns (L(id) = GameData.GetPropertySkinGun(id)) ----
    private static int L(GunSkinId id) => GameData.GetPropertySkinGun(id);

    public List<GunInfo> GunInfos => inputWeapon.GunInfos;
    public string GetWeaponSkin(GunSkinId id) => weaponSkins[(int)id];
    public string GetWeaponSkinLevel(GunSkinId id) => WeaponSkinsLevel[L(id)];
    public string GetBulletSkinLevel(GunSkinId id) => BulletSkinsLevel[L(id)];

    /// <summary>The rope texture picture at the gun's level.</summary>
    public string GetMaterial(GunSkinId id) =>
        id == GunSkinId.Predator ? MaterialsPredator[L(id)] : WeaponMaterialLevel[L(id)];

    public int GetPriceUpgradePropertyGun(GunSkinId id) => GunInfos[(int)id].Prices[L(id)];
    public string GetIconWeaponLevel(GunSkinId id) => GunInfos[(int)id].Icon[L(id)];

    private GunInfo CurrentGun => GunInfos[(int)GameData.SkinGun];

    public float GetStaminaPropertyGun => CurrentGun.Stamina[L(GameData.SkinGun)];
    public float GetRopeSpeedPropertyGun => CurrentGun.RopeSpeed[L(GameData.SkinGun)];
    public float GetDamagePropertyGun => CurrentGun.Damage[L(GameData.SkinGun)];
    public float GetLengthPropertyGun => CurrentGun.Length[L(GameData.SkinGun)];

    // ---- Fish ----
    public Fish GetInfoFish(FishId id) => inputFish.Fishes[(int)id];
    public int GetPriceFish(FishId id) => GetInfoFish(id).Price;
    public float GetRewardSizeFish(FishId id) => GetInfoFish(id).Size;
    public string GetNoteVieFish(FishId id) => GetInfoFish(id).NoteVie;
    public string GetNoteEngFish(FishId id) => GetInfoFish(id).NoteEng;
    public int GetCoinRewardFish(FishId id) => GetInfoFish(id).CoinReward;

    // ---- Album bookkeeping on the selected island ----

    /// <summary>A projectile touched a live fish of this species.</summary>
    public void SeeFish(FishId id) => SeeFish(_islandName, id);

    /// <summary>Marks the species as seen on <paramref name="island"/> (a dive's own island).</summary>
    public void SeeFish(string island, FishId id) => FishCollection.See(island, id, GetInfoFish(id));

    /// <summary>Records a dive's catch of one species; returns this dive's specimen size, two decimals.</summary>
    public float CollectFish(FishId id, int count) => CollectFish(_islandName, id, count);

    /// <summary>Records the catch of one species on <paramref name="island"/> (a dive's own island).</summary>
    public float CollectFish(string island, FishId id, int count) => FishCollection.Collect(island, id, count, GetInfoFish(id));

    // ---- Islands and waves ----
    public List<Island> Islands => inputIsland.Islands;

    /// <summary>The island of the next dive; setting it takes that island's name, drain, background, fish and waves.</summary>
    public int CurrentIsland
    {
        get => _currentIsLand;
        set
        {
            var island = Islands[value];
            _currentIsLand = value;
            _islandName = island.Name;
            GameData.PrepareAlbumKeys(island.Name);
            _oxyRate = island.OxyRate;
            _backgroundInGame = island.BackgroundInGame;
            _fishIds = island.Fishes;
            _waves = island.Waves;
        }
    }

    /// <summary>Name of the selected island (the island part of its album keys).</summary>
    public string IslandName => _islandName;

    public float OxyRate => _oxyRate;

    /// <summary>Picture name of the selected island's dive background.</summary>
    public string BackgroundInGame => _backgroundInGame;

    /// <summary>The selected island's species.</summary>
    public IReadOnlyList<FishId> FishIds => _fishIds;

    /// <summary>The weights of the last uncommon-fish draw.</summary>
    public IReadOnlyList<int> LastWeights => randoms;

    /// <summary>Share (0..1) of island <paramref name="i"/>'s species caught there.</summary>
    public float GetRatioCollectedFish(int i)
    {
        var island = Islands[i];
        return (float)FishCollection.CountCollected(island.Name, island.Fishes) / island.Fishes.Count;
    }

    public int GetStartCountWave(int w) => _waves[w].StartCount;
    public int GetMaxCountWave(int w) => _waves[w].MaxCount;
    public float GetDurationWave(int w) => _waves[w].Duration;

    /// <summary>Length of wave <paramref name="w"/> in seconds, shorter as the island's album fills.</summary>
    public float GetTimeWave(int w) =>
        WaveDraw.TimeOfWave(_waves[w].Time, FishCollection.CountCollected(_islandName, _fishIds), _fishIds.Count);

    /// <summary>The species to spawn next in wave <paramref name="w"/>.</summary>
    public FishId GetFishInWave(int w) => WaveDraw.FishInWave(_fishIds, _waves[w], w, randoms);
}
