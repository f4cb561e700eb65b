using System.Numerics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Toolkit;

/// <summary>Names the widget it sits on and says what it does, in a bubble, while the pointer is over it.</summary>
public sealed class HoverHint : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    // Authored
    public HintBubble? bubble;
    public string nameKey = string.Empty;
    public string aboutKey = string.Empty;

    /// <summary>Where the bubble sits (in its parent) while this hint shows it.</summary>
    public Vector2 bubblePosition;

    public void OnPointerEnter(PointerEventData eventData) => bubble?.Show(this, bubblePosition);

    public void OnPointerExit(PointerEventData eventData) => bubble?.Hide(this);

    protected override void OnDisable() => bubble?.Hide(this);
}
