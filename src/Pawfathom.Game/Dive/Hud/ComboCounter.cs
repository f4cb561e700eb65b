using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Results;
using Pawfathom.Game.Home;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Dive.Hud;

/// <summary>
/// The combo counter: hits in a row while its clock runs, the "nHit!" text growing hotter in
/// colour, a sparkle at each step, and for the Gyroki cat a coin bonus from the fifth hit on,
/// paid by the dive's earnings and flown into the counter bar.
/// </summary>
public sealed class ComboCounter
{
    public static readonly Color ComboOutline1 = new(0xE5 / 255f, 0x5A / 255f, 0xE2 / 255f);
    public static readonly Color ComboClock1 = new(1f, 0x7F / 255f, 0xFC / 255f);
    public static readonly Color ComboOutline2 = new(0xF8 / 255f, 0x8C / 255f, 0x01 / 255f);
    public static readonly Color ComboClock2 = new(1f, 0x96 / 255f, 0f);

    public const float ComboTime = 1.5f;
    public const float TwinkleTime = 1f;

    /// <summary>Sparkles alive at once at most (a hit a frame for a second); the dive's sparkle pool holds as many.</summary>
    public const int MostTwinkles = 8;

    // Where the Gyroki bonus coins start flying from.
    private static readonly Vector2 BonusOrigin = new(-6.69f, 1f);

    // Authored
    public Image? TimeHit;
    public Text? TextCombo;
    public ComboTextAnimator? AnimHitCombo;

    public int combo;
    public int maxcombo;
    public float timecombo;

    private readonly DiveEarnings _earnings;
    private readonly SceneObject?[] _twinkles = new SceneObject?[MostTwinkles];
    private readonly float[] _twinkleTimes = new float[MostTwinkles];

    private readonly Func<CatSkinId> _cat;
    private readonly Func<GameContext> _services;

    /// <param name="cat">The cat of the dive (Gyroki's combos pay a bonus).</param>
    public ComboCounter(DiveEarnings earnings, Func<CatSkinId> cat, Func<GameContext> services)
    {
        _services = services;
        _earnings = earnings;
        _cat = cat;
    }

    /// <summary>A projectile hit a fish that counts towards the combo.</summary>
    public void Hit()
    {
        combo += 1;
        if (combo >= 2)
        {
            ShowComboStyle();
        }

        if (_cat() == CatSkinId.Gyroki && combo >= 5)
        {
            PayGyrokiBonus();
        }

        timecombo = ComboTime;
        if (TextCombo is not null)
        {
            TextCombo.Value = HudTexts.Combo(combo);
        }

        maxcombo = Math.Max(maxcombo, combo);
    }

    /// <summary>A projectile touched a ray or a jellyfish: the combo breaks (the Gyroki step stays until the clock runs out).</summary>
    public void Break()
    {
        TextCombo?.SceneObject.SetActive(false);
        combo = 0;
        timecombo = 0f;
    }

    /// <summary>One frame: the combo clock runs down and the sparkles go out in their time.</summary>
    public void Tick(float delta)
    {
        TickComboClock(delta);
        TickTwinkles(delta);
    }

    /// <summary>A sparkle at the combo text for a second.</summary>
    public void ActiveFxtwinkle()
    {
        var twinkle = ObjectPoolManager.Instance?.GetPooledObject(PoolId.FxTwinkle);
        if (twinkle is null || TextCombo is null)
        {
            return;
        }

        twinkle.Position = TextCombo.RectTransform.WorldPosition;
        twinkle.SetActive(true);
        for (int i = 0; i < _twinkles.Length; i++)
        {
            if (_twinkles[i] is null || ReferenceEquals(_twinkles[i], twinkle))
            {
                _twinkles[i] = twinkle;
                _twinkleTimes[i] = TwinkleTime;
                return;
            }
        }

        // More sparkles than slots: the oldest one goes out early.
        _twinkles[0]?.SetActive(false);
        _twinkles[0] = twinkle;
        _twinkleTimes[0] = TwinkleTime;
    }

    private void ShowComboStyle()
    {
        if (TextCombo is not null)
        {
            if (TextCombo.SceneObject is { ActiveSelf: false } holder)
            {
                holder.SetActive(true);
            }

            var (outline, size, clock) = combo >= 15 ? (Color.Red, 90f, Color.Red)
                : combo >= 7 ? (ComboOutline2, 80f, ComboClock2)
                : (ComboOutline1, 70f, ComboClock1);
            TextCombo.OutlineColor = outline;
            TextCombo.FontSize = size;
            if (TimeHit is not null)
            {
                TimeHit.Color = clock;
            }
        }

        AnimHitCombo?.Play(ComboTextAnimator.Enter);
        ActiveFxtwinkle();
        _services().Audio?.PlayCache(SoundType.Combo);
    }

    private void PayGyrokiBonus()
    {
        _services().Audio?.PlayCache(SoundType.CoinCollect);
        int before = _earnings.PayComboStep();
        CoinFlyIn.Play(_services().Popups, BonusOrigin, before, _earnings.bonusCoin / 5);
    }

    private void TickComboClock(float delta)
    {
        if (timecombo <= 0f)
        {
            return;
        }

        timecombo -= delta;
        if (TimeHit is not null)
        {
            TimeHit.FillAmount = timecombo;
        }

        if (timecombo <= 0f)
        {
            TextCombo?.SceneObject.SetActive(false);
            combo = 0;
            _earnings.LapseComboStep();
        }
    }

    private void TickTwinkles(float delta)
    {
        for (int i = 0; i < _twinkles.Length; i++)
        {
            var twinkle = _twinkles[i];
            if (twinkle is null)
            {
                continue;
            }

            _twinkleTimes[i] -= delta;
            if (_twinkleTimes[i] <= 0f)
            {
                if (!twinkle.IsDestroyed)
                {
                    twinkle.SetActive(false);
                }

                _twinkles[i] = null;
            }
        }
    }
}
