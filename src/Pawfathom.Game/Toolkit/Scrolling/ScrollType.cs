namespace Pawfathom.Game.Toolkit.Scrolling;

/// <summary>The axis a snap carousel runs along.</summary>
public enum ScrollType
{
    Horizontal = 0,
    Vertical = 1,
}
