namespace Pawfathom.Platform.UI;

/// <summary>Told when the pointer leaves the object it entered, or the object stops taking the pointer.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
