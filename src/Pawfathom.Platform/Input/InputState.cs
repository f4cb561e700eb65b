using System.Numerics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.Input;

/// <summary>
/// The pointer (the mouse's left button is the finger) and a few keys, in design-screen pixels
/// with the origin at the bottom left and y up. Hosts queue events; each frame takes at most one
/// press or release of the pointer so a quick click still shows as a down frame and an up frame.
/// </summary>
public sealed class InputState
{
    private readonly Queue<(Vector2 Position, bool? Pressed)> _pointerEvents = new();
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _downThisFrame = new();
    private readonly HashSet<Key> _upThisFrame = new();
    private readonly Queue<(Key Key, bool Pressed)> _keyEvents = new();

    internal InputState(World world)
    {
    }

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>The pointer went up this frame.</summary>
    public bool PointerUp { get; private set; }

    public float ScrollDelta { get; private set; }

    private float _queuedScroll;

    /// <summary>False while the pointer is outside the picture (a letterbox bar or another window).</summary>
    public bool PointerInside { get; set; } = true;

    public void QueuePointerMove(Vector2 screenPosition) => _pointerEvents.Enqueue((screenPosition, null));

    public void QueuePointerDown(Vector2 screenPosition) => _pointerEvents.Enqueue((screenPosition, true));

    public void QueuePointerUp(Vector2 screenPosition) => _pointerEvents.Enqueue((screenPosition, false));

    public void QueueScroll(float delta) => _queuedScroll += delta;

    public void QueueKey(Key key, bool pressed) => _keyEvents.Enqueue((key, pressed));

    public bool GetKey(Key key) => _held.Contains(key);

    public bool GetKeyDown(Key key) => _downThisFrame.Contains(key);

    public bool GetKeyUp(Key key) => _upThisFrame.Contains(key);

    /// <summary>Marks a key press as handled so a later reader this frame does not act on it too.</summary>
    public void ConsumeKeyDown(Key key) => _downThisFrame.Remove(key);

    internal void BeginFrame()
    {
        ScrollDelta = _queuedScroll;
        _queuedScroll = 0f;

        while (_pointerEvents.Count > 0)
        {
            var (position, pressed) = _pointerEvents.Peek();
            if (pressed is null)
            {
                _pointerEvents.Dequeue();
                PointerPosition = position;
                continue;
            }

            if (pressed.Value == PointerHeld)
            {
                _pointerEvents.Dequeue();
                PointerPosition = position;
                continue;
            }

            if (PointerDown || PointerUp)
            {
                break;
            }

            _pointerEvents.Dequeue();
            PointerPosition = position;
            PointerHeld = pressed.Value;
            PointerDown = pressed.Value;
            PointerUp = !pressed.Value;
        }

        while (_keyEvents.Count > 0)
        {
            var (key, pressed) = _keyEvents.Dequeue();
            if (pressed)
            {
                if (_held.Add(key))
                {
                    _downThisFrame.Add(key);
                }
            }
            else if (_held.Remove(key))
            {
                _upThisFrame.Add(key);
            }
        }
    }

    internal void EndFrame()
    {
        PointerDown = false;
        PointerUp = false;
        _downThisFrame.Clear();
        _upThisFrame.Clear();
    }

    /// <summary>Lets go of everything (the window lost focus).</summary>
    public void ReleaseAll()
    {
        if (PointerHeld)
        {
            _pointerEvents.Enqueue((PointerPosition, false));
        }

        foreach (var key in _held)
        {
            _keyEvents.Enqueue((key, false));
        }
    }
}
