namespace Pawfathom.Desktop.Text;

/// <summary>A laid-out line: the character range of the text and its width in font units.</summary>
public struct TextLine
{
    public int Start;
    public int End;
    public float Width;
}
