using System.Globalization;
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Home.Screen;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home;

/// <summary>
/// The coin and fish-bone counter bar. It listens to the wallet, so it always comes to what is
/// stored: a spend or a credit counts to the new balance. Its icons are where reward fly-ins land;
/// while a fly-in counts up piece by piece, the bar holds the passing value it is given and goes
/// back to the stored balance when the last piece lands.
/// </summary>
public sealed class InfoGroup : HomeBehaviour
{
    // Authored
    public SceneObject? coinGroup;
    public SceneObject? fishBoneGroup;
    public RectTransform? coinRect;
    public RectTransform? fishBoneRect;
    public Text? coinText;
    public Text? fishBoneText;

    /// <summary>The bar's own shop button; a dive leaves it out, since the shop only opens from home there.</summary>
    public SceneObject? shopButton;

    /// <summary>How long the bar takes to count from one balance to the next.</summary>
    public const float CountSeconds = 0.4f;

    private readonly Counter _coin = new();
    private readonly Counter _fishBone = new();
    private Action<Currency>? _onWalletChanged;

    /// <summary>The coin icon in world units: the target of coin fly-ins.</summary>
    public Vector2 CoinPosition => coinRect?.WorldPosition ?? Vector2.Zero;

    /// <summary>The fish-bone icon in world units: the target of fish-bone fly-ins.</summary>
    public Vector2 FishBonePosition => fishBoneRect?.WorldPosition ?? Vector2.Zero;

    public void Initialize()
    {
        ShowCoin();
        ShowFishBone();
    }

    /// <summary>Shows the stored coins at once and lets the bar follow the wallet again (a fly-in's last piece).</summary>
    public void ShowCoin() => _coin.Settle(coinText, Wallet.Coins);

    /// <summary>Shows a passing coin value of a fly-in and holds it until <see cref="ShowCoin()"/>.</summary>
    public void ShowCoin(int coin) => _coin.Hold(coinText, coin);

    /// <summary>Shows the stored fish bones at once and lets the bar follow the wallet again.</summary>
    public void ShowFishBone() => _fishBone.Settle(fishBoneText, Wallet.FishBones);

    /// <summary>Shows a passing fish-bone value of a fly-in and holds it until <see cref="ShowFishBone()"/>.</summary>
    public void ShowFishBone(int fishBone) => _fishBone.Hold(fishBoneText, fishBone);

    /// <summary>The value the coin counter reads now.</summary>
    public int ShownCoin => _coin.Shown;

    /// <summary>The value the fish-bone counter reads now.</summary>
    public int ShownFishBone => _fishBone.Shown;

    protected override void OnEnable()
    {
        _onWalletChanged ??= OnWalletChanged;
        Wallet.Changed += _onWalletChanged;

        // What changed while the bar was away is shown as it is now.
        _coin.Resync(coinText, Wallet.Coins);
        _fishBone.Resync(fishBoneText, Wallet.FishBones);
    }

    protected override void OnDisable()
    {
        if (_onWalletChanged is not null)
        {
            Wallet.Changed -= _onWalletChanged;
        }
    }

    protected override void Update()
    {
        float delta = Time.UnscaledDeltaTime;
        _coin.Tick(coinText, delta);
        _fishBone.Tick(fishBoneText, delta);
    }

    private void OnWalletChanged(Currency currency)
    {
        if (currency == Currency.Coin)
        {
            _coin.CountTo(Wallet.Coins);
        }
        else
        {
            _fishBone.CountTo(Wallet.FishBones);
        }
    }

    public void Enable(bool coin, bool fishBone)
    {
        SceneObject.SetActive(true);
        coinGroup?.SetActive(coin);
        fishBoneGroup?.SetActive(fishBone);
        shopButton?.SetActive(!(LoadingManager.HasInstance && LoadingManager.Instance.IsGamePlay));
    }

    public void Disable()
    {
        if (SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(false);
        }
    }

    /// <summary>The bar's shop button: from the idle home only, never in a dive, over another panel or on the way to the map.</summary>
    public void OpenShop()
    {
        if ((LoadingManager.HasInstance && LoadingManager.Instance.IsGamePlay)
            || Context.Popups is not { } popups || popups.AnotherIsActive
            || HomeManager.Instance is not { } home || home.IsPlaying)
        {
            return;
        }

        home.ShopDisableHomeGroup();
        popups.OpenShop(home.EnableHomeGroup);
    }

    /// <summary>
    /// One counter: the value shown, the balance it counts to, and whether a fly-in holds it. The
    /// text is written once per change, so a steady counter costs nothing per frame.
    /// </summary>
    private sealed class Counter
    {
        private int _written = int.MinValue;
        private long _from;
        private long _target;
        private float _elapsed = CountSeconds;
        private bool _held;

        public int Shown { get; private set; }

        public void Hold(Text? text, int value)
        {
            _held = true;
            Jump(text, value);
        }

        public void Settle(Text? text, int balance)
        {
            _held = false;
            Jump(text, balance);
        }

        public void Resync(Text? text, int balance)
        {
            if (!_held)
            {
                Jump(text, balance);
            }
        }

        public void CountTo(int balance)
        {
            if (_held || balance == _target)
            {
                return;
            }

            _from = Shown;
            _target = balance;
            _elapsed = 0f;
        }

        public void Tick(Text? text, float delta)
        {
            if (_held || _elapsed >= CountSeconds)
            {
                return;
            }

            _elapsed = Math.Min(CountSeconds, _elapsed + delta);
            float t = _elapsed / CountSeconds;
            Write(text, (int)(_from + (long)Math.Round((_target - _from) * t)));
        }

        private void Jump(Text? text, int value)
        {
            _from = value;
            _target = value;
            _elapsed = CountSeconds;
            Write(text, value);
        }

        private void Write(Text? text, int value)
        {
            Shown = value;
            if (text is null || (value == _written && text.Value.Length > 0))
            {
                return;
            }

            _written = value;
            text.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
