/*
 * Names the two layout directions; VerticalLayoutGroup returns Vertical as its MainAxis.
 */
namespace Pawfathom.Platform.UI;

public enum UiAxis
{
    Horizontal,
    Vertical,
}
