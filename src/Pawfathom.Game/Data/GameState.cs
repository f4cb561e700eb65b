namespace Pawfathom.Game.Data;

/// <summary>State of a dive.</summary>
public enum GameState
{
    Began = 0,
    Playing = 1,
    Continue = 2,
    Over = 3,
}
