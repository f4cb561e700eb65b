using Pawfathom.Platform.Mathematics;

namespace Pawfathom.Platform.UI;

/// <summary>
/// A pressable widget: grows to <see cref="HoverScale"/> while the pointer is over it, shrinks to
/// <see cref="PressedScale"/> and darkens to <see cref="PressedColor"/> while held, runs
/// <see cref="OnClick"/> when released over itself without a drag, and shows its target graphic
/// tinted by <see cref="DisabledColor"/> while it (or a canvas group above it) is not interactable.
/// </summary>
public sealed class Button : UiComponent, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? _targetGraphic;

    public UiEvent OnClick { get; } = new();

    private bool _interactable = true;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ShowFeedback();
        }
    }

    public float PressedScale { get; set; } = 0.95f;

    public float HoverScale { get; set; } = 1.05f;

    public Color PressedColor { get; set; } = new(0.8f, 0.8f, 0.8f, 1f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool IsPressed { get; private set; }

    public bool IsHovered { get; private set; }

    /// <summary>The graphic that shows the disabled tint; the graphic on this object when unset.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic is not null && ReferenceEquals(_targetGraphic.TintSource, this))
            {
                _targetGraphic.TintSource = null;
            }

            _targetGraphic = value;
            if (value is not null)
            {
                value.TintSource = this;
            }
        }
    }

    /// <summary>Live, interactable itself and not under a group that forbids it.</summary>
    public bool IsInteractable()
    {
        if (!IsLive || !Interactable)
        {
            return false;
        }

        for (var current = SceneObject; current is not null; current = current.Parent)
        {
            var group = current.GetComponent<RectTransform>()?.GroupSlot;
            if (group is null || !group.IsLive)
            {
                continue;
            }

            if (!group.Interactable)
            {
                return false;
            }

            if (group.IgnoreParentGroups)
            {
                break;
            }
        }

        return true;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            SetPressed(true);
        }
    }

    public void OnPointerUp(PointerEventData eventData) => SetPressed(false);

    public void OnPointerEnter(PointerEventData eventData)
    {
        IsHovered = true;
        ShowFeedback();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        IsHovered = false;
        ShowFeedback();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    /// <summary>The tint for the target graphic given whether the groups above allow interaction.</summary>
    internal Color Tint(bool groupsInteractable) =>
        !Interactable || !groupsInteractable ? DisabledColor : IsPressed ? PressedColor : Color.White;

    protected override void Created()
    {
        RectTransform.ButtonSlot ??= this;
        if (_targetGraphic is null && RectTransform.GraphicSlot is { } own)
        {
            TargetGraphic = own;
        }
    }

    protected override void Dormant()
    {
        IsHovered = false;
        SetPressed(false);
    }

    protected override void Destroyed()
    {
        if (ReferenceEquals(RectTransform.ButtonSlot, this))
        {
            RectTransform.ButtonSlot = null;
        }

        TargetGraphic = null;
    }

    private void SetPressed(bool pressed)
    {
        IsPressed = pressed;
        ShowFeedback();
    }

    private void ShowFeedback()
    {
        if (!IsCreated)
        {
            return;
        }

        // A press that began elsewhere (an aim dragged across the button) does not light it up.
        bool hover = IsHovered && !World.Input.PointerHeld && IsInteractable();
        RectTransform.FeedbackScale = IsPressed ? PressedScale : hover ? HoverScale : 1f;
    }
}
