using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.Services;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Timing;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Dive.Boosters;

/// <summary>
/// The shooter's side of the boosters: which one is selected, the three buttons' presses, their
/// cooldown clocks and shades, and the cat taking the chosen booster in hand. The shooter asks
/// this class for the selection and tells it when a booster was fired.
/// </summary>
public sealed class BoosterControl
{
    private readonly ThrowHook _shooter;

    // Made with the dive: the player may press an empty booster again and again.
    private readonly Callback _shopClosed;

    private float _timebait;
    private float _timenet;
    private float _timesnow;

    public BoosterControl(ThrowHook shooter)
    {
        _shooter = shooter;
        _shopClosed = OnShopClosed;
    }

    /// <summary>The booster the next shot fires; none for the gun.</summary>
    public BoosterId Selected { get; set; }

    /// <summary>A booster button is toggled on.</summary>
    public bool IsEnabled { get; set; }

    // The cooldown shades of the bait, net and snow buttons (authored).
    public Image? fillbait { get; set; }
    public Image? fillnet { get; set; }
    public Image? fillsnow { get; set; }

    /// <summary>Seconds before the button of <paramref name="booster"/> takes presses again.</summary>
    public float Cooldown(BoosterId booster) => booster switch
    {
        BoosterId.Bait => _timebait,
        BoosterId.FishNet => _timenet,
        _ => _timesnow,
    };

    /// <summary>Sets the rest left on the button of <paramref name="booster"/>.</summary>
    public void SetCooldown(BoosterId booster, float seconds)
    {
        switch (booster)
        {
            case BoosterId.Bait:
                _timebait = seconds;
                break;
            case BoosterId.FishNet:
                _timenet = seconds;
                break;
            default:
                _timesnow = seconds;
                break;
        }
    }

    /// <summary><paramref name="booster"/> was fired: its button rests and the toggle is off again.</summary>
    public void Fired(BoosterId booster)
    {
        SetCooldown(booster, BoosterRules.Cooldown);
        IsEnabled = false;
    }

    /// <summary>
    /// The swing of a <paramref name="fired"/> shot is over: that booster is put away and the cat
    /// holds its gun again. One picked during the swing stays selected.
    /// </summary>
    public void PutAway(BoosterId fired)
    {
        if (Selected != fired)
        {
            return;
        }

        Selected = BoosterId.None;
        _shooter.boosterPanel?.Hide();
        _shooter.ResetAnim();
    }

    /// <summary>A press on the button of <paramref name="booster"/>.</summary>
    public void Press(BoosterId booster)
    {
        var shooter = _shooter;
        bool enable = IsEnabled;
        var selected = Selected;
        var press = BoosterRules.Press(booster, shooter.gameState == GameStateCat.Playing, Cooldown(booster), Stock(booster),
            ref enable, ref selected);
        IsEnabled = enable;
        Selected = selected;
        switch (press)
        {
            case BoosterPress.OpenShop:
                ShopOpener.OpenShop(_shooter.Context.Popups, _shopClosed);
                break;
            case BoosterPress.Cleared:
                _shooter.boosterPanel?.Hide();
                shooter.ResetAnim();
                break;
            case BoosterPress.Selected:
                _shooter.boosterPanel?.ShowSelect(BoosterRules.ButtonIndex(booster));
                // A gun still reloading keeps its skin; the booster comes out once it is loaded.
                if (shooter.allowShoot)
                {
                    DressForBooster();
                    LogSelected();
                }

                break;
        }
    }

    /// <summary>
    /// Before a shot: a selection whose stock is gone (a shock stopped the swing that would have put
    /// it away) is put away now, so the shot is the gun's and no booster is spent that is not there.
    /// </summary>
    public void PutAwayIfSpent()
    {
        var shooter = _shooter;
        if (shooter.boosterId == BoosterId.None || Stock(shooter.boosterId) > 0)
        {
            return;
        }

        shooter.boosterId = BoosterId.None;
        shooter.isEnable = false;
        BoosterPanel.Instance?.Hide();
        shooter.ResetAnim();
    }

    /// <summary>The cooldown shades follow the clocks, then the clocks run down.</summary>
    public void Tick(float dt)
    {
        SetFill(fillbait, _timebait);
        SetFill(fillnet, _timenet);
        SetFill(fillsnow, _timesnow);
        if (_timebait > 0f)
        {
            _timebait -= dt;
        }

        if (_timenet > 0f)
        {
            _timenet -= dt;
        }

        if (_timesnow > 0f)
        {
            _timesnow -= dt;
        }
    }

    /// <summary>The cat takes the selected booster in hand.</summary>
    public void DressForBooster()
    {
        var shooter = _shooter;
        int index = (int)Selected - 1;
        if ((uint)index < (uint)shooter.skinSung.Count)
        {
            shooter.Rig.ApplySkin(shooter.skinSung[index]);
        }

        shooter.PutTinyHead();
        shooter.Rig.Play(CatRig.IdleWater, true);
    }

    private void OnShopClosed()
    {
        Time.TimeScale = 1f;
        _shooter.boosterPanel?.ShowValue();
    }

    private void LogSelected()
    {
        var shooter = _shooter;
        var analytics = _shooter.Context.Analytics;
        int index = (int)Selected - 1;
        if (analytics is null || (uint)index >= (uint)shooter.skinSung.Count)
        {
            return;
        }

        int day = (shooter.Round?.Day ?? 0) + 1;
        analytics.LogEventWithString(EventNames.Booster(shooter.skinSung[index], day));
    }

    private static int Stock(BoosterId booster) => booster switch
    {
        BoosterId.Bait => GameData.BoosterBait,
        BoosterId.FishNet => GameData.BoosterFishNet,
        _ => GameData.BoosterSnow,
    };

    private static void SetFill(Image? fill, float value)
    {
        if (fill is not null)
        {
            fill.FillAmount = Mathf.Clamp01(value);
        }
    }
}
