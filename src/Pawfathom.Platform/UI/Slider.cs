using System.Numerics;
using Pawfathom.Platform.Mathematics;

namespace Pawfathom.Platform.UI;

/// <summary>
/// A horizontal slider over its own rectangle: pressing anywhere on it jumps the knob there and
/// dragging moves it; the value runs from <see cref="MinValue"/> to <see cref="MaxValue"/> in
/// whole steps. The fill image and the knob follow the value.
/// </summary>
public sealed class Slider : UiComponent, IPointerDownHandler, IDragHandler, IInitializePotentialDragHandler
{
    private int _value;

    public int MinValue { get; set; }

    public int MaxValue { get; set; } = 100;

    /// <summary>Told the new value whenever the player moves the slider.</summary>
    public UiEvent<int> OnValueChanged { get; } = new();

    /// <summary>Filled from the left up to the value.</summary>
    public Image? Fill { get; set; }

    /// <summary>Placed along the slider at the value, anchored at its left edge.</summary>
    public RectTransform? Knob { get; set; }

    public int Value
    {
        get => _value;
        set
        {
            _value = Math.Clamp(value, MinValue, Math.Max(MinValue, MaxValue));
            Show();
        }
    }

    public void OnPointerDown(PointerEventData eventData) => MoveTo(eventData.Position);

    /// <summary>Moves the value by <paramref name="steps"/> as the player would (a key on a slider in focus).</summary>
    public void Nudge(int steps)
    {
        int value = Math.Clamp(_value + steps, MinValue, Math.Max(MinValue, MaxValue));
        if (value != _value && Interactable())
        {
            Value = value;
            OnValueChanged.Invoke(_value);
        }
    }

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData) => MoveTo(eventData.Position);

    private void MoveTo(Vector2 screen)
    {
        var rect = RectTransform.ScreenRect;
        if (rect.Width <= 0f || !Interactable())
        {
            return;
        }

        float t = Mathf.Clamp01((screen.X - rect.X) / rect.Width);
        int value = MinValue + (int)MathF.Round(t * (MaxValue - MinValue));
        if (value == _value)
        {
            return;
        }

        Value = value;
        OnValueChanged.Invoke(_value);
    }

    private bool Interactable()
    {
        for (var current = SceneObject; current is not null; current = current.Parent)
        {
            if (current.GetComponent<RectTransform>()?.GroupSlot is { IsLive: true, Interactable: false })
            {
                return false;
            }
        }

        return true;
    }

    private void Show()
    {
        float t = MaxValue > MinValue ? (float)(_value - MinValue) / (MaxValue - MinValue) : 0f;
        if (Fill is not null)
        {
            Fill.FillAmount = t;
        }

        if (Knob is not null)
        {
            Knob.AnchoredPosition = new Vector2(t * RectTransform.SizeDelta.X, Knob.AnchoredPosition.Y);
        }
    }
}
