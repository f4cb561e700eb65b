using System.Numerics;
using Pawfathom.Platform.Input;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Bots;

/// <summary>
/// A restless, seeded hand: each gesture is a press on a button that is on screen, a press or a
/// drag anywhere, a tap of any key the game listens to, or a turn of the wheel. A gesture plays
/// out over the following frames through <see cref="Frame"/>, one pointer event a frame, like a
/// mouse; it touches the game only through the world's input queue.
/// </summary>
public sealed class RandomHand
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private readonly World _world;
    private readonly RandomSource _random;
    private readonly List<Button> _buttons = new();
    private Vector2 _from;
    private Vector2 _to;
    private int _framesLeft;
    private int _frames;

    public RandomHand(World world, RandomSource random)
    {
        _world = world;
        _random = random;
    }

    /// <summary>A press is down and will be let go in a later frame.</summary>
    public bool Busy => _framesLeft > 0;

    /// <summary>Gestures begun so far.</summary>
    public int Gestures { get; private set; }

    /// <summary>True with chance <paramref name="chance"/>, from the hand's own numbers.</summary>
    public bool Chance(float chance) => _random.Value < chance;

    /// <summary>A whole number from <paramref name="min"/> up to, not including, <paramref name="max"/>.</summary>
    public int Between(int min, int max) => _random.Range(min, max);

    /// <summary>Starts one gesture at random; a press lands on the next frame.</summary>
    public void Begin()
    {
        Gestures++;
        float roll = _random.Value;
        if (roll < 0.4f && PickButton() is { } button)
        {
            Press(button, button, _random.Range(1, 6));
        }
        else if (roll < 0.6f)
        {
            var point = AnyPoint();
            Press(point, point, _random.Range(1, 10));
        }
        else if (roll < 0.75f)
        {
            Press(AnyPoint(), AnyPoint(), _random.Range(5, 30));
        }
        else if (roll < 0.95f)
        {
            var key = Keys[_random.Range(0, Keys.Length)];
            _world.Input.QueueKey(key, true);
            _world.Input.QueueKey(key, false);
        }
        else
        {
            _world.Input.QueueScroll(_random.Range(-3f, 3f));
        }
    }

    /// <summary>The gesture's next step: the pointer moves along a drag, and lets go at its end.</summary>
    public void Frame()
    {
        if (_framesLeft <= 0)
        {
            return;
        }

        _framesLeft--;
        var point = Vector2.Lerp(_from, _to, 1f - (float)_framesLeft / _frames);
        if (_framesLeft == 0)
        {
            _world.Input.QueuePointerUp(point);
        }
        else
        {
            _world.Input.QueuePointerMove(point);
        }
    }

    /// <summary>Lets go of a press at once, where the pointer is.</summary>
    public void LetGo()
    {
        if (_framesLeft > 0)
        {
            _framesLeft = 0;
            _world.Input.QueuePointerUp(_world.Input.PointerPosition);
        }
    }

    private void Press(Vector2 from, Vector2 to, int frames)
    {
        _from = from;
        _to = to;
        _frames = frames;
        _framesLeft = frames;
        _world.Input.QueuePointerDown(from);
    }

    private Vector2 AnyPoint() => new(_random.Range(0f, _world.Screen.Width), _random.Range(0f, _world.Screen.Height));

    /// <summary>The middle of a button a press would reach (shown, on top there, and taking presses), or null when there is none.</summary>
    private Vector2? PickButton()
    {
        _buttons.Clear();
        _world.Scenes.ActiveScene.GetComponentsInScene(_buttons);
        _world.Scenes.Persistent.GetComponentsInScene(_buttons);
        for (int tries = 0; tries < 8 && _buttons.Count > 0; tries++)
        {
            var button = _buttons[_random.Range(0, _buttons.Count)];
            if (button.IsInteractable() && button.SceneObject.GetComponent<RectTransform>() is { } rect
                && BotPlayer.ButtonAt(_world, rect.ScreenRect.Center) == button)
            {
                return rect.ScreenRect.Center;
            }
        }

        return null;
    }
}
