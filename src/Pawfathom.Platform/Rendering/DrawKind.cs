namespace Pawfathom.Platform.Rendering;

public enum DrawKind
{
    /// <summary>A textured quad (a sprite, a rig attachment, a widget image).</summary>
    Quad,

    /// <summary>A line of text laid out in a box.</summary>
    Text,

    /// <summary>A polyline with a width, optionally textured (ropes).</summary>
    Line,

    /// <summary>Starts clipping to a rectangle (scroll views); ends with <see cref="PopClip"/>.</summary>
    PushClip,

    PopClip,
}
