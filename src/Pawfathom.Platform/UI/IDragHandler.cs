namespace Pawfathom.Platform.UI;

/// <summary>The pointer moved during a drag. Implemented by widgets and by game behaviours alike.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
