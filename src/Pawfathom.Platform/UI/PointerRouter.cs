using System.Numerics;
using Pawfathom.Platform.Input;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.UI;

/// <summary>
/// Turns the pointer's press, movement and release into widget events: down and up go to the
/// nearest handler above the graphic under the pointer, a drag starts once the pointer travels
/// past the threshold from where it went down (and then the pressed target is let go, so no
/// click follows), and a click is a release over the same target that took the press.
/// </summary>
internal sealed class PointerRouter
{
    private static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, d) => h.OnPointerDown(d);
    private static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, d) => h.OnPointerUp(d);
    private static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, d) => h.OnPointerClick(d);
    private static readonly Action<IInitializePotentialDragHandler, PointerEventData> PotentialDrag = static (h, d) => h.OnInitializePotentialDrag(d);
    private static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, d) => h.OnBeginDrag(d);
    private static readonly Action<IDragHandler, PointerEventData> Drag = static (h, d) => h.OnDrag(d);
    private static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, d) => h.OnEndDrag(d);
    private static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, d) => h.OnScroll(d);

    private readonly PointerEventData _data = new();
    private Vector2 _lastPosition;

    public bool IsPointerOverUi { get; private set; }

    public bool PointerCapturedByUi { get; private set; }

    public Graphic? Hovered { get; private set; }

    public float DragThreshold { get; set; } = 10f;

    public void Route(InputState input, Graphic? hit)
    {
        var position = input.PointerPosition;
        Hovered = hit;
        IsPointerOverUi = hit is not null;
        _data.CurrentTarget = hit;
        _data.Position = position;
        _data.Delta = position - _lastPosition;
        _data.ScrollDelta = 0f;

        if (!input.PointerHeld && !input.PointerUp)
        {
            // The release frame has passed: the next press decides again.
            PointerCapturedByUi = false;
        }

        if (input.PointerDown)
        {
            Press(hit, position);
        }
        else if (input.PointerHeld || input.PointerUp)
        {
            Move(position);
        }

        if (input.PointerUp)
        {
            Release(hit);
        }

        if (input.ScrollDelta != 0f && hit is not null)
        {
            _data.ScrollDelta = input.ScrollDelta;
            PointerEvents.SendUp(hit.SceneObject, _data, Scroll);
        }

        _lastPosition = position;
    }

    /// <summary>Forgets the current press without sending anything (the world is going away).</summary>
    public void Reset()
    {
        _data.PointerPress = null;
        _data.PointerDrag = null;
        _data.Dragging = false;
        PointerCapturedByUi = false;
    }

    private void Press(Graphic? hit, Vector2 position)
    {
        var target = hit?.SceneObject;
        PointerCapturedByUi = hit is not null;
        _data.PressPosition = position;
        _data.PressTarget = hit;
        _data.Delta = Vector2.Zero;
        _data.EligibleForClick = true;
        _data.Dragging = false;

        var pressed = PointerEvents.SendUp(target, _data, Down) ?? PointerEvents.FindHandler<IPointerClickHandler>(target);
        _data.PointerPress = pressed;
        _data.PointerDrag = PointerEvents.FindHandler<IDragHandler>(target);
        PointerEvents.Send(_data.PointerDrag, _data, PotentialDrag);
    }

    private void Move(Vector2 position)
    {
        var dragTarget = _data.PointerDrag;
        if (dragTarget is null || dragTarget.IsDestroyed)
        {
            return;
        }

        bool began = false;
        if (!_data.Dragging && Vector2.DistanceSquared(position, _data.PressPosition) >= DragThreshold * DragThreshold)
        {
            PointerEvents.Send(dragTarget, _data, BeginDrag);
            _data.Dragging = true;
            began = true;
        }

        if (!_data.Dragging)
        {
            return;
        }

        if (_data.PointerPress is { } pressed && !ReferenceEquals(pressed, dragTarget))
        {
            // The drag takes over: the pressed button is let go and will not click.
            PointerEvents.Send(pressed, _data, Up);
            _data.EligibleForClick = false;
            _data.PointerPress = null;
        }

        if (began || _data.Delta != Vector2.Zero)
        {
            PointerEvents.Send(dragTarget, _data, Drag);
        }
    }

    private void Release(Graphic? hit)
    {
        var pressed = _data.PointerPress;
        PointerEvents.Send(pressed, _data, Up);
        var clickTarget = PointerEvents.FindHandler<IPointerClickHandler>(hit?.SceneObject);
        if (pressed is not null && ReferenceEquals(pressed, clickTarget) && _data.EligibleForClick)
        {
            PointerEvents.Send(pressed, _data, Click);
        }

        if (_data.Dragging)
        {
            PointerEvents.Send(_data.PointerDrag, _data, EndDrag);
        }

        _data.PointerPress = null;
        _data.PointerDrag = null;
        _data.Dragging = false;
        _data.EligibleForClick = false;
    }
}
