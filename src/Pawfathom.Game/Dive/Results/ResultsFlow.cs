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
/// The end of a dive on screen: the continue offer, the beat before the board, the result board
/// over a sleeping sea, and the pay-out's counting numbers and coin fly-in, paced by
/// <see cref="EndOfDivePace"/>. A skip press while the board is up brings the boat in, pays out
/// and ends the count-ups at once, in the same order and to the same sums as waiting. The coins
/// themselves are paid by the dive's <see cref="DiveEarnings"/>.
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

    /// <summary>"Time's up!" over the sea between the offer and the board (quick pace).</summary>
    public SceneObject? timesUp;

    /// <summary>Where the result coins start flying from.</summary>
    public RectTransform? effectCoin;

    private readonly GamePlayUIManage _hud;
    private readonly List<Tween> _counts = new();
    private bool _boardUp;
    private bool _payOutDue;
    private bool _paid;
    private int _payOutCall;
    private bool _pressFinished;
    private bool _finishWanted;

    public ResultsFlow(GamePlayUIManage hud)
    {
        _hud = hud;
    }

    private DiveEarnings Earnings => _hud.Earnings;

    private EndOfDivePace Pace => EndOfDivePace.For(_hud.World.LoadingPace);

    private AnimControl? Boat => result?.SceneObject.GetComponentInChildren<AnimControl>(true);

    /// <summary>The board is up and nothing on it moves any more: the boat is in, paid out, counted up.</summary>
    public bool IsSettled => _boardUp && _paid && Boat is not { IsSailing: true } && !IsCounting;

    private bool IsCounting
    {
        get
        {
            foreach (var count in _counts)
            {
                if (count.IsActive)
                {
                    return true;
                }
            }

            return false;
        }
    }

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
        _hud.Context.Ads?.ShowVideoReward(watched =>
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
            round.RefillOxygen(Payout.ContinueOxygen(_hud.Context.Control?.GetValueOxygen ?? 0f));
        }

        _continue?.Hide();
    }

    /// <summary>
    /// Play is over: on the quick pace "Time's up!" shows over the sea. Returns the seconds until the
    /// result board.
    /// </summary>
    public float TimeUp()
    {
        var pace = Pace;
        if (pace.ShowsTimesUp)
        {
            timesUp?.SetActive(true);
        }

        return pace.BeatBeforeBoard;
    }

    /// <summary>The dive is over: the result screen comes up over a sleeping sea; <paramref name="onComplete"/> follows a moment later.</summary>
    public void Result(Callback onComplete)
    {
        var hud = _hud;
        timesUp?.SetActive(false);
        result?.SceneObject.SetActive(true);
        _boardUp = true;
        if (Pace.HomeAtOnce)
        {
            Boat?.OfferHomeNow();
        }

        _hud.Context.Audio?.StopAll();
        OnGameOver();
        ShowCatchTexts();
        hud.aiSpawners?.SceneObject.SetActive(false);
        hud.throwHook?.SetActive(false);
        hud.gameplay?.SetActive(false);
        hud.BGLevelInGame?.SetActive(false);
        ObjectPoolManager.Instance?.DisableAllObject();
        _hud.Context.Audio?.Play(SoundType.CompleteGame);
        DiveTimer.After(0f, onComplete);
    }

    /// <summary>Records the catch in the album, makes the result rows and pays the fish price.</summary>
    public void OnGameOver()
    {
        // The counter bar keeps the coins held before the catch until they fly in on the board.
        _hud.Context.Popups?.Info?.ShowCoin(Wallet.Coins);
        Earnings.CountCatch(_hud.aiSpawners, _hud.Context.Control);
        result?.Initialize(Earnings.scores);
    }

    /// <summary>After the boat is in: the counting numbers, the bones and the coins flying home.</summary>
    public void ResultFishCoin()
    {
        if (_paid || _payOutDue)
        {
            return;
        }

        _payOutDue = true;
        float delay = Pace.PayOutDelay;
        if (delay <= 0f)
        {
            PayOut(fly: true);
            return;
        }

        int call = ++_payOutCall;
        DiveTimer.After(delay, () =>
        {
            if (call == _payOutCall)
            {
                PayOut(fly: true);
            }
        });
    }

    /// <summary>One frame of the board's keys: a skip press finishes what still moves.</summary>
    public void Tick(Pawfathom.Platform.Input.InputState input)
    {
        if (_pressFinished && !input.PointerHeld)
        {
            _pressFinished = false;
        }

        if (_finishWanted)
        {
            // A skip that came before the boat set off finishes it as soon as it has.
            if (IsSettled)
            {
                _finishWanted = false;
            }
            else
            {
                FinishNow();
            }
        }

        if (_boardUp && !IsSettled && SkipPress.IsDown(input))
        {
            FinishNow();
            // The release of this press must not also take the player home.
            _pressFinished = input.PointerHeld;
        }
    }

    /// <summary>
    /// Everything the board still shows coming, now: the boat in, the pay-out made, the count-ups at
    /// their end values. Each happens at most once, so a skip mid-way pays exactly what waiting would.
    /// </summary>
    public void FinishNow()
    {
        if (!_boardUp)
        {
            return;
        }

        _finishWanted = true;
        Boat?.FinishSail();
        if (_payOutDue && !_paid)
        {
            _payOutCall++;
            PayOut(fly: false);
        }

        foreach (var count in _counts)
        {
            count.Kill(complete: true);
        }

        _counts.Clear();
    }

    /// <summary>
    /// "Back home" pressed: true when the board may be left. A press while something still moves
    /// finishes it first (the player sees the totals); the release of a press that already did so
    /// is not a second press.
    /// </summary>
    public bool ReadyToLeave()
    {
        if (_pressFinished)
        {
            _pressFinished = false;
            return false;
        }

        if (!IsSettled)
        {
            FinishNow();
            return false;
        }

        return true;
    }

    /// <summary>
    /// The catch's coins fly into the counter, which ticks up a fifth at a time. They were paid
    /// when the catch was counted (and a combo bonus during the dive), so this only shows them arrive.
    /// </summary>
    public void EffectCoin() => EffectCoin(fly: true);

    private void EffectCoin(bool fly)
    {
        var earnings = Earnings;
        int amount = earnings.NumberPrice;
        if (amount <= 0 || !fly)
        {
            // Nothing to bring home (no coins fly and no coin sound for a +0), or a skip: the counter shows the balance.
            _hud.Context.Popups?.Info?.ShowCoin();
            earnings.CountComboStep();
            return;
        }

        _hud.Context.Audio?.PlayCache(SoundType.CoinCollect);
        var origin = effectCoin?.WorldPosition ?? System.Numerics.Vector2.Zero;
        // The total's coin sits just over "Back home": the coins spring up from it, never across the button.
        CoinFlyIn.Play(_hud.Context.Popups, origin, Wallet.Coins - amount, amount / 5, springWay: System.Numerics.Vector2.UnitY);
        earnings.CountComboStep();
    }

    /// <summary>
    /// The result board's fixed figures: the boat's combo rate, the home's bone share, the total size,
    /// the fish and the best combo. Written as the board opens, so it is whole from its first frame,
    /// and again at the pay-out.
    /// </summary>
    private void ShowCatchTexts()
    {
        var control = _hud.Context.Control;
        int n = _hud.NumberFish;
        SetText(comboCoin, "x" + Digits(control?.GetPropertyBoat ?? 1));
        SetText(percentBone, "+" + Digits(control?.GetPropertyHomeIsland ?? 0) + "%");
        SetText(Textsumsize, Earnings.SumSize.ToString(CultureInfo.InvariantCulture) + "cm");
        SetText(TextNumberFish, "x" + Digits(n));
        SetText(comboMax, HudTexts.BestCombo(_hud.Combos.maxcombo));
        SetText(Textcoutfish, "x" + Digits(n));
    }

    private void PayOut(bool fly)
    {
        if (_paid)
        {
            return;
        }

        _paid = true;
        _payOutDue = false;
        var control = _hud.Context.Control;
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
        bool sparrow = _hud.Setup.Cat == CatSkinId.Sparrow;
        reward?.SetActive(sparrow);
        CountUp(TextSumPrice, sparrow ? Payout.SparrowShown(price + bonus) : price + bonus);
        _hud.Context.Popups?.Info?.ShowFishBone();

        EffectCoin(fly);
    }

    private void CountUp(Text? text, int to)
    {
        if (text is null)
        {
            return;
        }

        text.Value = "+0";
        _counts.Add(Tweens.Int(0, to, CountUpTime, v => text.Value = "+" + Digits(v)).SetLink(text.SceneObject));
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
