namespace Pawfathom.Game.Data;

/// <summary>Ownership of a cat or a gun.</summary>
public enum State
{
    Locked = 0,
    Unlocked = 1,
    Using = 2,
}
