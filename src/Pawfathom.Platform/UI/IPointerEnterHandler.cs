namespace Pawfathom.Platform.UI;

/// <summary>Told when the pointer comes over the object (or a child without a handler of its own).</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
