/*
 * Checks the text of the progress keys and whether repeated calls return the very same string
 * object. EveryIdKey pairs each expected text with a delegate that asks for the key and a flag
 * saying whether the string should be kept, and one theory runs all the rows. The two facts then
 * cover island names: equal text must find the same key, and the values of two islands must stay
 * apart in the store.
 */
using Pawfathom.Game;
using Pawfathom.Game.Data;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Storage;

namespace Pawfathom.Tests.Data;

/// <summary>
/// Progress keys are built once and handed out again, and read exactly as the saves written so
/// far expect, for every cat, gun and fish, for ids no save should hold, and for any island name.
/// </summary>
public sealed class ProgressKeyTests
{
    public static TheoryData<string, Func<string>, bool> EveryIdKey()
    {
        var data = new TheoryData<string, Func<string>, bool>();
        // Casting a number the enum does not define is legal in C#, and its text is the number
        // itself, as in "Skin_Cat_-1_State". The loop variable is new on each pass, so every
        // delegate keeps its own id until the theory calls it.
        foreach (var id in Enum.GetValues<CatSkinId>().Append((CatSkinId)11).Append((CatSkinId)(-1)))
        {
            data.Add("Skin_Cat_" + id + "_State", () => GameData.KeyStateSkinCat(id), Enum.IsDefined(id));
            data.Add("Skin_Cat_" + id + "_Property_Oxygen", () => GameData.KeyPropertyOxygenSkinCat(id), Enum.IsDefined(id));
            data.Add("Skin_Cat_" + id + "_Property_Speed", () => GameData.KeyPropertySpeedSkinCat(id), Enum.IsDefined(id));
        }

        foreach (var id in Enum.GetValues<GunSkinId>().Append((GunSkinId)8))
        {
            data.Add("Skin_Gun_" + id + "_State", () => GameData.KeyStateSkinGun(id), Enum.IsDefined(id));
            data.Add("Skin_Gun_" + id + "_Property", () => GameData.KeyPropertySkinGun(id), Enum.IsDefined(id));
        }

        foreach (var island in new[] { "Coral Bay", "", "Đảo Rùa" })
        {
            foreach (var f in Enum.GetValues<FishId>().Append((FishId)20).Append((FishId)(-3)))
            {
                data.Add("Island_" + island + "_" + f, () => GameData.KeyStateFishCollection(island, f), Enum.IsDefined(f));
                data.Add("Island_" + island + "_" + f + "_Size", () => GameData.KeySizeFishCollection(island, f), Enum.IsDefined(f));
                data.Add("Island_" + island + "_" + f + "_Caught", () => GameData.KeyCaughtFishCollection(island, f), Enum.IsDefined(f));
                data.Add("Island_" + island + "_" + f + "_Reward", () => GameData.KeyStateFishCollectionReward(island, f), Enum.IsDefined(f));
            }
        }

        data.Add("Oxy_Tank_Diver Tank", () => GameData.KeyLevelOxyTank("Diver Tank"), true);
        data.Add("SHOP_BOUGHT_PACK_starter", () => PrefKeys.ShopBoughtPack("starter"), true);
        // StoredKey puts the application identifier in front; the expected texts of the other rows
        // have no such prefix.
        data.Add(GameInfo.ApplicationId + "Island_Coral Bay_Fin", () => MyPref.StoredKey("Island_Coral Bay_Fin"), true);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryIdKey))]
    public void A_key_reads_as_its_parts_joined_and_is_kept_for_every_real_id(string expected, Func<string> key, bool kept)
    {
        string first = key();
        // Equal text alone would also pass for a key rebuilt on every call, so the first string is
        // held and compared by reference at the end.
        Assert.Equal(expected, first);
        Assert.Equal(expected, key());
        // An id no cat, gun or fish has (a damaged save) gets its key built each time, not kept.
        Assert.Equal(kept, ReferenceEquals(first, key()));
    }

    [Fact]
    public void An_island_name_built_anew_each_time_finds_the_same_album_keys()
    {
        // Joined at run time to get two string objects with equal text. Two equal literals would
        // be one object, and a lookup by reference would then pass unnoticed.
        string a = string.Concat("Coral", " Bay");
        string b = string.Concat("Coral ", "Bay");
        Assert.NotSame(a, b);
        Assert.Same(GameData.KeyCaughtFishCollection(a, FishId.Tang), GameData.KeyCaughtFishCollection(b, FishId.Tang));
        // Upper and lower case count: "coral bay" is another island.
        Assert.NotEqual(GameData.KeyCaughtFishCollection("coral bay", FishId.Tang), GameData.KeyCaughtFishCollection(a, FishId.Tang));
    }

    [Fact]
    public void Alternating_islands_keep_each_islands_own_keys()
    {
        var store = new MemoryPreferenceStore();
        // The instance is not needed, but creating it makes the static GameData work on this
        // store, as the direct read at the end confirms.
        _ = new World(new WorldOptions { Preferences = store });
        GameData.SetCaughtFishCollection("Isle A", FishId.Nemo, 4);
        GameData.SetCaughtFishCollection("Isle B", FishId.Nemo, 9);
        // Both islands are written before either is read. If the key remembered for Isle B were
        // handed out for Isle A, this would read 9 instead of 4.
        Assert.Equal(4, GameData.GetCaughtFishCollection("Isle A", FishId.Nemo));
        Assert.Equal(9, GameData.GetCaughtFishCollection("Isle B", FishId.Nemo));
        Assert.Equal(4, store.GetInt(GameInfo.ApplicationId + "Island_Isle A_Nemo_Caught"));
    }
}
