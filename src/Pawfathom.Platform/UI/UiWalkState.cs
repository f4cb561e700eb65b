namespace Pawfathom.Platform.UI;

/// <summary>What a widget inherits from above while a canvas tree is walked.</summary>
internal struct UiWalkState
{
    public float Alpha;
    public bool Interactable;
    public bool BlocksRaycasts;
    public bool Clipped;
    public Rect Clip;

    public static UiWalkState Open => new() { Alpha = 1f, Interactable = true, BlocksRaycasts = true };

    /// <summary>Folds in the canvas group of a widget, if it has a live one.</summary>
    public void Apply(CanvasGroup? group)
    {
        if (group is null || !group.IsLive)
        {
            return;
        }

        if (group.IgnoreParentGroups)
        {
            Alpha = group.Alpha;
            Interactable = group.Interactable;
            BlocksRaycasts = group.BlocksRaycasts;
            return;
        }

        Alpha *= group.Alpha;
        Interactable &= group.Interactable;
        BlocksRaycasts &= group.BlocksRaycasts;
    }

    /// <summary>The state a nested canvas starts from: the groups above it.</summary>
    public static UiWalkState Inherited(Scenes.SceneObject canvasObject)
    {
        var state = Open;
        for (var current = canvasObject.Parent; current is not null; current = current.Parent)
        {
            var group = current.GetComponent<RectTransform>()?.GroupSlot;
            if (group is null || !group.IsLive)
            {
                continue;
            }

            state.Alpha *= group.Alpha;
            state.Interactable &= group.Interactable;
            state.BlocksRaycasts &= group.BlocksRaycasts;
            if (group.IgnoreParentGroups)
            {
                break;
            }
        }

        return state;
    }

    public void ClipTo(in Rect bounds)
    {
        Clip = Clipped ? Rect.Intersect(Clip, bounds) : bounds;
        Clipped = true;
    }
}
