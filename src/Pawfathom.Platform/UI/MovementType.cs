namespace Pawfathom.Platform.UI;

/// <summary>How a scroll view treats its content's edges.</summary>
public enum MovementType
{
    /// <summary>The content goes anywhere.</summary>
    Unrestricted,

    /// <summary>The content can be pulled past an edge and springs back when let go.</summary>
    Elastic,

    /// <summary>The content stops at the edges.</summary>
    Clamped,
}
