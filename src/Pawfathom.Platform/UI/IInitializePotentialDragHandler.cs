namespace Pawfathom.Platform.UI;

/// <summary>A press went down where this object could be dragged (a scroll view stops its fling). Implemented by widgets and by game behaviours alike.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
