using System.Numerics;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Platform.UI;

/// <summary>
/// Measures text as the renderer will draw it: the width of the widest line and the height of
/// all lines ('\n' separates lines). The desktop installs real font metrics; headless runs keep
/// the estimate.
/// </summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, FontFace face, float size);

    /// <summary>Measures part of a string; override to avoid the copy.</summary>
    Vector2 Measure(ReadOnlySpan<char> text, FontFace face, float size) => Measure(text.ToString(), face, size);
}
