using System.Collections;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.Home;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Dive.Hud;

/// <summary>
/// The dive's gauges as the dive controller feeds them: the oxygen bar and its percentage, the
/// wave bar and title, the count of fish brought back, and the low-oxygen warning that goes off
/// once per dive when the bar first turns red.
/// </summary>
public sealed class DiveGauges
{
    public static readonly Color OxygenFull = new(0f, 1f, 1f);
    public static readonly Color OxygenLow = new(1f, 0xA3 / 255f, 0x2D / 255f);
    public static readonly Color OxygenCritical = Color.Red;

    // Authored
    public Image? TimeOxi;
    public Image? TimeDay;
    public Text? TimeTextOxi;
    public Text? TextDay;
    public Text? coutfish;
    public SceneObject? Warring;

    /// <summary>The warning signs beside the oxygen bar.</summary>
    public OxygenSigns? OxygenSigns;

    /// <summary>The dive camera's shake (the shooter's), jolted by the low-oxygen warning.</summary>
    public CameraShake? cameraShake;

    /// <summary>The low-oxygen warning has gone off in this dive.</summary>
    public bool warring;

    private readonly Behaviour _host;
    private int _numberFish;

    /// <param name="host">The HUD whose sequences carry the warning.</param>
    public DiveGauges(Behaviour host, Func<GameContext> services)
    {
        _host = host;
        _services = services;
    }

    private readonly Func<GameContext> _services;

    /// <summary>Fish brought back in this dive; shown in the counter.</summary>
    public int NumberFish
    {
        get => _numberFish;
        set
        {
            _numberFish = value;
            if (coutfish is not null)
            {
                coutfish.Value = HudTexts.Number(value);
            }
        }
    }

    /// <summary>The oxygen bar's colour for a fill: cyan, orange from 0.6 down, red from 0.25 down.</summary>
    public static Color OxygenColor(float t)
    {
        if (t <= 0.25f)
        {
            return OxygenCritical;
        }

        return t <= 0.6f ? OxygenLow : OxygenFull;
    }

    public void UpdatefillAmountOxi(float t)
    {
        if (TimeOxi is null)
        {
            return;
        }

        TimeOxi.FillAmount = t;
        // The colour's opacity is the signs' beat; only its hue follows the fill.
        var hue = OxygenColor(t);
        TimeOxi.Color = hue with { A = TimeOxi.Color.A };
        OxygenSigns?.Show(t);
        if (t <= 0.25f && !warring)
        {
            _host.RunSequence(WarringOxi());
            if (cameraShake is { } shake)
            {
                _host.RunSequence(shake.Shake(0.8f, 0.02f));
            }

            warring = true;
        }
    }

    public void UpdateTextTimeOxi(string text)
    {
        if (TimeTextOxi is not null)
        {
            TimeTextOxi.Value = text;
        }
    }

    public void UpdateFillAmountDay(float value)
    {
        if (TimeDay is not null)
        {
            TimeDay.FillAmount = value;
        }
    }

    public void UpdateTextDay(int day)
    {
        if (TextDay is not null)
        {
            TextDay.Value = HudTexts.Wave(day);
        }
    }

    private IEnumerator WarringOxi()
    {
        if (Warring is { ActiveSelf: false })
        {
            Warring.SetActive(true);
        }

        _services().Audio?.Play(SoundType.CatWarningOxy);
        yield return Yield.GetTime(2f);
        Warring?.SetActive(false);
        _services().Audio?.Play(SoundType.CatWarningOxy);
    }
}
