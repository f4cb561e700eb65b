using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.FishAndHooks.Fish;
using Pawfathom.Game.Toolkit.Effects;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Dive.Hud;

/// <summary>
/// The first dive teaches itself: until the player's first catch a hand over the nearest fish
/// shows the whole shot again and again — press and hold beside it, drag onto it, let go — with a
/// word for each step. Once a fish is hooked (or brought back) the lesson is remembered in the
/// progress and never shown again. It steps aside while the player holds the button.
/// </summary>
public sealed class FirstDiveLesson : Behaviour
{
    /// <summary>Progress key: 1 once the player has made a first catch with the lesson on.</summary>
    public const string LessonKey = "FIRST_CATCH_LESSON";

    /// <summary>Seconds of one round of the lesson: hold, aim, let go, a breath.</summary>
    public const float Round = 2.6f;

    public const float HoldEnd = 0.7f;
    public const float AimEnd = 1.5f;
    public const float ReleaseEnd = 2.2f;

    /// <summary>Where the glove's picture sits from the point its fingertip touches, in canvas pixels.</summary>
    public static readonly Vector2 HandOffset = new(10f, -62f);

    /// <summary>How far from the fish, towards the cat, the hand presses before it drags onto it.</summary>
    public const float PressDistance = 1.7f;

    // Authored
    public Image? hand;
    public Image? ring;
    public Text?[] captions = Array.Empty<Text?>();

    /// <summary>The display the lesson belongs to: it teaches on the display's round and cat.</summary>
    public GamePlayUIManage? hud;

    private WorldPin? _pin;
    private MoveBase? _fish;
    private float _time;
    private bool _done;

    /// <summary>The lesson has been learnt (now or in an earlier dive).</summary>
    public static bool Learnt => MyPref.GetInt(LessonKey, 0) == 1;

    /// <summary>True while the hand is on show.</summary>
    public bool Showing => SceneObject.ActiveInHierarchy && hand is { Color.A: > 0f };

    /// <summary>The step whose word is on show: 0 hold, 1 aim, 2 let go; -1 for none.</summary>
    public int Step { get; private set; } = -1;

    protected override void Start()
    {
        _pin = SceneObject.GetComponent<WorldPin>();
        _done = Learnt;
        Show(false);
    }

    protected override void Update()
    {
        if (_done)
        {
            Show(false);
            return;
        }

        var dive = hud?.Round;
        var shooter = hud?.Shooter;
        if (dive is null || shooter is null)
        {
            Show(false);
            return;
        }

        // The first fish hooked is the lesson learnt: the hand does not wait for it to reach the boat.
        if (dive.caughtFished.Count > 0 || dive.FishDie.Count > 0)
        {
            _done = true;
            MyPref.SetInt(LessonKey, 1);
            Show(false);
            return;
        }

        if (dive.State != GameState.Playing || shooter.gameState != GameStateCat.Playing || shooter._isInput || !PickFish(dive))
        {
            _time = 0f;
            Show(false);
            return;
        }

        _time = (_time + Time.DeltaTime) % Round;
        bool on = _time < ReleaseEnd;
        Show(on);
        if (on)
        {
            Pose(_fish!.SceneObject.Position);
        }
    }

    // The hand's place and look at this point of the round.
    private void Pose(Vector2 fish)
    {
        float t = _time;
        var press = fish + Vector2.Normalize(ShooterAimCentre - fish) * PressDistance;
        var at = t < HoldEnd
            ? press
            : t < AimEnd ? Vector2.Lerp(press, fish, Smooth((t - HoldEnd) / (AimEnd - HoldEnd))) : fish;
        if (_pin is not null)
        {
            _pin.WorldPosition = at;
            _pin.Place();
        }

        bool pressed = t >= 0.2f && t < AimEnd;
        float lift = t < AimEnd ? 0f : (t - AimEnd) / (ReleaseEnd - AimEnd);
        if (hand is not null)
        {
            float s = pressed ? 0.88f : 1f + 0.12f * lift;
            hand.SceneObject.LocalScale = new Vector2(s, s);
            hand.SceneObject.LocalPosition = HandOffset + new Vector2(0f, -30f * lift);
            hand.Color = hand.Color.WithAlpha(1f - 0.6f * lift);
        }

        SetAlpha(ring, pressed ? 0.85f : 0f);
        Step = t < HoldEnd ? 0 : t < AimEnd ? 1 : 2;
        for (int i = 0; i < captions.Length; i++)
        {
            if (captions[i] is { } caption)
            {
                caption.Color = caption.Color.WithAlpha(i == Step ? 1f : 0f);
            }
        }
    }

    // The nearest living fish worth a hook that is inside the view; the same one while it lasts.
    private bool PickFish(AISpawners dive)
    {
        if (_fish is { isDead: false } kept && kept.SceneObject.ActiveInHierarchy && InView(kept.SceneObject.Position))
        {
            return true;
        }

        _fish = null;
        float best = float.MaxValue;
        foreach (var fish in dive.Fishes)
        {
            if (!fish.ActiveInHierarchy || fish.GetComponent<MoveBase>() is not { isDead: false } move || Shocks(move.id) || !InView(fish.Position))
            {
                continue;
            }

            float d = Vector2.DistanceSquared(fish.Position, ShooterAimCentre);
            if (d < best)
            {
                best = d;
                _fish = move;
            }
        }

        return _fish is not null;
    }

    private static readonly Vector2 ShooterAimCentre = new(-6.6f, -1.2f);

    // Rays and jellyfish shock the cat: the lesson never points at them.
    private static bool Shocks(FishId id) => id is FishId.SmallRay or FishId.MiddleRay or FishId.LargeRay or FishId.Jellyfish;

    // Clear of the cat, the edges, the top panels and the booster bar, so the hand and its word show whole.
    private static bool InView(Vector2 p) => p.X is > -3.5f and < 7f && p.Y is > -2.6f and < 2.6f;

    private static float Smooth(float x) => x * x * (3f - 2f * x);

    // Shown and hidden by opacity only: the pieces stay awake, so the lesson's rounds make nothing.
    private void Show(bool on)
    {
        if (on)
        {
            return;
        }

        Step = -1;
        SetAlpha(hand, 0f);
        SetAlpha(ring, 0f);
        for (int i = 0; i < captions.Length; i++)
        {
            if (captions[i] is { } caption)
            {
                caption.Color = caption.Color.WithAlpha(0f);
            }
        }
    }

    private static void SetAlpha(Image? image, float alpha)
    {
        if (image is not null)
        {
            image.Color = image.Color.WithAlpha(alpha);
        }
    }
}
