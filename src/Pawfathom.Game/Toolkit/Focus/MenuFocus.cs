using System.Numerics;
using Pawfathom.Game.Toolkit.Scrolling;
using Pawfathom.Platform.Input;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Toolkit.Focus;

/// <summary>
/// Plays the menus without a mouse: Tab and Shift+Tab walk the buttons and sliders of whatever is
/// on top (the top panel or dialog: only widgets the pointer could reach now) in reading order,
/// the arrows and the pad's d-pad step to the nearest one that way, Enter, Space or the pad's A
/// press the one in focus, left and right move a slider in focus, the arrows along a carousel (the
/// album's cards, the gun rack) step its cards, and up and down inside a list stay in it and
/// scroll it past its last row. A ring shows the focus from
/// the first such key on and hides when the mouse moves or clicks. Nothing here runs while a dive
/// takes the keys as its aim or a key is being picked for a binding; under pointer emulation the
/// arrows, Space and A are the pointer's, and Tab and Enter still walk and press.
/// </summary>
public sealed class MenuFocus : Behaviour
{
    private const float RingMargin = 14f;

    /// <summary>Frames after a key during which a panel it opened may still come up and take the focus to its start.</summary>
    private const int StartWatchFrames = 90;

    // Authored
    public RectTransform? ring { get; set; }

    private readonly List<Button> _buttons = new();
    private readonly List<Slider> _sliders = new();
    private readonly List<ScrollerSnap> _carousels = new();
    private readonly List<UiComponent> _order = new();
    private readonly List<Rect> _rects = new();
    private readonly List<FocusStart> _starts = new();
    private UiComponent? _focused;
    private UiComponent? _startBefore;
    private int _startWatch;
    private Vector2 _lastPointer = new(float.NaN, float.NaN);

    /// <summary>The widget in focus while the ring shows, else null.</summary>
    public UiComponent? Focused => ring is { SceneObject.ActiveSelf: true } ? _focused : null;

    protected override void Update()
    {
        var input = World.Input;
        bool mouse = input.PointerDown || (!input.PointerNudged && input.PointerPosition != _lastPointer && !float.IsNaN(_lastPointer.X));
        _lastPointer = input.PointerPosition;

        // The dive says so in its own update, a frame late when a dialog has just come over it.
        bool aiming = input.AimSteering && !World.Ui.IsModalOpen;
        if (aiming || input.CapturingKey || mouse)
        {
            if (mouse || aiming)
            {
                Hide();
            }

            return;
        }

        bool pointerKeys = input.Options.PointerEmulation;
        bool shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        if (input.GetKeyDown(Key.Tab) || input.GetKeyDown(Key.Enter) || (!pointerKeys && (Way(input) is not null
            || input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.PadA))))
        {
            _startBefore = StartHere();
            _startWatch = StartWatchFrames;
        }

        if (input.GetKeyDown(Key.Tab))
        {
            Step(shift ? -1 : 1);
        }
        else if (!pointerKeys && Way(input) is { } way)
        {
            Arrow(way);
        }
        else if (input.GetKeyDown(Key.Enter) || (!pointerKeys && (input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.PadA))))
        {
            Press(input);
        }

        WatchStart();
        Follow();
    }

    /// <summary>The widgets the focus walks now, in reading order (also what a test or a bot reads).</summary>
    public IReadOnlyList<UiComponent> Order()
    {
        Collect();
        return _order;
    }

    /// <summary>Puts the focus on <paramref name="target"/> and shows the ring (a bot or a test walking the menus).</summary>
    public void FocusOn(UiComponent target)
    {
        _focused = target;
        ring?.SceneObject.SetActive(true);
        Follow();
    }

    private void Step(int by)
    {
        Collect();
        if (_order.Count == 0)
        {
            Hide();
            return;
        }

        int at = _focused is null || Focused is null ? -1 : _order.IndexOf(_focused);
        if (at < 0 && by > 0 && StartHere() is { } start)
        {
            FocusOn(start);
            return;
        }

        int next = at < 0 ? (by > 0 ? 0 : _order.Count - 1) : ((at + by) % _order.Count + _order.Count) % _order.Count;
        FocusOn(_order[next]);
    }

    private void Arrow(Vector2 way)
    {
        Collect();
        int at = Focused is null ? -1 : _order.IndexOf(_focused!);
        if (at < 0)
        {
            Step(1);
            return;
        }

        if (_focused is ScrollRect carousel && carousel.SceneObject.GetComponent<ScrollerSnap>() is { } snap
            && (snap.scrollType == ScrollType.Vertical ? way.X == 0f : way.Y == 0f))
        {
            // Along a carousel the arrows step its cards as the wheel does (on is the wheel turned down).
            World.Ui.ScrollFrom(carousel.SceneObject, way.X > 0f || way.Y < 0f ? -1f : 1f);
            return;
        }

        if (_focused is Slider slider && way.Y == 0f)
        {
            int step = Math.Max(1, (slider.MaxValue - slider.MinValue) / 20);
            slider.Nudge(way.X > 0 ? step : -step);
            return;
        }

        // Up and down inside a list stay in it, and past its last visible row scroll it on (as the
        // wheel would); Tab, left and right lead out of it.
        var list = way.Y != 0f ? ScrollOwner(_focused!.SceneObject) : null;
        int next = FocusOrder.Nearest(_rects, at, way, list is null ? null : i => ScrollOwner(_order[i].SceneObject) == list);
        if (next >= 0)
        {
            FocusOn(_order[next]);
        }
        else if (list is not null)
        {
            World.Ui.ScrollFrom(_focused!.SceneObject, way.Y);
        }
    }

    private void Press(InputState input)
    {
        if (Focused is null)
        {
            // The first press shows where the focus is rather than pressing something unseen.
            Step(1);
            return;
        }

        if (_focused is Button button && button.IsInteractable() && Reachable(button))
        {
            input.ConsumeKeyDown(Key.Enter);
            input.ConsumeKeyDown(Key.Space);
            input.ConsumeKeyDown(Key.PadA);
            button.OnClick.Invoke();
        }
    }

    private static Vector2? Way(InputState input)
    {
        if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.PadLeft))
        {
            return new Vector2(-1f, 0f);
        }

        if (input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.PadRight))
        {
            return new Vector2(1f, 0f);
        }

        if (input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.PadUp))
        {
            return new Vector2(0f, 1f);
        }

        if (input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.PadDown))
        {
            return new Vector2(0f, -1f);
        }

        return null;
    }

    /// <summary>The ring follows its widget; a widget gone (its panel closed) hands the focus to the first of what is on top now.</summary>
    private void Follow()
    {
        if (ring is null || !ring.SceneObject.ActiveSelf)
        {
            return;
        }

        if (_focused is null || !_focused.IsLive || !Reachable(_focused))
        {
            Collect();
            _focused = StartHere() ?? (_order.Count > 0 ? _order[0] : null);
        }

        if (_focused is null)
        {
            Hide();
            return;
        }

        var rect = _focused.RectTransform.ScreenRect;
        var screen = World.Screen;
        ring.AnchoredPosition = rect.Center - new Vector2(screen.Width / 2f, screen.Height / 2f);
        ring.SizeDelta = rect.Size + new Vector2(RingMargin * 2f, RingMargin * 2f);
    }

    private void Hide() => ring?.SceneObject.SetActive(false);

    /// <summary>A panel a key opened (it may take a moment to come up) takes the focus to its start.</summary>
    private void WatchStart()
    {
        if (_startWatch <= 0)
        {
            return;
        }

        _startWatch--;
        if (Focused is null || StartHere() is not { } start || start == _startBefore)
        {
            return;
        }

        _startWatch = 0;
        FocusOn(start);
    }

    /// <summary>The marked button in reach now that the focus starts on, or null.</summary>
    private UiComponent? StartHere()
    {
        _starts.Clear();
        World.Scenes.ActiveScene.GetComponentsInScene(_starts);
        World.Scenes.Persistent.GetComponentsInScene(_starts);
        Button? best = null;
        int bestRank = 0;
        Rect bestRect = default;
        foreach (var mark in _starts)
        {
            if (mark.SceneObject.GetComponent<Button>() is not { } button || !button.IsInteractable() || !Reachable(button)
                || mark.When?.Invoke() == false)
            {
                continue;
            }

            var rect = button.RectTransform.ScreenRect;
            if (best is null || mark.Rank > bestRank || (mark.Rank == bestRank && FocusOrder.Reads(rect, bestRect)))
            {
                best = button;
                bestRank = mark.Rank;
                bestRect = rect;
            }
        }

        return best;
    }

    /// <summary>The nearest object at or above <paramref name="node"/> that scrolls by the wheel, or null.</summary>
    private static SceneObject? ScrollOwner(SceneObject node)
    {
        for (var current = node.Parent; current is not null; current = current.Parent)
        {
            foreach (var component in current.Components)
            {
                if (component is IScrollHandler)
                {
                    return current;
                }
            }
        }

        return null;
    }

    private void Collect()
    {
        _buttons.Clear();
        _sliders.Clear();
        World.Scenes.ActiveScene.GetComponentsInScene(_buttons);
        World.Scenes.Persistent.GetComponentsInScene(_buttons);
        World.Scenes.ActiveScene.GetComponentsInScene(_sliders);
        World.Scenes.Persistent.GetComponentsInScene(_sliders);
        _carousels.Clear();
        World.Scenes.ActiveScene.GetComponentsInScene(_carousels);
        World.Scenes.Persistent.GetComponentsInScene(_carousels);
        _order.Clear();
        _rects.Clear();
        foreach (var button in _buttons)
        {
            if (button.IsInteractable() && Reachable(button))
            {
                _order.Add(button);
                _rects.Add(button.RectTransform.ScreenRect);
            }
        }

        foreach (var slider in _sliders)
        {
            if (slider.IsLive && Reachable(slider))
            {
                _order.Add(slider);
                _rects.Add(slider.RectTransform.ScreenRect);
            }
        }

        foreach (var carousel in _carousels)
        {
            if (carousel.IsLive && carousel.SceneObject.GetComponent<ScrollRect>() is { } scroll && Reachable(scroll))
            {
                _order.Add(scroll);
                _rects.Add(scroll.RectTransform.ScreenRect);
            }
        }

        FocusOrder.Sort(_order, _rects);
    }

    /// <summary>The pointer at the widget's middle would land on it: it is on top, not under a veil or another panel.</summary>
    private bool Reachable(UiComponent widget)
    {
        if (!widget.IsLive)
        {
            return false;
        }

        var hit = World.Ui.Raycast(widget.RectTransform.ScreenRect.Center);
        for (var node = hit?.SceneObject; node is not null; node = node.Parent)
        {
            if (node == widget.SceneObject)
            {
                return true;
            }
        }

        return false;
    }
}
