using System.Globalization;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Results;
using Pawfathom.Game.Home;
using Pawfathom.Game.Services;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Effects;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Tweening;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Dive.Hud;

/// <summary>The end of a dive: the continue offer, the result screen and the pay-out.</summary>
public sealed partial class GamePlayUIManage
{
    public const float CountUpTime = 2f;

    // Authored: the result screen's texts
    public Text? comboCoin;
    public Text? TextNumberFish;
    public Text? TextSumPrice;
    public Text? Textsumsize;
    public Text? comboMax;
    public Text? Textcoutfish;
    public Text? SumcomboCoin;
    public Text? Sumpercent;
    public Text? percentBone;
    public SceneObject? reward;
    public ResultPanel? result;
    public ContinuePanel? _continue;

    /// <summary>Where the result coins start flying from.</summary>
    public RectTransform? effectCoin;

    public readonly List<Score> scores = new();

    private int _numberPrice;
    private float _sumsize;

    /// <summary>Coin value of the catch.</summary>
    public int NumberPrice => _numberPrice;

    /// <summary>Sum of this dive's recorded sizes, two decimals.</summary>
    public float SumSize => _sumsize;

    /// <summary>The first time the oxygen runs out: one chance to go on. <paramref name="oncomple"/> runs when the offer closes unused.</summary>
    public void ShowContinue(Callback oncomple)
    {
        if (_continue is null)
        {
            oncomple();
            return;
        }

        _continue.Enable(
            () =>
            {
                _continue.Hide();
                oncomple();
            },
            ContinueWithCoins,
            ContinueWithVideo);
    }

    /// <summary>The coin continue: below the price the offer stays open and says the coins are short.</summary>
    public void ContinueWithCoins()
    {
        if (GameData.Coin < Payout.ContinuePrice)
        {
            _continue?.SayShortOfCoins();
            return;
        }

        Resume(fromContinue: true);
        GameData.Coin -= Payout.ContinuePrice;
        PopupManager.Instance?.Info?.ShowCoin();
    }

    /// <summary>
    /// The video continue: a card watched to its end brings the oxygen back, as long as the offer
    /// is still open when the card closes (a late answer never revives a dive that has ended).
    /// </summary>
    public void ContinueWithVideo()
    {
        AdsManager.Instance?.ShowVideoReward(watched =>
        {
            if (watched && _continue is { IsOpen: true })
            {
                Resume(fromContinue: true);
            }
        });
    }

    private void Resume(bool fromContinue)
    {
        if (aiSpawners is not null && fromContinue)
        {
            aiSpawners.State = GameState.Playing;
            aiSpawners.RefillOxygen(Payout.ContinueOxygen(GameControl.Instance?.GetValueOxygen ?? 0f));
        }

        _continue?.Hide();
    }

    /// <summary>The dive is over: the result screen comes up over a sleeping sea; <paramref name="onComplete"/> follows a moment later.</summary>
    public void Result(Callback onComplete)
    {
        result?.SceneObject.SetActive(true);
        AudioManager.Instance?.StopAll();
        OnGameOver();
        ShowCatchTexts();
        aiSpawners?.SceneObject.SetActive(false);
        throwHook?.SetActive(false);
        gameplay?.SetActive(false);
        BGLevelInGame?.SetActive(false);
        ObjectPoolManager.Instance?.DisableAllObject();
        AudioManager.Instance?.Play(SoundType.CompleteGame);
        DiveTimer.After(0f, onComplete);
    }

    /// <summary>Records the catch in the album, makes the result rows and pays the fish price.</summary>
    public void OnGameOver()
    {
        if (aiSpawners is not null && GameControl.Instance is { } control)
        {
            foreach (var (id, count) in aiSpawners.CaughtFished)
            {
                float size = control.CollectFish(id, count);
                var fish = control.GetInfoFish(id);
                scores.Add(new Score { Avatar = fish.Avatar, size = size, cout = count, Coin = fish.Price * count });
                _numberPrice += fish.Price * count;
                _sumsize = MyMathf.RoundToFloat(_sumsize + size, 2);
            }
        }

        GameData.AddCoin(_numberPrice);
        result?.Initialize(scores);
    }

    /// <summary>
    /// The result board's fixed figures: the boat's combo rate, the home's bone share, the total size,
    /// the fish and the best combo. Written as the board opens, so it is whole from its first frame,
    /// and again at the pay-out.
    /// </summary>
    private void ShowCatchTexts()
    {
        var control = GameControl.Instance;
        int n = NumberFish;
        SetText(comboCoin, "x" + Digits(control?.GetPropertyBoat ?? 1));
        SetText(percentBone, "+" + Digits(control?.GetPropertyHomeIsland ?? 0) + "%");
        SetText(Textsumsize, _sumsize.ToString(CultureInfo.InvariantCulture) + "cm");
        SetText(TextNumberFish, "x" + Digits(n));
        SetText(comboMax, HudTexts.BestCombo(maxcombo));
        SetText(Textcoutfish, "x" + Digits(n));
    }

    /// <summary>After the boat is in: the counting numbers, the bones and the coins flying home.</summary>
    public void ResultFishCoin() => DiveTimer.After(1f, PayOut);

    private void PayOut()
    {
        var control = GameControl.Instance;
        int b = control?.GetPropertyBoat ?? 1;
        int h = control?.GetPropertyHomeIsland ?? 0;
        int price = _numberPrice;
        int bonus = bonusCombo;
        int n = NumberFish;
        int m = maxcombo;

        ShowCatchTexts();
        int bones = Payout.Bones(h, n);
        GameData.AddCoin(b * m);
        GameData.AddFishBone(bones);

        CountUp(SumcomboCoin, b * m);
        CountUp(Sumpercent, bones);
        bool sparrow = GameData.SkinCat == CatSkinId.Sparrow;
        reward?.SetActive(sparrow);
        CountUp(TextSumPrice, sparrow ? Payout.SparrowShown(price + bonus) : price + bonus);

        EffectCoin();
    }

    /// <summary>
    /// The catch's coins fly into the counter, which ticks up a fifth at a time. They were paid
    /// when the catch was counted (and a combo bonus during the dive), so this only shows them arrive.
    /// </summary>
    public void EffectCoin()
    {
        int amount = _numberPrice;
        var info = PopupManager.Instance?.Info;
        if (amount <= 0)
        {
            // Nothing to bring home: no coins fly and no coin sound for a +0.
            info?.ShowCoin();
            bonusCombo += bonusCoin;
            return;
        }

        AudioManager.Instance?.PlayCache(SoundType.CoinCollect);
        int shown = GameData.Coin - amount;
        int step = amount / 5;
        var effects = CollectionEffectManger.Instance;
        if (effects is not null && info is not null)
        {
            var origin = effectCoin?.WorldPosition ?? System.Numerics.Vector2.Zero;
            effects.PlayEffectCoin(origin, info.CoinPosition, () =>
            {
                shown += step;
                info.ShowCoin(shown);
            }, info.ShowCoin, 0, 0f);
        }
        else
        {
            info?.ShowCoin();
        }

        bonusCombo += bonusCoin;
    }

    private static void CountUp(Text? text, int to)
    {
        if (text is null)
        {
            return;
        }

        text.Value = "+0";
        Tweens.Int(0, to, CountUpTime, v => text.Value = "+" + Digits(v)).SetLink(text.SceneObject);
    }

    private static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
