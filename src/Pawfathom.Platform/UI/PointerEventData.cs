using System.Numerics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.UI;

/// <summary>What a pointer handler is told. One instance is reused for every event; copy what you keep.</summary>
public sealed class PointerEventData
{
    /// <summary>The pointer in canvas pixels (origin bottom left, y up).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Mouse wheel notches this frame (positive away from the player).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The graphic under the pointer now.</summary>
    public Graphic? CurrentTarget { get; internal set; }

    /// <summary>The graphic the press went down on.</summary>
    public Graphic? PressTarget { get; internal set; }

    /// <summary>The object that took the press (its down or click handler).</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object that takes drags for this press.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Still a click if released over the same target.</summary>
    public bool EligibleForClick { get; internal set; }
}
