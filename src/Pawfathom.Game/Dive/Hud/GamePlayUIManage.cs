using System.Collections;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Results;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.FishAndHooks.Hooks;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Home;
using Pawfathom.Game.Services;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Game.Toolkit.Effects;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Input;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Dive.Hud;

/// <summary>
/// The dive's display and the glue around it: oxygen and wave bars, fish brought back, the combo
/// counter with the Gyroki bonus, the low-oxygen warning, the pause; at the start the scene
/// dressing and the camera's flight down from the surface; at the end the continue offer, the
/// results and the pay-out.
/// </summary>
public sealed partial class GamePlayUIManage : SceneSingleton<GamePlayUIManage>, IDiveHud, IComboCounter
{
    public static readonly Color OxygenFull = new(0f, 1f, 1f);
    public static readonly Color OxygenLow = new(1f, 0xA3 / 255f, 0x2D / 255f);
    public static readonly Color OxygenCritical = Color.Red;
    public static readonly Color ComboOutline1 = new(0xE5 / 255f, 0x5A / 255f, 0xE2 / 255f);
    public static readonly Color ComboClock1 = new(1f, 0x7F / 255f, 0xFC / 255f);
    public static readonly Color ComboOutline2 = new(0xF8 / 255f, 0x8C / 255f, 0x01 / 255f);
    public static readonly Color ComboClock2 = new(1f, 0x96 / 255f, 0f);

    public const float ComboTime = 1.5f;
    public const float TwinkleTime = 1f;

    // Authored
    public Image? TimeOxi;
    public Image? TimeDay;
    public Image? TimeHit;
    public Text? TimeTextOxi;
    public Text? TextDay;
    public Text? coutfish;

    public SceneObject? gameplay;
    public IDiveRound? aiSpawners;
    public SceneObject? throwHook;

    /// <summary>The dive camera's shake (the shooter's), jolted by the low-oxygen warning.</summary>
    public CameraShake? cameraShake;
    public SceneObject? Pause;
    public SceneObject? Warring;
    public SceneObject? BGLevelInGame;

    public ComboTextAnimator? AnimHitCombo;
    public Text? TextCombo;
    public SkeletonAnimation? anim;
    public Camera? Camera;
    public SceneObject? canvas;

    private int _numberFish;

    /// <summary>Coins paid by the Gyroki combo bonus in this dive.</summary>
    public int bonusCombo;

    /// <summary>The Gyroki bonus step of the running combo.</summary>
    public int bonusCoin;

    /// <summary>The low-oxygen warning has gone off in this dive.</summary>
    public bool warring;

    public int combo;
    public int maxcombo;
    public float timecombo;

    private readonly Callback _resume;
    private readonly Callback _home;
    private readonly SceneObject?[] _twinkles = new SceneObject?[8];
    private readonly float[] _twinkleTimes = new float[8];

    public GamePlayUIManage()
    {
        _resume = Resume;
        _home = PauseHome;
    }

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

    protected override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Instance, this))
        {
            return;
        }

        if (LoadingManager.HasInstance)
        {
            LoadingManager.Instance.AddCallBackLoadData(DressScene);
            LoadingManager.Instance.AddCallBackEndLoading(StartCameraFlight);
        }

        warring = false;
        HudTexts.Prepare();
        Camera ??= Camera.Main;
        AttachToDive();
    }

    /// <summary>Becomes the display of the scene's dive controller, unless it already has one.</summary>
    public void AttachToDive()
    {
        if (AISpawners.Instance is not { } spawners)
        {
            return;
        }

        spawners.uiManage ??= this;
        aiSpawners ??= new SpawnersRound(spawners);
        if (ThrowHook.Instance is { } shooter)
        {
            throwHook ??= shooter.SceneObject;
            cameraShake ??= shooter.cameraShake;
            anim ??= shooter.anim;
        }

        if (spawners.animControl is null && result?.SceneObject.GetComponentInChildren<AnimControl>(true) is { } boat)
        {
            spawners.animControl = boat;
        }
    }

    protected override void OnEnable()
    {
        ShowIfHidden(aiSpawners?.SceneObject);
        ShowIfHidden(throwHook);
        ShowIfHidden(Pause);
        ShowIfHidden(gameplay);
    }

    protected override void Update()
    {
        TickComboClock(Time.DeltaTime);
        TickTwinkles(Time.DeltaTime);

        var input = World.Input;
        bool canPause = Pause is { ActiveInHierarchy: true } && DialogManager.Instance is { IsAnyOpen: false };
        if (input.GetKeyDown(Key.Pause))
        {
            // A pad's Start goes both ways: into the pause form and back out of it.
            input.ConsumeKeyDown(Key.Pause);
            if (canPause)
            {
                PauseBtn();
            }
            else if (DialogManager.Instance is { } dialogs && dialogs.IsOnlyPauseOpen)
            {
                dialogs.CloseTopDialog();
            }

            return;
        }

        // Esc, or the window losing the player's attention: the dive waits in the pause form
        // until the player resumes it.
        if (canPause && (input.GetKeyDown(Key.Escape) || input.FocusLost))
        {
            input.ConsumeKeyDown(Key.Escape);
            PauseBtn();
        }
    }

    /// <summary>Dresses the scene once its data is loaded: the cat, the counter bar, the island's sea; hides the HUD for the flight.</summary>
    public void DressScene()
    {
        AttachToDive();
        Camera ??= Camera.Main;
        cameraShake ??= Camera?.SceneObject.GetComponent<CameraShake>();
        ShowMainCharacter();
        if (PopupManager.Instance is { } popup)
        {
            popup.ShowInfo(true, false);
            popup.FindCamera();
        }

        int island = GameControl.Instance?.CurrentIsland ?? 0;
        if (island is >= 0 and <= 2 && DiveBackdrop.ShownOrTake(PoolId.Bg1 + island) is { } background)
        {
            BGLevelInGame = background;
        }

        BGLevelInGame?.SetActive(true);
        canvas?.SetActive(false);
    }

    /// <summary>Gives the boat's cat its rig and the chosen gun's skin.</summary>
    public void ShowMainCharacter()
    {
        if (anim is null || GameControl.Instance is not { } control)
        {
            return;
        }

        anim.SkeletonDataName = control.GetCharacters(GameData.SkinCat);
        anim.InitialSkinName = control.GetWeaponSkin(GameData.SkinGun);
        if (anim.IsValid)
        {
            anim.Skeleton.SetBonesToSetupPose();
        }

        anim.Initialize(true);
    }

    public void UpdatefillAmountOxi(float t)
    {
        if (TimeOxi is null)
        {
            return;
        }

        TimeOxi.FillAmount = t;
        TimeOxi.Color = OxygenColor(t);
        if (t <= 0.25f && !warring)
        {
            RunSequence(WarringOxi());
            if (cameraShake is { } shake)
            {
                RunSequence(shake.Shake(0.8f, 0.02f));
            }

            warring = true;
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
        ShowIfHidden(Warring);
        AudioManager.Instance?.Play(SoundType.CatWarningOxy);
        yield return Yield.GetTime(2f);
        Warring?.SetActive(false);
        AudioManager.Instance?.Play(SoundType.CatWarningOxy);
    }

    /// <summary>A projectile hit a fish that counts towards the combo.</summary>
    public void Combo()
    {
        combo += 1;
        if (combo >= 2)
        {
            ShowComboStyle();
        }

        if (GameData.SkinCat == CatSkinId.Gyroki && combo >= 5)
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

    private void ShowComboStyle()
    {
        if (TextCombo is not null)
        {
            ShowIfHidden(TextCombo.SceneObject);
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
        AudioManager.Instance?.PlayCache(SoundType.Combo);
    }

    private void PayGyrokiBonus()
    {
        AudioManager.Instance?.PlayCache(SoundType.CoinCollect);
        bonusCoin += 50;
        int shown = GameData.Coin;
        int step = bonusCoin / 5;
        GameData.Coin += bonusCoin;
        var info = PopupManager.Instance?.Info;
        var effects = CollectionEffectManger.Instance;
        if (effects is not null && info is not null)
        {
            effects.PlayEffectCoin(new System.Numerics.Vector2(-6.69f, 1f), info.CoinPosition, () =>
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

    /// <summary>A projectile touched a ray or a jellyfish: the combo breaks (the Gyroki step stays until the clock runs out).</summary>
    public void ResetCombo()
    {
        TextCombo?.SceneObject.SetActive(false);
        combo = 0;
        timecombo = 0f;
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
            bonusCoin = 0;
        }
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

    /// <summary>The pause button: the game stops and the pause form opens.</summary>
    public void PauseBtn()
    {
        Time.TimeScale = 0f;
        DialogManager.Instance?.Pause_Dialog(_resume, _home);
    }

    private void Resume() => Time.TimeScale = 1f;

    private void PauseHome()
    {
        Time.TimeScale = 1f;
        if (NumberFish > 0 && aiSpawners is not null)
        {
            // The catch is paid out as at the normal end of the dive.
            Pause?.SetActive(false);
            RunSequence(aiSpawners.EndGame());
            return;
        }

        LoadingManager.Instance.LoadScene(LoadingManager.SCENE_HOME);
        GameData.DayStart += 1;
        AnalyticsHandler.Instance?.LogEventWithString(AnalyticsHandler.BACK_HOME);
        AdsManager.Instance?.showIntertital(false, false, false, null, "BACK");
        AudioManager.Instance?.StopAll();
        ObjectPoolManager.Instance?.DisableAllObject();
    }

    private static void ShowIfHidden(SceneObject? target)
    {
        if (target is { ActiveSelf: false })
        {
            target.SetActive(true);
        }
    }
}
