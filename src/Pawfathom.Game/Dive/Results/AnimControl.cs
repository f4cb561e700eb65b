using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Hud;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Home;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Tweening;

namespace Pawfathom.Game.Dive.Results;

/// <summary>
/// The end of a dive at the surface: the boat glides the last stretch into its place with the cat
/// and its landing net (full, or empty after a dive without a fish), and only then does the result
/// screen offer the way home (at once on the quick pace); a skip brings it in at once. Boat and cat are on the screen from the result's first frame.
/// </summary>
public sealed class AnimControl : Behaviour, IBoatArrival
{
    /// <summary>How far left of its place the boat starts its glide: short enough to stay in view.</summary>
    public const float SailDistance = 1.5f;
    public const float SailTime = 3f;
    public const string NetSlot = "luoidanhca";
    public const string FullNet = "luoidungca_3";
    public const string CatOnBoat = "idle-on-boat";

    // Authored
    public SkeletonAnimation? cat;
    public SkeletonAnimation? boat;
    public SceneObject? boatTransform;
    public SceneObject? fog;
    public SceneObject? btnHome;
    public SceneObject? cats;
    public SceneObject? fxWater;

    /// <summary>The dive's display, whose count of fish brought back fills the landing net.</summary>
    public IDiveHud? hud;

    private GameContext? _services;

    // The display's services; a boat built without a display (a bench) takes the world's.
    private GameContext Services => hud?.Context ?? (_services ??= GameContext.FromWorld());

    private float? _homeX;
    private Tween? _sail;

    /// <summary>The boat is on its way in.</summary>
    public bool IsSailing { get; private set; }

    protected override void Awake()
    {
        if (Services.Control is not { } control)
        {
            return;
        }

        if (cat is not null)
        {
            // The dive's cat; a boat built without a display (a bench) shows the stored one.
            var setup = hud?.Setup ?? DiveSetup.FromChoice(control);
            cat.SkeletonDataName = control.GetCharacters(setup.Cat);
            cat.Initialize(true);
            SitOnBoat();
        }

        if (boat is not null)
        {
            boat.SkeletonDataName = control.GetAssetBoat;
            boat.InitialSkinName = "lv" + (GameData.Boat + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            boat.Initialize(true);
            boat.AnimationState.Play(0, "idle", true);
        }
    }

    protected override void OnEnable()
    {
        // The cat rides in its boat from the first frame; only the wake and the way home wait.
        fxWater?.SetActive(false);
        btnHome?.SetActive(false);
        cats?.SetActive(true);
        SitOnBoat();
        if (boatTransform is not null)
        {
            var at = boatTransform.Position;
            _homeX ??= at.X;
            boatTransform.Position = at with { X = _homeX.Value - SailDistance };
        }
    }

    /// <summary>
    /// The cat sits in the boat from the first frame: the on-boat pose is taken at once, so the
    /// diving mask and tank of the rig's set-up pose never show and then vanish.
    /// </summary>
    private void SitOnBoat()
    {
        if (cat is { IsValid: true } && !cat.IsDestroyed)
        {
            cat.AnimationState.Play(0, CatOnBoat, true);
            cat.AnimationState.ApplyPose(cat.Skeleton);
        }

        ShowNet();
    }

    /// <summary>The landing net on the boat: full with the catch, empty when nothing was brought back.</summary>
    private void ShowNet()
    {
        if (cat is { IsValid: true })
        {
            bool none = hud is { NumberFish: 0 };
            cat.Skeleton.SetAttachment(NetSlot, none ? ShotRules.EmptyNet : FullNet);
        }
    }

    public void StartAnim(Callback onComplete)
    {
        fxWater?.SetActive(true);
        cats?.SetActive(true);
        if (boatTransform is null)
        {
            Arrive(onComplete);
            return;
        }

        float homeX = _homeX ?? boatTransform.Position.X + SailDistance;
        IsSailing = true;
        _sail = Tweens.MoveX(boatTransform, homeX, SailTime).SetEase(Ease.OutSine).SetLink(boatTransform).OnComplete(() => Arrive(onComplete));

        DiveTimer.After(0.5f, () => Services.Audio?.Play(SoundType.LandingShip));
    }

    /// <summary>A skip: the boat is in its place at once and what waits for its arrival follows now.</summary>
    public void FinishSail()
    {
        if (IsSailing)
        {
            _sail?.Kill(complete: true);
        }
    }

    /// <summary>The quick pace offers the way home as soon as the board is up, while the boat still comes in.</summary>
    public void OfferHomeNow() => btnHome?.SetActive(true);

    /// <summary>The result screen's way home: straight to the home scene.</summary>
    public void BackHome()
    {
        btnHome?.SetActive(false);
        LoadingManager.Instance.LoadScene(LoadingManager.SCENE_HOME);
    }

    private void Arrive(Callback? onComplete)
    {
        IsSailing = false;
        _sail = null;
        btnHome?.SetActive(true);
        onComplete?.Invoke();
    }
}
