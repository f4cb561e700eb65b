namespace Pawfathom.Game.Toolkit.Scrolling;

/// <summary>Which end of a sideways carousel its first child sits at.</summary>
public enum BeginHorizontalScroll
{
    Left = 0,
    Right = 1,
}
