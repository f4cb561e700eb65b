namespace Pawfathom.Platform.UI;

/// <summary>The press that went down here was released (anywhere). Implemented by widgets and by game behaviours alike.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
