using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Data;

/// <summary>
/// Reads stored levels and choices against the catalog. A number the catalog has no entry for (a
/// save from another version of the game, an edited file) is read as the nearest one it has, so
/// the home and the dive keep going; one line is logged per value, and the store keeps what it
/// holds until the player's next action writes the value anew. Without a catalog loaded the
/// numbers are read as stored.
/// </summary>
internal static class StoredNumbers
{
    // The keys already reported in this world: one line per value and run.
    private static readonly WorldLocal<HashSet<string>> Reported = new(static () => new HashSet<string>(StringComparer.Ordinal));

    private static GameControl? Catalog => GameControl.Instance;

    public static int HomeIsland(int stored) =>
        Catalog is { } c ? Clamp(GameData.KeyHomeIsland, stored, c.inputHomeIsland.HomeIslands.Count - 1) : stored;

    public static int Boat(int stored) =>
        Catalog is { } c ? Clamp(GameData.KeyBoat, stored, c.inputBoat.Boats.Count - 1) : stored;

    /// <summary>The tank index may stand one past the last tank: the whole chain is finished.</summary>
    public static int OxyTank(int stored) =>
        Catalog is { } c ? Clamp(GameData.KeyOxyTank, stored, c.inputOxygen.OxyTanks.Count) : stored;

    public static int OxyTankLevel(string name, int stored)
    {
        if (Catalog is not { } c)
        {
            return stored;
        }

        foreach (var tank in c.inputOxygen.OxyTanks)
        {
            if (string.Equals(tank.Name, name, StringComparison.Ordinal))
            {
                return Clamp(GameData.KeyLevelOxyTank(name), stored, tank.Values.Count - 1);
            }
        }

        return stored;
    }

    public static CatSkinId SkinCat(int stored)
    {
        if (Catalog is not { } c)
        {
            return (CatSkinId)stored;
        }

        int valid = Clamp(GameData.KeySkinCat, stored, c.CatInfos.Count - 1);
        // A cat the player never bought is not put in use: the default cat, always owned, is.
        bool owned = valid == (int)CatSkinId.Default || GameData.GetStateSkinCat((CatSkinId)valid) != State.Locked;
        return owned ? (CatSkinId)valid : NotOwned(GameData.KeySkinCat, valid != stored, IdNames<CatSkinId>.Of((CatSkinId)valid), CatSkinId.Default);
    }

    public static GunSkinId SkinGun(int stored)
    {
        if (Catalog is not { } c)
        {
            return (GunSkinId)stored;
        }

        int valid = Clamp(GameData.KeySkinGun, stored, c.GunInfos.Count - 1);
        bool owned = valid == (int)GunSkinId.Default || GameData.GetStateSkinGun((GunSkinId)valid) != State.Locked;
        return owned ? (GunSkinId)valid : NotOwned(GameData.KeySkinGun, valid != stored, IdNames<GunSkinId>.Of((GunSkinId)valid), GunSkinId.Default);
    }

    public static int CatOxygenLevel(CatSkinId id, int stored) =>
        Catalog is { } c && (int)id >= 0 && (int)id < c.CatInfos.Count
            ? Clamp(GameData.KeyPropertyOxygenSkinCat(id), stored, c.CatInfos[(int)id].Oxygen.Values.Count - 1)
            : stored;

    public static int CatSpeedLevel(CatSkinId id, int stored) =>
        Catalog is { } c && (int)id >= 0 && (int)id < c.CatInfos.Count
            ? Clamp(GameData.KeyPropertySpeedSkinCat(id), stored, c.CatInfos[(int)id].Speed.Values.Count - 1)
            : stored;

    public static int GunLevel(GunSkinId id, int stored) =>
        Catalog is { } c && (int)id >= 0 && (int)id < c.GunInfos.Count
            ? Clamp(GameData.KeyPropertySkinGun(id), stored, c.GunInfos[(int)id].Damage.Count - 1)
            : stored;

    // The one line for an equipped id the player does not own; a number already reported as off
    // the catalog is not reported twice.
    private static T NotOwned<T>(string key, bool reported, string name, T fallback)
    {
        if (!reported && Reported.Get().Add(key))
        {
            Log.Warning($"Progress: the stored \"{key}\" is {name}, which the player does not own; the default one is used.");
        }

        return fallback;
    }

    /// <summary>A stored count that must lie between nothing and <paramref name="max"/>.</summary>
    public static int Count(string key, int stored, int max) => Clamp(key, stored, max);

    private static int Clamp(string key, int stored, int max)
    {
        if (max < 0 || (stored >= 0 && stored <= max))
        {
            return stored;
        }

        int valid = Math.Clamp(stored, 0, max);
        if (Reported.Get().Add(key))
        {
            Log.Warning($"Progress: the stored \"{key}\" is {stored}, which this game has no entry for; it is read as {valid}.");
        }

        return valid;
    }
}
