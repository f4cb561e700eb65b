/*
 * Moves a content rectangle inside a viewport from three sources: drag events, the wheel and a
 * per-frame Tick that coasts and springs. Each path refreshes the cached bounds with UpdateBounds,
 * asks CalculateOffset how far the move would overshoot, and writes the content's anchored
 * position. Drag and wheel handlers only move the content; Tick derives the velocity from that
 * movement and raises OnValueChanged when it sees a difference from the state it last recorded.
 * Ticks arrive only between Live and Dormant.
 */
using System.Numerics;
using Pawfathom.Platform.Mathematics;

namespace Pawfathom.Platform.UI;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> (by its anchored position) inside
/// <see cref="Viewport"/>; on release the content keeps its <see cref="Velocity"/>, which decays to
/// <see cref="DecelerationRate"/> of itself per second; an elastic view pulled past an edge
/// resists the drag and springs back over about <see cref="Elasticity"/> seconds. Runs on
/// unscaled time so it works while the game is paused.
/// </summary>
public sealed class ScrollRect : UiComponent, IUiTicker, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _velocity;
    private Vector2 _pointerStartLocal;
    private Vector2 _contentStartPosition;
    private Rect _viewBounds;
    private Rect _contentBounds;
    /// <summary>
    /// The state Tick last recorded, used both to detect changes and to measure drag speed.
    /// </summary>
    private Rect _previousViewBounds;
    private Rect _previousContentBounds;
    private Vector2 _previousPosition;
    private bool _hasPrevious;
    /// <summary>
    /// Set by OnScroll and cleared by the next Tick that has content; in between it makes the
    /// elastic spring three times slower.
    /// </summary>
    private bool _scrolling;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; this object's rectangle when unset.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the spring takes to bring pulled content back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The part of the velocity left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Pixels per mouse wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>The content's speed in pixels per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging { get; private set; }

    /// <summary>Called with <see cref="NormalizedPosition"/> whenever the content or the bounds moved.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>0 at the left or bottom end, 1 at the right or top end.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            // Each call reads the anchored position afresh, so the second axis keeps what the
            // first one wrote.
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>
    /// Stops coasting before a drag has begun, so a press alone can halt moving content. Content
    /// past an elastic edge still springs back, because Tick also acts on a non-zero offset.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null)
        {
            return;
        }

        // The content follows the pointer from where it went down, so the threshold's travel is not lost.
        UpdateBounds();
        _pointerStartLocal = ViewRect.ScreenToLocal(eventData.PressPosition);
        _contentStartPosition = Content.AnchoredPosition;
        IsDragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || Content is null)
        {
            return;
        }

        UpdateBounds();
        var pointerDelta = ViewRect.ScreenToLocal(eventData.Position) - _pointerStartLocal;
        // Worked out from the drag's start rather than from the last event, so rounding and edge
        // resistance do not build up over a long drag.
        var position = _contentStartPosition + pointerDelta;
        // The cached bounds describe the content where it is now, so the delta is taken from its
        // current position, not from the drag's start.
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            if (offset.X != 0f)
            {
                // Adding the offset put the content exactly at the edge; this lets part of the
                // pull back in. With a view 100 wide and a pull of 100, the offset is -100 and
                // RubberDelta about -35.5, so the content rests about 35.5 past the edge.
                position.X -= ScrollMath.RubberDelta(offset.X, _viewBounds.Width);
            }

            if (offset.Y != 0f)
            {
                position.Y -= ScrollMath.RubberDelta(offset.Y, _viewBounds.Height);
            }
        }

        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null || eventData.ScrollDelta == 0f)
        {
            return;
        }

        UpdateBounds();
        float amount = eventData.ScrollDelta * ScrollSensitivity;

        // The wheel scrolls vertically; a view that only scrolls sideways takes it sideways.
        var delta = Vertical ? new Vector2(0f, -amount) : new Vector2(amount, 0f);
        var position = Content.AnchoredPosition + delta;
        // An elastic view is held at its edges here too, so the wheel does not stretch it the way
        // a drag does.
        if (MovementType == MovementType.Clamped || MovementType == MovementType.Elastic)
        {
            position += CalculateOffset(position - Content.AnchoredPosition);
        }

        _scrolling = true;
        SetContentPosition(position);
    }

    void IUiTicker.Tick(float deltaTime) => Tick(deltaTime);

    /// <summary>One frame of coasting and springing, then the change notification.</summary>
    internal void Tick(float deltaTime)
    {
        if (Content is null)
        {
            return;
        }

        UpdateBounds();
        // A zero delta asks how far the content is out of bounds already, for instance after a
        // drag or a resize.
        var offset = CalculateOffset(Vector2.Zero);
        // Guards the division by deltaTime below; with no time passed, only the change check runs.
        if (deltaTime > 0f)
        {
            if (!IsDragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
            {
                Coast(deltaTime, offset);
            }

            if (IsDragging && Inertia)
            {
                var measured = (Content.AnchoredPosition - _previousPosition) / deltaTime;
                // Blends towards the measured speed to smooth out jitter: a frame of 0.02 s takes
                // 20% of the new value, and one of 0.1 s or longer takes all of it.
                _velocity = Vector2.Lerp(_velocity, measured, MathF.Min(1f, deltaTime * 10f));
            }
        }

        _scrolling = false;
        // The first Tick with content only records a baseline and does not notify.
        if (!_hasPrevious || _viewBounds != _previousViewBounds || _contentBounds != _previousContentBounds || Content.AnchoredPosition != _previousPosition)
        {
            bool notify = _hasPrevious;
            _hasPrevious = true;
            // Recorded before the event is raised, so a listener that moves the content is noticed
            // as a new change on the next Tick.
            _previousViewBounds = _viewBounds;
            _previousContentBounds = _contentBounds;
            _previousPosition = Content.AnchoredPosition;
            if (notify)
            {
                OnValueChanged.Invoke(NormalizedPosition);
            }
        }
    }

    /// <summary>
    /// Advances each axis on its own, so one can spring back while the other still coasts. Tick has
    /// already checked that Content is set.
    /// </summary>
    private void Coast(float deltaTime, Vector2 offset)
    {
        var content = Content!;
        var position = content.AnchoredPosition;
        for (int axis = 0; axis < 2; axis++)
        {
            float axisOffset = ScrollMath.Axis(offset, axis);
            float speed = ScrollMath.Axis(_velocity, axis);
            float current = ScrollMath.Axis(position, axis);
            if (MovementType == MovementType.Elastic && axisOffset != 0f)
            {
                float smoothTime = _scrolling ? Elasticity * 3f : Elasticity;
                // The target is the edge itself, and the spring carries on from the current speed,
                // so content flung past an edge slows and returns without a jump.
                current = ScrollMath.SmoothDamp(current, current + axisOffset, ref speed, smoothTime, deltaTime);
                if (MathF.Abs(speed) < 1f)
                {
                    speed = 0f;
                }
            }
            else if (Inertia)
            {
                // Raising the rate to the elapsed time makes the decay independent of frame rate:
                // at 0.135, a speed of 1000 falls to about 367 after half a second and 135 after a
                // full one.
                speed *= MathF.Pow(DecelerationRate, deltaTime);
                // The decay never reaches zero by itself, so anything under one pixel per second
                // counts as stopped.
                if (MathF.Abs(speed) < 1f)
                {
                    speed = 0f;
                }

                current += speed * deltaTime;
            }
            else
            {
                speed = 0f;
            }

            ScrollMath.SetAxis(ref _velocity, axis, speed);
            ScrollMath.SetAxis(ref position, axis, current);
        }

        if (MovementType == MovementType.Clamped)
        {
            position += CalculateOffset(position - content.AnchoredPosition);
        }

        SetContentPosition(position);
    }

    private RectTransform ViewRect => Viewport ?? RectTransform;

    /// <summary>
    /// Callers must have checked Content. A disabled axis keeps its current value whatever was
    /// asked for, and the bounds are measured again after a move so that the cache matches the new
    /// position.
    /// </summary>
    private void SetContentPosition(Vector2 position)
    {
        var content = Content!;
        var current = content.AnchoredPosition;
        if (!Horizontal)
        {
            position.X = current.X;
        }

        if (!Vertical)
        {
            position.Y = current.Y;
        }

        if (position != current)
        {
            content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    private void UpdateBounds()
    {
        var bounds = ScrollBounds.Measure(ViewRect, Content!);
        _viewBounds = bounds.View;
        _contentBounds = bounds.Content;
    }

    /// <summary>
    /// Reads the cached bounds, so UpdateBounds must have run since the content or viewport last
    /// changed.
    /// </summary>
    private Vector2 CalculateOffset(Vector2 delta) =>
        new ScrollBounds(_viewBounds, _contentBounds).Offset(delta, MovementType, Horizontal, Vertical);

    /// <summary>
    /// The share of the hidden length lying before the view's lower edge. With a view of 0 to 100
    /// and content of -50 to 250, 200 is hidden and the result is 50 / 200 = 0.25. It is not
    /// clamped, so content pulled past an edge reads below 0 or above 1.
    /// </summary>
    private float GetNormalizedPosition(int axis)
    {
        if (Content is null)
        {
            return 0f;
        }

        UpdateBounds();
        float contentMin = axis == 0 ? _contentBounds.XMin : _contentBounds.YMin;
        float viewMin = axis == 0 ? _viewBounds.XMin : _viewBounds.YMin;
        float hidden = (axis == 0 ? _contentBounds.Width - _viewBounds.Width : _contentBounds.Height - _viewBounds.Height);
        // With nothing hidden there is no range to divide by, so the answer is one end or the
        // other, depending on which way the content is displaced.
        if (hidden <= 0.001f)
        {
            return viewMin > contentMin + 0.001f ? 1f : 0f;
        }

        return (viewMin - contentMin) / hidden;
    }

    /// <summary>
    /// Inverts GetNormalizedPosition: for the same view and content 300 long, 0.25 puts the
    /// content's lower edge at -50. Values outside 0 to 1 are accepted and place it past an edge.
    /// It writes the position directly, so it also moves an axis that Horizontal or Vertical has
    /// turned off.
    /// </summary>
    private void SetNormalizedPosition(float value, int axis)
    {
        if (Content is null || float.IsNaN(value))
        {
            return;
        }

        UpdateBounds();
        float contentMin = axis == 0 ? _contentBounds.XMin : _contentBounds.YMin;
        float viewMin = axis == 0 ? _viewBounds.XMin : _viewBounds.YMin;
        float hidden = axis == 0 ? _contentBounds.Width - _viewBounds.Width : _contentBounds.Height - _viewBounds.Height;
        float wantedMin = viewMin - value * hidden;
        var position = Content.AnchoredPosition;
        float moved = ScrollMath.Axis(position, axis) + wantedMin - contentMin;
        if (MathF.Abs(ScrollMath.Axis(position, axis) - moved) > 0.01f)
        {
            ScrollMath.SetAxis(ref position, axis, moved);
            Content.AnchoredPosition = position;
            // Stops this axis so that leftover coasting does not carry the content away from the
            // requested place.
            ScrollMath.SetAxis(ref _velocity, axis, 0f);
            UpdateBounds();
        }
    }

    protected override void Live() => World.Ui.RegisterTicker(this);

    protected override void Dormant()
    {
        // Ends the drag here, as otherwise a view made live again without an OnEndDrag would still
        // count as dragged and Tick would not coast or spring.
        IsDragging = false;
        World.Ui.UnregisterTicker(this);
    }
}
