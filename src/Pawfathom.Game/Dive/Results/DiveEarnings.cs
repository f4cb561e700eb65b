using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Hud;
using Pawfathom.Game.Toolkit;

namespace Pawfathom.Game.Dive.Results;

/// <summary>
/// What one dive earns and pays into the wallet: the catch's price (counted when the dive ends),
/// the Gyroki combo bonus (paid hit by hit during the dive) and the boat's combo bonus with the
/// home's fish bones (paid once the boat is in). The HUD shows these figures; only this class
/// pays them.
/// </summary>
public sealed class DiveEarnings
{
    /// <summary>What one more Gyroki bonus step adds to the last one.</summary>
    public const int BonusStepCoins = 50;

    /// <summary>The result rows, one per species brought back.</summary>
    public readonly List<Score> scores = new();

    private int _numberPrice;
    private float _sumsize;

    /// <summary>Coins paid by the Gyroki combo bonus in this dive.</summary>
    public int bonusCombo;

    /// <summary>The Gyroki bonus step of the running combo.</summary>
    public int bonusCoin;

    /// <summary>Coin value of the catch.</summary>
    public int NumberPrice => _numberPrice;

    /// <summary>Sum of this dive's recorded sizes, two decimals.</summary>
    public float SumSize => _sumsize;

    /// <summary>
    /// Records the catch of <paramref name="round"/> in the album, makes a result row per species and
    /// pays the catch's price, by the species records of <paramref name="control"/>.
    /// </summary>
    public void CountCatch(IDiveRound? round, GameControl? control)
    {
        if (round is not null && control is not null)
        {
            string island = round.IslandName ?? control.IslandName;
            foreach (var (id, count) in round.CaughtFished)
            {
                float size = control.CollectFish(island, id, count);
                var fish = control.GetInfoFish(id);
                scores.Add(new Score { Avatar = fish.Avatar, size = size, cout = count, Coin = fish.Price * count });
                _numberPrice += fish.Price * count;
                _sumsize = MyMathf.RoundToFloat(_sumsize + size, 2);
            }
        }

        Wallet.Credit(Currency.Coin, _numberPrice);
    }

    /// <summary>
    /// A Gyroki combo went one hit further: the step grows by fifty and is paid at once. Returns the
    /// coins held before, for the counter's count-up.
    /// </summary>
    public int PayComboStep()
    {
        bonusCoin += BonusStepCoins;
        int before = Wallet.Coins;
        Wallet.Credit(Currency.Coin, bonusCoin);
        CountComboStep();
        return before;
    }

    /// <summary>The combo lapsed: the next Gyroki bonus starts from the first step again.</summary>
    public void LapseComboStep() => bonusCoin = 0;

    /// <summary>The running Gyroki step is added to what the bonus paid (the result board's total counts it).</summary>
    public void CountComboStep() => bonusCombo += bonusCoin;

    /// <summary>
    /// The boat's bonus (its multiplier <paramref name="boat"/> times the best combo
    /// <paramref name="bestCombo"/>) and the home's share of fish bones; returns both as paid.
    /// </summary>
    public (int Coins, int Bones) PayBoatAndBones(int boat, int bestCombo, int homePercent, int fish)
    {
        int coins = boat * bestCombo;
        int bones = Payout.Bones(homePercent, fish);
        Wallet.Credit(Currency.Coin, coins);
        Wallet.Credit(Currency.FishBone, bones);
        return (coins, bones);
    }
}
