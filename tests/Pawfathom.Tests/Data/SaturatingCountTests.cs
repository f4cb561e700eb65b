/*
 * Checks that adding to a stored count never leaves the range from 0 to the int limit. The first
 * theory drives each counter through its own add method and getter, and the second calls
 * Counts.Add directly with edge values.
 */
using Pawfathom.Game.Data;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Storage;

namespace Pawfathom.Tests.Data;

/// <summary>The player's counts stop at the int limit (and at zero) instead of wrapping round.</summary>
public sealed class SaturatingCountTests
{
    public static TheoryData<string, Action<int>, Func<int>> Counters => new()
    {
        { "coins", GameData.AddCoin, () => GameData.Coin },
        { "fish bones", GameData.AddFishBone, () => GameData.FishBone },
        { "bait", n => GameData.AddBooster(BoosterId.Bait, n), () => GameData.BoosterBait },
        { "nets", n => GameData.AddBooster(BoosterId.FishNet, n), () => GameData.BoosterFishNet },
        { "snow", n => GameData.AddBooster(BoosterId.Snow, n), () => GameData.BoosterSnow },
        { "fish caught", n => GameData.AddCaughtFishCollection("Coral Bay", FishId.Nemo, n), () => GameData.GetCaughtFishCollection("Coral Bay", FishId.Nemo) },
    };

    [Theory]
    [MemberData(nameof(Counters))]
    public void A_count_near_the_limit_stays_full_and_still_spends(string what, Action<int> add, Func<int> read)
    {
        _ = new World(new WorldOptions { Preferences = new MemoryPreferenceStore() });
        // Brings the count to 10 below the limit whatever it starts with; coins start at 500, so
        // 2147483137 are added.
        add(int.MaxValue - read() - 10);
        add(25);
        Assert.True(read() == int.MaxValue, what);
        add(int.MaxValue);
        Assert.Equal(int.MaxValue, read());

        // A negative amount spends. A full count is an ordinary number, so exactly 100 must be
        // gone afterwards.
        add(-100);
        Assert.Equal(int.MaxValue - 100, read());
    }

    /// <summary>
    /// The limits apply to the sum, not to the count beforehand: -3 + 5 gives 2, while 10 - 25
    /// would be -15 and gives 0. The long.MaxValue row shows that even the largest amount ends at
    /// the int limit.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 1L, int.MaxValue)]
    [InlineData(int.MaxValue - 5, 5L, int.MaxValue)]
    [InlineData(10, -25L, 0)]
    [InlineData(-3, 5L, 2)]
    [InlineData(0, long.MaxValue, int.MaxValue)]
    [InlineData(100, -40L, 60)]
    public void Counts_add_within_zero_and_the_limit(int count, long amount, int expected) =>
        Assert.Equal(expected, Counts.Add(count, amount));
}
