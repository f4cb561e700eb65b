using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.FishAndHooks.Fish;
using Pawfathom.Platform.Input;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Bots;

/// <summary>
/// The perfect player's eye with only a keyboard: it picks the fish the perfect bot would, holds
/// the aim keys as bound until the aim is on it, presses the fire key, keeps the aim on the fish
/// for a few frames and lets go (with click aiming it presses twice instead). Boosters go by their
/// keys. It never moves or presses the pointer.
/// </summary>
public sealed class KeyHand
{
    /// <summary>How near the aim must be (design pixels) before the fire key goes down.</summary>
    public const float OnTarget = 14f;

    public const int AimFrames = 3;
    public const int RestFrames = 2;

    private static readonly InputAction[] Ways = { InputAction.AimLeft, InputAction.AimRight, InputAction.AimUp, InputAction.AimDown };

    private readonly World _world;
    private readonly bool[] _holding = new bool[4];
    private MoveBase? _target;
    private int _aiming = -1;
    private int _rest;
    private bool _fireHeld;

    public KeyHand(World world) => _world = world;

    public int Shots { get; private set; }

    /// <summary>Plays one frame of the dive (the caller steps the world).</summary>
    public void Frame(AISpawners spawners)
    {
        var shooter = ThrowHook.Instance;
        if (spawners.State != GameState.Playing || shooter is not { gameState: GameStateCat.Playing } || _world.Ui.IsModalOpen)
        {
            LetGo();
            return;
        }

        if (_rest > 0)
        {
            _rest--;
            return;
        }

        if (_target is null || _target.isDead || !_target.SceneObject.ActiveInHierarchy)
        {
            _target = shooter.allowShoot || _aiming >= 0 ? BotPlayer.PickTarget(spawners) : null;
            if (_target is null)
            {
                Steer(null);
                return;
            }
        }

        bool near = Steer(AimPoint(_target));
        if (_aiming >= 0)
        {
            if (--_aiming > 0 || !shooter.allowShoot)
            {
                return;
            }

            // Held aiming lets go; click aiming presses again.
            if (_world.Input.Options.Aim == AimMode.Click)
            {
                Tap(InputAction.Fire);
            }
            else
            {
                Press(InputAction.Fire, false);
            }

            _aiming = -1;
            _rest = RestFrames;
            _target = null;
            Shots++;
            return;
        }

        if (near && shooter.allowShoot)
        {
            if (_world.Input.Options.Aim == AimMode.Click)
            {
                Tap(InputAction.Fire);
            }
            else
            {
                Press(InputAction.Fire, true);
            }

            _aiming = AimFrames;
        }
    }

    /// <summary>Taps the key of booster <paramref name="index"/> (0, 1 or 2) as bound.</summary>
    public void Booster(int index) => Tap(index switch { 0 => InputAction.Booster1, 1 => InputAction.Booster2, _ => InputAction.Booster3 });

    /// <summary>Lets go of every key it holds; a shot under way is let go without aiming on.</summary>
    public void LetGo()
    {
        Steer(null);
        if (_fireHeld)
        {
            Press(InputAction.Fire, false);
        }

        _aiming = -1;
        _target = null;
    }

    /// <summary>Holds the aim keys towards <paramref name="point"/> (none for null); true once the aim is on it.</summary>
    private bool Steer(Vector2? point)
    {
        var offset = point is { } p ? p - _world.Input.PointerPosition : Vector2.Zero;
        bool[] want =
        {
            offset.X < -OnTarget / 2f,
            offset.X > OnTarget / 2f,
            offset.Y > OnTarget / 2f,
            offset.Y < -OnTarget / 2f,
        };
        for (int i = 0; i < Ways.Length; i++)
        {
            if (want[i] != _holding[i])
            {
                _holding[i] = want[i];
                Press(Ways[i], want[i]);
            }
        }

        return point is not null && offset.Length() <= OnTarget;
    }

    private void Press(InputAction action, bool down)
    {
        if (KeyOf(action) is { } key)
        {
            _world.Input.QueueKey(key, down);
            if (action == InputAction.Fire)
            {
                _fireHeld = down;
            }
        }
    }

    private void Tap(InputAction action)
    {
        if (KeyOf(action) is { } key)
        {
            _world.Input.QueueKey(key, true);
            _world.Input.QueueKey(key, false);
        }
    }

    /// <summary>The first key bound to <paramref name="action"/>, or its pad button.</summary>
    private Key? KeyOf(InputAction action)
    {
        var bindings = _world.Input.Bindings;
        var keys = bindings.KeysOf(action);
        return keys.Count > 0 ? keys[0] : bindings.PadOf(action);
    }

    private static Vector2 AimPoint(MoveBase fish) =>
        Camera.Main is { } camera ? camera.WorldToScreen(fish.SceneObject.Position) : Vector2.Zero;
}
