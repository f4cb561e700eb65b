using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.UI;

/// <summary>Base of the widgets: each one lives on an object that has a <see cref="UI.RectTransform"/> (added when missing).</summary>
public abstract class UiComponent : EngineComponent
{
    private RectTransform? _rect;

    public RectTransform RectTransform => _rect ??= SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
}
