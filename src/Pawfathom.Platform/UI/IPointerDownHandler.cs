namespace Pawfathom.Platform.UI;

/// <summary>The pointer went down on this object or a child. Implemented by widgets and by game behaviours alike.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
