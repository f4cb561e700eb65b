using System.Globalization;
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Bots;

/// <summary>
/// What must hold in any state the game can reach, however it is played: no position or value is
/// NaN or infinite, no count is negative, every stored level is one the catalog has, at most one
/// daily gift is claimed on a day, and the pools and the frame loop stay bounded. <see cref="Check"/>
/// names the first rule broken, in one line, or returns null.
/// </summary>
public sealed class GameInvariants
{
    /// <summary>Objects one pool may hold; a pool that keeps growing is handing out objects it never gets back.</summary>
    public const int MaxPooled = 1024;

    /// <summary>Behaviours live at once; the dive at its busiest has a few thousand.</summary>
    public const int MaxLiveBehaviours = 50_000;

    /// <summary>Waits and steps running at once.</summary>
    public const int MaxRunningSequences = 5_000;

    private int? _collected;
    private DateTime? _lastClaimDay;

    /// <summary>The first rule broken in this frame's state, or null when every one holds.</summary>
    public string? Check(World world) =>
        Counts() ?? Levels() ?? DailyGift(world) ?? Bounds(world) ?? Oxygen() ?? Positions(world);

    private static string? Counts()
    {
        return Negative("coins", Wallet.Coins)
            ?? Negative("fish bones", Wallet.FishBones)
            ?? Negative("bait boosters", GameData.BoosterBait)
            ?? Negative("net boosters", GameData.BoosterFishNet)
            ?? Negative("snow boosters", GameData.BoosterSnow)
            ?? Negative("returns home", GameData.DayStart)
            ?? Negative("daily gifts claimed", MyPref.GetInt(PrefKeys.DailyCurrentCollected, PrefKeys.DailyCurrentCollectedDefault));
    }

    private static string? Negative(string what, int value) =>
        value < 0 ? string.Create(CultureInfo.InvariantCulture, $"the {what} count is negative ({value})") : null;

    // The stored numbers themselves: the game's reads forgive a bad one, its writes must not make one.
    private static string? Levels()
    {
        if (GameControl.Instance is not { } catalog)
        {
            return null;
        }

        string? broken = Within(GameData.KeyBoat, catalog.inputBoat.Boats.Count - 1)
            ?? Within(GameData.KeyHomeIsland, catalog.inputHomeIsland.HomeIslands.Count - 1)
            ?? Within(GameData.KeyOxyTank, catalog.inputOxygen.OxyTanks.Count)
            ?? Within(GameData.KeySkinCat, catalog.CatInfos.Count - 1)
            ?? Within(GameData.KeySkinGun, catalog.GunInfos.Count - 1);
        for (int i = 0; broken is null && i < catalog.inputOxygen.OxyTanks.Count; i++)
        {
            var tank = catalog.inputOxygen.OxyTanks[i];
            broken = Within(GameData.KeyLevelOxyTank(tank.Name), tank.Values.Count - 1);
        }

        for (int i = 0; broken is null && i < catalog.CatInfos.Count; i++)
        {
            var cat = catalog.CatInfos[i];
            broken = Within(GameData.KeyPropertyOxygenSkinCat((CatSkinId)i), cat.Oxygen.Values.Count - 1)
                ?? Within(GameData.KeyPropertySpeedSkinCat((CatSkinId)i), cat.Speed.Values.Count - 1);
        }

        for (int i = 0; broken is null && i < catalog.GunInfos.Count; i++)
        {
            broken = Within(GameData.KeyPropertySkinGun((GunSkinId)i), catalog.GunInfos[i].Damage.Count - 1);
        }

        return broken;
    }

    private static string? Within(string key, int max)
    {
        int stored = MyPref.GetInt(key, 0);
        return stored < 0 || (max >= 0 && stored > max)
            ? string.Create(CultureInfo.InvariantCulture, $"the stored \"{key}\" is {stored}, outside the catalog's 0 to {max}")
            : null;
    }

    // A claim counts one more gift collected; two on one day of the game's clock are one too many.
    // (The claim's stored moment is no help: the shop's free pack writes the same key.)
    private string? DailyGift(World world)
    {
        int collected = MyPref.GetInt(PrefKeys.DailyCurrentCollected, PrefKeys.DailyCurrentCollectedDefault);
        if (_collected is not { } before || collected == before)
        {
            _collected = collected;
            return null;
        }

        _collected = collected;
        if (collected < before)
        {
            // The calendar started over.
            return null;
        }

        var day = world.LocalClock.LocalNow.Date;
        var last = _lastClaimDay;
        _lastClaimDay = day;
        return last == day || collected > before + 1
            ? string.Create(CultureInfo.InvariantCulture, $"a second daily gift was claimed on {day:yyyy-MM-dd} ({before} gifts before, now {collected})")
            : null;
    }

    private static string? Bounds(World world)
    {
        if (world.LiveBehaviourCount > MaxLiveBehaviours)
        {
            return string.Create(CultureInfo.InvariantCulture, $"{world.LiveBehaviourCount} behaviours are live, more than {MaxLiveBehaviours}");
        }

        if (world.RunningSequenceCount > MaxRunningSequences)
        {
            return string.Create(CultureInfo.InvariantCulture, $"{world.RunningSequenceCount} waits are running, more than {MaxRunningSequences}");
        }

        if (ObjectPoolManager.Instance is not { } pools)
        {
            return null;
        }

        if (pools.SubPools.Count > pools.subPoolLenght)
        {
            return string.Create(CultureInfo.InvariantCulture, $"{pools.SubPools.Count} sub-pools are kept, more than {pools.subPoolLenght}");
        }

        foreach (var source in pools.objectSources)
        {
            if (pools.GetPool(source.id) is { } pool && pool.PooledObjects.Count > MaxPooled)
            {
                return string.Create(CultureInfo.InvariantCulture, $"the {source.id} pool holds {pool.PooledObjects.Count} objects, more than {MaxPooled}");
            }
        }

        return null;
    }

    private static string? Oxygen()
    {
        if (AISpawners.Instance is not { } spawners)
        {
            return null;
        }

        return float.IsFinite(spawners._curTimeOxi) ? null : $"the dive's oxygen is {spawners._curTimeOxi.ToString(CultureInfo.InvariantCulture)}";
    }

    private static string? Positions(World world)
    {
        return Positions(world.Scenes.ActiveScene.Roots) ?? Positions(world.Scenes.Persistent.Roots);
    }

    private static string? Positions(IReadOnlyList<SceneObject> objects)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var node = objects[i];
            if (!Finite(node.LocalPosition) || !Finite(node.LocalScale) || !float.IsFinite(node.LocalRotation))
            {
                return string.Create(CultureInfo.InvariantCulture,
                    $"\"{node.Name}\" is at {node.LocalPosition}, scaled {node.LocalScale}, turned {node.LocalRotation}");
            }

            if (node.ChildCount > 0 && Positions(node.Children) is { } broken)
            {
                return broken;
            }
        }

        return null;
    }

    private static bool Finite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
}
