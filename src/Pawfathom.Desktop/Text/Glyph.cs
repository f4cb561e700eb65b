using System.Drawing;

namespace Pawfathom.Desktop.Text;

/// <summary>One baked letter: where it sits on its atlas page and how it stands on the baseline, in baked pixels.</summary>
public readonly record struct Glyph(int Page, RectangleF Rect, float Left, float Bottom, float Width, float Height, float Advance)
{
    public bool HasImage => Page >= 0 && Width > 0f && Height > 0f;
}
