using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Hud;
using Pawfathom.Game.Home;
using Pawfathom.Game.Services;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Tweening;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Dive.Results;

/// <summary>
/// The one offer of a dive to go on when the oxygen is gone: coins or a video, with a countdown.
/// When the countdown runs out with the panel still up, the offer closes; "No, thanks" closes it
/// at once. On the quick pace it closes the moment the count shows 0 instead of resting there.
/// A relaxed dive's offer counts down from twice as high and waits twice as long, each number
/// staying as long as ever.
/// </summary>
public sealed class ContinuePanel : Behaviour
{
    public const float OfferTime = 8f;
    public const float ShortOfCoinsTime = 1.6f;

    public static readonly Color ShortOfCoins = Home.PriceButton.ShortOf;

    // Authored
    public Text? CountDown;

    /// <summary>The dive's display, whose services this uses; one built without it (a bench) takes the world's.</summary>
    public GamePlayUIManage? hud;

    private GameContext? _services;

    private GameContext Services => hud?.Context ?? (_services ??= GameContext.FromWorld());
    public RectTransform? bgRect;

    /// <summary>The coin button, greyed while the player has fewer coins than the price.</summary>
    public Image? coinButton;

    /// <summary>The video button, greyed when this build has no video rewards.</summary>
    public Image? videoButton;

    /// <summary>The line that tells a player short of coins so.</summary>
    public SceneObject? shortOfCoins;

    private Callback? _coin;
    private Callback? _continue;
    private Callback? _close;
    private Tween? _countdown;
    private int _offer;
    private int _shortShown;

    /// <summary>The number the countdown starts from in an ordinary dive.</summary>
    public const int CountFrom = 5;

    /// <summary>Seconds the offer stays open: <see cref="OfferTime"/>, twice that in a relaxed dive.</summary>
    public static float OfferSeconds(bool relaxed) => relaxed ? OfferTime * 2f : OfferTime;

    /// <summary>Opens the offer; <paramref name="close"/> runs if it is still open after its countdown.</summary>
    public void Enable(Callback close, Callback coin, Callback cont, bool relaxed = false)
    {
        float ratio = GameConfig.CurrentRatio;
        if (ratio < 1f && bgRect is not null)
        {
            bgRect.SceneObject.LocalScale = new Vector2(ratio, ratio);
        }

        SceneObject.SetActive(true);
        if (coinButton is not null)
        {
            coinButton.Color = Wallet.Coins >= Payout.ContinuePrice ? Color.White : ShortOfCoins;
        }

        if (videoButton is not null)
        {
            videoButton.Color = Services.Ads is { OffersVideo: true } ? Color.White : ShortOfCoins;
        }

        shortOfCoins?.SetActive(false);

        _coin = coin;
        _continue = cont;
        _close = close;
        _countdown?.Kill();
        bool quick = EndOfDivePace.For(World.LoadingPace).OfferClosesAtZero;
        float seconds = OfferSeconds(relaxed);
        _countdown = Tweens.Int(relaxed ? CountFrom * 2 : CountFrom, 0, seconds, v =>
        {
            if (CountDown is not null)
            {
                CountDown.Value = v.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            if (quick && v == 0)
            {
                Decline();
            }
        });

        int offer = ++_offer;
        DiveTimer.After(seconds, () =>
        {
            if (offer == _offer)
            {
                Decline();
            }
        });
    }

    /// <summary>The offer is turned down (its count ran out or "No, thanks"): it closes, once.</summary>
    public void Decline()
    {
        if (!IsAlive(this) || !SceneObject.ActiveSelf || _close is not { } close)
        {
            return;
        }

        _close = null;
        close();
    }

    /// <summary>The "No, thanks" button.</summary>
    public void Button_No_Thanks()
    {
        Decline();
    }

    public void Hide()
    {
        _close = null;
        _countdown?.Kill();
        SceneObject.SetActive(false);
    }

    /// <summary>The offer is on screen.</summary>
    public bool IsOpen => SceneObject.ActiveSelf;

    /// <summary>Tells the player the coins are not enough, for a moment.</summary>
    public void SayShortOfCoins()
    {
        if (shortOfCoins is null)
        {
            return;
        }

        shortOfCoins.SetActive(true);
        int shown = ++_shortShown;
        DiveTimer.After(ShortOfCoinsTime, () =>
        {
            if (shown == _shortShown && IsAlive(this))
            {
                shortOfCoins.SetActive(false);
            }
        });
    }

    public void Button_Coin()
    {
        _coin?.Invoke();
    }

    public void Button_Watch_Video()
    {
        _continue?.Invoke();
    }
}
