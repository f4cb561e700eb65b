namespace Pawfathom.Platform.UI;

/// <summary>The pointer moved past the drag threshold. Implemented by widgets and by game behaviours alike.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
