namespace Pawfathom.Game.Data;

/// <summary>Flight state of a thrown bait.</summary>
public enum StateBooster
{
    Fire = 0,
    Disappear = 1,
}
