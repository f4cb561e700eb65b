using System.Globalization;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Hud;
using Pawfathom.Game.Home;
using Pawfathom.Game.Services;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Tweening;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Dive.Results;

/// <summary>
/// The end of a dive on screen: the continue offer, the result board over a sleeping sea, and
/// the pay-out's counting numbers and coin fly-in. The coins themselves are paid by the dive's
/// <see cref="DiveEarnings"/>.
/// </summary>
public sealed class ResultsFlow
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

    private readonly GamePlayUIManage _hud;
    private readonly Callback _payOut;

    public ResultsFlow(GamePlayUIManage hud)
    {
        _hud = hud;
        _payOut = PayOut;
    }

    private DiveEarnings Earnings => _hud.Earnings;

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
            ContinueWithVideo,
            _hud.aiSpawners?.Relaxed ?? false);
    }

    /// <summary>The coin continue: below the price the offer stays open and says the coins are short.</summary>
    public void ContinueWithCoins()
    {
        if (!Wallet.TrySpend(Currency.Coin, Payout.ContinuePrice))
        {
            _continue?.SayShortOfCoins();
            return;
        }

        Resume(fromContinue: true);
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
        if (_hud.aiSpawners is { } round && fromContinue)
        {
            round.State = GameState.Playing;
            round.RefillOxygen(Payout.ContinueOxygen(GameControl.Instance?.GetValueOxygen ?? 0f));
        }

        _continue?.Hide();
    }

    /// <summary>The dive is over: the result screen comes up over a sleeping sea; <paramref name="onComplete"/> follows a moment later.</summary>
    public void Result(Callback onComplete)
    {
        var hud = _hud;
        result?.SceneObject.SetActive(true);
        AudioManager.Instance?.StopAll();
        OnGameOver();
        ShowCatchTexts();
        hud.aiSpawners?.SceneObject.SetActive(false);
        hud.throwHook?.SetActive(false);
        hud.gameplay?.SetActive(false);
        hud.BGLevelInGame?.SetActive(false);
        ObjectPoolManager.Instance?.DisableAllObject();
        AudioManager.Instance?.Play(SoundType.CompleteGame);
        DiveTimer.After(0f, onComplete);
    }

    /// <summary>Records the catch in the album, makes the result rows and pays the fish price.</summary>
    public void OnGameOver()
    {
        // The counter bar keeps the coins held before the catch until they fly in on the board.
        PopupManager.Instance?.Info?.ShowCoin(Wallet.Coins);
        Earnings.CountCatch(_hud.aiSpawners);
        result?.Initialize(Earnings.scores);
    }

    /// <summary>After the boat is in: the counting numbers, the bones and the coins flying home.</summary>
    public void ResultFishCoin() => DiveTimer.After(1f, _payOut);

    /// <summary>
    /// The catch's coins fly into the counter, which ticks up a fifth at a time. They were paid
    /// when the catch was counted (and a combo bonus during the dive), so this only shows them arrive.
    /// </summary>
    public void EffectCoin()
    {
        var earnings = Earnings;
        int amount = earnings.NumberPrice;
        if (amount <= 0)
        {
            // Nothing to bring home: no coins fly and no coin sound for a +0.
            PopupManager.Instance?.Info?.ShowCoin();
            earnings.CountComboStep();
            return;
        }

        AudioManager.Instance?.PlayCache(SoundType.CoinCollect);
        var origin = effectCoin?.WorldPosition ?? System.Numerics.Vector2.Zero;
        CoinFlyIn.Play(origin, Wallet.Coins - amount, amount / 5);
        earnings.CountComboStep();
    }

    /// <summary>
    /// The result board's fixed figures: the boat's combo rate, the home's bone share, the total size,
    /// the fish and the best combo. Written as the board opens, so it is whole from its first frame,
    /// and again at the pay-out.
    /// </summary>
    private void ShowCatchTexts()
    {
        var control = GameControl.Instance;
        int n = _hud.NumberFish;
        SetText(comboCoin, "x" + Digits(control?.GetPropertyBoat ?? 1));
        SetText(percentBone, "+" + Digits(control?.GetPropertyHomeIsland ?? 0) + "%");
        SetText(Textsumsize, Earnings.SumSize.ToString(CultureInfo.InvariantCulture) + "cm");
        SetText(TextNumberFish, "x" + Digits(n));
        SetText(comboMax, HudTexts.BestCombo(_hud.Combos.maxcombo));
        SetText(Textcoutfish, "x" + Digits(n));
    }

    private void PayOut()
    {
        var control = GameControl.Instance;
        var earnings = Earnings;
        int b = control?.GetPropertyBoat ?? 1;
        int h = control?.GetPropertyHomeIsland ?? 0;
        int price = earnings.NumberPrice;
        int bonus = earnings.bonusCombo;
        int n = _hud.NumberFish;
        int m = _hud.Combos.maxcombo;

        ShowCatchTexts();
        var (boatCoins, bones) = earnings.PayBoatAndBones(b, m, h, n);

        CountUp(SumcomboCoin, boatCoins);
        CountUp(Sumpercent, bones);
        bool sparrow = GameData.SkinCat == CatSkinId.Sparrow;
        reward?.SetActive(sparrow);
        CountUp(TextSumPrice, sparrow ? Payout.SparrowShown(price + bonus) : price + bonus);

        EffectCoin();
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
