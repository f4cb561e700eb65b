namespace Pawfathom.Game.Data;

/// <summary>State of the cat with its gun during a dive.</summary>
public enum GameStateCat
{
    Began = 0,
    Playing = 1,
    Over = 2,
}
