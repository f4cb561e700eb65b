using Pawfathom.Game;
using Pawfathom.Game.Data;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Home;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Storage;
using Pawfathom.Tests.Flow;
using Pawfathom.Tests.Home;

namespace Pawfathom.Tests.Data;

/// <summary>
/// Saves whose header and checksum hold but whose values no version of the game writes (an edited
/// file, a count at the int limit): the home and the calendar keep going, every count that grows
/// stops at the limit, and an equipped cat or gun the player does not own is not put in use.
/// </summary>
public sealed class DamagedSaveTableTests
{
    private static readonly DateTime Day0 = new(2027, 6, 1, 10, 0, 0, DateTimeKind.Local);

    /// <summary>What is stored before the next day's home, and what must hold after a claim there.</summary>
    public static TheoryData<string, Action, Action> DailyGifts => new()
    {
        {
            "a negative claimed count",
            () => MyPref.SetInt(PrefKeys.DailyCurrentCollected, -1),
            () => Assert.Equal(1, MyPref.GetInt(PrefKeys.DailyCurrentCollected, 0))
        },
        {
            "a claimed count past the calendar",
            () => MyPref.SetInt(PrefKeys.DailyCurrentCollected, 400),
            () => Assert.Equal(400, MyPref.GetInt(PrefKeys.DailyCurrentCollected, 0))
        },
        {
            "a due fish-bone gift on a full count",
            () => { Stored(claimed: 2); GameData.FishBone = int.MaxValue; },
            () => Assert.Equal(int.MaxValue, GameData.FishBone)
        },
        {
            "a due booster gift on full counts",
            () => { Stored(claimed: 1); GameData.BoosterSnow = int.MaxValue; GameData.BoosterBait = int.MaxValue - 1; GameData.BoosterFishNet = int.MaxValue; },
            () => Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue), (GameData.BoosterSnow, GameData.BoosterBait, GameData.BoosterFishNet))
        },
    };

    [Theory]
    [MemberData(nameof(DailyGifts))]
    public void A_damaged_or_full_save_still_claims_the_days_gift(string what, Action store, Action check)
    {
        var calendar = new DailyCalendar(Day0);
        store();
        calendar.HomeLoadAt(Day0.AddDays(1));

        if (calendar.Daily.btnClaim is { ActiveSelf: true })
        {
            calendar.Claim();
        }

        check();
        Assert.True(GameData.FishBone >= 0 && GameData.BoosterSnow >= 0 && GameData.BoosterBait >= 0, what);
    }

    [Fact]
    public void The_day_counter_stops_at_the_int_limit()
    {
        var game = new GameFixture();
        game.BootToHome();
        GameData.DayStart = int.MaxValue;

        RootManager.Instance!.BackHome();
        game.StepUntilLoaded(LoadingManager.SCENE_HOME);

        Assert.Equal(int.MaxValue, GameData.DayStart);
    }

    public static TheoryData<string, Func<int>> EquippedIds => new()
    {
        { GameData.KeySkinCat, () => (int)GameData.SkinCat },
        { GameData.KeySkinGun, () => (int)GameData.SkinGun },
    };

    [Theory]
    [MemberData(nameof(EquippedIds))]
    public void An_equipped_id_the_player_does_not_own_reads_as_the_default_with_one_line(string key, Func<int> read)
    {
        var game = new GameFixture();
        game.BootToHome();
        game.Lines.Clear();
        MyPref.SetInt(key, 3);

        Assert.Equal(0, read());
        Assert.Equal(0, read());
        Assert.Single(game.Lines.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(key, StringComparison.Ordinal));
        // The store keeps what it holds until the player's next choice.
        Assert.Equal(3, MyPref.GetInt(key, 0));

        if (key == GameData.KeySkinCat)
        {
            GameData.SetStateSkinCat((CatSkinId)3, State.Unlocked);
        }
        else
        {
            GameData.SetStateSkinGun((GunSkinId)3, State.Unlocked);
        }

        Assert.Equal(3, read());
    }

    private static void Stored(int claimed)
    {
        MyPref.SetInt(PrefKeys.DailyCurrentCollected, claimed);
        MyPref.SetInt(PrefKeys.DailyTargetCollect, claimed);
        MyPref.SetString(PrefKeys.DailyReward, Day0.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
