using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Game.Dive.Boosters;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.FishAndHooks.Fish;
using Pawfathom.Game.Home.Screen;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Bots;

/// <summary>
/// The scripted player of one dive: it picks a living fish that is worth a hook (never a ray or a
/// jellyfish, which cost oxygen), presses on it, follows it with the pointer for a moment and lets
/// go once the gun is loaded, and now and then tries a booster it has in stock. It only ever
/// touches the game through the pointer, like a player's mouse: its presses are queued on the
/// world's input and land on the next frame, so it plays the same from a headless run's loop or
/// from a behaviour inside a windowed one. A dialog found open over the dive (the pause form, a
/// question) is left with Esc, so the bot never waits on one for ever; in the random style a
/// <see cref="RandomHand"/> takes turns with the aim.
/// </summary>
public sealed class BotPlayer
{
    /// <summary>Frames the pointer stays down on a fish before the release: a third of a second, a casual player's drag.</summary>
    public const int AimFrames = 20;

    /// <summary>Frames the bot waits after a shot or a booster press before it looks again.</summary>
    public const int RestFrames = 4;

    /// <summary>Chance, per new aim, of selecting a booster first.</summary>
    public const float BoosterChance = 0.06f;

    /// <summary>Chance, per frame of the random style, that the hand starts a gesture instead of the aim going on.</summary>
    public const float GestureChance = 1f / 45f;

    /// <summary>Chance, per frame of the random style, of leaving a dialog that is up (it lingers a while, open to the hand's presses).</summary>
    public const float LeaveChance = 1f / 20f;

    /// <summary>Where the hook leaves the gun, roughly; the nearest fish to it are aimed at first.</summary>
    public static readonly Vector2 Muzzle = new(-6.6f, -1.2f);

    private readonly World _world;
    private readonly RandomSource _random;
    private Vector2? _boosterRelease;
    private int _rest;
    private int _aiming = -1;
    private MoveBase? _target;
    private readonly HumanHand? _human;
    private readonly KeyHand? _keys;
    private int _keyShotsWeighed;
    private int _shots;
    private int _dialogRest;

    public BotPlayer(HeadlessHost host, ulong seed)
        : this(host.World, seed)
    {
    }

    public BotPlayer(World world, ulong seed, BotStyle style = BotStyle.Perfect)
    {
        _world = world;
        _random = new RandomSource(seed);
        _human = style == BotStyle.Human ? new HumanHand(world, _random) : null;
        _keys = style == BotStyle.Keys ? new KeyHand(world) : null;
        // The hand has a source of its own, so its gestures do not move the aim's numbers.
        Hand = style == BotStyle.Random ? new RandomHand(world, new RandomSource(seed ^ 0xA11D0FFUL)) : null;
    }

    /// <summary>The random style's hand, or null.</summary>
    public RandomHand? Hand { get; }

    /// <summary>The watch over the run this player plays, when its invariants are checked.</summary>
    public InvariantWatch? Watch { get; init; }

    public int Shots => _human?.Shots ?? _keys?.Shots ?? _shots;

    /// <summary>Seconds of play in the current dive before its first fish was brought back, or null before it.</summary>
    public float? FirstCatchSeconds => _firstCatch.Seconds;

    private readonly FirstCatchClock _firstCatch = new();

    public int BoostersTried { get; private set; }

    /// <summary>Plays one frame of the dive (the caller steps the world).</summary>
    public void Frame(AISpawners spawners)
    {
        _firstCatch.Frame(_world, spawners);
        if (Hand is not null && HandTurn(Hand))
        {
            return;
        }

        if (BotExits.DialogUp)
        {
            _keys?.LetGo();
            LeaveDialog();
            return;
        }

        if (_keys is not null)
        {
            KeysFrame(spawners, _keys);
            return;
        }

        if (_human is not null)
        {
            _human.Frame(spawners);
            return;
        }

        if (_boosterRelease is { } at)
        {
            // The second half of a button press: the release over the same point.
            _world.Input.QueuePointerUp(at);
            _boosterRelease = null;
            return;
        }

        if (CloseStrayShop())
        {
            return;
        }

        var shooter = ThrowHook.Instance;
        if (spawners.State != GameState.Playing || shooter is not { gameState: GameStateCat.Playing })
        {
            ReleaseIfAiming();
            return;
        }

        if (_rest > 0)
        {
            _rest--;
            return;
        }

        if (_aiming >= 0)
        {
            FollowAndFire(spawners, shooter);
            return;
        }

        if (!shooter.allowShoot)
        {
            return;
        }

        _target = PickTarget(spawners);
        if (_target is null)
        {
            return;
        }

        if (shooter.boosterId == BoosterId.None && _random.Value < BoosterChance && TryBooster())
        {
            _rest = RestFrames;
            return;
        }

        // A fish behind a button (a booster, the pause) is left for later: a press there is the button's.
        if (OverButton(AimPoint(_target)))
        {
            _target = null;
            return;
        }

        _world.Input.QueuePointerDown(AimPoint(_target));
        _aiming = AimFrames;
    }

    // The keys style: a stray shop goes with Esc, a booster by its key now and then, the rest is the keys' aim.
    private void KeysFrame(AISpawners spawners, KeyHand keys)
    {
        if (Home.PopupManager.Instance?.shop is { } shop && IsUp(shop.SceneObject))
        {
            keys.LetGo();
            LeaveDialog();
            return;
        }

        var shooter = ThrowHook.Instance;
        // As the perfect player weighs a booster once a shot, this one does once after each.
        bool weigh = keys.Shots != _keyShotsWeighed;
        _keyShotsWeighed = keys.Shots;
        if (weigh && shooter is { gameState: GameStateCat.Playing, boosterId: BoosterId.None } && spawners.State == GameState.Playing
            && BoosterPanel.Instance is { listBtn.Count: > 0 } panel && _random.Value < BoosterChance)
        {
            int index = _random.Range(0, panel.listBtn.Count);
            int stock = index switch
            {
                0 => GameData.BoosterBait,
                1 => GameData.BoosterFishNet,
                _ => GameData.BoosterSnow,
            };
            if (stock > 0 && panel.listBtn[index].ActiveInHierarchy)
            {
                keys.Booster(index);
                BoostersTried++;
                return;
            }
        }

        keys.Frame(spawners);
    }

    // The random style's turn: a gesture under way goes on, a dialog lingers or is left, a new gesture may start.
    private bool HandTurn(RandomHand hand)
    {
        if (hand.Busy)
        {
            hand.Frame();
            return true;
        }

        if (_boosterRelease is not null)
        {
            return false;
        }

        if (BotExits.DialogUp && hand.Chance(LeaveChance))
        {
            LeaveDialog();
            return true;
        }

        if (hand.Chance(GestureChance))
        {
            ReleaseIfAiming();
            hand.Begin();
            return true;
        }

        return BotExits.DialogUp;
    }

    private void LeaveDialog()
    {
        ReleaseIfAiming();
        if (--_dialogRest > 0)
        {
            return;
        }

        BotExits.TapEscape(_world);
        _dialogRest = RestFrames;
    }

    private void FollowAndFire(AISpawners spawners, ThrowHook shooter)
    {
        if (_target is null || _target.isDead || !_target.SceneObject.ActiveInHierarchy)
        {
            _target = PickTarget(spawners);
        }

        var point = _target is null ? _world.Input.PointerPosition : AimPoint(_target);
        _world.Input.QueuePointerMove(point);
        if (--_aiming > 0 || !shooter.allowShoot)
        {
            return;
        }

        _world.Input.QueuePointerUp(point);
        _aiming = -1;
        _rest = RestFrames;
        _shots++;
    }

    private bool OverButton(Vector2 screen) => ButtonAt(_world, screen) is not null;

    /// <summary>The button a press at <paramref name="screen"/> would land on, or null when it would reach the game.</summary>
    public static Button? ButtonAt(World world, Vector2 screen)
    {
        for (var node = world.Ui.Raycast(screen)?.SceneObject; node is not null; node = node.Parent)
        {
            if (node.GetComponent<Button>() is { } button)
            {
                return button;
            }
        }

        return null;
    }

    /// <summary>The fish's screen point; the hook is quick, so it is aimed where the fish is now.</summary>
    private static Vector2 AimPoint(MoveBase fish) =>
        Camera.Main is { } camera ? camera.WorldToScreen(fish.SceneObject.Position) : Vector2.Zero;

    /// <summary>A living fish worth a hook inside the water, the nearest to the gun first.</summary>
    public static MoveBase? PickTarget(AISpawners spawners)
    {
        MoveBase? best = null;
        float bestDistance = float.MaxValue;
        foreach (var fish in spawners.Fishes)
        {
            if (!fish.ActiveInHierarchy || fish.GetComponent<MoveBase>() is not { isDead: false } move || !Worth(move.id)
                || !InView(fish.Position) || UnderButton(move))
            {
                continue;
            }

            float distance = Vector2.DistanceSquared(fish.Position, Muzzle);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = move;
            }
        }

        return best;
    }

    /// <summary>A fish behind the booster bar or another widget: a press there would land on the widget.</summary>
    private static bool UnderButton(MoveBase fish) => World.Current.Ui.Raycast(AimPoint(fish)) is not null;

    public static bool Worth(FishId id) =>
        id is not (FishId.SmallRay or FishId.MiddleRay or FishId.LargeRay or FishId.Jellyfish);

    /// <summary>Inside the camera's view of the sea (half height 5, 16:9), a little in from the edges.</summary>
    private static bool InView(Vector2 p) => p.X is > -8.4f and < 8.6f && p.Y is > -4.8f and < 4.4f;

    /// <summary>
    /// A booster pressed just as its last one went opens the shop over the dive; the bot closes it
    /// again with its close button, as a player who only meant to fire would.
    /// </summary>
    private bool CloseStrayShop()
    {
        if (Home.PopupManager.Instance?.shop is not { } shop || !IsUp(shop.SceneObject) || FindClose(shop.SceneObject) is not { } close)
        {
            return false;
        }

        ReleaseIfAiming();
        var middle = close.ScreenRect.Center;
        _world.Input.QueuePointerDown(middle);
        _boosterRelease = middle;
        return true;
    }

    private static bool IsUp(SceneObject panel) => !panel.IsDestroyed && panel.ActiveInHierarchy;

    private static RectTransform? FindClose(SceneObject root)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == HomeKeys.CloseButtonName && child.ActiveInHierarchy && child.GetComponent<RectTransform>() is { } rect)
            {
                return rect;
            }

            if (FindClose(child) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }

    private void ReleaseIfAiming()
    {
        if (_aiming >= 0)
        {
            _world.Input.QueuePointerUp(_world.Input.PointerPosition);
            _aiming = -1;
        }
    }

    private bool TryBooster()
    {
        var panel = BoosterPanel.Instance;
        if (panel is null || panel.listBtn.Count == 0)
        {
            return false;
        }

        int index = _random.Range(0, panel.listBtn.Count);
        int stock = index switch
        {
            0 => GameData.BoosterBait,
            1 => GameData.BoosterFishNet,
            _ => GameData.BoosterSnow,
        };

        // An empty booster opens the shop; a player who knows the bar leaves it alone.
        var button = panel.listBtn[index];
        if (stock < 1 || !button.ActiveInHierarchy || button.GetComponent<RectTransform>() is not { } rect)
        {
            return false;
        }

        var middle = rect.ScreenRect.Center;
        _world.Input.QueuePointerDown(middle);
        _boosterRelease = middle;
        BoostersTried++;
        return true;
    }
}
