using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.FishAndHooks.Fish;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Bots;

/// <summary>
/// A scripted player with a person's hand, for balancing: it notices the fish nearest the gun,
/// needs <see cref="ReactionSeconds"/> to react, then presses where it saw the fish (it does not
/// lead a moving fish), holds for a moment and lets go; it fires at most every
/// <see cref="FireIntervalSeconds"/> and its aim wanders up to <see cref="MissRadius"/> off the
/// fish (seeded, so a run repeats), though never onto a button. It touches the game only through the pointer.
/// </summary>
public sealed class HumanHand
{
    public const float ReactionSeconds = 0.35f;
    public const float FireIntervalSeconds = 1.2f;
    public const float HoldSeconds = 0.15f;

    /// <summary>How far, in world units, the press may land from the middle of the fish.</summary>
    public const float MissRadius = 0.35f;

    private readonly World _world;
    private readonly RandomSource _random;
    private MoveBase? _noticed;
    private float _reaction = -1f;
    private float _holding = -1f;
    private float _sinceRelease = FireIntervalSeconds;
    private Vector2 _pressedAt;
    private Vector2 _seenAt;

    public HumanHand(World world, RandomSource random)
    {
        _world = world;
        _random = random;
    }

    public int Shots { get; private set; }

    /// <summary>Plays one frame of the dive (the caller steps the world).</summary>
    public void Frame(AISpawners spawners)
    {
        float dt = _world.Time.DeltaTime;
        _sinceRelease += dt;
        var shooter = ThrowHook.Instance;
        if (spawners.State != GameState.Playing || shooter is not { gameState: GameStateCat.Playing })
        {
            LetGo();
            _noticed = null;
            _reaction = -1f;
            return;
        }

        if (_holding >= 0f)
        {
            _holding -= dt;
            if (_holding < 0f)
            {
                _world.Input.QueuePointerUp(_pressedAt);
                Shots++;
                _sinceRelease = 0f;
            }

            return;
        }

        if (_reaction >= 0f)
        {
            _reaction -= dt;
            if (_reaction < 0f)
            {
                Press(shooter);
            }

            return;
        }

        if (_sinceRelease + ReactionSeconds >= FireIntervalSeconds && shooter.allowShoot && BotPlayer.PickTarget(spawners) is { } fish)
        {
            _noticed = fish;
            _seenAt = fish.SceneObject.Position;
            _reaction = ReactionSeconds;
        }
    }

    // The reaction is over: press where the fish was seen, a little off, unless it has gone.
    private void Press(ThrowHook shooter)
    {
        var fish = _noticed;
        _noticed = null;
        if (fish is null || fish.isDead || !fish.SceneObject.ActiveInHierarchy || !shooter.allowShoot || Camera.Main is not { } camera)
        {
            return;
        }

        float angle = _random.Range(0f, MathF.Tau);
        float off = MissRadius * MathF.Sqrt(_random.Value);
        var aim = _seenAt + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * off;
        var at = camera.WorldToScreen(aim);
        // A press that would land on a button (the pause, a booster) is not a shot: the fish is let go.
        if (BotPlayer.ButtonAt(_world, at) is not null)
        {
            return;
        }

        _pressedAt = at;
        _world.Input.QueuePointerDown(_pressedAt);
        _holding = HoldSeconds;
    }

    private void LetGo()
    {
        if (_holding >= 0f)
        {
            _world.Input.QueuePointerUp(_pressedAt);
            _holding = -1f;
        }
    }
}
