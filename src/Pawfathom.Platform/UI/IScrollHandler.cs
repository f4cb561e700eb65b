namespace Pawfathom.Platform.UI;

/// <summary>The mouse wheel turned over this object. Implemented by widgets and by game behaviours alike.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
