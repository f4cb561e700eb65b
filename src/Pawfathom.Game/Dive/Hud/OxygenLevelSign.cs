namespace Pawfathom.Game.Dive.Hud;

/// <summary>The oxygen bar's states as its signs show them.</summary>
public enum OxygenLevelSign
{
    None = 0,
    Low = 1,
    Critical = 2,
}
