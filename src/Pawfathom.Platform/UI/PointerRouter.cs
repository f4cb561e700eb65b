using System.Numerics;
using Pawfathom.Platform.Input;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.UI;

/// <summary>
/// Turns the pointer's press, movement and release into widget events: down and up go to the
/// nearest handler above the graphic under the pointer, a drag starts once the pointer travels
/// past the threshold from where it went down (and then the pressed target is let go, so no
/// click follows), and a click is a release over the same target that took the press. Each of
/// the frame's presses and releases is routed in order where it happened, so a press and a
/// release within one frame still make a click. The object under the pointer at the end of the
/// frame is told when the pointer enters and leaves it.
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
    private static readonly Action<IPointerEnterHandler, PointerEventData> Enter = static (h, d) => h.OnPointerEnter(d);
    private static readonly Action<IPointerExitHandler, PointerEventData> Exit = static (h, d) => h.OnPointerExit(d);

    private readonly PointerEventData _data = new();
    private readonly bool[] _pressOnUi = new bool[2];
    private Vector2 _lastPosition;
    private SceneObject? _entered;

    public bool IsPointerOverUi { get; private set; }

    public bool PointerCapturedByUi { get; private set; }

    public Graphic? Hovered { get; private set; }

    /// <summary>The object told last that the pointer is over it.</summary>
    public SceneObject? Entered => _entered;

    public float DragThreshold { get; set; } = 10f;

    /// <summary>Whether press or release number <paramref name="transition"/> of this frame came down on a widget.</summary>
    public bool TransitionOnUi(int transition) => (uint)transition < (uint)_pressOnUi.Length && _pressOnUi[transition];

    /// <param name="hit">The graphic under the pointer's position at the end of the frame.</param>
    /// <param name="raycast">Finds the graphic under another point (where an earlier press or release happened).</param>
    public void Route(InputState input, Graphic? hit, Func<Vector2, Graphic?> raycast)
    {
        var position = input.PointerPosition;
        Hovered = hit;
        IsPointerOverUi = hit is not null;
        _data.ScrollDelta = 0f;

        if (!input.PointerHeld && !input.PointerUp)
        {
            // The release frame has passed: the next press decides again.
            PointerCapturedByUi = false;
        }

        var transitions = input.PointerTransitions;
        for (int i = 0; i < transitions.Length; i++)
        {
            var transition = transitions[i];
            var at = transition.Position == position ? hit : raycast(transition.Position);
            _data.CurrentTarget = at;
            _data.Position = transition.Position;
            _data.Delta = transition.Position - _lastPosition;
            if (transition.Pressed)
            {
                Press(at, transition.Position);
            }
            else
            {
                Move(transition.Position);
                Release(at);
            }

            _pressOnUi[i] = PointerCapturedByUi;
            _lastPosition = transition.Position;
        }

        _data.CurrentTarget = hit;
        _data.Position = position;
        _data.Delta = position - _lastPosition;
        if (input.PointerHeld)
        {
            Move(position);
        }

        Hover(hit);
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
        _entered = null;
    }

    private void Hover(Graphic? hit)
    {
        var entered = PointerEvents.FindHandler<IPointerEnterHandler>(hit?.SceneObject);
        if (_entered is { } previous && (previous.IsDestroyed || !previous.ActiveInHierarchy))
        {
            // What the pointer was over went away under it: it is left quietly.
            PointerEvents.Send(previous, _data, Exit);
            _entered = null;
        }

        if (ReferenceEquals(entered, _entered))
        {
            return;
        }

        PointerEvents.Send(_entered, _data, Exit);
        _entered = entered;
        PointerEvents.Send(entered, _data, Enter);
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
