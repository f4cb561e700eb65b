using Pawfathom.Game.Data;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Dive.Hud;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Tweening;

namespace Pawfathom.Game.Dive.Results;

/// <summary>
/// The end of a dive at the surface: the boat sails in with the cat and its full landing net,
/// and only then does the result screen offer the way home.
/// </summary>
public sealed class AnimControl : Behaviour, IBoatArrival
{
    public const float SailDistance = 18f;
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

    /// <summary>The boat is on its way in.</summary>
    public bool IsSailing { get; private set; }

    protected override void Awake()
    {
        if (GameControl.Instance is not { } control)
        {
            return;
        }

        if (cat is not null)
        {
            cat.SkeletonDataName = control.GetCharacters(GameData.SkinCat);
            cat.Initialize(true);
            if (cat.IsValid)
            {
                cat.Skeleton.SetAttachment(NetSlot, FullNet);
            }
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
        cats?.SetActive(false);
        fxWater?.SetActive(false);
        btnHome?.SetActive(false);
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

        var home = boatTransform.Position;
        boatTransform.Position = home with { X = home.X - SailDistance };
        IsSailing = true;
        Tweens.MoveX(boatTransform, home.X, SailTime).SetEase(Ease.OutSine).SetLink(boatTransform).OnComplete(() => Arrive(onComplete));

        DiveTimer.After(0.5f, () =>
        {
            AudioManager.Instance?.Play(SoundType.LandingShip);
            if (cat is { IsValid: true } && !cat.IsDestroyed)
            {
                cat.AnimationState.Play(0, CatOnBoat, true);
            }
        });
    }

    /// <summary>The result screen's way home: straight to the home scene.</summary>
    public void BackHome()
    {
        btnHome?.SetActive(false);
        LoadingManager.Instance.LoadScene(LoadingManager.SCENE_HOME);
    }

    private void Arrive(Callback? onComplete)
    {
        IsSailing = false;
        btnHome?.SetActive(true);
        onComplete?.Invoke();
    }
}
