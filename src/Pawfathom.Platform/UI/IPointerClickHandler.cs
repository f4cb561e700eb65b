namespace Pawfathom.Platform.UI;

/// <summary>A press went down and came up here without a drag. Implemented by widgets and by game behaviours alike.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
