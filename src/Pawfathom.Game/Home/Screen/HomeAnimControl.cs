using System.Globalization;
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Tweening;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.Screen;

/// <summary>
/// The home's scenery in motion: the island, the boat and the cat in their current looks, the
/// boat bringing the cat home on the very first visit, the cat's jump into the boat and the sail
/// into the fog when the player heads for the map, and the snap back when the player returns.
/// A skip press during the first visit's arrival or the sail-out lands it at once.
/// </summary>
public sealed class HomeAnimControl : HomeBehaviour
{
    public const string Idle = "idle";
    public const string JumpBoat = "jump-boat";
    public const string IdleOnBoat = "idle-on-boat";
    public const string IslandLoop = "animation";

    public const float IntroDistance = 25f;
    public const float IntroSeconds = 3f;
    public const float IntroJumpDelay = 0.5f;
    public const float IntroJumpHeight = 5f;
    public const float JumpSeconds = 1f;
    public const float LandingMix = 0.5f;
    public const float PlayJumpHeight = 7f;
    public const float BobDepth = 0.15f;
    public const float BobSeconds = 0.2f;
    public const float SailDistance = 10f;
    public const float SailSeconds = 2f;
    public const float FogDelay = 1f;
    public const float FogSeconds = 0.5f;

    // Authored
    public SceneObject? group;
    public SkeletonAnimation? island;
    public SkeletonAnimation? boat;
    public SceneObject? decorIsland3;
    public SceneObject? particle;
    public SceneObject? catFollow;
    public SceneObject? boatFollow;
    public SkeletonAnimation? anim;
    public SeaBackground? matBg;
    public SceneObject? catTransform;
    public SceneObject? boatTransform;
    public Image? fog;

    private AnimationState? _animationState;
    private Vector2 _originPosBoat;
    private Tween? _boatTween;
    private Tween? _jump;
    private Tween? _fogIn;
    private Callback? _sailStep;
    private Callback? _sailDone;
    private int _sailFrame;
    private Callback? _introDone;
    private Vector2 _introHome;
    private bool _ashore;

    /// <summary>The cat is on its way from the shore into the fog.</summary>
    public bool IsSailingOut { get; private set; }

    /// <summary>Where the boat is moored; saved once per home load.</summary>
    public Vector2 OriginPosBoat => _originPosBoat;

    protected override void Awake()
    {
        _animationState = anim?.AnimationState;
        if (LoadingManager.HasInstance)
        {
            LoadingManager.Instance.AddCallBackLoadData(LoadData);
        }
    }

    private void LoadData()
    {
        LoadSkinCharacter();
        LoadSkinUpgrade();
        if (matBg is not null)
        {
            matBg.mainTextureOffset = Vector2.Zero;
        }

        if (catTransform is not null && catFollow is not null)
        {
            catTransform.Position = catFollow.Position;
        }

        if (boatTransform is not null)
        {
            _originPosBoat = boatTransform.Position;
        }
    }

    /// <summary>Dresses the cat as the chosen cat, holding the chosen gun, idling.</summary>
    public void LoadSkinCharacter()
    {
        if (anim is null || Context.Control is not { } control)
        {
            return;
        }

        // A stored cat or gun outside the catalog (a hand-edited save) shows the first one instead.
        var cat = GameData.SkinCat;
        anim.SkeletonDataName = control.GetCharacters((int)cat >= 0 && (int)cat < control.CatInfos.Count ? cat : CatSkinId.Default);
        var gun = GameData.SkinGun;
        anim.InitialSkinName = (int)gun >= 0 && (int)gun < control.GunInfos.Count ? control.GetWeaponSkin(gun) : null;
        anim.Initialize(true);
        _animationState = anim.AnimationState;
        _animationState.Play(0, Idle, true);
    }

    /// <summary>Puts the island and the boat in the looks of their levels and moves the anchors to match.</summary>
    public void LoadSkinUpgrade()
    {
        if (Context.Control is not { } control)
        {
            return;
        }

        if (island is not null)
        {
            island.SkeletonDataName = control.GetAssetHomeIsland;
            island.InitialSkinName = LevelSkin(GameData.HomeIsland, 4);
            island.Initialize(true);
            island.AnimationState.Play(0, IslandLoop, true);
        }

        decorIsland3?.SetActive(GameData.HomeIsland == 3);
        if (catFollow is not null)
        {
            catFollow.LocalPosition = control.GetFollowHomeIsland;
            if (catTransform is not null && ReferenceEquals(catTransform.Parent, group))
            {
                catTransform.Position = catFollow.Position;
            }
        }

        if (boat is not null)
        {
            boat.SkeletonDataName = control.GetAssetBoat;
            boat.InitialSkinName = LevelSkin(GameData.Boat, 3);
            boat.Initialize(true);
            boat.AnimationState.Play(0, Idle, true);
        }

        if (boatFollow is not null)
        {
            boatFollow.LocalPosition = control.GetFollowBoat;
        }
    }

    /// <summary>The first visit: the boat sails in with the cat, who jumps ashore; <paramref name="onComplete"/> when the boat is in.</summary>
    public void StartAnim(Callback? onComplete)
    {
        particle?.SetActive(false);
        if (catTransform is null || boatTransform is null || boatFollow is null)
        {
            onComplete?.Invoke();
            return;
        }

        catTransform.SetParent(boatTransform, true);
        catTransform.Position = boatFollow.Position;

        var home = boatTransform.Position;
        boatTransform.Position = home with { X = home.X - IntroDistance };
        _introHome = home;
        _introDone = onComplete;
        _ashore = false;
        IsArriving = true;
        _boatTween = Tweens.MoveX(boatTransform, home.X, IntroSeconds).SetEase(Ease.OutSine).SetLink(boatTransform)
            .OnComplete(EndIntro);

        MyTween.Instance?.MyTween_Float(IntroJumpDelay, JumpAshore);
    }

    /// <summary>The first visit's boat is on its way in.</summary>
    public bool IsArriving { get; private set; }

    /// <summary>A skip: the boat is moored and the cat ashore, as the arrival ends.</summary>
    public void FinishArrival()
    {
        if (!IsArriving || boatTransform is null || catTransform is null || catFollow is null)
        {
            return;
        }

        _boatTween?.Kill();
        _jump?.Kill();
        _ashore = true;
        boatTransform.Position = _introHome;
        catTransform.SetParent(group, true);
        catTransform.Position = catFollow.Position;
        particle?.SetActive(true);
        _animationState?.Play(0, Idle, true);
        EndIntro();
    }

    private void EndIntro()
    {
        IsArriving = false;
        var done = _introDone;
        _introDone = null;
        done?.Invoke();
    }

    private void JumpAshore()
    {
        if (IsDestroyed || catTransform is null || catFollow is null || _ashore)
        {
            return;
        }

        _ashore = true;

        particle?.SetActive(true);
        Context.Audio?.Play(SoundType.CatJump);
        _animationState?.Play(0, JumpBoat, false);
        catTransform.SetParent(group, true);
        _jump = Tweens.Jump(catTransform, catFollow.Position, IntroJumpHeight, 1, JumpSeconds).SetLink(catTransform).OnComplete(() =>
        {
            Context.Audio?.Play(SoundType.LandingShip);
            if (_animationState?.SetAnimation(0, Idle, true) is { } idle)
            {
                idle.MixDuration = LandingMix;
            }
        });
    }

    /// <summary>
    /// Play: the cat jumps into the boat, the boat dips and sails off into the fog. <paramref name="step"/>
    /// runs as the boat sets off, <paramref name="onComplete"/> when the fog hides everything.
    /// </summary>
    public void PlayAnim(Callback? step, Callback? onComplete)
    {
        if (catTransform is null || boatTransform is null || boatFollow is null)
        {
            step?.Invoke();
            onComplete?.Invoke();
            return;
        }

        IsSailingOut = true;
        _sailStep = step;
        _sailDone = onComplete;
        _sailFrame = World.Time.FrameCount;
        Context.Audio?.Play(SoundType.CatJump);
        _animationState?.Play(0, JumpBoat, false);
        _jump = Tweens.Jump(catTransform, boatFollow.Position, PlayJumpHeight, 1, JumpSeconds).SetLink(catTransform)
            .OnComplete(Board);
    }

    protected override void Update()
    {
        if (!SkipPress.IsDown(World.Input))
        {
            return;
        }

        // The press that set sail is not also the press that skips it.
        if (IsSailingOut && World.Time.FrameCount != _sailFrame)
        {
            FinishSailOut();
        }
        else if (IsArriving && !World.Ui.IsModalOpen && Context.Dialogs is not { IsAnyOpen: true })
        {
            // A question over the first home (the privacy question) takes its own presses.
            FinishArrival();
        }
    }

    /// <summary>
    /// The sail-out at its end: the cat in the boat, the boat gone, the home hidden and the map up
    /// under a thinning fog, as waiting it out would leave them.
    /// </summary>
    public void FinishSailOut()
    {
        if (!IsSailingOut || catTransform is null || boatTransform is null || boatFollow is null)
        {
            return;
        }

        _jump?.Kill();
        _boatTween?.Kill();
        _fogIn?.Kill();
        if (_sailStep is not null)
        {
            // Still on the shore or bobbing: aboard now, where the sail would have started.
            _animationState?.Play(0, IdleOnBoat, true);
            catTransform.SetParent(boatTransform, true);
            catTransform.Position = boatFollow.Position;
            boatTransform.Position = _originPosBoat;
            RunSailStep();
        }

        boatTransform.Position = _originPosBoat with { X = _originPosBoat.X + SailDistance };
        if (fog is not null)
        {
            fog.Alpha = 1f;
            fog.SceneObject.SetActive(true);
            ThinFog(fog, RunSailDone);
        }
        else
        {
            RunSailDone();
        }
    }

    private void RunSailStep()
    {
        var step = _sailStep;
        _sailStep = null;
        step?.Invoke();
    }

    private void RunSailDone()
    {
        IsSailingOut = false;
        var done = _sailDone;
        _sailDone = null;
        done?.Invoke();
    }

    private void Board()
    {
        if (catTransform is null || boatTransform is null)
        {
            return;
        }

        Context.Audio?.Play(SoundType.LandingShip);
        _animationState?.Play(0, IdleOnBoat, true);
        catTransform.SetParent(boatTransform, true);
        var p = boatTransform.Position;
        _boatTween = Tweens.MoveY(boatTransform, p.Y - BobDepth, BobSeconds).SetEase(Ease.OutSine).SetLink(boatTransform).OnComplete(() =>
            _boatTween = Tweens.MoveY(boatTransform, p.Y, BobSeconds).SetEase(Ease.InSine).SetLink(boatTransform).OnComplete(() =>
            {
                RunSailStep();
                _boatTween = Tweens.MoveX(boatTransform, p.X + SailDistance, SailSeconds).SetEase(Ease.InSine).SetLink(boatTransform);
                FogThrough(FogDelay, RunSailDone);
            }));
    }

    /// <summary>Back from the map: everything in its place again behind a quick fog; <paramref name="onComplete"/> while the fog is thick.</summary>
    public void ResetToDefault(Callback? onComplete)
    {
        _boatTween?.Kill();
        _boatTween = null;
        _animationState?.Play(0, Idle, true);
        if (matBg is not null)
        {
            matBg.mainTextureOffset = Vector2.Zero;
        }

        if (catTransform is not null && catFollow is not null)
        {
            catTransform.Position = catFollow.Position;
            catTransform.SetParent(group, true);
        }

        if (boatTransform is not null)
        {
            boatTransform.Position = _originPosBoat;
        }

        FogThrough(0f, onComplete);
    }

    /// <summary>Fades the fog in after <paramref name="delay"/>, runs <paramref name="whileThick"/>, and fades it out again.</summary>
    private void FogThrough(float delay, Callback? whileThick)
    {
        if (fog is null)
        {
            whileThick?.Invoke();
            return;
        }

        var layer = fog;
        layer.Alpha = 0f;
        layer.RaycastTarget = true;
        layer.SceneObject.SetActive(true);
        _fogIn = Tweens.Fade(layer, 1f, FogSeconds).SetDelay(delay).SetLink(layer.SceneObject).OnComplete(() => ThinFog(layer, whileThick));
    }

    /// <summary>The fog at its thickest: <paramref name="whileThick"/> runs and the fog thins again.</summary>
    private static void ThinFog(Image layer, Callback? whileThick)
    {
        // Once the new screen is up it takes clicks at once, while the fog thins over it.
        layer.RaycastTarget = false;
        whileThick?.Invoke();
        Tweens.Fade(layer, 0f, FogSeconds).SetLink(layer.SceneObject).OnComplete(() => layer.SceneObject.SetActive(false));
    }

    private static string LevelSkin(int level, int levels) =>
        "lv" + (Math.Clamp(level, 0, levels - 1) + 1).ToString(CultureInfo.InvariantCulture);
}
