namespace Pawfathom.Game.Toolkit.Scrolling;

/// <summary>Where a carousel child's scale is heading.</summary>
public enum ScaleState
{
    Static = 0,
    ScaleUp = 1,
    ScaleDown = 2,
}
