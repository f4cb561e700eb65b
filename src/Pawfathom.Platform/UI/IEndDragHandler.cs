namespace Pawfathom.Platform.UI;

/// <summary>The dragging press was released. Implemented by widgets and by game behaviours alike.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
