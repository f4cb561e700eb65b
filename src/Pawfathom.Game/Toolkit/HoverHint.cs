using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Toolkit;

/// <summary>
/// Shows a bubble naming the widget it sits on and saying what it does while the pointer rests
/// over it. An aim dragged across the widget shows nothing. The bubble stays live and only fades
/// in and out of sight, so hovering costs the dive nothing.
/// </summary>
public sealed class HoverHint : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    // Authored
    public CanvasGroup? bubble;

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (!World.Input.PointerHeld)
        {
            Show(true);
        }
    }

    public void OnPointerExit(PointerEventData eventData) => Show(false);

    protected override void OnDisable() => Show(false);

    private void Show(bool shown)
    {
        if (bubble is not null)
        {
            bubble.Alpha = shown ? 1f : 0f;
        }
    }
}
