using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.Services;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Timing;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Dive.Boosters;

/// <summary>
/// The shooter's side of the boosters: the three buttons' presses, their cooldown clocks and
/// the cat taking the chosen booster in hand.
/// </summary>
public sealed class BoosterControl
{
    private readonly ThrowHook _shooter;

    // Made with the dive: the player may press an empty booster again and again.
    private readonly Callback _shopClosed = OnShopClosed;

    public BoosterControl(ThrowHook shooter) => _shooter = shooter;

    /// <summary>A press on the button of <paramref name="booster"/>.</summary>
    public void Press(BoosterId booster)
    {
        var shooter = _shooter;
        bool enable = shooter.isEnable;
        var selected = shooter.boosterId;
        var press = BoosterRules.Press(booster, shooter.gameState == GameStateCat.Playing, Cooldown(booster), Stock(booster),
            ref enable, ref selected);
        shooter.isEnable = enable;
        shooter.boosterId = selected;
        switch (press)
        {
            case BoosterPress.OpenShop:
                ShopOpener.OpenShop(_shopClosed);
                break;
            case BoosterPress.Cleared:
                BoosterPanel.Instance?.Hide();
                shooter.ResetAnim();
                break;
            case BoosterPress.Selected:
                BoosterPanel.Instance?.ShowSelect(BoosterRules.ButtonIndex(booster));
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
        var shooter = _shooter;
        SetFill(shooter.fillbait, shooter._timebait);
        SetFill(shooter.fillnet, shooter._timenet);
        SetFill(shooter.fillsnow, shooter._timesnow);
        if (shooter._timebait > 0f)
        {
            shooter._timebait -= dt;
        }

        if (shooter._timenet > 0f)
        {
            shooter._timenet -= dt;
        }

        if (shooter._timesnow > 0f)
        {
            shooter._timesnow -= dt;
        }
    }

    /// <summary>The cat takes the selected booster in hand.</summary>
    public void DressForBooster()
    {
        var shooter = _shooter;
        int index = (int)shooter.boosterId - 1;
        if ((uint)index < (uint)shooter.skinSung.Count)
        {
            shooter.Rig.ApplySkin(shooter.skinSung[index]);
        }

        shooter.PutTinyHead();
        shooter.Rig.Play(CatRig.IdleWater, true);
    }

    private static void OnShopClosed()
    {
        Time.TimeScale = 1f;
        BoosterPanel.Instance?.ShowValue();
    }

    private void LogSelected()
    {
        var shooter = _shooter;
        var analytics = AnalyticsHandler.Instance;
        int index = (int)shooter.boosterId - 1;
        if (analytics is null || (uint)index >= (uint)shooter.skinSung.Count)
        {
            return;
        }

        int day = (AISpawners.Instance?.Day ?? 0) + 1;
        analytics.LogEventWithString(EventNames.Booster(shooter.skinSung[index], day));
    }

    private float Cooldown(BoosterId booster) => booster switch
    {
        BoosterId.Bait => _shooter._timebait,
        BoosterId.FishNet => _shooter._timenet,
        _ => _shooter._timesnow,
    };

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
