namespace Pawfathom.Game.Data;

/// <summary>The booster selected for the next shot; None fires the gun.</summary>
public enum BoosterId
{
    None = 0,
    Bait = 1,
    FishNet = 2,
    Snow = 3,
}
