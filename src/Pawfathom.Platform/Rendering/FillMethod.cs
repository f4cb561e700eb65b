namespace Pawfathom.Platform.Rendering;

/// <summary>How an image shows only part of itself (bars, cooldowns).</summary>
public enum FillMethod
{
    None,

    /// <summary>From the left edge (origin 0) or the right edge (origin 1).</summary>
    Horizontal,

    /// <summary>From the bottom (origin 0) or the top (origin 1).</summary>
    Vertical,

    /// <summary>A clock hand sweeping from the top, clockwise (origin 0) or counterclockwise (origin 1).</summary>
    Radial360,
}
