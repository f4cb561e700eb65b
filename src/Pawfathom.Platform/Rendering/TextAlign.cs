/*
 * Lists nine text alignments row by row, making TopLeft the default and Center 4.
 */
namespace Pawfathom.Platform.Rendering;

public enum TextAlign
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
