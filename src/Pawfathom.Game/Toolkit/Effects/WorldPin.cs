using System.Numerics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Toolkit.Effects;

/// <summary>
/// Keeps a widget of an overlay canvas over a point of the world. Reward icons and floating texts
/// fly in world units but must draw above every panel, so they live on the top canvas and follow
/// their world point through the main camera after the tweens have moved it.
/// </summary>
public sealed class WorldPin : Behaviour
{
    private RectTransform? _rect;

    /// <summary>The point in world units the widget stands over.</summary>
    public Vector2 WorldPosition { get; set; }

    protected override void Awake() => _rect = SceneObject.GetComponent<RectTransform>();

    protected override void OnEnable() => Place();

    protected override void LateUpdate() => Place();

    /// <summary>Puts the widget over its world point now.</summary>
    public void Place()
    {
        if (_rect is null)
        {
            return;
        }

        var camera = Camera.Main;
        var screen = camera is null ? WorldPosition : camera.WorldToScreen(WorldPosition);

        // The pinned widgets hang from the canvas's bottom-left corner, so anchored position and
        // canvas pixels are the same thing.
        _rect.AnchoredPosition = screen;
    }
}
