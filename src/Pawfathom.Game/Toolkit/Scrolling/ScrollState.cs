namespace Pawfathom.Game.Toolkit.Scrolling;

/// <summary>What a snap carousel is doing with its content.</summary>
public enum ScrollState
{
    /// <summary>Nothing to do: resting, or the player's drag has it.</summary>
    Static = 0,

    /// <summary>Let go; waiting for the fling to slow down.</summary>
    Drug = 1,

    /// <summary>Travelling to the target child.</summary>
    Focus = 2,
}
