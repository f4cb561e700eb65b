using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Platform.UI;

/// <summary>
/// Settings for a whole branch of widgets: its alpha multiplies every graphic below, a group
/// that is not interactable disables the buttons below (they still catch the pointer), and one
/// that does not block raycasts lets the pointer pass through everything below.
/// </summary>
public sealed class CanvasGroup : UiComponent, IFadable
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Start afresh instead of combining with the groups above.</summary>
    public bool IgnoreParentGroups { get; set; }

    protected override void Created() => RectTransform.GroupSlot ??= this;

    protected override void Destroyed()
    {
        if (ReferenceEquals(RectTransform.GroupSlot, this))
        {
            RectTransform.GroupSlot = null;
        }
    }
}
