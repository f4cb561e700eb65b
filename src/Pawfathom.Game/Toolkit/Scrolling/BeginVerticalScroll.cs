namespace Pawfathom.Game.Toolkit.Scrolling;

/// <summary>Which end of an upright carousel its first child sits at.</summary>
public enum BeginVerticalScroll
{
    Up = 0,
    Down = 1,
}
