using System.Numerics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.Input;

/// <summary>
/// The pointer (the mouse's left button is the finger) and a few keys, in design-screen pixels
/// with the origin at the bottom left and y up. Hosts queue events as they arrive; each frame
/// takes them in order, so a press and a release that came between two frames are both seen by
/// the next one (a click), and a key tapped between two frames is a press and a release of that
/// frame. The pointer goes down at most once and up at most once per frame, and a key likewise:
/// a second press waits, with everything queued after it, for the following frame. Keys are also
/// read as the actions they are bound to (<see cref="Options"/>); while something steers the
/// pointer with keys (<see cref="SteersPointer"/>) the aim keys move it, and under pointer
/// emulation the fire key is the finger.
/// </summary>
public sealed class InputState
{
    private readonly World _world;
    private readonly Queue<PointerQueued> _pointerEvents = new();
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _downThisFrame = new();
    private readonly HashSet<Key> _upThisFrame = new();
    private readonly Queue<(Key Key, bool Pressed)> _keyEvents = new();
    private readonly PointerTransition[] _transitions = new PointerTransition[2];
    private int _transitionCount;
    private float _queuedScroll;
    private bool _focusLostQueued;
    private int _fingerKeys;

    internal InputState(World world, InputOptions options)
    {
        _world = world;
        Options = options;
    }

    /// <summary>The bindings and aiming choices the keys are read with.</summary>
    public InputOptions Options { get; }

    public Bindings Bindings => Options.Bindings;

    /// <summary>Set by whoever takes the aim keys as an aim (a dive in play); they then move the pointer.</summary>
    public bool AimSteering { get; set; }

    /// <summary>
    /// While <see cref="AimSteering"/>: the share of the screen's height at its top the aim keys and
    /// the stick keep the pointer out of (the aimer's bar of counters is there). Zero lets them reach the edge.
    /// </summary>
    public float AimTopMargin { get; set; }

    /// <summary>The aim keys and the stick move the pointer this frame: a dive aims, or the player chose pointer emulation.</summary>
    public bool SteersPointer => AimSteering || Options.PointerEmulation;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer is down at the end of this frame's events.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>The pointer went up this frame (with <see cref="PointerDown"/> as well, a click within one frame).</summary>
    public bool PointerUp { get; private set; }

    /// <summary>This frame's presses and releases in the order they happened, each where it happened.</summary>
    public ReadOnlySpan<PointerTransition> PointerTransitions => _transitions.AsSpan(0, _transitionCount);

    /// <summary>The pointer was moved by keys or a stick this frame rather than by the mouse.</summary>
    public bool PointerNudged { get; private set; }

    public float ScrollDelta { get; private set; }

    /// <summary>False while the pointer is outside the picture (a letterbox bar or another window).</summary>
    public bool PointerInside { get; set; } = true;

    /// <summary>The window lost the player's attention this frame (the game pauses what must not run on).</summary>
    public bool FocusLost { get; private set; }

    /// <summary>Pointer moves, presses, releases and nudges queued so far (a run by keys alone shows none).</summary>
    public long PointerEventsQueued { get; private set; }

    public void QueuePointerMove(Vector2 screenPosition) => QueuePointer(new PointerQueued(screenPosition, PointerQueuedKind.Move));

    public void QueuePointerDown(Vector2 screenPosition) => QueuePointer(new PointerQueued(screenPosition, PointerQueuedKind.Down));

    public void QueuePointerUp(Vector2 screenPosition) => QueuePointer(new PointerQueued(screenPosition, PointerQueuedKind.Up));

    /// <summary>A press or release wherever the pointer is when its turn comes (a key or a pad button held as the finger).</summary>
    public void QueuePointerPress(bool pressed) =>
        QueuePointer(new PointerQueued(Vector2.Zero, pressed ? PointerQueuedKind.DownHere : PointerQueuedKind.UpHere));

    /// <summary>Moves the pointer by a step in design pixels, kept on the screen (keys or a stick aiming).</summary>
    public void QueuePointerNudge(Vector2 step) => QueuePointer(new PointerQueued(step, PointerQueuedKind.Nudge));

    private void QueuePointer(PointerQueued queued)
    {
        PointerEventsQueued++;
        _pointerEvents.Enqueue(queued);
    }

    public void QueueScroll(float delta) => _queuedScroll += delta;

    public void QueueKey(Key key, bool pressed)
    {
        _keyEvents.Enqueue((key, pressed));
        if (!Bindings.IsBound(InputAction.Fire, key))
        {
            return;
        }

        // Emulation outside a dive: the fire keys hold the pointer down like the mouse button.
        if (pressed && Options.PointerEmulation && !AimSteering)
        {
            if (_fingerKeys++ == 0)
            {
                QueuePointerPress(true);
            }
        }
        else if (!pressed && _fingerKeys > 0 && --_fingerKeys == 0)
        {
            QueuePointerPress(false);
        }
    }

    public void QueueFocusLost() => _focusLostQueued = true;

    public bool GetKey(Key key) => _held.Contains(key);

    public bool GetKeyDown(Key key) => _downThisFrame.Contains(key);

    public bool GetKeyUp(Key key) => _upThisFrame.Contains(key);

    /// <summary>Marks a key press as handled so a later reader this frame does not act on it too.</summary>
    public void ConsumeKeyDown(Key key) => _downThisFrame.Remove(key);

    /// <summary>A key or the pad button bound to <paramref name="action"/> is held.</summary>
    public bool GetAction(InputAction action)
    {
        var bindings = Bindings;
        var keys = bindings.KeysOf(action);
        for (int i = 0; i < keys.Count; i++)
        {
            if (_held.Contains(keys[i]))
            {
                return true;
            }
        }

        return bindings.PadOf(action) is { } pad && _held.Contains(pad);
    }

    /// <summary>A key or the pad button bound to <paramref name="action"/> went down this frame.</summary>
    public bool GetActionDown(InputAction action)
    {
        var bindings = Bindings;
        var keys = bindings.KeysOf(action);
        for (int i = 0; i < keys.Count; i++)
        {
            if (_downThisFrame.Contains(keys[i]))
            {
                return true;
            }
        }

        return bindings.PadOf(action) is { } pad && _downThisFrame.Contains(pad);
    }

    /// <summary>The last key or button held for <paramref name="action"/> went up this frame.</summary>
    public bool GetActionUp(InputAction action)
    {
        if (GetAction(action))
        {
            return false;
        }

        var bindings = Bindings;
        var keys = bindings.KeysOf(action);
        for (int i = 0; i < keys.Count; i++)
        {
            if (_upThisFrame.Contains(keys[i]))
            {
                return true;
            }
        }

        return bindings.PadOf(action) is { } pad && _upThisFrame.Contains(pad);
    }

    /// <summary>Marks the presses of <paramref name="action"/> as handled this frame.</summary>
    public void ConsumeActionDown(InputAction action)
    {
        var keys = Bindings.KeysOf(action);
        for (int i = 0; i < keys.Count; i++)
        {
            _downThisFrame.Remove(keys[i]);
        }

        if (Bindings.PadOf(action) is { } pad)
        {
            _downThisFrame.Remove(pad);
        }
    }

    /// <summary>This frame's first key or pad button that went down, in the order they came (a binding being picked).</summary>
    public Key? FirstKeyDown { get; private set; }

    /// <summary>
    /// A key is being picked for a binding: the next press belongs to the picker, so "back" and
    /// the menus' keys are not read as such meanwhile.
    /// </summary>
    public bool CapturingKey { get; set; }

    /// <summary>The way back out of a menu: Escape or the pad's B, pressed this frame (not while a key is being picked).</summary>
    public bool BackDown => !CapturingKey && (_downThisFrame.Contains(Key.Escape) || _downThisFrame.Contains(Key.PadB));

    public void ConsumeBack()
    {
        _downThisFrame.Remove(Key.Escape);
        _downThisFrame.Remove(Key.PadB);
    }

    internal void BeginFrame()
    {
        ScrollDelta = _queuedScroll;
        _queuedScroll = 0f;
        FocusLost = _focusLostQueued;
        _focusLostQueued = false;
        TakePointerEvents();
        TakeKeyEvents();
        if (SteersPointer)
        {
            SteerWithKeys();
        }
    }

    internal void EndFrame()
    {
        PointerDown = false;
        PointerUp = false;
        PointerNudged = false;
        FocusLost = false;
        _transitionCount = 0;
        FirstKeyDown = null;
        _downThisFrame.Clear();
        _upThisFrame.Clear();
    }

    /// <summary>Lets go of everything (the window lost focus).</summary>
    public void ReleaseAll()
    {
        if (PointerHeld || HasQueuedPress())
        {
            QueuePointer(new PointerQueued(Vector2.Zero, PointerQueuedKind.UpHere));
        }

        var release = new List<Key>(_held);
        foreach (var (key, pressed) in _keyEvents)
        {
            if (pressed && !release.Contains(key))
            {
                release.Add(key);
            }
        }

        foreach (var key in release)
        {
            _keyEvents.Enqueue((key, false));
        }

        _fingerKeys = 0;
    }

    private void SteerWithKeys()
    {
        var step = PointerSteering.Step(GetAction(InputAction.AimLeft), GetAction(InputAction.AimRight), GetAction(InputAction.AimUp),
            GetAction(InputAction.AimDown), Vector2.Zero, _world.Time.UnscaledDeltaTime) * Options.AimSpeedFactor;
        if (step != Vector2.Zero)
        {
            var point = OnScreen(PointerPosition + step);
            float ceiling = _world.Screen.Height * (1f - AimTopMargin);
            if (AimSteering && point.Y > ceiling && step.Y > 0f)
            {
                // Up stops under the bar; a pointer the mouse left higher is not pulled down by a sideways step.
                point.Y = MathF.Max(ceiling, PointerPosition.Y);
            }

            PointerPosition = point;
            PointerNudged = true;
        }
    }

    private void TakePointerEvents()
    {
        while (_pointerEvents.Count > 0)
        {
            var queued = _pointerEvents.Peek();
            switch (queued.Kind)
            {
                case PointerQueuedKind.Move:
                    PointerPosition = queued.Value;
                    break;
                case PointerQueuedKind.Nudge:
                    PointerPosition = OnScreen(PointerPosition + queued.Value);
                    PointerNudged = true;
                    break;
                default:
                    bool pressed = queued.Kind is PointerQueuedKind.Down or PointerQueuedKind.DownHere;
                    if (pressed != PointerHeld && (pressed ? PointerDown : PointerUp))
                    {
                        // The same edge a second time this frame: it belongs to the next one.
                        return;
                    }

                    if (queued.Kind is PointerQueuedKind.Down or PointerQueuedKind.Up)
                    {
                        PointerPosition = queued.Value;
                    }

                    if (pressed != PointerHeld)
                    {
                        PointerHeld = pressed;
                        PointerDown |= pressed;
                        PointerUp |= !pressed;
                        _transitions[_transitionCount++] = new PointerTransition(PointerPosition, pressed);
                    }

                    break;
            }

            _pointerEvents.Dequeue();
        }
    }

    private void TakeKeyEvents()
    {
        while (_keyEvents.Count > 0)
        {
            var (key, pressed) = _keyEvents.Peek();
            if (pressed)
            {
                if (!_held.Contains(key))
                {
                    if (_downThisFrame.Contains(key))
                    {
                        return;
                    }

                    _held.Add(key);
                    _downThisFrame.Add(key);
                    FirstKeyDown ??= key;
                }
            }
            else if (_held.Contains(key))
            {
                if (_upThisFrame.Contains(key))
                {
                    return;
                }

                _held.Remove(key);
                _upThisFrame.Add(key);
            }

            _keyEvents.Dequeue();
        }
    }

    private bool HasQueuedPress()
    {
        foreach (var queued in _pointerEvents)
        {
            if (queued.Kind is PointerQueuedKind.Down or PointerQueuedKind.DownHere)
            {
                return true;
            }
        }

        return false;
    }

    private Vector2 OnScreen(Vector2 point)
    {
        var screen = _world.Screen;
        return new Vector2(Math.Clamp(point.X, 0f, screen.Width), Math.Clamp(point.Y, 0f, screen.Height));
    }

    private enum PointerQueuedKind
    {
        Move,
        Down,
        Up,
        DownHere,
        UpHere,
        Nudge,
    }

    private readonly record struct PointerQueued(Vector2 Value, PointerQueuedKind Kind);
}
