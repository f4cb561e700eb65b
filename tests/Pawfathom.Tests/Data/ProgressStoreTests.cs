/*
 * Checks how single progress values are stored: under which key, as which type, and with what
 * default while the key is missing. FreshWorld connects the static GameData and MyPref to an empty
 * memory store and returns that store, so a test can write through one side and look at the other.
 * SingleValues drives one theory over the plain values; the remaining tests cover the rules for
 * zero, bools, names and negative numbers.
 */
using Pawfathom.Game;
using Pawfathom.Game.Data;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Storage;

namespace Pawfathom.Tests.Data;

/// <summary>
/// GameData is static, so a test that reads or writes progress has to call FreshWorld first;
/// otherwise it would work on whatever world was set up before it.
/// </summary>
public sealed class ProgressStoreTests
{
    /// <summary>
    /// Creating the World is what connects the store; the World itself is not needed afterwards.
    /// </summary>
    private static MemoryPreferenceStore FreshWorld()
    {
        var store = new MemoryPreferenceStore();
        _ = new World(new WorldOptions { Preferences = store });
        return store;
    }

    /// <summary>
    /// The prefix of stored keys. Tests add it when they address the store directly and leave it
    /// out when they go through MyPref, which adds it itself.
    /// </summary>
    private const string P = GameInfo.ApplicationId;

    /// <summary>Each single value: its stored key, its type's default, and how to read and write it.</summary>
    public static TheoryData<string, string, object, Func<object>, Action<object>> SingleValues => new()
    {
        { "Coin", "int", 500, () => GameData.Coin, v => GameData.Coin = (int)v },
        { "FishBone", "int", 0, () => GameData.FishBone, v => GameData.FishBone = (int)v },
        { "Booster_Snow", "int", 3, () => GameData.BoosterSnow, v => GameData.BoosterSnow = (int)v },
        { "Booster_Bait", "int", 3, () => GameData.BoosterBait, v => GameData.BoosterBait = (int)v },
        { "Booster_FishNet", "int", 3, () => GameData.BoosterFishNet, v => GameData.BoosterFishNet = (int)v },
        { "Home_Island", "int", 0, () => GameData.HomeIsland, v => GameData.HomeIsland = (int)v },
        { "Boat", "int", 0, () => GameData.Boat, v => GameData.Boat = (int)v },
        { "Oxy_Tank", "int", 0, () => GameData.OxyTank, v => GameData.OxyTank = (int)v },
        { "Skin_Cat", "int", 0, () => (int)GameData.SkinCat, v => GameData.SkinCat = (CatSkinId)(int)v },
        { "Skin_Gun", "int", 0, () => (int)GameData.SkinGun, v => GameData.SkinGun = (GunSkinId)(int)v },
        { "Day", "int", 0, () => GameData.DayStart, v => GameData.DayStart = (int)v },
        { "Shower", "bool", false, () => GameData.Shower, v => GameData.Shower = (bool)v },
        { "Oxy_Tank_Deep Tank", "int", 0, () => GameData.GetLevelOxyTank("Deep Tank"), v => GameData.SetLevelOxyTank("Deep Tank", (int)v) },
        { "Skin_Cat_Axe_State", "int", 0, () => (int)GameData.GetStateSkinCat(CatSkinId.Axe), v => GameData.SetStateSkinCat(CatSkinId.Axe, (State)(int)v) },
        { "Skin_Cat_Tiny_Property_Oxygen", "int", 0, () => GameData.GetPropertyOxygenSkinCat(CatSkinId.Tiny), v => GameData.SetPropertyOxygenSkinCat(CatSkinId.Tiny, (int)v) },
        { "Skin_Cat_Sven_Property_Speed", "int", 0, () => GameData.GetPropertySpeedSkinCat(CatSkinId.Sven), v => GameData.SetPropertySpeedSkinCat(CatSkinId.Sven, (int)v) },
        { "Skin_Gun_TripleHook_State", "int", 0, () => (int)GameData.GetStateSkinGun(GunSkinId.TripleHook), v => GameData.SetStateSkinGun(GunSkinId.TripleHook, (State)(int)v) },
        { "Skin_Gun_Predator_Property", "int", 0, () => GameData.GetPropertySkinGun(GunSkinId.Predator), v => GameData.SetPropertySkinGun(GunSkinId.Predator, (int)v) },
        { "Coral Bay", "bool", false, () => GameData.GetStateIsland("Coral Bay"), v => GameData.SetStateIsland("Coral Bay", (bool)v) },
        { "Island_Coral Bay_LargeRay", "int", 0, () => (int)GameData.GetStateFishCollection("Coral Bay", FishId.LargeRay), v => GameData.SetStateFishCollection("Coral Bay", FishId.LargeRay, (CollectionState)(int)v) },
        { "Island_Coral Bay_Nemo_Size", "float", 0f, () => GameData.GetSizeFishCollection("Coral Bay", FishId.Nemo), v => GameData.SetSizeFishCollection("Coral Bay", FishId.Nemo, (float)v) },
        { "Island_Coral Bay_Nemo_Caught", "int", 0, () => GameData.GetCaughtFishCollection("Coral Bay", FishId.Nemo), v => GameData.SetCaughtFishCollection("Coral Bay", FishId.Nemo, (int)v) },
        { "Island_Coral Bay_Fin_Reward", "bool", false, () => GameData.GetStateFishCollectionReward("Coral Bay", FishId.Fin), v => GameData.SetStateFishCollectionReward("Coral Bay", FishId.Fin, (bool)v) },
    };

    /// <summary>
    /// Runs in a fixed order: the default has to be read before anything is written, and the raw
    /// store is looked at last to prove key and type.
    /// </summary>
    [Theory]
    [MemberData(nameof(SingleValues))]
    public void Every_value_has_its_key_type_and_default(string key, string type, object defaultValue, Func<object> read, Action<object> write)
    {
        var store = FreshWorld();
        Assert.Equal(defaultValue, read());
        // Reading a default must not store it, or a later change of that default would no longer
        // reach the player.
        Assert.False(store.HasKey(P + key));

        // -7 differs from every int default in the table, so a setter that did nothing would be
        // noticed. It comes back unchanged even for Boat or Skin_Cat: only a World exists here,
        // while the tests that expect the nearest catalog entry also start a PurchaseChild.
        object written = type switch { "int" => -7, "float" => 12.25f, _ => true };
        write(written);
        Assert.Equal(written, read());
        switch (type)
        {
            case "int":
                // The fallback 99 was never written, so a value stored under another key would
                // show up as 99 instead of -7.
                Assert.Equal(-7, store.GetInt(P + key, 99));
                break;
            case "float":
                Assert.Equal(12.25f, store.GetFloat(P + key, 99f));
                break;
            default:
                // A bool has no type of its own in the store; true is kept as the int 1.
                Assert.Equal(1, store.GetInt(P + key, 99));
                break;
        }
    }

    [Fact]
    public void Coins_start_at_500_and_become_0_only_when_0_is_written()
    {
        FreshWorld();
        Assert.Equal(500, GameData.Coin);
        // A stored 0 has to be told apart from a missing key. Treating 0 as unset would give a
        // player who spent everything 500 new coins.
        GameData.Coin = 0;
        Assert.Equal(0, GameData.Coin);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    public void A_bool_is_true_only_for_a_stored_1(int stored, bool expected)
    {
        var store = FreshWorld();
        // Written past MyPref, because its bool setter could not produce values such as 2 or -1.
        store.SetInt(P + "RATE", stored);
        // The fallback is true, so the false results for 2, -1 and 0 show that a stored value wins
        // over the fallback.
        Assert.Equal(expected, MyPref.GetBool("RATE", true));
    }

    [Fact]
    public void Missing_bool_reads_the_callers_default()
    {
        FreshWorld();
        Assert.True(MyPref.GetBool(PrefKeys.Sound, PrefKeys.SoundDefault));
        Assert.False(MyPref.HasKey(PrefKeys.Sound));
    }

    [Fact]
    public void Island_names_key_the_album_exactly_as_written()
    {
        var store = FreshWorld();
        GameData.SetStateFishCollection("Coral Bay", FishId.Tang, CollectionState.Caught);
        // Differs only in case from the name above and must not overwrite its state.
        GameData.SetStateFishCollection("coral bay", FishId.Tang, CollectionState.Appear);
        Assert.Equal(CollectionState.Caught, GameData.GetStateFishCollection("Coral Bay", FishId.Tang));
        Assert.Equal(CollectionState.Appear, GameData.GetStateFishCollection("coral bay", FishId.Tang));
        Assert.True(store.HasKey(P + "Island_Coral Bay_Tang"));
    }

    [Fact]
    public void A_tank_never_upgraded_reads_level_0_after_others_were()
    {
        FreshWorld();
        GameData.SetLevelOxyTank("Starter Tank", 3);
        // Levels are kept per tank name, so the 3 stored for the other tank must not show here.
        Assert.Equal(0, GameData.GetLevelOxyTank("Diver Tank"));
    }

    [Fact]
    public void Setters_store_exactly_what_they_are_given()
    {
        FreshWorld();
        // The plain setter has no lower limit, unlike adding to a booster, which stops at zero.
        GameData.BoosterBait = -4;
        Assert.Equal(-4, GameData.BoosterBait);
    }

    [Fact]
    public void Raw_store_keys_carry_the_identifier_in_upper_case()
    {
        // Here the identifier is a suffix in upper case, not a prefix as with P. ToUpperInvariant
        // keeps the expected text the same under every system language. No world is needed, since
        // only key texts are compared.
        Assert.Equal("KEY_NOTIFICATION_DAY_FIRST_CONNECTED_" + P.ToUpperInvariant(), PrefKeys.NotificationDayFirstConnected);
        Assert.Equal("KEY_NOTIFICATION_DAY_QUENTRA_CONNECTED_" + P.ToUpperInvariant(), PrefKeys.NotificationDayCounter);
    }
}
